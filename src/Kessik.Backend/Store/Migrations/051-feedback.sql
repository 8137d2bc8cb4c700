CREATE TABLE feedback (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    sent INTEGER NOT NULL,
    description TEXT NOT NULL
) STRICT;
