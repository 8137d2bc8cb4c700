-- A row is written in the transaction that grants the level's reward.
CREATE TABLE obtained_achievements (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    achievement_id INTEGER NOT NULL,
    obtained INTEGER NOT NULL,
    UNIQUE (player_id, achievement_id)
) STRICT;
