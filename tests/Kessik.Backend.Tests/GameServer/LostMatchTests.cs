/*
 * Checks what becomes of the coins and gems that a match took when the backend dies, stops cleanly
 * or has already paid out the result. Each test seats people, runs the virtual clock to a chosen
 * moment, ends the backend or the match there, and compares wallets, the match_entries and
 * match_purchases states and the messages to the players. A kill is played by copying the live
 * store's folder and starting a second backend on the copy, while a clean stop disposes the
 * backend and restarts on the same folder. The helpers at the end take the backend to read from,
 * so the same check works before and after a restart.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.SpecialInquiry;
using GameRules.Application.Contract.Boundary.Output.Commands;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using Kessik.Backend.GameServer.Phases;
using Kessik.Backend.Meta.Wallet;
using Kessik.Engine;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>What a server-run match takes, when the backend is killed in the middle of it, and when the match goes on.</summary>
public class LostMatchTests : GameServerTest
{
    // What the table in these tests charges each person at the search.
    private const int Entry = 50;

    // The folder of the last relaunch.
    private string copied = "";

    /// <summary>
    /// The refund here is the work of the next start alone: the first backend is never stopped
    /// before its folder is copied.
    /// </summary>
    [Fact]
    public async Task A_backend_killed_mid_match_gives_back_at_its_next_start_what_the_match_took_and_tells_its_people_once()
    {
        var (match, people) = await Seat(2, seed: 5, gems: 100);
        var (buyer, bidder) = (people[0], people[1]);
        // Seat has already charged the entry by now, so these balances are 50 coins short of what
        // a full refund must restore.
        var seated = people.ToDictionary(person => person, person => Money(Backend, person));
        // What each had before the search took the entry.
        var before = seated.ToDictionary(pair => pair.Key, pair => (pair.Value.Coins + Entry, pair.Value.Gems));
        // Both people buy only once the auction is open, so that an inquiry and a bid are
        // outstanding together when the process dies.
        RunUntil(() => Post.Responses<SpecialChallengeAuctionOpenedResponse>(buyer).Count > 0);
        Assert.True(Ask(buyer, new SpecialInquiryPurchaseRequest()));
        Assert.True(Ask(bidder, new BidOnSpecialChallengeRequest()));
        // Both prices leave the wallets as the requests are taken: the clock does not move between
        // asking and this check.
        Assert.Equal((before[buyer].Gems - MatchScript.InquiryPrices[0], before[bidder].Gems - MatchScript.AuctionStart),
            (Money(Backend, buyer).Gems, Money(Backend, bidder).Gems));

        // The process dies here: its store is left as it was, and a backend starts on it.
        var relaunched = await Relaunch();
        // Coins and gems both have to match: the coins prove the entry came back, the gems the
        // inquiry or the bid.
        Assert.Equal(before, people.ToDictionary(person => person, person => Money(relaunched, person)));
        Assert.Equal(0, relaunched.Store.Scalar<long>($"SELECT count(*) FROM match_entries WHERE state = 'open'"));
        // The two purchases are the buyer's inquiry and the bidder's bid.
        Assert.Equal([("refunded", 2)], States(relaunched, match));
        Assert.All(people, person => Assert.Equal(1, Told(relaunched, person)));

        // Another start finds nothing more to give back, and tells nobody again.
        await relaunched.DisposeAsync();
        // This start uses the copied folder, where the refunds are already written, and not the
        // first backend's. The relaunched backend is disposed first because a running one holds
        // its folder's lock.
        var again = await LocalBackend.StartAsync(new BackendOptions(copied) { Time = Time });
        await using (again)
        {
            // A second refund would show here as balances above those from before the search.
            Assert.Equal(before, people.ToDictionary(person => person, person => Money(again, person)));
            Assert.All(people, person => Assert.Equal(1, Told(again, person)));
        }
    }

    [Fact]
    public async Task A_backend_stopped_cleanly_mid_match_gives_back_what_the_match_took_at_once_and_tells_its_people_once()
    {
        var (match, people) = await Seat(2, seed: 5, gems: 100);
        var (buyer, bidder) = (people[0], people[1]);
        // The pattern only names the two parts of the tuple within one expression; it matches
        // whatever the balances are, so the default is never used. The entry is added back as in
        // the test above.
        var before = people.ToDictionary(person => person, person => Money(Backend, person) is var (coins, gems) ? (coins + Entry, gems) : default);
        RunUntil(() => Post.Responses<SpecialChallengeAuctionOpenedResponse>(buyer).Count > 0);
        Assert.True(Ask(buyer, new SpecialInquiryPurchaseRequest()));
        Assert.True(Ask(bidder, new BidOnSpecialChallengeRequest()));

        // The roles are dealt, and the match is half-way: a stop ends it as a kill would, but at once.
        await Backend.DisposeAsync();
        // The player is told live that the match is off, apart from the stored message counted
        // below.
        Assert.Single(Post.Of(buyer).OfType<CancelGameNotification>());
        // The disposed backend can no longer be asked, so a new one on the same folder reads the
        // store. The checks therefore cover the stop and the start together: if both gave the
        // money back, the balances would be too high.
        await using var restarted = await LocalBackend.StartAsync(new BackendOptions(Folder) { Time = Time });
        Assert.Equal(before, people.ToDictionary(person => person, person => Money(restarted, person)));
        Assert.Equal([("refunded", 2)], States(restarted, match));
        Assert.Equal(0, restarted.Store.Scalar<long>($"SELECT count(*) FROM match_entries WHERE state = 'open'"));
        Assert.All(people, person => Assert.Equal(1, Told(restarted, person)));
    }

    [Fact]
    public async Task A_match_killed_after_its_result_is_paid_once_and_tells_nobody()
    {
        var (match, people) = await Seat(1, seed: 3);
        RunUntil(() => Post.Responses<FinishGameResponse>(people[0]).Count > 0);
        // Read after the result, so this balance already holds whatever the match paid out.
        var paid = Money(Backend, people[0]);

        var relaunched = await Relaunch();
        await using (relaunched)
        {
            // An equal balance rules out both a refund of the 50 coins and a second payout.
            Assert.Equal(paid, Money(relaunched, people[0]));
            // With one person seated there is one entry for the match, so a single value is
            // enough.
            Assert.Equal("settled", relaunched.Store.Scalar<string>($"SELECT state FROM match_entries WHERE match_id = {match.ToString()}"));
            Assert.Equal(0, Told(relaunched, people[0]));
        }
    }

    [Fact]
    public async Task A_backend_stopped_in_the_chat_after_the_result_calls_nothing_off()
    {
        var (match, people) = await Seat(1, seed: 3);
        RunUntil(() => Post.Responses<FinishGameResponse>(people[0]).Count > 0);
        var paid = Money(Backend, people[0]);
        List<string> lines = [];
        void Note(LogEntry entry)
        {
            // Only lines that name this match are kept, so that other logging during the stop
            // cannot decide the test.
            if (entry.Message.Contains(match.ToString(), StringComparison.Ordinal))
            {
                // Log lines may come from the backend's other threads, and a List cannot take
                // additions from several at once.
                lock (lines)
                    lines.Add(entry.Message);
            }
        }

        Log.Written += Note;
        try
        {
            await Backend.DisposeAsync();
        }
        finally
        {
            // The handler is removed even when the stop throws, so it does not outlive the test.
            Log.Written -= Note;
        }

        Assert.Empty(Post.Of(people[0]).OfType<CancelGameNotification>());
        // The stop must leave no trace of calling off in the log either, besides sending no
        // notification.
        Assert.DoesNotContain(lines, line => line.Contains("called off", StringComparison.Ordinal));
        await using var restarted = await LocalBackend.StartAsync(new BackendOptions(Folder) { Time = Time });
        Assert.Equal(paid, Money(restarted, people[0]));
        Assert.Equal("settled", restarted.Store.Scalar<string>($"SELECT state FROM match_entries WHERE match_id = {match.ToString()}"));
        Assert.Equal(0, Told(restarted, people[0]));
    }

    /// <summary>
    /// Both cases share the purchase and part only at how the match goes on: stopped before the
    /// inquiry's result, or run until it is announced.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_special_inquiry_is_kept_once_its_result_comes_and_given_back_by_a_match_that_ends_first(bool endsFirst)
    {
        var (match, people) = await Seat(2, seed: 5, gems: 100);
        var buyer = people[0];
        RunUntil(() => Post.Responses<SpecialChallengeAuctionOpenedResponse>(buyer).Count > 0);
        // Taken just before the purchase, so the difference at the end is the inquiry's price or
        // nothing.
        var gems = Money(Backend, buyer).Gems;
        Assert.True(Ask(buyer, new SpecialInquiryPurchaseRequest()));
        // A purchase stays open until the match either delivers it or ends; the two outcomes below
        // start from this state.
        Assert.Equal([("open", 1)], States(Backend, match));

        if (endsFirst)
            Rooms.Find(match)!.Stop();
        else
            RunUntil(() => Post.Responses<InquiryVoteResultAnnouncementResponse>(buyer).Count > 0);
        Assert.Equal([(endsFirst ? "refunded" : "kept", 1)], States(Backend, match));
        // Stopped first, the buyer has the same gems as before buying; after the result, the first
        // inquiry price is gone for good.
        Assert.Equal(gems - (endsFirst ? 0 : MatchScript.InquiryPrices[0]), Money(Backend, buyer).Gems);
    }

    /// <summary>A backend on a copy of this one's folder, as it is now: what a start after a kill at this moment finds.</summary>
    private async Task<LocalBackend> Relaunch()
    {
        // The copy lies beside the original under a fresh name, so no file is there yet to make
        // File.Copy throw. The path is also remembered for a test that starts on it again.
        var copy = copied = Path.Combine(Path.GetDirectoryName(Folder)!, $"relaunch-{Guid.NewGuid():N}");
        // The lock is the running backend's, which the kill would have let go.
        foreach (var file in Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != "lock"))
        {
            // The relative path keeps subfolders as they were, so the new backend finds the same
            // layout.
            var to = Path.Combine(copy, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        // The new backend runs on the test's own virtual clock, and so starts at the moment of the
        // kill.
        return await LocalBackend.StartAsync(new BackendOptions(copy) { Time = Time });
    }

    private static (int Coins, int Gems) Money(LocalBackend backend, int account) =>
        (backend.Wallets.Balance(account, Currency.Coin), backend.Wallets.Balance(account, Currency.Gem));

    /// <summary>
    /// Counts the match's purchases by state. Sorting by state gives the list a fixed order to
    /// compare with, and a match without purchases gives an empty list.
    /// </summary>
    private static List<(string, long)> States(LocalBackend backend, Guid match) => backend.Store.Query(
        $"SELECT state, count(*) FROM match_purchases WHERE match_id = {match.ToString()} GROUP BY state ORDER BY state",
        row => (row.GetString(0), row.GetInt64(1)));

    /// <summary>
    /// Counts only mandatory messages under the lost-match title, so other messages to the player
    /// do not matter; zero means that the player was told nothing.
    /// </summary>
    private static long Told(LocalBackend backend, int account) => backend.Store.Scalar<long>(
        $"SELECT count(*) FROM messages WHERE player_id = {account} AND is_mandatory AND title = {Kessik.Backend.GameServer.Rooms.RunningMatches.LostTitle}");
}
