-- A code is kept in capitals, and each player may use it once.
CREATE TABLE gift_codes (
    code TEXT PRIMARY KEY,
    coins INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
    gems INTEGER NOT NULL DEFAULT 0 CHECK (gems >= 0)
) STRICT;

CREATE TABLE gift_code_uses (
    code TEXT NOT NULL REFERENCES gift_codes (code),
    player_id INTEGER NOT NULL REFERENCES players (id),
    used INTEGER NOT NULL,
    PRIMARY KEY (code, player_id)
) STRICT;

INSERT INTO gift_codes (code, coins, gems) VALUES ('KESSIK', 500, 5);
