-- Player groups, their members with a role each, and the invitations and join requests that bring players in.
CREATE TABLE groups (
    id INTEGER PRIMARY KEY,
    name TEXT NOT NULL UNIQUE COLLATE NOCASE,
    info TEXT NOT NULL DEFAULT '',
    avatar TEXT NOT NULL,
    banner TEXT,
    -- 0 closed, 1 open, 2 by request only
    join_member_state INTEGER NOT NULL DEFAULT 1 CHECK (join_member_state IN (0, 1, 2)),
    hide_members INTEGER NOT NULL DEFAULT 0,
    is_searchable INTEGER NOT NULL DEFAULT 1,
    minimum_cup INTEGER NOT NULL DEFAULT 0 CHECK (minimum_cup >= 0),
    xp INTEGER NOT NULL DEFAULT 0 CHECK (xp >= 0),
    -- the lobby discount that the last level reached gives, and when it ends (unix seconds)
    discount REAL NOT NULL DEFAULT 0,
    discount_until INTEGER,
    created INTEGER NOT NULL
) STRICT;

CREATE TABLE group_members (
    group_id INTEGER NOT NULL REFERENCES groups (id) ON DELETE CASCADE,
    player_id INTEGER NOT NULL REFERENCES players (id),
    role TEXT NOT NULL CHECK (role IN ('owner', 'admin', 'member')),
    nickname TEXT NOT NULL DEFAULT '',
    xp INTEGER NOT NULL DEFAULT 0,
    joined INTEGER NOT NULL,
    PRIMARY KEY (group_id, player_id)
) STRICT;

CREATE INDEX group_members_by_player ON group_members (player_id);

-- A group has one owner.
CREATE UNIQUE INDEX group_owner ON group_members (group_id) WHERE role = 'owner';

CREATE TABLE group_invitations (
    group_id INTEGER NOT NULL REFERENCES groups (id) ON DELETE CASCADE,
    player_id INTEGER NOT NULL REFERENCES players (id),
    inviter_id INTEGER NOT NULL REFERENCES players (id),
    created INTEGER NOT NULL,
    PRIMARY KEY (group_id, player_id)
) STRICT;

CREATE TABLE group_join_requests (
    group_id INTEGER NOT NULL REFERENCES groups (id) ON DELETE CASCADE,
    player_id INTEGER NOT NULL REFERENCES players (id),
    created INTEGER NOT NULL,
    PRIMARY KEY (group_id, player_id)
) STRICT;
