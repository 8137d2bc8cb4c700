-- An account joins through one referral at most; its inviter's slot is its place among the inviter's referrals.
CREATE TABLE referrals (
    invitee_id INTEGER PRIMARY KEY REFERENCES players (id),
    inviter_id INTEGER NOT NULL REFERENCES players (id),
    placement INTEGER,
    created INTEGER NOT NULL,
    UNIQUE (inviter_id, placement)
) STRICT;

CREATE INDEX referrals_by_inviter ON referrals (inviter_id);
