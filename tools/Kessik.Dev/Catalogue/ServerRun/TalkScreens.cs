/*
 * Shows what players say and keep around the table, each entry driving a real presenter or view
 * over a table with twelve seated players. Table builds a Stage, which wraps ScreenStage, fills
 * the game model and seats the players; the entry's script then finds the factories it needs in
 * the tree, presents made-up data and advances the game itself so that the panel has time to open.
 * MetaServer stands in for the server's requests and Kept for the notebook's storage, so answers
 * come at once and nothing leaves the process.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Backend.Meta.Adverts;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Chat;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Client.Match.ServerRun.Sponsorship;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Player.Themes;
using Kessik.Client.Services.Ads;
using Kessik.Engine.Drawing;
using Kessik.Engine.Headless;
using Layer_3.Advertisements.Scripts;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>
/// What players say and keep at the server-run table: the after-match chat, the notebook, the sponsors' banner, the seat's
/// bubble, and the profile and report it opens, in both arts.
/// </summary>
internal sealed class TalkScreens : CatalogueSection
{
    /// <summary>
    /// The viewer's logical id, also used as an index in Names and as the sender of the viewer's
    /// own chat line.
    /// </summary>
    private const int Me = 0;

    /// <summary>
    /// The index is the logical id and the seat id alike, and the length decides how many players
    /// Stage seats. Numbers on the seats are one higher, so index 3 is player 4.
    /// </summary>
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    /// <summary>
    /// Each theme value gets the full set. The times are short because most scripts advance the
    /// game themselves before the entry's own seconds are counted.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-talk-chat-{Art(theme)}", theme, Chat, seconds: 1),
            Table($"sr-talk-chat-empty-{Art(theme)}", theme, EmptyChat, seconds: 1),
            Table($"sr-talk-notebook-{Art(theme)}", theme, Notes, seconds: 1),
            Table($"sr-talk-advert-{Art(theme)}", theme, Advert, seconds: 3),
            Table($"sr-talk-bubble-{Art(theme)}", theme, Bubble, seconds: 0.6),
            Table($"sr-talk-report-{Art(theme)}", theme, Report, seconds: 0.8),
            Table($"sr-talk-profile-{Art(theme)}", theme, Profile, seconds: 0.8),
            Table($"sr-talk-profile-bot-{Art(theme)}", theme, BotProfile, seconds: 0.8),
        }),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// Unlike the other sections' scripts, these also receive the game, because several must let
    /// time pass between two of their own steps.
    /// </summary>
    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<Stage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = new Stage(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    /// <summary>
    /// The avatar is the seat's index plus one, as on the seat itself, so a sender's face in the
    /// chat matches the face at the table. The age is how long ago the line was said, not a time of
    /// day.
    /// </summary>
    private static ChatMessage Line(int seat, string text, TimeSpan age, RoleType role) => new()
    {
        Message = text,
        TimeSpan = age,
        Sender = new() { ProfileName = Names[seat], AvatarId = $"{seat + 1}", LogicalId = seat, RoleName = role },
    };

    // Four lines of the room so far, the player's own among them, and a line half typed.
    private static void Chat(Stage stage, HeadlessGame game)
    {
        // Both factories come from the table's own tree, and panes is kept because the opened pane
        // is fetched from it again at the end.
        var panes = stage.Find<MatchChatPaneUnityViewFactory>();
        var lines = stage.Find<MatchChatMessageUnityViewFactory>();
        // Reports is passed twice because MetaServer fills two different requester roles here.
        var chat = new MatchChatPanelPresenter(panes, stage.Screen.Configs, null, lines, stage.Screen.Model,
            stage.Find<PlayerVisualUnityViewFactory>(), stage.Reports, stage.Reports, stage.Screen.Container, "match", "7",
            stage.Screen.Assets);
        // The lines go in as history, oldest first, from 3 minutes to 5 seconds old. The third has
        // Me as its sender, and JoinedPlayer is the same id, so it can be told apart as the
        // player's own.
        chat.Present(new GeneralResponseModel<JoinedChatResponse>(new()
        {
            JoinedPlayer = Me,
            ChannelId = "match-1",
            History = new()
            {
                ChatMessages =
                [
                    Line(3, "دکتر واقعاً دو شب پشت هم خودش رو نجات داد؟ 😄", TimeSpan.FromMinutes(3), new AlCaponeRoleType()),
                    Line(7, "آره، ولی شب سوم دیگه دیر شده بود.", TimeSpan.FromMinutes(2), new DoctorRoleType()),
                    Line(Me, "بازی خوبی بود، دفعهٔ بعد من کارآگاهم!", TimeSpan.FromSeconds(40), new CitizenRoleType()),
                    Line(10, "روریوا تا آخرش قایم موند، آفرین", TimeSpan.FromSeconds(5), new RorivaRoleType()),
                ],
            },
        }));
        // The pane has to exist before it can be typed in, so this comes after Present and gives
        // the pane 0.8 seconds to open.
        game.Advance(0.8);
        ((MatchChatPanelUnityView)panes.GetView()!).Type("یک دست دیگه؟");
    }

    // The room just opened, with nobody's line yet, over the result.
    private static void EmptyChat(Stage stage, HeadlessGame game)
    {
        var panes = stage.Find<MatchChatPaneUnityViewFactory>();
        var chat = new MatchChatPanelPresenter(panes, stage.Screen.Configs, null, stage.Find<MatchChatMessageUnityViewFactory>(),
            stage.Screen.Model, stage.Find<PlayerVisualUnityViewFactory>(), stage.Reports, stage.Reports, stage.Screen.Container, "match",
            "7", stage.Screen.Assets);
        // The history is an empty object and not null, so this is a room that was joined and has
        // no lines.
        chat.Present(new GeneralResponseModel<JoinedChatResponse>(new() { JoinedPlayer = Me, ChannelId = "match-1", History = new() }));
        game.Advance(0.8);
    }

    // Game day 3, with notes written on the days before; the newest day is being written in.
    private static void Notes(Stage stage, HeadlessGame game)
    {
        // The day goes into the model before the presenter is made, and it equals both the day
        // passed to Toggle and the day of the last note.
        stage.Screen.Model.AddGameStateAttribute(new CurrentTimeOfDayAttribute { DayNumber = 3 });
        var view = stage.Find<NotebookUnityViewFactory>().GetNotebookView()!;
        // The saved data carries the same match name that Toggle is given below, so the notes
        // belong to the match being opened.
        var persistence = new Kept(new("match", [
            new(1, "کاوه خیلی ساکت بود. شیرین زود به نسرین شک کرد."),
            new(2, "بهرام رأی داد به ۳ و بعد پشیمون شد (شاید ریزوفه؟)"),
            new(3, "آرش دکتره؟ دیشب کسی نمرد."),
        ]));
        // The last argument is a check that answers false each time it is asked.
        var notebook = new NotebookPresenter(view, persistence, stage.Screen.Model, () => false);
        notebook.Toggle("match", 3);
        game.Advance(0.6);
    }

    // The sponsors' banners, round and round, as the seats come up; the first has faded in.
    private static void Advert(Stage stage, HeadlessGame game)
    {
        var factory = stage.Find<SponsorshipSceneViewFactory>();
        var view = (SponsorshipSceneView)factory.GetOrCreateView(stage.Screen.Configs.GetConfig<SponsorshipViewConfig>()!);
        var art = SponsorArt.All.Select(Sprite.FromSvg).ToList();
        // Replaces the loader before the first image is asked for, so no address is fetched. The
        // address of each advert is just its index as text: "1" parses to 1 and gives the second
        // picture at once. The failure callback is ignored.
        view.imageLoader = (url, done, _) => done(art[int.Parse(url, System.Globalization.CultureInfo.InvariantCulture)]);
        // One advert is made for each picture, with the index as its address, so the loader's
        // lookup stays within the list.
        view.StartShowingImages(new GameScreenAdDTO(true, 2, 0, 5, [.. Enumerable.Range(0, art.Count).Select(i =>
            new GameScreenAdData($"{i}", 8, "", ""))]));
        game.Advance(3.2);
    }

    // The bubble beside seat 4, on the table's right.
    private static void Bubble(Stage stage, HeadlessGame game)
    {
        var factory = stage.Find<InGameBubbleOptionPopupSceneViewFactory>();
        // The mapping must be set before a bubble is made for an id. Here it is one to one,
        // because Stage puts logical id n on seat n.
        factory.SetLogicalIdToSeatIdMapping(Enumerable.Range(0, Names.Length).ToDictionary(id => id, id => id));
        // Two bubbles are opened, for logical ids 3 and 9, which are the players numbered 4 and
        // 10.
        factory.CreateView(stage.Screen.Configs.GetConfig<InGameBubbleOptionPopupViewConfig>()!, 3).OpenPopup();
        factory.CreateView(stage.Screen.Configs.GetConfig<InGameBubbleOptionPopupViewConfig>()!, 9).OpenPopup();
    }

    // A report against seat 4: two reasons ticked, one of them reported before and locked, and a few words.
    private static void Report(Stage stage, HeadlessGame game)
    {
        // MetaServer serves both as the source of the reasons and as the receiver of the report,
        // so the whole exchange is answered on the spot.
        var report = new InGameReportPresenter(stage.Find<InGameReportSceneViewFactory>(), stage.Screen.Configs, stage.Reports,
            stage.Screen.Assets, stage.Find<GuessRolePopupViewFactoryImplementation>(), stage.Screen.Model, stage.Screen.Container,
            stage.Reports, stage.Cleaner, new GameplayUtility());
        // Server ids are 10 plus the logical id, so 13 and 3 name the same player, the one
        // numbered 4. The call is waited for, so the popup exists when it is looked up on the next
        // line.
        report.Present(13, "7", "match", 3).GetAwaiter().GetResult();
        var popup = stage.Find<InGameReportSceneView>();
        // 0 and 2 are places in the popup's list, not the Index values MetaServer gives the
        // reasons, so changing the list there can change what is clicked here.
        popup.Options[0].button.Click();
        popup.Options[2].button.Click();
        popup.Type("وسط نوبت من مدام حرف می‌زد.");
        game.Advance(0.6);
    }

    private static void Profile(Stage stage, HeadlessGame game)
    {
        // The profile's request and the friend request both go to MetaServer, and the player's
        // details come from the attributes Stage put in the model.
        var profile = new InGameProfilePresenter(stage.Find<InGameProfileSceneViewFactory>(), stage.Screen.Configs, stage.Screen.Assets,
            stage.Screen.Container, stage.Reports, stage.Reports, stage.Screen.Model);
        // Logical id 5 is the player numbered 6, and MetaServer's reply carries that same name and
        // avatar, so the profile agrees with the seat it was opened from.
        profile.Present(5).GetAwaiter().GetResult();
        game.Advance(0.6);
    }

    // Seat 7 as the game server seats a bot: a name and a face, and no account.
    private static void BotProfile(Stage stage, HeadlessGame game)
    {
        // Replaces the entry for id 6 before the presenter runs. Its server id becomes 0 where
        // Stage had given 16, and a name and an avatar are added, since with no account to ask the
        // profile has only these to show.
        stage.Screen.Model.GetGameStateAttribute<PlayerVisualAttributesContainer>()!.PlayersAttributes[6] = new PlayerVisualAttributes(
            [new AvatarVisualAttribute("7"), new NameVisualAttribute(Names[6], ""), new NumberVisualAttribute(7), new ServerIdAttribute(0)]);
        var profile = new InGameProfilePresenter(stage.Find<InGameProfileSceneViewFactory>(), stage.Screen.Configs, stage.Screen.Assets,
            stage.Screen.Container, stage.Reports, stage.Reports, stage.Screen.Model);
        // Id 6 is the entry just replaced; the two have to stay the same.
        profile.Present(6).GetAwaiter().GetResult();
        game.Advance(0.6);
    }

    private sealed class Kept(NotebookPersistenceData data) : NotebookPersistence
    {
        /// <summary>
        /// The field starts from the constructor's parameter of the same name and hides it in the
        /// members below, so Load returns what Save last stored.
        /// </summary>
        private NotebookPersistenceData? data = data;

        public bool IsAvailable => true;

        public NotebookPersistenceData? Load() => data;

        /// <summary>
        /// The parameter hides the field here, so this is needed for the assignment to reach the
        /// field.
        /// </summary>
        public void Save(NotebookPersistenceData data) => this.data = data;
    }

    /// <summary>The meta server as the catalogue has it: the match's reasons, a profile, and every request accepted.</summary>
    private sealed class MetaServer : InGameReportOptionsGetterRequester, InGameReportSubmitRequester, PlayerProfileGetterRequester,
        AddFriendRequester
    {
        /// <summary>
        /// The flag is ignored, and the same five reasons come back in an order that differs from
        /// their Index: the third in the list has Index 4.
        /// </summary>
        public Task<List<InGameReportOption>> GetOrSendRequest(bool isIncludeGod) => Task.FromResult<List<InGameReportOption>>(
        [
            new() { Name = "توهین و بی احترامی", Index = 2 },
            new() { Name = "اطلاق نقش", Index = 6 },
            new() { Name = "خراب کردن بازی", Index = 4 },
            new() { Name = "ترک بازی", Index = 1 },
            new() { Name = "نام نامناسب", Index = 0 },
        ]);

        /// <summary>
        /// Accepts without looking at the report and keeps nothing, so a second request sees no
        /// trace of the first.
        /// </summary>
        public Task<bool> SendRequest(SubmitReportDto reportDto, string matchId) => Task.FromResult(true);

        /// <summary>
        /// The id asked for is ignored, and the reply is made for the player at index 5. An entry
        /// that opens another player's profile through this would show that player's name and face.
        /// </summary>
        public Task<ProfileResponse?> SendRequest(string profileId) => Task.FromResult<ProfileResponse?>(
            new ProfileResponse(0, "QRV-7K2M9", new("6"), Names[5], 1240, 31, 18, 12, 9, 4, 5, null, null, null)
            {
                ProfileTheme = "golden",
            });

        public Task<bool> SendRequest(string? playerId, string? quorvelId, string? mobileNumber) => Task.FromResult(true);
    }

    /// <summary>The shared screen with twelve players seated, the match over and every role known.</summary>
    private sealed class Stage
    {
        /// <summary>
        /// Fills the model first and seats the players second, so a view that reads the model while
        /// it is made finds the match already described.
        /// </summary>
        public Stage(GamePlayTheme theme)
        {
            Screen = ScreenStage.Build(theme);
            Screen.Manager<LoadingOverlayViewManager>().HideLoading();
            var model = Screen.Model;
            model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
            // Logical ids here run from 0 to 11, so -1 matches no seat and the match has no game
            // master.
            model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
            model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
            model.AddGameStateAttribute(new MatchAvailableRolesAttribute(
                [new CitizenRoleType(), new DoctorRoleType(), new DetectiveRoleType(), new AlCaponeRoleType(), new RorivaRoleType()]));
            // Number and server id are derived from the logical id: id 3 becomes number 4 with
            // server id 13. Names and avatars are not put here; they are set straight on the seat
            // views below.
            model.AddGameStateAttribute(new PlayerVisualAttributesContainer(Enumerable.Range(0, Names.Length).ToDictionary(
                id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1), new ServerIdAttribute(10 + id)]))));
            var seats = Screen.Root.Find<PlayerInfoUnityViewFactory>()!;
            var avatars = Screen.Assets.GetAssetContainer<AvatarIconAssetContainer>()!;
            for (var id = 0; id < Names.Length; id++)
            {
                // The parent is made first, because the views that follow are placed by id alone.
                seats.CreatePlayerInfoViewParent(Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
                // The avatar is waited for by blocking, so the constructor returns with the faces
                // already set. Avatars count from 1, hence id + 1.
                seats.CreateView<AvatarIconView>(Screen.Configs.GetConfig<PlayerAvatarViewConfig>()!, id)
                    .SetAvatarIcon(avatars.GetAsset(id + 1).GetAwaiter().GetResult());
                seats.CreateView<PlayerNameView>(Screen.Configs.GetConfig<PlayerNameViewConfig>()!, id).SetPlayerName(Names[id], null);
                seats.CreateView<PlayerNumberView>(Screen.Configs.GetConfig<PlayerNumberViewConfig>()!, id).SetPlayerNumber(id + 1);
            }
        }

        public ScreenStage Screen { get; }

        /// <summary>
        /// One object plays the server for each request an entry makes, so a presenter may receive
        /// it several times under different interfaces.
        /// </summary>
        public MetaServer Reports { get; } = new();

        public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();

        /// <summary>
        /// Inactive nodes are searched too, because popups and panes can be in the tree while
        /// hidden. When nothing is found it throws with the type's name, which tells more than a
        /// null reference later in a script.
        /// </summary>
        public T Find<T>() where T : class => Screen.Root.Find<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The table has no {typeof(T).Name}.");
    }
}
