-- What players pay for with gems inside a server-run match: the special inquiry, and bids on the day's last speech. A bid is
-- open while it leads its auction, goes back when it is outbid, and is kept when the auction closes on it. A bid that is still
-- open when the backend starts belonged to a match that its last run lost, and goes back.
CREATE TABLE match_purchases (
    id INTEGER PRIMARY KEY,
    match_id TEXT NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    kind TEXT NOT NULL CHECK (kind IN ('special_inquiry', 'bid')),
    day INTEGER NOT NULL DEFAULT 0,
    gems INTEGER NOT NULL CHECK (gems >= 0),
    state TEXT NOT NULL CHECK (state IN ('open', 'kept', 'refunded'))
) STRICT;

CREATE INDEX match_purchases_by_match ON match_purchases (match_id);
CREATE INDEX open_match_purchases ON match_purchases (state) WHERE state = 'open';
