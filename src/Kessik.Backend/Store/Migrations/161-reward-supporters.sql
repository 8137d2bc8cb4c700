-- The support type that claiming a reward package grants along with its coins and gems, or none.
ALTER TABLE reward_packages ADD COLUMN support_type TEXT;
