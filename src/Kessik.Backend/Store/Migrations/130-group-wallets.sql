-- The gems of a group, which its members' donations bring and its shop spends.
CREATE TABLE group_wallets (
    group_id INTEGER PRIMARY KEY,
    gems INTEGER NOT NULL CHECK (gems >= 0)
) STRICT;
