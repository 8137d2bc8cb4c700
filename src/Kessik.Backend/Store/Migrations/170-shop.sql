-- Every purchase of a shop package, by coins, gems or a paid order. A limited offer's purchases are counted by its turn, for
-- its stock and its players' limits; a daily package's turn is the day it was bought on.
CREATE TABLE shop_purchases (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    package_id INTEGER NOT NULL,
    turn INTEGER NOT NULL,
    paid_unit TEXT NOT NULL CHECK (paid_unit IN ('coin', 'gem', 'toman')),
    paid_amount INTEGER NOT NULL CHECK (paid_amount >= 0),
    order_id TEXT UNIQUE,
    at INTEGER NOT NULL
) STRICT;

CREATE INDEX shop_purchases_by_package ON shop_purchases (package_id, turn);
CREATE INDEX shop_purchases_by_player ON shop_purchases (player_id, package_id);

-- The first outcome of each attempt that charges or grants, by the key that the player sent with it.
CREATE TABLE shop_attempts (
    player_id INTEGER NOT NULL REFERENCES players (id),
    key TEXT NOT NULL,
    request TEXT NOT NULL,
    status INTEGER NOT NULL,
    answer TEXT NOT NULL,
    at INTEGER NOT NULL,
    PRIMARY KEY (player_id, key)
) STRICT;

-- Orders of packages paid in cash at our own test gateway. A paid order's receipt is known only by its digest.
CREATE TABLE payment_orders (
    id TEXT PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    package_id INTEGER NOT NULL,
    amount INTEGER NOT NULL CHECK (amount > 0),
    status TEXT NOT NULL CHECK (status IN ('open', 'paid', 'cancelled', 'verified', 'void')),
    opened_at INTEGER NOT NULL,
    paid_at INTEGER,
    verified_at INTEGER,
    receipt_digest TEXT UNIQUE
) STRICT;

CREATE INDEX payment_orders_by_player ON payment_orders (player_id);

-- The adverts that players were allowed to watch: a grant waits for its one claim.
CREATE TABLE advert_grants (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    issued_at INTEGER NOT NULL,
    claimed_at INTEGER,
    package_id INTEGER
) STRICT;

CREATE INDEX advert_grants_by_player ON advert_grants (player_id, claimed_at);
