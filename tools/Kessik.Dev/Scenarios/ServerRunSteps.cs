using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Start.Views;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Scenarios;

/// <summary>
/// A player at a table that the game server runs, seated with bots from the home page, who plays through the screens: ends
/// their own speaking turns with the skip button, votes against every defendant and candidate the button is offered for,
/// picks a seat in every dialog that asks for one, and notes what the table showed and when.
/// </summary>
public static class ServerRunSteps
{
    public const string VotingStarts = "وقت رأی‌گیری است";
    public const string OwnTurn = "نوبت صحبت توست", VoteFor = "رأی‌گیری برای", Night = "شب شد";

    public const string OthersTurn = "نوبت صحبت بازیکن", Defence = "نوبت دفاع بازیکن", RizovAwake = "ریزوف‌ها بیدارند";
    public const string SeeResult = "دیدن نتیجه";
    private const string Play = "شروع بازی", PlainMatch = "بدون ناظر", ServerTable = "میز سرور";
    private const double Step = 0.5;

    /// <summary>What the player saw and did, in order; times are in seconds of play.</summary>
    public sealed class Record
    {
        public List<(double Time, string Title)> Titles { get; } = [];

        /// <summary>When each seat had grown to its full size for the first time.</summary>
        public Dictionary<int, double> SeatsAppeared { get; } = [];

        /// <summary>The seats whose face, name, number and worn chair all showed once they had appeared.</summary>
        public HashSet<int> SeatsDressed { get; } = [];

        public HashSet<int> SeatsFramed { get; } = [];

        /// <summary>What each seat lacked when it was last looked at before it was dressed.</summary>
        public Dictionary<int, string> Undressed { get; } = [];

        public int CardsLanded { get; set; }

        public bool OwnCardTurned => OwnCardAt is not null;

        /// <summary>When the player's own card was first lifted from the table.</summary>
        public double? OwnCardAt { get; set; }

        /// <summary>The seats whose speaking ring was seen to drain.</summary>
        public HashSet<int> RingsDrained { get; } = [];

        public int OwnTurns { get; set; }

        /// <summary>Own turns in which the banner, the header's countdown and the open microphone all showed.</summary>
        public int OwnTurnsShown { get; set; }

        /// <summary>For each skip pressed, how long the server took to move to the next title.</summary>
        public List<double> SkipAnswers { get; } = [];

        public HashSet<int> Likes { get; } = [];

        public HashSet<int> Stickers { get; } = [];

        public HashSet<int> Challenges { get; } = [];

        public int VotePresses { get; set; }

        /// <summary>Presses whose vote then showed as the player's hand on the player's own seat, as every voter's shows.</summary>
        public int OwnVotesOnOwnSeat { get; set; }

        /// <summary>The vote's titles under which a hand showed on the candidate's seat, who never votes in their own turn.</summary>
        public HashSet<string> HandsOnCandidate { get; } = [];

        /// <summary>The titles of another's turn, a defence or a vote, by their place in <see cref="Titles"/>.</summary>
        public HashSet<int> TimedTitles { get; } = [];

        /// <summary>Those of <see cref="TimedTitles"/> under which the header was seen counting down.</summary>
        public HashSet<int> CountedTitles { get; } = [];

        /// <summary>For each day's voting that began while the player was in the game, whether they pressed the button (1) or not (0).</summary>
        public List<int> VoteDays { get; } = [];

        public bool StickerSent { get; set; }

        public int DialogPicks { get; set; }

        public HashSet<int> RaisedHands { get; } = [];

        /// <summary>The header's lines under which a hand showed on the player's own seat: a vote's, and the morning's inquiry's.</summary>
        public HashSet<string> OwnSeatHandTitles { get; } = [];

        /// <summary>When each seat's count of votes first showed.</summary>
        public Dictionary<int, double> CountsShown { get; } = [];

        public bool SawNightBoard { get; set; }

        /// <summary>The nights in which the header counted down while it was night.</summary>
        public int NightCountdowns { get; set; }

        public bool SawNightReport { get; set; }

        /// <summary>The texts of the mornings' reports, each once.</summary>
        public List<string> NightReports { get; } = [];

        /// <summary>The banners that stood over another: each with the one it covered.</summary>
        public HashSet<string> StackedBanners { get; } = [];

        public HashSet<int> GreySeats { get; } = [];

        public HashSet<int> Graves { get; } = [];

