-- Clans, their members, avatars, join requests, history, tags, and the players' choice to hide their tag. A member is a player,
-- or one of the clan bots, whose ids are negative.
CREATE TABLE clan_bots (
    id INTEGER PRIMARY KEY CHECK (id < 0),
    profile_name TEXT NOT NULL,
    avatar TEXT NOT NULL
) STRICT;

CREATE TABLE clans (
    id INTEGER PRIMARY KEY,
    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
    -- the public identifier, which the chat's room is named by
    public_id TEXT NOT NULL UNIQUE,
    description TEXT NOT NULL DEFAULT '',
    min_xp INTEGER NOT NULL DEFAULT 0 CHECK (min_xp >= 0),
    join_state TEXT NOT NULL CHECK (join_state IN ('open', 'close', 'request_only')),
    is_bot_led INTEGER NOT NULL DEFAULT 0,
    created INTEGER NOT NULL
) STRICT;

CREATE TABLE clan_members (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    -- one clan per player
    player_id INTEGER NOT NULL UNIQUE,
    role TEXT NOT NULL CHECK (role IN ('owner', 'member')),
    joined INTEGER NOT NULL
) STRICT;

CREATE INDEX clan_members_by_clan ON clan_members (clan_id);

CREATE UNIQUE INDEX clan_owner ON clan_members (clan_id) WHERE role = 'owner';

CREATE TABLE clan_inventory (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    asset_id INTEGER NOT NULL,
    is_selected INTEGER NOT NULL DEFAULT 0,
    UNIQUE (clan_id, asset_id)
) STRICT;

CREATE TABLE clan_join_requests (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    player_id INTEGER NOT NULL,
    created INTEGER NOT NULL,
    UNIQUE (clan_id, player_id)
) STRICT;

-- One id for the history's record and the socket's event that tells of it.
CREATE TABLE clan_notifications (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    kind TEXT NOT NULL,
    initiator INTEGER,
    target INTEGER,
    -- a JSON object: "clan_join_state", "expiration", "asset", "extend_duration"
    metadata TEXT NOT NULL DEFAULT '{}',
    created INTEGER NOT NULL
) STRICT;

CREATE INDEX clan_notifications_by_clan ON clan_notifications (clan_id, id);

-- A clan's tag: in force until its expiration, then in its grace, reserved for the clan, until released.
CREATE TABLE clan_tags (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL UNIQUE REFERENCES clans (id) ON DELETE CASCADE,
    tag_type INTEGER NOT NULL,
    letters TEXT NOT NULL UNIQUE,
    expiration INTEGER NOT NULL,
    -- the end of the grace
    reservation_end INTEGER NOT NULL,
    -- whether the clan has been told that it expired
    expiry_told INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE TABLE clan_released_tags (
    id INTEGER PRIMARY KEY,
    tag_type INTEGER NOT NULL,
    letters TEXT NOT NULL UNIQUE,
    expiration INTEGER NOT NULL,
    released INTEGER NOT NULL
) STRICT;

CREATE TABLE clan_tag_hidden (
    player_id INTEGER PRIMARY KEY
) STRICT;

CREATE TABLE clan_chat (
    id INTEGER PRIMARY KEY,
    lookup_id TEXT NOT NULL UNIQUE,
    clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    sender INTEGER NOT NULL,
    -- a line of a member, or the clan's own line of an entry of its history
    message_type TEXT NOT NULL CHECK (message_type IN ('text', 'sticker', 'notif')),
    message TEXT NOT NULL DEFAULT '',
    sticker_slug TEXT NOT NULL DEFAULT '',
    client_message_id TEXT NOT NULL,
    -- the server's clock when the line came, in the round-trip form
    client_sent_time TEXT NOT NULL,
    edited_at TEXT,
    notification_id INTEGER,
    created INTEGER NOT NULL
) STRICT;

CREATE UNIQUE INDEX clan_chat_by_client_id ON clan_chat (sender, client_message_id) WHERE message_type <> 'notif';

CREATE INDEX clan_chat_by_clan ON clan_chat (clan_id, id);

CREATE TABLE clan_chat_reports (
    message_id INTEGER NOT NULL REFERENCES clan_chat (id) ON DELETE CASCADE,
    reporter INTEGER NOT NULL,
    created INTEGER NOT NULL,
    PRIMARY KEY (message_id, reporter)
) STRICT;

CREATE TABLE clan_reports (
    id INTEGER PRIMARY KEY,
    clan_id INTEGER NOT NULL,
    reporter INTEGER NOT NULL,
    reason TEXT NOT NULL,
    description TEXT NOT NULL DEFAULT '',
    created INTEGER NOT NULL
) STRICT;
