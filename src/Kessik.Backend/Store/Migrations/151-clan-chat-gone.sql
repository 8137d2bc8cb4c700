-- A deleted line keeps its place, emptied, so that a reader whose newest line it was still pages on from it.
ALTER TABLE clan_chat ADD COLUMN deleted INTEGER NOT NULL DEFAULT 0;
