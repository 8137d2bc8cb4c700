-- What the settlement paid each account of a match, as its wallet and cups took it: a loss takes only the cups there are.
-- None for a bot, and for results recorded before it was kept.
ALTER TABLE match_result_players ADD COLUMN coins INTEGER;
ALTER TABLE match_result_players ADD COLUMN cups INTEGER;
