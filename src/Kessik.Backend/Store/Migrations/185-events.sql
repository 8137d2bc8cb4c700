-- An event's score of each player in each round; bots are kept under their negative ids, so no key refers to players.
CREATE TABLE event_scores (
    event_id INTEGER NOT NULL,
    round_start INTEGER NOT NULL,
    player_id INTEGER NOT NULL,
    score INTEGER NOT NULL DEFAULT 0,
    tickets INTEGER NOT NULL DEFAULT 0,
    reached INTEGER NOT NULL,
    PRIMARY KEY (event_id, round_start, player_id)
) STRICT;

-- One ticket a seat of a settled event match: a match cannot pay a seat twice.
CREATE TABLE event_tickets (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    event_id INTEGER NOT NULL,
    round_start INTEGER NOT NULL,
    player_id INTEGER NOT NULL,
    match_id TEXT NOT NULL,
    won INTEGER NOT NULL,
    stars INTEGER NOT NULL,
    UNIQUE (match_id, player_id)
) STRICT;

CREATE INDEX event_tickets_by_player ON event_tickets (event_id, round_start, player_id);
