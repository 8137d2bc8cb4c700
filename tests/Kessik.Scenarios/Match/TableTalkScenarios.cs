using System.Net.Http.Headers;
using Features.Core.DataManagement;
using Features.Global;
using Kessik.Backend.GameServer;
using Kessik.Client.Match.ServerRun.Chat;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Match.ServerRun.Sponsorship;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>
/// What players do beside the game at a table that the game server runs: the sponsors' banner, and the bubble of a seat with
/// the profile, the friend request and the report it opens, over the real backend.
/// </summary>
public sealed class TableTalkScenarios
{
    private const string FriendName = "کاوه";

    [Fact]
    public void The_banner_shows_and_a_seats_bubble_opens_the_profile_a_friend_request_and_a_report_that_waits_its_time()
    {
        var friend = new Seated();
        using var scenario = new Scenario(tune: options => options with { ServerRunTables = friend });
        friend.Seat(scenario);
        var game = EnterTheTable(scenario);

        // The sponsors' banner comes up on the table once the seats are laid out.
        var banner = game.WaitFor<SponsorshipSceneView>(60);
        game.WaitUntil(() => banner.Shown is not null, 60);

        // The friend's profile from the bubble: the code is copied, and the friend request goes.
        var seats = Stage.Find<PlayerInfoUnityViewFactory>()!;
        game.WaitUntil(() => seats.GetLogicalIdToSeatIdMapping().Count == 12, 60);
        Bubble(game, seats).Tap(bubble => bubble.showProfileButton);
        game.WaitFor(FriendName);
        var profile = Stage.Find<InGameProfileSceneView>()!;
        game.Tap(profile.quorvelIdButton);
        game.WaitFor(InGameProfilePresenter.CodeCopied);
        Assert.Equal(scenario.Backend.Players.Get(friend.Id).PublicCode, game.Clipboard[(game.Clipboard.IndexOf('-') + 1)..]);
        game.Tap(profile.sendFriendRequestButton);
        game.WaitFor(InGameProfilePresenter.FriendRequestSent);

        // The friend answers from their own device: the player hears of it on the table.
        friend.AskToBeFriends(scenario, DataStore.Field<ID>().Text);
        game.WaitFor($"«{FriendName}» درخواست دوستیت رو قبول کرد", 30);
        game.Tap(profile.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);

        // The report: the match's reasons, and a second report within twenty seconds waits.
        Report(game, seats, "توهین و بی احترامی");
        game.WaitFor(InGameReportPresenter.SentText);
        Report(game, seats, "خراب کردن بازی");
        game.WaitFor("ثانیه دیگر میتوانید دوباره گزارش بدهید.");
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM reports WHERE reported_id = {friend.Id}"));
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_result_the_chat_sends_echoes_and_reports_a_line()
    {
        var friend = new Seated();
        using var scenario = new Scenario(tune: options => options with { ServerRunTables = friend });
        friend.Seat(scenario);
        var game = EnterTheTable(scenario);

        // The player's steps open the result themselves once the roles are turned, as a player taps its button.
        var record = ServerRunSteps.PlayUntil(game, played => played.Result is not null, seconds: 60 * 60);
        // What the table has not built yet is not heard.
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message, StringComparison.Ordinal));
        Assert.True(record.AtTheTable, string.Join('\n', record.Titles));
        Assert.True(record.Result is not null, record.ToString());
        game.Tap("گپ با بقیه");
        var panel = game.WaitFor<MatchChatPanelUnityView>();

        // The player's line goes to the game server and shows when it comes back.
        game.Tap(panel.inputField);
        game.Type("بازی خوبی بود");
        game.Press(Kessik.Engine.Input.Key.Enter);
        game.WaitUntil(() => panel.Lines.Any(line => line.IsMine && line.contentText.Text == "بازی خوبی بود"));
        Assert.Equal("", panel.inputField.Text);

