-- Every donation to a group: who gave which package, what it cost and the experience it earned.
CREATE TABLE group_donations (
    id INTEGER PRIMARY KEY,
    group_id INTEGER NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    package_id INTEGER NOT NULL,
    gems INTEGER NOT NULL CHECK (gems > 0),
    experience INTEGER NOT NULL CHECK (experience >= 0),
    created_at INTEGER NOT NULL
) STRICT;

CREATE INDEX group_donations_by_group ON group_donations (group_id, id);