        public bool PlayerOut { get; set; }

        /// <summary>Whether the leave button was offered to the player once they were out.</summary>
        public bool ExitOffered { get; set; }

        public GameResultSceneView? Result { get; set; }

        /// <summary>The most roles that were seen turned face up at once.</summary>
        public int RolesRevealed { get; set; }

        public List<string> CoinTexts { get; } = [];

        public bool AtTheTable { get; set; }

        public double Elapsed { get; set; }

        public bool Saw(string part) => Titles.Any(title => title.Title.Contains(part, StringComparison.Ordinal));

        public int Count(string part) => Titles.Count(title => title.Title.Contains(part, StringComparison.Ordinal));

        public override string ToString() =>
            string.Join('\n', Titles.Select(title => $"{title.Time,7:0.0} {title.Title}"))
            + $"\nappeared {string.Join(' ', SeatsAppeared.OrderBy(seat => seat.Value).Select(seat => $"{seat.Key}@{seat.Value:0.0}"))}"
            + $"\ndressed {SeatsDressed.Count} ({string.Join(' ', Undressed.Where(seat => !SeatsDressed.Contains(seat.Key)).Select(seat => $"{seat.Key}:{seat.Value}"))}), framed {SeatsFramed.Count}, cards {CardsLanded}, own card {OwnCardTurned}"
            + $"\nrings {string.Join(' ', RingsDrained.Order())}; own turns {OwnTurnsShown}/{OwnTurns}, skips answered in {string.Join(' ', SkipAnswers.Select(s => $"{s:0.0}"))}"
            + $"\nlikes {Likes.Count}, stickers {Stickers.Count}, challenges {Challenges.Count}"
            + $"\npresses {VotePresses}, own votes on their seat {OwnVotesOnOwnSeat}, hands on the candidate under {string.Join(" / ", HandsOnCandidate)}, timed steps counted down {CountedTitles.Count} of {TimedTitles.Count} (days {string.Join(' ', VoteDays)}), sticker sent {StickerSent}, picks {DialogPicks}, hands {string.Join(' ', RaisedHands.Order())} (own seat under {string.Join(" / ", OwnSeatHandTitles)}), counts {string.Join(' ', CountsShown.OrderBy(c => c.Value).Select(c => $"{c.Key}@{c.Value:0.0}"))}"
            + $"\nnight board {SawNightBoard}, night countdowns {NightCountdowns}, report {SawNightReport}, grey {string.Join(' ', GreySeats.Order())}, graves {string.Join(' ', Graves.Order())}, out {PlayerOut}, leave offered {ExitOffered}"
            + $"\nreports {string.Join(" / ", NightReports)}; banners stacked {string.Join(" / ", StackedBanners)}"
            + $"\nresult {Result?.Verdict}, roles {RolesRevealed}, coins {string.Join(' ', CoinTexts.Distinct())}, at the table {AtTheTable}";
    }

    /// <summary>From home to the game server's table: the server-run search, where nobody else comes and the bots take the seats.</summary>
    /// <param name="theme">The table's art, as the server's configuration would force it.</param>
    public static void EnterServerRunMatch(Scenario scenario, GamePlayTheme? theme = null)
    {
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        if (theme is { } art)
            DataStore.Set<GamePlayThemeOverrideForceType>(
                art == GamePlayTheme.New ? GamePlayThemeSelectionService.ForceNew : GamePlayThemeSelectionService.ForceOld);
        SearchFromHome(scenario);
    }

    /// <summary>From the home page to the game server's table, as <see cref="EnterServerRunMatch"/> goes once launched.</summary>
    public static void SearchFromHome(Scenario scenario)
    {
        var game = scenario.Game;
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
    /// <param name="moment">Told the name of each kind of moment the first time one comes: the seats, the deal, the own card, the own turn, a vote, the
    /// night, the morning's report, the player out, every role turned.</param>
    public static Record PlayUntil(HeadlessGame game, Func<Record, bool> done, double seconds, Action<string>? moment = null)
    {
        var record = new Record();
        var player = new Player(record);
        var moments = new HashSet<string>();
        var began = game.Time.GetTimestamp();
        while (record.Elapsed < seconds && !done(record))
        {
            Pass(game, Step);
            record.Elapsed = game.Time.GetElapsedTime(began).TotalSeconds;
            record.AtTheTable = GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay);
            if (!record.AtTheTable)
                continue;
            player.Look();
            foreach (var (name, now) in Moments(record))
            {
                if (now && moments.Add(name))
                    moment?.Invoke(name);
            }
            player.Act(game);
        }
        return record;
    }

