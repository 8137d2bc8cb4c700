-- Private lines between two players, each side able to delete its own view of the conversation.
CREATE TABLE private_lines (
    id INTEGER PRIMARY KEY,
    sender_id INTEGER NOT NULL REFERENCES players (id),
    receiver_id INTEGER NOT NULL REFERENCES players (id),
    uuid TEXT NOT NULL,
    message TEXT NOT NULL,
    sent INTEGER NOT NULL,
    is_read INTEGER NOT NULL DEFAULT 0,
    sender_delete INTEGER NOT NULL DEFAULT 0,
    receiver_delete INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX private_lines_by_pair ON private_lines (min(sender_id, receiver_id), max(sender_id, receiver_id), id);

CREATE INDEX private_lines_unread ON private_lines (receiver_id, is_read);

CREATE TABLE private_line_reports (
    line_id INTEGER NOT NULL REFERENCES private_lines (id),
    reporter_id INTEGER NOT NULL REFERENCES players (id),
    created INTEGER NOT NULL,
    PRIMARY KEY (line_id, reporter_id)
) STRICT;

-- A group's chat: its members' lines and those that the server writes itself (kind 'system', 'donation' or 'level_up',
-- with no sender unless a player did it). A group's lines go with the group.
CREATE TABLE group_lines (
    id INTEGER PRIMARY KEY,
    group_id INTEGER NOT NULL REFERENCES groups (id) ON DELETE CASCADE,
    sender_id INTEGER REFERENCES players (id),
    kind TEXT NOT NULL CHECK (kind IN ('chat', 'system', 'donation', 'level_up')),
    message TEXT NOT NULL,
    -- The donated package's picture, on a donation.
    image TEXT,
    sent INTEGER NOT NULL,
    deleted INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX group_lines_by_group ON group_lines (group_id, id);

-- Up to which line a member has seen a group's chat: where its newest page was last fetched.
CREATE TABLE group_chat_seen (
    group_id INTEGER NOT NULL REFERENCES groups (id) ON DELETE CASCADE,
    player_id INTEGER NOT NULL REFERENCES players (id),
    line_id INTEGER NOT NULL,
    PRIMARY KEY (group_id, player_id)
) STRICT;

CREATE TABLE group_line_reports (
    line_id INTEGER NOT NULL REFERENCES group_lines (id) ON DELETE CASCADE,
    reporter_id INTEGER NOT NULL REFERENCES players (id),
    created INTEGER NOT NULL,
    PRIMARY KEY (line_id, reporter_id)
) STRICT;
