-- A support package, and the banner that its holder writes with it: one record, whose id is the package's and the banner's.
-- A player's id is a bot's when it is below zero.
CREATE TABLE supports (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL,
    support_type TEXT NOT NULL,
    reason TEXT NOT NULL,
    granted INTEGER NOT NULL,
    state TEXT NOT NULL DEFAULT 'unused' CHECK (state IN ('unused', 'waiting', 'approved', 'cancelled')),
    message TEXT,
    instagram_link TEXT,
    telegram_link TEXT,
    rubika_link TEXT,
    reply_to INTEGER REFERENCES supports (id),
    mention_type TEXT,
    mentioned_user INTEGER,
    submitted INTEGER,
    approval_date INTEGER
) STRICT;

CREATE INDEX supports_by_player ON supports (player_id, state);

CREATE INDEX supports_by_approval ON supports (state, approval_date);

-- One reaction for each player on each banner.
CREATE TABLE support_reactions (
    support_id INTEGER NOT NULL REFERENCES supports (id),
    player_id INTEGER NOT NULL,
    slug TEXT NOT NULL,
    PRIMARY KEY (support_id, player_id)
) STRICT;
