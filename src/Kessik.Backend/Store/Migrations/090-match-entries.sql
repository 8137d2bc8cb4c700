-- Searches and matches live in memory only, so what was paid for them is written down here, and what became of it. An entry
-- that is still open when the backend starts belonged to a search or a match that its last run lost, and goes back.
CREATE TABLE match_entries (
    id INTEGER PRIMARY KEY,
    player_id INTEGER NOT NULL REFERENCES players (id),
    amount INTEGER NOT NULL CHECK (amount >= 0),
    -- None while the search waits for a table.
    match_id TEXT,
    state TEXT NOT NULL DEFAULT 'open' CHECK (state IN ('open', 'settled', 'kept', 'refunded'))
) STRICT;

CREATE INDEX match_entries_by_match ON match_entries (match_id);
CREATE INDEX open_match_entries ON match_entries (state) WHERE state = 'open';

-- A match is settled once: a second result for it cannot be written.
ALTER TABLE match_results ADD COLUMN match_id TEXT;
CREATE UNIQUE INDEX match_results_by_match ON match_results (match_id);