        // The friend's line comes to the player, who reports it.
        var match = Guid.Parse(DataStore.Field<SagaMatchId>().Text);
        Assert.True(TalkSteps.SayInChat(scenario.Backend, match, friend.Id, "حرف زشت"));
        game.WaitUntil(() => panel.Lines.Any(line => !line.IsMine && line.contentText.Text == "حرف زشت"));
        game.Tap(panel.Lines.Single(line => !line.IsMine).reportButton);
        game.WaitFor(InGameReportPresenter.SentText);
        game.WaitUntil(() => scenario.Backend.Store.Scalar<int>(
            $"SELECT count(*) FROM reports WHERE reported_id = {friend.Id} AND reason = 2 AND description = 'حرف زشت'") == 1);
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_notebook_keeps_its_notes_for_the_match_when_the_game_is_started_again()
    {
        using var scenario = new Scenario();
        var game = EnterTheTable(scenario);
        var panel = game.WaitFor<BottomActionPanelUnityView>(60);
        game.WaitUntil(() => panel.SegmentOrder.Contains("notebook"), 60);

        // The player writes on the first day of the match, and closes the notebook.
        var notebook = OpenNotebook(game, panel);
        game.WaitUntil(() => notebook.Segments is [.., { IsEditing: true }], 30);
        game.Type("کاوه ساکت بود");
        game.WaitUntil(() => notebook.Segments[^1].Note == "کاوه ساکت بود");
        panel.Header("notebook")!.Tap();
        game.WaitUntil(() => !notebook.IsOpen);

        // The game is closed and started again on the same device: the home page takes the player back into the running
        // match, and the notebook there still holds the note of that match.
        var match = DataStore.Field<SagaMatchId>().Text;
        scenario.Quit();
        game = scenario.Launch();
        game.WaitFor(GeneralStaticTexts.RetryingConnection, 60);
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        Assert.Equal(match, DataStore.Field<SagaMatchId>().Text);
        panel = game.WaitFor<BottomActionPanelUnityView>(60);
        game.WaitUntil(() => panel.SegmentOrder.Contains("notebook"), 60);
        notebook = OpenNotebook(game, panel);
        game.WaitUntil(() => notebook.Segments.Any(day => day.Note == "کاوه ساکت بود"), 30, "the note again");
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message, StringComparison.Ordinal));
    }

    private static NotebookUnityView OpenNotebook(HeadlessGame game, BottomActionPanelUnityView panel)
    {
        panel.Header("notebook")!.Tap();
        game.WaitUntil(() => Stage.Find<NotebookUnityView>(includeInactive: true) is { IsOpen: true });
        return Stage.Find<NotebookUnityView>(includeInactive: true)!;
    }

    /// <summary>To the game server's table as the match-making steps go there, with the link's health check on, as a player has it.</summary>
    private static HeadlessGame EnterTheTable(Scenario scenario)
    {
        ServerRunSteps.EnterServerRunMatch(scenario);
        return scenario.Game;
    }

    /// <summary>Taps the friend's seat, which opens its bubble.</summary>
    private static BubbleTaps Bubble(HeadlessGame game, PlayerInfoUnityViewFactory seats)
    {
        ((PlayerIconContextUnityView)seats.GetView<PlayerContextMenuView>(1)).Tap();
        game.WaitUntil(() => OpenBubble() is not null);
        ServerRunSteps.Pass(game, 0.4);
        return new(game, OpenBubble()!);

        static InGameBubbleOptionPopupSceneView? OpenBubble() =>
            Stage.Root.FindAll<InGameBubbleOptionPopupSceneView>().LastOrDefault(bubble => !bubble.IsDestroyed);
    }

    private static void Report(HeadlessGame game, PlayerInfoUnityViewFactory seats, string reason)
    {
        game.WaitUntil(() => Stage.Root.FindAll<InGameReportSceneView>().All(view => view.IsDestroyed));
        Bubble(game, seats).Tap(bubble => bubble.reportButton);
        game.WaitFor(reason);
        game.Tap(reason);
        var popup = Stage.Root.FindAll<InGameReportSceneView>().Last(view => !view.IsDestroyed && view.Node.ActiveInTree);
        game.WaitUntil(() => popup.CanSend);
        game.Tap(popup.Node.Find<Kessik.Client.Ui.Kit.GameButton>()!);
    }

    private sealed record BubbleTaps(HeadlessGame Game, InGameBubbleOptionPopupSceneView Bubble)
    {
        public void Tap(Func<InGameBubbleOptionPopupSceneView, Kessik.Engine.Node> button) => Game.Tap(button(Bubble));
    }

    /// <summary>
    /// The game server's tables with a second person at each: the friend, an account of their own, seated beside the player.
    /// </summary>
    private sealed class Seated : IServerRunTables
    {
        private Scenario? scenario;

        public int Id { get; private set; }

        public void Seat(Scenario at)
        {
            scenario = at;
            var player = at.Backend.Players.Create();
            at.Backend.Store.Execute($"UPDATE players SET profile_name = {FriendName} WHERE id = {player.Id}");
            Id = player.Id;
        }

        public Guid Open(ServerRunTable table)
        {
            var match = scenario!.Backend.GameRooms.Open(table with { Players = [.. table.Players, Id] });
            Assert.True(TalkSteps.TakeSeat(scenario.Backend, match, Id));
            return match;
        }

        public Guid? MatchOf(int accountId) => scenario!.Backend.GameRooms.MatchOf(accountId);

        public void AskToBeFriends(Scenario at, string playerId)
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{at.Backend.Address}/api/player/friendship/request/");
            var token = at.Backend.Tokens.CredentialsOf(at.Backend.Players.Get(Id))["access"]!.GetValue<string>();
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            request.Content = new StringContent($$"""{"player_id": "{{playerId}}"}""", System.Text.Encoding.UTF8, "application/json");
            using var answer = http.Send(request);
            Assert.True(answer.IsSuccessStatusCode, answer.ToString());
        }
    }
}
