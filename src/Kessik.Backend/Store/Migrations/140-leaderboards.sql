-- Standings are counted from settled results, so a period's results are found by when they ended.
CREATE INDEX match_results_by_ended ON match_results (ended);

-- How far each kind has turned over: every period that starts before paid_until has paid its rewards.
CREATE TABLE leaderboard_turnovers (
    kind INTEGER PRIMARY KEY,
    paid_until INTEGER NOT NULL
) STRICT;

-- What a period paid, once a player.
CREATE TABLE leaderboard_payouts (
    kind INTEGER NOT NULL,
    period_start INTEGER NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    rank INTEGER NOT NULL,
    coins INTEGER NOT NULL,
    gems INTEGER NOT NULL,
    PRIMARY KEY (kind, period_start, player_id)
) STRICT;
