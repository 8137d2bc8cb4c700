-- What a group has bought in its shop: one entry for each package.
CREATE TABLE group_inventory (
    id INTEGER PRIMARY KEY,
    group_id INTEGER NOT NULL,
    package_id INTEGER NOT NULL,
    asset_type INTEGER NOT NULL,
    asset_id INTEGER NOT NULL,
    amount INTEGER NOT NULL,
    bought_at INTEGER NOT NULL,
    UNIQUE (group_id, package_id)
) STRICT;
