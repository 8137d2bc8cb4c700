-- One row for a pair of players: a request until it is accepted, and their friendship from then on.
CREATE TABLE friendships (
    id INTEGER PRIMARY KEY,
    sender_id INTEGER NOT NULL REFERENCES players (id),
    receiver_id INTEGER NOT NULL REFERENCES players (id),
    created INTEGER NOT NULL,
    accepted INTEGER NOT NULL DEFAULT 0,
    CHECK (sender_id <> receiver_id)
) STRICT;

CREATE UNIQUE INDEX friendships_by_pair ON friendships (min(sender_id, receiver_id), max(sender_id, receiver_id));
