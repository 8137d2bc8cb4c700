using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Match.ServerRun.Votes.Chaos;
using Kessik.Client.Match.ServerRun.Votes.Inquiry;
using Kessik.Client.Match.ServerRun.Votes.Lottery;
using Kessik.Client.Player.Themes;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The inquiry, the lottery of death and the chaos at the server-run table, in both arts.</summary>
internal sealed class ChaosScreens : CatalogueSection
{
    private const int Me = 4;

    private static readonly string[] Names = VoteScreens.Names;

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-inquiry-window-{Art(theme)}", theme, InquiryWindow, seconds: 1.2),
            Table($"sr-inquiry-result-{Art(theme)}", theme, InquiryResult, seconds: 2.6),
            Table($"sr-inquiry-result-arriving-{Art(theme)}", theme, InquiryResultArriving, seconds: 1.15),
            Table($"sr-inquiry-button-{Art(theme)}", theme, InquiryButton, seconds: 1),
            Table($"sr-lottery-spinning-{Art(theme)}", theme, (stage, game) => Lottery(stage, game, 5), seconds: 0.2),
            Table($"sr-lottery-settled-{Art(theme)}", theme, (stage, game) => Lottery(stage, game, 21.4), seconds: 0.2),
            Table($"sr-chaos-speech-{Art(theme)}", theme, ChaosSpeech, seconds: 0.5),
            Table($"sr-chaos-choices-{Art(theme)}", theme, ChaosChoices, seconds: 3.5),
        }),
        // The old art's dialog words are not in the match's texts yet, so the handshake's dialog is pictured in the new art only.
        Table("sr-chaos-handshake-new", GamePlayTheme.New, ChaosHandshake, seconds: 1.2),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<Stage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = new Stage(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    private static DateTime Now => Kessik.Engine.Clock.UtcNow;

    private static InquiryVotePresenter Inquiry(Stage stage) => new(
        stage.Screen.Model, new NoGameServer(), stage.Screen.Configs, stage.Screen.Assets, stage.Buttons,
        stage.Screen.Root.Find<InquiryVoteSceneViewFactory>(includeInactive: true)!, stage.Seats, stage.Screen.Container, stage.Cleaner, null,
        new GameplayUtility(), null, stage.Screen.Theme == GamePlayTheme.New, new EngineLocaleProvider());

    // The inquiry's window, three seconds in: seats 1, 6 and 10 have asked, and the player's own button is up.
    private static void InquiryWindow(Stage stage, HeadlessGame game)
    {
        var inquiry = Inquiry(stage);
        inquiry.Present(new GeneralResponseModel<InquiryVotingResponse>(new() { StartTime = Now, EndTime = Now.AddSeconds(7) }));
        game.Advance(2);
        foreach (var voter in new[] { 0, 5, 9 })
            inquiry.Present(new GeneralResponseModel<AcceptedInquiryVoteResponse>(new() { acceptedInquiryVotes = [], voterId = voter }));
    }

    // The result, its three rows counted up, and the button that opens it again.
    private static void InquiryResult(Stage stage, HeadlessGame game) =>
        Inquiry(stage).Present(new GeneralResponseModel<InquiryVoteResultAnnouncementResponse>(new() { CitizenCount = 3, RizovCount = 1, RorivaCount = 0 }));

    // The result a moment after the Roriva's row has started in: the rows above it counted, nothing rizov out yet, and the
    // Roriva's row on its way, faint and apart from the rizov's.
    private static void InquiryResultArriving(Stage stage, HeadlessGame game) =>
        Inquiry(stage).Present(new GeneralResponseModel<InquiryVoteResultAnnouncementResponse>(new() { CitizenCount = 4, RizovCount = 0, RorivaCount = 1 }));

    // The result closed, its button left on the table.
    private static void InquiryButton(Stage stage, HeadlessGame game)
    {
        InquiryResult(stage, game);
        game.Advance(2.6);
        foreach (var popup in stage.Screen.Root.FindAll<Popup_InquiryResultSceneView>().ToList())
            popup.ClosePopup();
    }

    // The tie between seats 3, 8 and 11 is drawn: the belt runs, and later rests on seat 8.
    private static void Lottery(Stage stage, HeadlessGame game, double seconds)
    {
        var lottery = new LotteryOfDeathPresenter(
            stage.Screen.Model, stage.Screen.Configs, stage.Screen.Root.Find<LotteryOfDeathSceneViewFactory>(includeInactive: true)!,
            stage.Screen.Root.Find<PlayerVisualUnityViewFactory>(includeInactive: true)!, stage.Screen.Assets, new GameplayUtility());
        lottery.Present(new GeneralResponseModel<RandomExitAnnouncementResponse>(new()
        {
            Participants = [2, 7, 10],
            Victim = 7,
            StartTime = Now,
            EndTime = Now.AddSeconds(24),
        }));
        game.Advance(seconds);
    }

    // Seats 2, 5 and 10 speak at once; the player's own ring is five seconds down.
    private static void ChaosSpeech(Stage stage, HeadlessGame game)
    {
        var microphones = stage.Screen.Root.Find<MuteMicrophoneEngineViewFactory>(includeInactive: true)
            ?? new Kessik.Engine.Template<MuteMicrophoneEngineViewFactory>(() => new()).Instantiate(stage.Screen.Root);
        var speech = new ChaosSpeakingPresenter(
            stage.Screen.Configs, stage.Seats, null, stage.Screen.Container, stage.Screen.Model, microphones, 50, stage.Cleaner, new GameplayUtility(),
            stage.Screen.Assets);
        speech.Present(new RejoinResponseModel<ChaosStartedAnnouncementResponse>(new() { InChaosPlayers = [1, Me, 9], StartTime = Now, EndTime = Now.AddSeconds(30) }));
        game.Advance(5);
    }

    // The handshake's dialog, with seat 10 picked.
    private static void ChaosHandshake(Stage stage, HeadlessGame game)
    {
        var handshake = new ChaosTargetSelectionPresenter(
            null, stage.Screen.Model, stage.Screen.Root.Find<GameplayPopupSceneViewFactory>(includeInactive: true)!, stage.Screen.Assets,
            stage.Screen.Configs, stage.Screen.Container, stage.Cleaner, null, new GameplayUtility());
        handshake.Present(new GeneralResponseModel<ChaosHandshakingResponse>(new()
        {
            PlayerId = Me,
            CandidatePlayers = [1, 9],
            StartTime = Now,
            EndTime = Now.AddSeconds(15),
        }));
        game.Advance(1.2);
        ((Kessik.Engine.Component)stage.Seats.GetView<AvatarIconView>(9)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();
    }

    // Every hand of the chaos shaken: each chooser's seat shows the number it chose.
    private static void ChaosChoices(Stage stage, HeadlessGame game)
    {
        var choices = new ChaosHandshakingResultPresenter(stage.Screen.Configs, stage.Seats, stage.Screen.Container, stage.Cleaner, null, stage.Screen.Model);
        foreach (var (voter, candidate) in new[] { (1, Me), (Me, 9), (9, 1) })
            choices.Present(new GeneralResponseModel<ChaosHandshakeSelectResponse>(new() { VoterId = voter, CandidateId = candidate }));
    }

    private sealed class NoGameServer : Kessik.Client.Match.ServerRun.Link.GameServer
    {
        public Task SendRequest<T>(T data) where T : GameRules.Application.Contract.Boundary.Input.Requests.Request => Task.CompletedTask;

        public Task SendGeneralRequest<T>(T data) where T : InterfaceAdapters.Contract.GameRequest.GeneralGameRequestModel => Task.CompletedTask;

        public void Connect() => throw new NotSupportedException();

        public Task ConnectAsync() => throw new NotSupportedException();

        public void Connect(string ip, int port) => throw new NotSupportedException();

        public void SetMatchId(string matchId) => throw new NotSupportedException();

        public Task DisconnectAsync() => Task.CompletedTask;

        public void Dispose()
        {
        }
    }

    /// <summary>The votes' table, each player's face and name also kept for the cards that the lottery draws.</summary>
    private sealed class Stage
    {
        private readonly VoteScreens.Stage table;

        public Stage(GamePlayTheme theme)
        {
            table = new VoteScreens.Stage(theme);
            var players = table.Screen.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes;
            for (var id = 0; id < Names.Length; id++)
                players[id] = new([new AvatarVisualAttribute($"{id + 1}"), new NameVisualAttribute(Names[id], ""), new NumberVisualAttribute(id + 1)]);
        }

        public ScreenStage Screen => table.Screen;

        public PlayerInfoUnityViewFactory Seats => table.Seats;

        public MyVoteOptionUnityViewFactory Buttons => table.Buttons;

        public UIStateCleaner Cleaner => table.Cleaner;
    }
}
