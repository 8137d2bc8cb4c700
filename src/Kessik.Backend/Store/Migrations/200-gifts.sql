-- A purchase made as a gift names its receiver; its buyer's own limits count only what they bought for themselves.
ALTER TABLE shop_purchases ADD COLUMN gift_to INTEGER REFERENCES players (id);

-- Gifts waiting for their receiver: bought and paid by the sender, granted to the receiver once, when claimed.
CREATE TABLE received_gifts (
    id INTEGER PRIMARY KEY,
    purchase_id INTEGER NOT NULL UNIQUE REFERENCES shop_purchases (id),
    sender_id INTEGER NOT NULL REFERENCES players (id),
    receiver_id INTEGER NOT NULL REFERENCES players (id),
    package_id INTEGER NOT NULL,
    sent_at INTEGER NOT NULL,
    claimed_at INTEGER
) STRICT;

CREATE INDEX received_gifts_by_receiver ON received_gifts (receiver_id, claimed_at);
