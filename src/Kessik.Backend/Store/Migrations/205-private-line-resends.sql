-- A line sent again, when its writer heard no answer, is found by the writer's own id for it.
CREATE INDEX private_lines_by_writer_uuid ON private_lines (sender_id, uuid);
