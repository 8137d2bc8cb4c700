-- How the players of a server-run match rated its game master: one score a player a match, -2, 1 or 2.
CREATE TABLE game_master_scores (
    match_id TEXT NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    game_master_id INTEGER REFERENCES players (id),
    score INTEGER NOT NULL CHECK (score IN (-2, 1, 2)),
    PRIMARY KEY (match_id, player_id)
) STRICT;
