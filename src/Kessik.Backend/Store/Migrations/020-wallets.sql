CREATE TABLE balances (
    player_id INTEGER NOT NULL REFERENCES players (id),
    currency INTEGER NOT NULL,
    amount INTEGER NOT NULL CHECK (amount >= 0),
    PRIMARY KEY (player_id, currency)
) STRICT;
