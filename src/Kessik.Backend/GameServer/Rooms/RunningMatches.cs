using Kessik.Backend.Meta.Inbox;
using Kessik.Backend.Relay;
using Kessik.Backend.Store;
using Kessik.Engine;

namespace Kessik.Backend.GameServer.Rooms;

/// <summary>
/// The server-run matches that are running, in the store, so that a backend that starts finds those that the last run lost
/// (it was killed, or the machine stopped): it gives back what their people paid and has not had, and tells each of them once.
/// </summary>
public sealed class RunningMatches(Database store, MatchSettlement settlement, MatchPurse purse, Mail mail)
{
    public const string LostTitle = "بازی نیمه‌کاره";

    public const string LostText =
        "بازی‌ای که در آن بودی با خاموش شدن سرور نیمه‌کاره ماند. ورودی بازی و الماس‌هایی که در آن خرج نشده بود به کیف پولت برگشت.";

    public void Opened(Guid matchId, IEnumerable<int> people) => store.Transaction(() =>
    {
        foreach (var person in people.Distinct())
            store.Execute($"INSERT OR IGNORE INTO server_run_seats (match_id, player_id) VALUES ({matchId.ToString()}, {person})");
    });

    public void Ended(Guid matchId) => store.Execute($"DELETE FROM server_run_seats WHERE match_id = {matchId.ToString()}");

    /// <summary>
    /// Gives back the entries and the unspent purchases of every match that the last run left running, and sends each person
    /// who was given something back a message that opens by itself at home, once. Called as the backend starts, before the
    /// other entries that the last run left open are given back, and before any match opens.
    /// </summary>
    /// <returns>The matches that were lost.</returns>
    public int GiveBackLost()
    {
        var lost = store.Transaction(() =>
        {
            var matches = store.Query($"DELETE FROM server_run_seats RETURNING match_id", row => row.GetString(0)).Distinct().ToList();
            HashSet<int> paidBack = [];
            foreach (var match in matches)
                paidBack.UnionWith(PayBack(match));
            Tell(paidBack);
            return matches.Count;
        });
        if (lost > 0)
            Log.Info($"Gave back what {lost} server-run matches of the last run took, and told their people.");
        return lost;
    }

    /// <summary>
    /// A match that the backend's stop ends half-way ends as one that a kill lost: what it took and has not given is given
    /// back now, and each person who gets something back is told once, at home. The start after the stop finds nothing of it.
    /// </summary>
    public void GiveBack(Guid matchId) => store.Transaction(() =>
    {
        var match = matchId.ToString();
        store.Execute($"DELETE FROM server_run_seats WHERE match_id = {match}");
        Tell(PayBack(match));
    });

    // A match that had its result owes nobody anything, and its people hear nothing.
    private IReadOnlyCollection<int> PayBack(string match)
    {
        var paidBack = store.Query($"""
            SELECT player_id FROM match_entries WHERE match_id = {match} AND state = 'open'
            UNION SELECT player_id FROM match_purchases WHERE match_id = {match} AND state = 'open'
            """, row => row.GetInt32(0));
        settlement.RefundMatch(match);
        purse.GiveBackMatch(Guid.Parse(match));
        return paidBack;
    }

    private void Tell(IEnumerable<int> people)
    {
        foreach (var player in people.Distinct())
            mail.Send(player, LostTitle, LostText, isMandatory: true);
    }
}
