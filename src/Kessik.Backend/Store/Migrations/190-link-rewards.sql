-- The one-off reward for opening one of the game's pages: one row for each player and page, which pays once.
CREATE TABLE link_rewards (
    player_id INTEGER NOT NULL REFERENCES players (id),
    link TEXT NOT NULL,
    at INTEGER NOT NULL,
    PRIMARY KEY (player_id, link)
) STRICT;
