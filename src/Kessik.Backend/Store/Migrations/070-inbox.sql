CREATE TABLE messages (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    -- Nobody for a message to everyone.
    player_id INTEGER REFERENCES players (id),
    title TEXT NOT NULL,
    description TEXT NOT NULL,
    category INTEGER NOT NULL,
    is_mandatory INTEGER NOT NULL,
    created INTEGER NOT NULL,
    expires INTEGER
) STRICT;

INSERT INTO messages (title, description, category, is_mandatory, created)
VALUES (
    'به کسیک خوش اومدی!',
    'دوازده نفر دور یک میز می‌شینن و هر کس یک نقش پنهان داره. شب‌ها نقش‌ها دست به کار می‌شن و روزها شهر حرف می‌زنه و رأی می‌ده. خوب گوش کن و به هر کسی اعتماد نکن!',
    6, 0, unixepoch());
