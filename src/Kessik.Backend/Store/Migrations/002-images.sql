CREATE TABLE images (
    digest TEXT PRIMARY KEY,
    png    BLOB NOT NULL
) STRICT;