    /// <summary>
    /// Lets that much of the match pass. The clock stands still while a message is on its way over the link, as the wall clock
    /// would for its few milliseconds: run on regardless, and the match's pings would miss their pongs.
    /// </summary>
    public static void Pass(HeadlessGame game, double seconds)
    {
        var step = game.Time.GetTimestamp();
        game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= seconds, seconds: 2 * seconds);
    }

    /// <summary>Another's turn, a defence or a vote: a step of the table whose time the header shows.</summary>
    private static bool IsTimed(string title) =>
        title.StartsWith(OthersTurn, StringComparison.Ordinal) || title.StartsWith(Defence, StringComparison.Ordinal)
        || title.StartsWith(VoteFor, StringComparison.Ordinal);

    /// <summary>The logical id of the seat that a vote's title names, by the seat's number at its end.</summary>
    private static int? CandidateOf(string title) =>
        title.StartsWith(VoteFor, StringComparison.Ordinal) && title.Length > 0 && char.IsDigit(title[^1])
            ? (int)char.GetNumericValue(title[^1]) + (title.Length > 1 && char.IsDigit(title[^2]) ? 10 * (int)char.GetNumericValue(title[^2]) : 0) - 1
            : null;

    private static IEnumerable<(string Name, bool Now)> Moments(Record record)
    {
        var title = record.Titles.Count > 0 ? record.Titles[^1].Title : "";
        yield return ("seated", record.SeatsDressed.Count == 12);
        yield return ("dealing", record.CardsLanded >= 6 && !record.OwnCardTurned);
        yield return ("own-card", record.OwnCardAt + 2 < record.Elapsed);
        yield return ("own-turn", title == OwnTurn && record.Titles[^1].Time + 3 < record.Elapsed);
        yield return ("vote", title.StartsWith(VoteFor, StringComparison.Ordinal) && record.Titles[^1].Time + 2 < record.Elapsed);
        yield return ("night", title.StartsWith(RizovAwake, StringComparison.Ordinal) && record.Titles[^1].Time + 4 < record.Elapsed);
        yield return ("night-report", record.SawNightReport);
        yield return ("out", record.ExitOffered);
        yield return ("revealed", record.RolesRevealed == 12);
    }

    /// <summary>What the player remembers from one look to the next.</summary>
    private sealed class Player(Record record)
    {
        private readonly Dictionary<int, float> rings = [];
        private double? skippedAt;
        private bool inOwnTurn, ownTurnShown, countedThisNight, pressedToday;
        private int? votedFor;

        public void Look()
        {
            var time = record.Elapsed;
            if (Stage.Find<HeaderTitleUnityView>(includeInactive: true)?.Title is { Length: > 0 } title
                && (record.Titles.Count == 0 || record.Titles[^1].Title != title))
            {
                record.Titles.Add((time, title));
                if (skippedAt is { } skipped)
                {
                    record.SkipAnswers.Add(time - skipped);
                    skippedAt = null;
                }
                LookAtTurn(title);
            }

            if (record.Titles.Count > 0 && IsTimed(record.Titles[^1].Title))
            {
                record.TimedTitles.Add(record.Titles.Count - 1);
                if (Stage.Find<HeaderTimerUnityView>(includeInactive: true) is { IsRunning: true })
                    record.CountedTitles.Add(record.Titles.Count - 1);
            }

            if (Stage.Find<BoardOfTheTable>(includeInactive: true) is { Mood: Mood.Night })
            {
                record.SawNightBoard = true;
                if (!countedThisNight && Stage.Find<HeaderTimerUnityView>(includeInactive: true) is { IsRunning: true })
                    (record.NightCountdowns, countedThisNight) = (record.NightCountdowns + 1, true);
            }
            else
                countedThisNight = false;
            if (Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).FirstOrDefault(dialog => dialog is { IsDestroyed: false, Node.Active: true }
                    && dialog.message.Text.StartsWith("دیشب", StringComparison.Ordinal)) is { } report)
            {
                record.SawNightReport = true;
                if (!record.NightReports.Contains(report.message.Text))
                    record.NightReports.Add(report.message.Text);
            }
            List<string> banners =
            [
                .. Stage.Root.FindAll<UnityPhaseAnnouncerView>(includeInactive: true).Where(banner => banner.content is { ActiveInTree: true, Scale.X: > 0.5f })
                    .Select(banner => banner.titleText.Text),
                .. Stage.Root.FindAll<EliminatedPlayersUnityPhaseAnnouncerView>(includeInactive: true).Where(banner => banner.content is { ActiveInTree: true, Scale.X: > 0.5f })
                    .Select(banner => banner.titleText.Text),
            ];
            if (banners.Count > 1)
                record.StackedBanners.Add(string.Join(" over ", banners));

            LookAtCards();
            LookAtSeats(time);
            LookAtEnd();
        }

        public void Act(HeadlessGame game)
        {
            if (record.RolesRevealed > 0 && record.Result is null)
                game.TryTap(SeeResult);
            SendSticker();
            if (inOwnTurn && skippedAt is null && game.TryTap(SkipTurnViewImplementation.Label))
                skippedAt = record.Elapsed;
            if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } button)
            {
                button.Tap();
                record.VotePresses++;
                votedFor = CandidateOf(record.Titles.Count > 0 ? record.Titles[^1].Title : "");
                if (!pressedToday && record.VoteDays.Count > 0)
                    (record.VoteDays[^1], pressedToday) = (record.VoteDays[^1] + 1, true);
            }
            PickInDialog();
        }

        // Once a match, in another's turn, the player opens the sticker panel and sends the first sticker they own.
        private void SendSticker()
        {
            if (record.StickerSent)
                return;
            if (Stage.Root.FindAll<StickerPanelUnityView>(includeInactive: true).FirstOrDefault(panel => panel.IsShown) is { } panel
                && panel.Slots.FirstOrDefault(slot => slot.IsOwned && slot.Sticker is not null) is { } slot)
            {
                slot.Tap();
                record.StickerSent = true;
            }
            else if (!inOwnTurn && Stage.Root.FindAll<StickerPanelButtonUnityView>(includeInactive: true).FirstOrDefault(button => button.IsShown) is { } button)
                button.Tap();
        }

        private void LookAtTurn(string title)
        {
            if (title == VotingStarts && !record.PlayerOut)
                record.VoteDays.Add(0);
            // A day's vote is counted from its start to the night; a press in the morning's inquiry is no part of it.
            if (title == VotingStarts)
                pressedToday = false;
            else if (title.StartsWith(Night, StringComparison.Ordinal))
                pressedToday = true;
            if (inOwnTurn && ownTurnShown)
                record.OwnTurnsShown++;
            inOwnTurn = title == OwnTurn;
            ownTurnShown = false;
            if (inOwnTurn)
                record.OwnTurns++;
        }

        private void LookAtCards()
        {
            record.CardsLanded = Math.Max(record.CardsLanded,
                Stage.Root.FindAll<TableDistributionRoleCardViewImplementation>(includeInactive: true).Count(card => card.HasLanded));
            if (Stage.Root.FindAll<RevealedRoleCardViewImplementation>(includeInactive: true).Any(card => card.Node.Active))
                record.OwnCardAt ??= record.Elapsed;
            record.RolesRevealed = Math.Max(record.RolesRevealed,
                Stage.Root.FindAll<RevealedRoleSceneView>(includeInactive: true).Count(role => role.IsShown && role.RoleText.Length > 0));
        }

        private void LookAtSeats(double time)
        {
            if (Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true) is not { } seats)
                return;
            foreach (var seat in seats.GetLogicalIdToSeatIdMapping().Keys)
            {
                if (!seats.TryGetView<AvatarIconView>(seat, out var face) || face is not AvatarIconUnityView avatar)
                    continue;
                if (!record.SeatsAppeared.ContainsKey(seat) && RootOf(avatar.Node) is { Scale.X: > 0.99f, Active: true })
                    record.SeatsAppeared[seat] = time;
                if (record.SeatsAppeared.ContainsKey(seat) && Undressed(seats, seat, avatar) is { } missing)
                    record.Undressed[seat] = missing;
                else if (record.SeatsAppeared.ContainsKey(seat))
                    record.SeatsDressed.Add(seat);
                if (avatar.Frame is not null)
                    record.SeatsFramed.Add(seat);
                if (avatar.Greyness > 0.5f)
                    record.GreySeats.Add(seat);
                if (seat == 0 && avatar.Greyness > 0.5f)
                    record.PlayerOut = true;
                if (seats.TryGetView<PlayerEliminatedView>(seat, out var grave) && ((PlayerEliminatedUnityView)grave).IsShown)
                    record.Graves.Add(seat);

                if (seats.TryGetView<PlayerSpeakView>(seat, out var speaking) && speaking is SpeechRing { IsShown: true } ring)
                {
                    if (rings.TryGetValue(seat, out var before) && ring.Share < before - 0.01f)
                        record.RingsDrained.Add(seat);
                    rings[seat] = ring.Share;
                }
                else
                    rings.Remove(seat);

                if (seats.TryGetView<OtherLikeAndDislikeView>(seat, out var hand) && ((RaisedHand)hand).IsShown)
                    record.Likes.Add(seat);
                if (seats.TryGetView<PlayerStickerReactionView>(seat, out var sticker)
                    && sticker is StickerBubble bubble && (bubble.Picture is not null || bubble.Playing is not null))
                    record.Stickers.Add(seat);
                if (seats.TryGetView<PlayerChallengeAcceptedView>(seat, out var challenge) && ((PlayerChallengeAcceptedUnityView)challenge).IsShown)
                    record.Challenges.Add(seat);
                if (seats.TryGetView<OtherVoteView>(seat, out var vote) && ((VoteBubble)vote).IsShown)
                {
                    record.RaisedHands.Add(seat);
                    var title = record.Titles.Count > 0 ? record.Titles[^1].Title : "";
                    if (seat == 0 && title.Length > 0)
                        record.OwnSeatHandTitles.Add(title);
                    if (seat == 0 && votedFor is not null)
                        (record.OwnVotesOnOwnSeat, votedFor) = (record.OwnVotesOnOwnSeat + 1, null);
                    if (CandidateOf(title) == seat)
                        record.HandsOnCandidate.Add(title);
                }
                if (seats.TryGetView<PlayerVotesCountView>(seat, out var count) && ((PlayerVotesCountUnityView)count).IsShown)
                    record.CountsShown.TryAdd(seat, time);
            }

            if (inOwnTurn && !ownTurnShown)
                ownTurnShown = Stage.Find<HeaderTimerUnityView>(includeInactive: true) is { IsRunning: true }
                    && Stage.Find<MuteMicrophoneEngineView>(includeInactive: true) is { } microphone
                    && microphone.content.Active && microphone.unMuteMicIcon.Active && !microphone.muteMicIcon.Active;
        }

        private void LookAtEnd()
        {
            if (Stage.Root.FindAll<PlayerExitButtonSceneView>(includeInactive: true).Any(exit => exit.IsShown))
                record.ExitOffered = true;
            if (Stage.Root.FindAll<GameResultSceneView>(includeInactive: true).FirstOrDefault(view => view is { IsDestroyed: false, Node.Active: true }) is { } result)
            {
                record.Result = result;
                record.CoinTexts.Add(result.CoinText);
            }
        }

        private void PickInDialog()
        {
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

        /// <summary>What the seat does not show of its player, or none.</summary>
        private static string? Undressed(PlayerInfoUnityViewFactory seats, int seat, AvatarIconUnityView avatar) =>
            avatar.Picture is null ? "face"
            : !seats.TryGetView<PlayerNameView>(seat, out var name) || ((PlayerNameUnityView)name).ShownName.Length == 0 ? "name"
            : !seats.TryGetView<PlayerNumberView>(seat, out var number) || NumberOf(number) != seat + 1 ? "number"
            : Stage.Find<PlayerChairUnityViewFactory>(includeInactive: true) is not { } chairs
                || !chairs.GetLogicalIdToSeatIdMapping().ContainsKey(seat)
                || ((DecorativeChairUnityView)chairs.GetView<DecorativeChairView>(seat)) is not { Node.Active: true, Chair: not null } ? "chair"
            : null;

        private static int NumberOf(PlayerNumberView number) => number switch
        {
            PlayerNumberUnityView old => old.Shown,
            PlayerNumberUnityViewNew fresh => fresh.Shown,
            _ => -1,
        };

        /// <summary>The root of the seat that a widget is on, which grows as the seat appears.</summary>
        private static Node? RootOf(Node? node)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node.Get<PlayerInfoParentUnityView>() is not null)
                    return node;
            }
            return null;
        }
    }
}
