-- A result keeps the stakes as they were, since a match type's may change.
CREATE TABLE match_results (
    id INTEGER PRIMARY KEY,
    started INTEGER NOT NULL,
    ended INTEGER NOT NULL,
    entry_cost INTEGER NOT NULL,
    win_cup INTEGER NOT NULL,
    lose_cup INTEGER NOT NULL,
    winner_coins INTEGER NOT NULL,
    loser_coins INTEGER NOT NULL
) STRICT;

-- By uuid, because bots have no account.
CREATE TABLE match_result_players (
    result_id INTEGER NOT NULL REFERENCES match_results (id),
    uuid TEXT NOT NULL,
    profile_name TEXT NOT NULL,
    avatar TEXT NOT NULL,
    role INTEGER NOT NULL,
    won INTEGER NOT NULL,
    PRIMARY KEY (result_id, uuid)
) STRICT;

CREATE INDEX match_result_players_by_uuid ON match_result_players (uuid);
