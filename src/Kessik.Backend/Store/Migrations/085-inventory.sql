-- What each player owns beyond coins and gems. A row's id is the wallet item id that the client names it by.
CREATE TABLE inventory_items (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    currency_id INTEGER NOT NULL,
    amount INTEGER NOT NULL CHECK (amount >= 0),
    priority INTEGER NOT NULL DEFAULT 0,
    -- The end of a loan, in Unix seconds; NULL for what is owned for good.
    expires_at INTEGER,
    UNIQUE (player_id, currency_id)
) STRICT;

-- Where an item is placed: an equipped decorative, or a table item on a slot.
CREATE TABLE inventory_selections (
    id INTEGER PRIMARY KEY,
    item_id INTEGER NOT NULL REFERENCES inventory_items (id) ON DELETE CASCADE,
    slot INTEGER
) STRICT;

CREATE INDEX inventory_selections_by_item ON inventory_selections (item_id);

-- A section's settings as the player saved them, such as the coupon order: a JSON object.
CREATE TABLE inventory_section_configs (
    player_id INTEGER NOT NULL REFERENCES players (id),
    section TEXT NOT NULL,
    config TEXT NOT NULL,
    PRIMARY KEY (player_id, section)
) STRICT;

-- The players who have been given the starting set, so that it is given once.
CREATE TABLE inventory_started (
    player_id INTEGER PRIMARY KEY REFERENCES players (id)
) STRICT;
