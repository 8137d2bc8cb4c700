using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Scenarios;

/// <summary>
/// A player at a table that the game server runs, seated with bots from the home page, who plays through the screens: votes
/// against every defendant and candidate the button is offered for, picks a seat in every dialog that asks for one, and notes
/// what the table showed.
/// </summary>
public static class ServerRunSteps
{
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", ServerTable = "میز سرور";

    /// <summary>What the player saw and did, in order.</summary>
    public sealed class Record
    {
        public List<string> Titles { get; } = [];

        public int VotePresses { get; set; }

        public int DialogPicks { get; set; }

        public int SeatsShown { get; set; }

        public HashSet<int> CountedSeats { get; } = [];

        public HashSet<int> RaisedHands { get; } = [];

        /// <summary>When each title first showed, in seconds of play.</summary>
        public List<double> TitleTimes { get; } = [];

        /// <summary>Whether the table was still up when the play stopped.</summary>
        public bool AtTheTable { get; set; }

        public bool Saw(string part) => Titles.Any(title => title.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>From home to the game server's table: the server-run search, where nobody else comes and the bots take the seats.</summary>
    public static void EnterServerRunMatch(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        game.Tap(Play);
        game.Tap(PlainMatch);
        game.Tap(ServerTable);
        game.WaitUntil(() => PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
    }

    /// <summary>
    /// Plays on, a step of half a second at a time, until <paramref name="done"/> holds or <paramref name="seconds"/> of the
    /// match have passed.
    /// </summary>
    public static Record PlayUntil(HeadlessGame game, Func<Record, bool> done, double seconds)
    {
        var record = new Record();
        var began = game.Time.GetTimestamp();
        for (var elapsed = 0.0; elapsed < seconds && !done(record); elapsed = game.Time.GetElapsedTime(began).TotalSeconds)
        {
            // The clock stands still while a message is on its way over the link, as the wall clock would for its few
            // milliseconds: run on regardless, and the match's pings would miss their pongs.
            var step = game.Time.GetTimestamp();
            game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= 0.5, seconds: 1);
            record.AtTheTable = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true) is not null;
            var titles = record.Titles.Count;
            Look(record);
            if (record.Titles.Count > titles)
                record.TitleTimes.Add(elapsed);
            Act(record);
        }
        return record;
    }

    private static void Look(Record record)
    {
        if (Stage.Find<HeaderTitleUnityView>(includeInactive: true)?.Title is { Length: > 0 } title
            && (record.Titles.Count == 0 || record.Titles[^1] != title))
            record.Titles.Add(title);
        if (Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true) is not { } seats)
            return;
        record.SeatsShown = Math.Max(record.SeatsShown, seats.GetLogicalIdToSeatIdMapping().Count);
        foreach (var seat in seats.GetLogicalIdToSeatIdMapping().Keys)
        {
            if (seats.TryGetView<OtherVoteView>(seat, out var hand) && ((VoteBubble)hand).IsShown)
                record.RaisedHands.Add(seat);
            if (seats.TryGetView<PlayerVotesCountView>(seat, out var count) && ((PlayerVotesCountUnityView)count).IsShown)
                record.CountedSeats.Add(seat);
        }
    }

    private static void Act(Record record)
    {
        if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } button)
        {
            button.Tap();
            record.VotePresses++;
        }
        if (Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed && dialog.Node.Active) is not { } dialog
            || Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true) is not { } seats)
            return;
        // A dialog that asks for a seat: pick the first seat that glows as a choice, then confirm once confirm can be pressed.
        if (dialog.GetButtons() is [DialogButtonView confirm, ..] && !confirm.IsInteractable)
        {
            var choice = seats.GetLogicalIdToSeatIdMapping().Keys.Order()
                .FirstOrDefault(seat => seats.TryGetView<PlayerHighlightView>(seat, out var glow) && ((PlayerHightlightUnityView)glow).IsShown, -1);
            if (choice != -1)
                ((Kessik.Engine.Component)seats.GetView<AvatarIconView>(choice)).Node.Find<Button>(includeInactive: true)?.Click();
        }
        if (dialog.GetButtons() is [DialogButtonView ready, ..] && ready.IsInteractable)
        {
            ready.Press();
            record.DialogPicks++;
        }
    }
}
