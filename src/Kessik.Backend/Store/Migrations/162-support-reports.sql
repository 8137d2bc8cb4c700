-- A player's report of another's banner, for the moderators: one for each player and banner.
CREATE TABLE support_reports (
    support_id INTEGER NOT NULL REFERENCES supports (id),
    player_id INTEGER NOT NULL,
    created INTEGER NOT NULL,
    PRIMARY KEY (support_id, player_id)
) STRICT;
