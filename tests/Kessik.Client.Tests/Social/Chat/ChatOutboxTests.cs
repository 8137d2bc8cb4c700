using System.Text.Json;
using Kessik.Client.Player.Data;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Socket.Requests;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Social.Chat;

/// <summary>The player's private lines on their way: in order, once each, through the server's pace and lost answers.</summary>
public sealed class ChatOutboxTests
{
    private const string Friend = "200";

    private readonly List<(Dictionary<string, string> Line, Action<JsonElement?> Answer)> sent = [];
    private readonly List<(DateTime Due, Action Step)> steps = [];
    private readonly List<string> stored = [];
    private readonly List<string> delayed = [];
    private readonly List<string> refused = [];
    private DateTime now = new(2027, 1, 2, 10, 0, 0, DateTimeKind.Local);
    private int ids = 100;

    [Fact]
    public void A_burst_past_the_pace_waits_as_long_as_the_server_says_and_every_line_is_stored_once_in_the_order_written()
    {
        var outbox = Outbox();
        var written = Enumerable.Range(1, 10).Select(line => $"خط {line}").ToList();
        foreach (var text in written)
            outbox.Send(Friend, text);

        // One at a time: the next goes only once the last is answered.
        Assert.Single(sent);
        for (var line = 0; line < 8; line++)
            Store(sent[line]);
        Assert.Equal(9, sent.Count);
        Refuse(sent[8], "too_fast", retryAfterMs: 3_000);
        Assert.Equal(["خط 9"], delayed);

        Pass(TimeSpan.FromSeconds(2.9));
        Assert.Equal(9, sent.Count);
        Pass(TimeSpan.FromSeconds(0.2));
        Assert.Equal(10, sent.Count);
        Assert.Equal(sent[8].Line["gUid"], sent[9].Line["gUid"]);
        Store(sent[9]);
        Store(sent[10]);

        Assert.Equal(written, stored);
        Assert.Equal(["خط 9"], delayed);
        Assert.Empty(outbox.Waiting);
    }

    [Fact]
    public void A_line_whose_answer_was_lost_goes_again_with_its_id_and_is_stored_once_whichever_answer_comes_first()
    {
        var outbox = Outbox();
        var line = outbox.Send(Friend, "سلام");

        // The connection went with the answer: the line goes again a moment later, under the same id.
        sent[0].Answer(null);
        Assert.Single(sent);
        Pass(ChatOutbox.RetryDelay);
        Assert.Equal(2, sent.Count);
        Assert.Equal(line.ClientId, sent[1].Line["gUid"]);

        // Its echo comes first, then its answer, then the answer to the try that was lost: one line is stored.
        outbox.Echoed(line.ClientId, Model("501", "سلام"));
        Store(sent[1], id: "501");
        Store(sent[0], id: "501");
        Assert.Equal(["سلام"], stored);

        // No answer at all: taken for lost once its patience is out; the late answer of the first try changes nothing.
        outbox.Send(Friend, "کجایی؟");
        Pass(ChatOutbox.Patience);
        Assert.Equal(4, sent.Count);
        Assert.Equal(sent[2].Line["gUid"], sent[3].Line["gUid"]);
        Refuse(sent[2], "too_fast", retryAfterMs: 5_000);
        Store(sent[3]);
        Assert.Equal(["سلام", "کجایی؟"], stored);
        Assert.Empty(delayed);
    }

    [Fact]
    public void A_line_refused_for_good_is_given_up_and_the_next_goes()
    {
        var outbox = Outbox();
        outbox.Send(Friend, "به غریبه");
        outbox.Send(Friend, "بعدی");
        Refuse(sent[0], "not_allowed");
        Assert.Equal(["به غریبه"], refused);
        Store(sent[1]);
        Assert.Equal(["بعدی"], stored);
        Assert.Empty(outbox.Waiting);
    }

    [Fact]
    public void Lines_left_waiting_at_a_quit_are_kept_as_they_change_and_go_once_each_in_order_under_their_ids_after_a_relaunch()
    {
        var first = Outbox();
        var kept = new List<WaitingPrivateLine>();
        first.WaitingChanged += _ => kept = first.Kept();
        first.Send(Friend, "یک");
        first.Send(Friend, "دو");
        first.Send(Friend, "سه");
        Store(sent[0]);
        // "دو" came too fast, and the game stopped while it waited with "سه" behind it.
        Refuse(sent[1], "too_fast", retryAfterMs: 4_000);
        Assert.Equal(["دو", "سه"], kept.Select(line => line.Message));
        var ids = kept.Select(line => line.ClientId).ToList();

        // The next run takes them back behind the line already on its way, each once however often it is handed them.
        var attempts = sent.Count;
        var second = Outbox();
        var line = second.Send(Friend, "چهار");
        second.Resume(kept);
        second.Resume(kept);
        Assert.Equal(["چهار", "دو", "سه"], second.Waiting.Select(each => each.Text));
        Store(sent[attempts], id: "900");
        Assert.Equal(ids[0], sent[attempts + 1].Line["gUid"]);
        // The server had stored "دو" before the quit: its answer is the stored line's, and it is stored here once.
        Store(sent[attempts + 1], id: "901");
        Assert.Equal(ids[1], sent[attempts + 2].Line["gUid"]);
        Store(sent[attempts + 2], id: "902");
        Assert.Equal(["یک", "چهار", "دو", "سه"], stored);
        Assert.Equal(attempts + 3, sent.Count);
        Assert.Empty(second.Waiting);
        Assert.Equal(line.ClientId, sent[attempts].Line["gUid"]);
    }

    private ChatOutbox Outbox()
    {
        var outbox = new ChatOutbox((line, answer) => sent.Add((line, answer)), (wait, step) => steps.Add((now + wait, step)), () => now);
        outbox.Stored += (line, model) =>
        {
            Assert.False(model.conflict);
            stored.Add(line.Text);
        };
        outbox.Delayed += line => delayed.Add(line.Text);
        outbox.Refused += line => refused.Add(line.Text);
        return outbox;
    }

    private void Pass(TimeSpan time)
    {
        now += time;
        for (var due = Due(); due.Count > 0; due = Due())
        {
            foreach (var step in due)
            {
                steps.Remove(step);
                step.Step();
            }
        }

        List<(DateTime Due, Action Step)> Due() => [.. steps.Where(step => step.Due <= now)];
    }

    private void Store((Dictionary<string, string> Line, Action<JsonElement?> Answer) attempt, string? id = null) =>
        attempt.Answer(JsonSerializer.SerializeToElement(new Dictionary<string, string>
        {
            ["status"] = "stored",
            ["id"] = id ?? $"{ids++}",
            ["recipient"] = attempt.Line["recipient"],
            ["message"] = attempt.Line["message"],
            ["date"] = "2027-01-02T06:30:00.000Z",
            ["uuid"] = attempt.Line["gUid"],
        }));

    private static void Refuse((Dictionary<string, string> Line, Action<JsonElement?> Answer) attempt, string reason, long? retryAfterMs = null) =>
        attempt.Answer(JsonDocument.Parse(
            $$"""{"status": "refused", "reason": "{{reason}}", "detail": ""{{(retryAfterMs is { } ms ? $", \"retry_after_ms\": {ms}" : "")}}}""").RootElement);

    private static SocketChatMessageModel Model(string id, string text) =>
        new(id, text, DateTime.Now, new SocketChatMessageSender("7", "", "1", -1, "", RoleList.Default), isMyMessage: true, isRead: true);
}
