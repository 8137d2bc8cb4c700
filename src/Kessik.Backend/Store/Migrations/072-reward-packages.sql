CREATE TABLE reward_packages (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL REFERENCES players (id),
    title TEXT NOT NULL,
    is_claimed INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX reward_packages_by_player ON reward_packages (player_id);

CREATE TABLE reward_items (
    package_id INTEGER NOT NULL REFERENCES reward_packages (id),
    currency INTEGER NOT NULL,
    amount INTEGER NOT NULL CHECK (amount > 0),
    PRIMARY KEY (package_id, currency)
) STRICT;
