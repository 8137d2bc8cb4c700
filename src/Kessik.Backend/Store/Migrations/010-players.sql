CREATE TABLE players (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    uuid TEXT NOT NULL UNIQUE,
    public_code TEXT NOT NULL UNIQUE,
    password_salt TEXT NOT NULL,
    created INTEGER NOT NULL,
    -- The device that may open this account without a password. Linking a number or an address ends that.
    guest_device TEXT UNIQUE,
    mobile TEXT UNIQUE,
    email TEXT UNIQUE,
    profile_name TEXT NOT NULL DEFAULT '',
    avatar TEXT NOT NULL,
    profile_theme TEXT,
    visible_name_theme INTEGER NOT NULL DEFAULT 1,
    is_searchable INTEGER NOT NULL DEFAULT 1,
    age_range INTEGER NOT NULL DEFAULT 0,
    session_number INTEGER NOT NULL DEFAULT 0,
    market TEXT NOT NULL DEFAULT '',
    bundle INTEGER NOT NULL DEFAULT 0,
    cup INTEGER NOT NULL DEFAULT 0,
    city_wins INTEGER NOT NULL DEFAULT 0,
    city_loses INTEGER NOT NULL DEFAULT 0,
    rizov_wins INTEGER NOT NULL DEFAULT 0,
    rizov_loses INTEGER NOT NULL DEFAULT 0,
    roriva_wins INTEGER NOT NULL DEFAULT 0,
    roriva_loses INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE TABLE player_devices (
    device_id TEXT NOT NULL,
    player_id INTEGER NOT NULL REFERENCES players (id),
    push_token TEXT,
    PRIMARY KEY (device_id, player_id)
) STRICT;

CREATE TABLE one_time_codes (
    purpose TEXT NOT NULL,
    address TEXT NOT NULL,
    digest BLOB NOT NULL,
    device_id TEXT NOT NULL,
    issued INTEGER NOT NULL,
    tries_left INTEGER NOT NULL
) STRICT;

CREATE INDEX one_time_codes_by_address ON one_time_codes (address);
