using System.Globalization;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Feedback;

/// <summary>
/// Keeps what players write to the makers, in the table "feedback": a few letters in a while, and a few more in a day, from
/// each player, so that no account can fill the store that everyone writes to.
/// </summary>
internal sealed class FeedbackBox(Database store, TimeProvider time)
{
    private const int LongestText = 10_000;

    /// <summary>How many letters a player may send in any <see cref="Window"/>.</summary>
    public const int LettersPerWindow = 3;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>How many letters a player may send in any day.</summary>
    public const int LettersPerDay = 10;

    public const string TooManyLetters = "too_many_letters";

    public void Map(Routes routes) =>
        routes.SignedIn.Post("/api/player/feedback/", call => Keep(call.Player.Id, call.Body<Letter>().Description));

    private Reply Keep(int playerId, string description)
    {
        if (description.Length is 0 or > LongestText)
            throw ApiException.Invalid($"A description is 1 to {LongestText} characters long.");

        return store.Transaction(() =>
        {
            var now = time.GetUtcNow();
            CheckPace(playerId, now, Window, LettersPerWindow, $"in {Window.TotalMinutes.ToString(CultureInfo.InvariantCulture)} minutes");
            CheckPace(playerId, now, TimeSpan.FromDays(1), LettersPerDay, "in a day");
            var id = store.Scalar<long>($"""
                INSERT INTO feedback (player_id, sent, description)
                VALUES ({playerId}, {now.ToUnixTimeSeconds()}, {description}) RETURNING id
                """);
            return Reply.Created(new Filed(id));
        });
    }

    /// <summary>Refuses a letter past the most that the window lets a player send, and says when the next may come.</summary>
    private void CheckPace(int playerId, DateTimeOffset now, TimeSpan window, int most, string span)
    {
        var since = (now - window).ToUnixTimeSeconds();
        var sent = store.Query($"""
            SELECT sent FROM feedback WHERE player_id = {playerId} AND sent > {since} ORDER BY sent DESC LIMIT {most}
            """, row => row.GetInt64(0));
        if (sent.Count < most)
            return;
        var wait = Math.Max(1, sent[^1] - since);
        throw new ApiException(StatusCodes.Status429TooManyRequests, TooManyLetters,
            $"A player may send {most} letters {span}; the next may come in {wait.ToString(CultureInfo.InvariantCulture)} s.");
    }

    internal sealed record Letter(string Description);

    internal sealed record Filed(long Id);
}
