using System.Text.RegularExpressions;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Desktop;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>A whole match that the game server runs, played by one player with bots through the table's screens.</summary>
public sealed class ServerRunMatchScenarios
{
    /// <summary>
    /// The messages that the game server sends and the table has no presenter for yet: each names a feature being built beside
    /// this one. The player's own role has no night ability, so that no prompt of theirs is among them.
    /// </summary>
    private static readonly string[] NotPresentedYet =
    [
        "SpecialInquiry", "SpecialChallenge", "PlayerPingResponse", "InquiryVote", "BombDefusal", "UseRorivaShotAbility",
        "UseWriteLetterAbility", "RorivaLetter", "Gunslinger", "RandomExit", "Chaos",
    ];

    public static TheoryData<GamePlayTheme, int, int> Looks => new()
    {
        // The widest window the stage takes, and the narrowest.
        { GamePlayTheme.New, 720, 960 },
        { GamePlayTheme.Old, 432, 960 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_player_seated_with_bots_plays_the_game_servers_match_through_the_table_to_the_result_and_home(
        GamePlayTheme theme, int width, int height)
    {
        // The first person at the table is dealt a plain citizen's card, which asks nothing of them at night.
        using var scenario = new Scenario(tune: options => options with
        {
            Tables = new TableDraws(Seed: 3) { FirstRole = RoleList.NormalCitizen1 },
        })
        {
            Size = new PixelSize(width, height),
        };
        ServerRunSteps.EnterServerRunMatch(scenario, theme);
        var game = scenario.Game;
        var account = int.Parse(DataStore.Field<ID>().Text);
        var coinsBefore = scenario.Backend.Wallets.Balance(account, Currency.Coin);
        var cupsBefore = scenario.Backend.Store.Scalar<int>($"SELECT cup FROM players WHERE id = {account}");

        // A picture of the first moment of each kind, to be looked at.
        var pictures = Path.Join(AppContext.BaseDirectory, "server-run", $"{theme}-{width}x{height}");
        var record = ServerRunSteps.PlayUntil(game, seen => seen.Result is not null && seen.RolesRevealed == 12, seconds: 60 * 60,
            moment => game.SaveScreenshot(Path.Join(pictures, $"{moment}.png")));
        Directory.CreateDirectory(pictures);
        File.WriteAllText(Path.Join(pictures, "record.txt"), record.ToString());
        var seen = record.ToString();
        var errors = game.TakeErrors().ToList();

        // Seated: twelve seats, not all at once, each with its face, name, number, and the chair and frame its player wears (a
        // bot and a new player the defaults); the cards land and the player's
        // own turns over.
        Assert.True(record.SeatsAppeared.Count == 12, seen);
        Assert.True(record.SeatsAppeared.Values.Max() - record.SeatsAppeared.Values.Min() >= 3, seen);
        Assert.True(record.SeatsDressed.Count == 12 && record.SeatsFramed.Count == 12, seen);
        Assert.True(record.CardsLanded >= 11 && record.OwnCardTurned, seen);

        // Each day's speakers are named and their rings drain; in the player's own turn the banner's countdown runs and the
        // microphone shows open, and the skip moves the server on within the turn's first seconds.
        Assert.True(record.Count("نوبت صحبت بازیکن شمارهٔ") >= 11 && record.Saw("شب معارفه"), seen);
        // The deal's line gives way to the blind day's as the blind day opens, rather than naming the deal into it.
        var dealt = record.Titles.FindIndex(title => title.Title.StartsWith("نقش‌ها پخش", StringComparison.Ordinal));
        Assert.True(record.Saw("روز ناآگاهی؛"), seen);
        Assert.True(dealt < 0 || record.Titles.ElementAtOrDefault(dealt + 1).Title?.StartsWith("روز ناآگاهی؛", StringComparison.Ordinal) == true, seen);
        Assert.True(record.RingsDrained.Count == 12, seen);
        Assert.True(record.OwnTurns >= 2 && record.OwnTurnsShown == record.OwnTurns, seen);
        Assert.True(record.SkipAnswers.Count == record.OwnTurns && record.SkipAnswers.All(answer => answer < 8), seen);
        // Likes, dislikes and challenges from the bots, and the player's own sticker, show on the seats.
        Assert.True(record.Likes.Count > 0 && record.Challenges.Count > 0 && record.StickerSent && record.Stickers.Contains(0), seen);

        // The header counts down another's turn, a defence and each vote, as it does the player's own turn.
        Assert.True(record.TimedTitles.Count >= 11 && record.CountedTitles.Count * 10 >= record.TimedTitles.Count * 9, seen);

        // The day's votes: while in the game the player votes in each, their press coming back as their own hand on their own
        // seat, as every other voter's shows on the voter's seat; no hand ever rises on the seat of the one voted on, which
        // would read as if the candidate had voted.
        Assert.True(record.VoteDays.Count > 0 && record.VoteDays.All(pressed => pressed == 1), seen);
        Assert.True(record.OwnVotesOnOwnSeat > 0 && record.RaisedHands.Count > 6, seen);
        Assert.True(record.OwnSeatHandTitles.Any(title => title.StartsWith(ServerRunSteps.VoteFor, StringComparison.Ordinal)), seen);
        Assert.True(record.HandsOnCandidate.Count == 0, seen);

        // The nights: the board turns to night and the header counts its parts down; the morning reports, and the dead turn
        // grey and get their graves.
        Assert.True(record.Count(ServerRunSteps.Night) >= 2 && record.SawNightBoard && record.NightCountdowns >= 2, seen);
        Assert.True(record.SawNightReport, seen);
        Assert.True(record.GreySeats.Count > 0 && record.Graves.SetEquals(record.GreySeats), seen);
        // The player's own seat in a report reads as theirs: "بازیکن شمارهٔ ۱ (شما)", never as anyone's number.
        Assert.DoesNotContain(record.NightReports, report => Regex.IsMatch(report, "(شمارهٔ| و) ۱(?![۰-۹]| \\(شما\\))"));
        // Out of the game, the player is offered the way out; one banner at a time, the eliminated before the player's own.
        Assert.True(record.PlayerOut == record.ExitOffered, seen);
        Assert.True(record.StackedBanners.Count == 0, seen);

        // The end: the verdict, every card face up, and the coins counted up to what the match paid into the wallet.
        Assert.True(record.Result is { Verdict.Length: > 0 } && record.RolesRevealed == 12, seen);
        Assert.StartsWith("بازی تمام شد", record.Titles[^1].Title, StringComparison.Ordinal);
        var paid = scenario.Backend.Wallets.Balance(account, Currency.Coin) - coinsBefore;
        var cups = scenario.Backend.Store.Scalar<int>($"SELECT cup FROM players WHERE id = {account}");
        game.WaitUntil(() => record.Result!.CoinText == $"+{Persian.Digits(paid)}", 10);
        // The cups too are what the settlement gave, or took: a loss takes no more than there were, and shows what it took.
        var cupsPaid = cups - cupsBefore;
        game.WaitUntil(() => record.Result!.CupText == (cupsPaid < 0 ? "-" : "+") + Persian.Number(Math.Abs(cupsPaid)), 10,
            $"the cups that the store changed by, {cupsPaid}");
        game.SaveScreenshot(Path.Join(pictures, "result.png"));

        // Home, settled once: the wallet and the cups that the home page shows are the store's.
        record.Result!.PressContinue();
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor("شروع بازی", 60);
        var matchId = scenario.Backend.Store.Scalar<string>($"SELECT match_id FROM match_entries WHERE player_id = {account}");
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM match_results WHERE match_id = {matchId}"));
        Assert.Equal("settled", scenario.Backend.Store.Scalar<string>($"SELECT state FROM match_entries WHERE match_id = {matchId}"));
        game.WaitUntil(() => game.Shows(Persian.Number(coinsBefore + paid)) && game.Shows(Persian.Number(cups)), 30);

        var others = errors.Concat(game.TakeErrors()).Where(error => !NotPresentedYet.Any(name =>
            error.Message.StartsWith("No presenter takes", StringComparison.Ordinal) && error.Message.Contains(name, StringComparison.Ordinal)));
        Assert.Empty(others.Select(error => error.Message.Split('\n')[0]));
    }
}
