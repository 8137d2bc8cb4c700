-- A member's line to a group may carry the writer's own id for it, as a private line does, so that one sent again after its
-- answer was lost is found and not stored twice.
ALTER TABLE group_lines ADD COLUMN uuid TEXT;
CREATE INDEX group_lines_by_writer_uuid ON group_lines (sender_id, uuid);
