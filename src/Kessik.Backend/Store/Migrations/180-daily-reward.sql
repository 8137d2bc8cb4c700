-- One claim of the daily reward for each player and UTC day (days since 1970-01-01), with the steps of both tracks that it
-- paid.
CREATE TABLE daily_reward_claims (
    player_id INTEGER NOT NULL REFERENCES players (id),
    day INTEGER NOT NULL,
    streak_step INTEGER NOT NULL CHECK (streak_step >= 1),
    milestone_step INTEGER NOT NULL CHECK (milestone_step >= 1),
    at INTEGER NOT NULL,
    PRIMARY KEY (player_id, day)
) STRICT;

-- Every spin of the lucky wheel: the sector's package that it paid, and when the player may spin next.
CREATE TABLE lucky_wheel_spins (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    wheel_id INTEGER NOT NULL,
    package_id INTEGER NOT NULL,
    at INTEGER NOT NULL,
    next_at INTEGER NOT NULL
) STRICT;

CREATE INDEX lucky_wheel_spins_by_player ON lucky_wheel_spins (player_id, next_at);
