-- The people of each server-run match while it runs: a match's rows go when it ends, settled or called off. Rows that are
-- still here when the backend starts belong to a match that its last run lost; its people are paid back and told so once.
CREATE TABLE server_run_seats (
    match_id TEXT NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    PRIMARY KEY (match_id, player_id)
) STRICT;
