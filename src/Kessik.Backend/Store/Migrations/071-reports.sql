CREATE TABLE reports (
    reporter_id INTEGER NOT NULL REFERENCES players (id),
    reported_id INTEGER NOT NULL REFERENCES players (id),
    match_uuid TEXT NOT NULL,
    -- A reason's id, or -1 for a letter, and for a report none of whose reasons held.
    reason INTEGER NOT NULL,
    description TEXT NOT NULL,
    created INTEGER NOT NULL,
    PRIMARY KEY (reporter_id, reported_id, match_uuid, reason)
) STRICT;

CREATE TABLE lasting_facts (
    player_id INTEGER PRIMARY KEY REFERENCES players (id),
    has_ever_purchased INTEGER NOT NULL,
    first_app_open INTEGER NOT NULL
) STRICT;
