using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Match.Items;
using Kessik.Client.Match.Items.Emotes;
using Kessik.Client.Player.Data;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue.Match;

/// <summary>The match screen at the moments that matter: each tells whose turn it is, what is asked and how long is left.</summary>
internal sealed class MatchScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        AtTable("match-day", Day),
        AtTable("match-speaking", Speaking, seconds: 4),
        AtTable("match-heard", Heard, seconds: 2),
        AtTable("match-emote-options", root => EmoteOptions(root, thrown: false)),
        AtTable("match-emote-options-thrown", root => EmoteOptions(root, thrown: true), seconds: 1.5),
        AtTable("match-night", Night, seconds: 4, withData: true),
        AtTable("match-choice-lapsed", ChoiceLapsed, seconds: 2),
        AtTable("match-vote", Vote),
        AtTable("match-three-left", ThreeLeft),
        AtTable("match-dead", Dead),
        AtTable("match-end-roles", EndRoles, seconds: 20),
        AtTable("match-rizov-team", RizovTeam, myId: 1),
        AtTable("match-rizov-vote", RizovVote, myId: 1),
        AtTable("match-deal", Deal, seconds: 2.2),
        AtTable("match-game-master", GameMaster, count: 13, myId: 4),
        AtTable("match-spectator", Spectator, count: 13, myId: 14),
        OverWall("match-role-description", _ => RoleDescription(), 1),
        Show("match-role-cards", RoleCards),
    ];

    /// <summary>Every role's card, each known by what its person carries.</summary>
    private static Node RoleCards() => new Node
    {
        new Backdrop(Mood.Night),
        new Grid(new Vector2(230, 336), Gap.Medium, columns: 4)
        {
            MatchCards.Roles.roles.DistinctBy(card => card.name).Select(card =>
                new FaceCard(230).With(face => face.Show(RoleFaces.Of(card.role), card.name, RoleFaces.SideOf(card.role)))),
        },
    }.Fill();

    /// <summary>
    /// The table once every seat has taken its place, some seconds after <paramref name="show"/> sets it up. It has a
    /// popup manager, as the match has, and the data store only where <paramref name="withData"/> asks for it.
    /// </summary>
    private static CatalogueEntry AtTable(
        string name, Action<MainGamePresenterManager> show, double seconds = 1.5, int count = 12, int myId = 0, bool withData = false) =>
        Play(name, game =>
        {
            ServiceLocator.Init();
            if (withData)
            {
                ServiceLocator.Register(new BasicEventManager());
                new DataManager_ServiceInstaller().Install();
            }
            PopupSandbox.Install(Mood.Night);
            var root = SampleTable.Seat(count, myId);
            game.Advance(SampleTable.SeatedSeconds);
            show(root);
        }, seconds);

    private static void Day(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "شماره ۴ داره صحبت می‌کنه.", isNight: false, day: 2);
        root.roleCardPresenterController.Setup(RoleList.Doctor);
        root.ShowReacts("1", 2);
        root.ShowReacts("0", 8);
        root.playerInfoPresenterController.SetDeadPlayers([7], true);
        root.StartTimer(0, 35, true, TimerType.Both, null, null, 3, false);
        root.SetSpeakerOptionsActive(3, 4, true, true, true, null);
        root.playerInfoPresenterController.GetPlayerPresenter(10)?.SetRequestChallengeActive(false);
    }

    /// <summary>Every seat with its emote option, as when the data store switches emotes on, and some seats hit by one.</summary>
    private static void EmoteOptions(MainGamePresenterManager root, bool thrown)
    {
        // The options read the wallet and the match's emotes as they are made, as a match's do.
        var wallet = WalletFeatureInitializer.InstallWallet(new NoComplaints());
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "coin", 120), new CurrencyImplementation(2, "gem", 4)]);
        new MockedMatchItemFeatureInitializer().OnInitialize();
        var seats = root.playerInfoPresenterController;
        foreach (var seat in seats.GetAllPlayers().Where(seat => seat.GetOption<PlayerEmoteOption>() is null))
            seat.AddOption<PlayerEmoteOption>();
        SampleTable.Announce(root, "شماره ۴ داره صحبت می‌کنه.", isNight: false, day: 2);
        root.StartTimer(0, 35, true, TimerType.Both, null, null, 3, false);
        seats.ActivateAllEmoteOptions();
        if (!thrown)
        {
            // A tap on a seat's gift opens the emotes one may throw at it, with their prices.
            seats.GetPlayerPresenter(5)?.GetOption<PlayerEmoteOption>()?.OpenSelectEmotePopup();
            return;
        }

        (int Seat, string Emote)[] hits = [(1, "heart"), (3, "bomb"), (6, "tomato"), (8, "kiss"), (10, "slipper"), (11, "egg")];
        foreach (var (seat, emote) in hits)
            seats.GetPlayerPresenter(seat)?.ChangeEmoteOptionIcon(emote);
    }

    private static void Speaking(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "نوبت توئه، شهر گوش می‌ده.", isNight: false, day: 1);
        root.roleCardPresenterController.Setup(RoleList.Detective);
        root.StartTimer(0, 30, true, TimerType.Both, null, null, 0, false);
        root.SetSpeakerOptionsActive(0, 1, true, true, true, null);
        root.SetSkipActive(true);
        root.SetMuteSpeakerActive(true);
    }

    /// <summary>Another's turn while their voice is heard: the seat ripples clear of its frame.</summary>
    private static void Heard(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "شماره ۴ داره صحبت می‌کنه.", isNight: false, day: 1);
        root.roleCardPresenterController.Setup(RoleList.Detective);
        root.StartTimer(0, 30, 3, TimerType.Both, null, null, 3, false);
        root.SetSpeakerOptionsActive(3, 4, true, true, true, null);
        root.playerInfoPresenterController.GetPlayerPresenter(3)?.ShowVoice(0.08f);
    }

    private static void Night(MainGamePresenterManager root)
    {
        root.SetNight(true);
        SampleTable.Announce(root, "شب شد. همهٔ شهر به خواب می‌ره...", isNight: true, day: 2);
        SampleTable.Deal(root, RoleList.Doctor);
        var seats = root.playerInfoPresenterController;
        seats.SetPublicRole([RoleList.Doctor, .. SampleTable.Roles[1..12]], false);
        seats.SetAllPlayerDim();
        seats.SetDeadPlayers([7], true);
        root.StartTimer(0, 20, -1, TimerType.HUD, null, () => seats.ActivePlayers([0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 11], false), -1, true);
        root.OpenNightDialoguePopup(NightActionState.Doctor, TeamsideRole.Citizen);
        seats.GetPlayerPresenter(9)?.OnSelect();
    }

    /// <summary>Back at the table after the night's choice lapsed: the word of it stands on the felt, clear of the header and the seats.</summary>
    private static void ChoiceLapsed(MainGamePresenterManager root)
    {
        root.SetNight(true);
        SampleTable.Announce(root, "شب شد. همهٔ شهر به خواب می‌ره...", isNight: true, day: 2);
        SampleTable.Deal(root, RoleList.Detective);
        root.playerInfoPresenterController.SetAllPlayerDim();
        Toast.Show(PortsStaticTexts.ChoiceLapsedWhileAway, 5);
    }

    private static void Vote(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "کی به شماره ۵ رأی می‌ده؟", isNight: false, day: 2);
        root.roleCardPresenterController.Setup(RoleList.Mayor);
        var seats = root.playerInfoPresenterController;
        seats.SetAllPlayerDim();
        root.StartTimer(0, 7, 0, TimerType.HUD, null, null, -1, false);
        root.SetVoteOptionsActive(4, 5, true, canIVote: true);
        foreach (var voter in new[] { 1, 2, 9, 11 })
            seats.SetupVotePresenter(voter);
        seats.SetVoteNumberActive(4, 4);
        seats.SetVoteNumberActive(2, 6);
        seats.SetInDefencePlayers([2], true);
    }

    private static void Dead(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "صبح شد. شهر بیدار شه!", isNight: false, day: 3);
        root.roleCardPresenterController.Setup(RoleList.Bomber);
        var seats = root.playerInfoPresenterController;
        seats.SetDeadPlayers([7, 10], true);
        seats.SetBombActive(3, true);
        seats.SetSilencePlayerActive(5, true);
        seats.SetLeavePlayerActive(9, true);
        seats.SetPublicRole(SampleTable.Roles[..12], false);
        seats.ShowRolePublic(7);
        seats.SetLastMoveFeaturesActivate(2, -1, true, OpCode.AnnounceGreenPath);
        seats.SetHandshakeSelect((8, 2), true);
        seats.SetHandshakeSelect((4, 9), true);
    }

    /// <summary>The last three talk together: the moderator's longest line beside the countdown, whole.</summary>
    private static void ThreeLeft(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, new ModeratorTextConfig().startHandshakeVoice, isNight: false, day: 5);
        root.roleCardPresenterController.Setup(RoleList.Magician);
        root.playerInfoPresenterController.SetDeadPlayers([0, 1, 2, 3, 4, 6, 7, 9, 10], true);
        root.StartTimer(0, 35, true, TimerType.HUD, null, null, -1, false);
    }

    /// <summary>
    /// The match's end, come on the own seat's last speech: every seat's role is turned over, one after another, the own
    /// seat's at its size above the footer, the own card's banner gone and no badge covering a seat.
    /// </summary>
    private static void EndRoles(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "شهر نجات پیدا کرد. شهروندها بردن!", isNight: false, day: 4);
        root.roleCardPresenterController.Setup(RoleList.Doctor);
        root.playerInfoPresenterController.GetPlayerPresenter(0)?.SetSpeakerActive(true, false, false);
        root.StartRoutine(EndOnceTheCardHasSettled(root));
    }

    private static IEnumerable<Yield> EndOnceTheCardHasSettled(MainGamePresenterManager root)
    {
        yield return Yield.Seconds(6);
        root.roleCardPresenterController.OwnCard?.roleNamePresenter.GiveWay();
        root.playerInfoPresenterController.FinishGameState(SampleTable.Roles[..12], null);
    }

    /// <summary>The table as a rizov sees it by day: their teammates' seats are marked.</summary>
    private static void RizovTeam(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "شماره ۴ داره صحبت می‌کنه.", isNight: false, day: 2);
        root.roleCardPresenterController.Setup(RoleList.AlCapone);
        root.playerInfoPresenterController.SetPublicRole(SampleTable.Roles[..12], false);
    }

    /// <summary>The town votes on the seat under a fellow rizov's, as the rizov see it: the grown seat leaves the tag readable.</summary>
    private static void RizovVote(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "کی به شماره ۱۰ رأی می‌ده؟", isNight: false, day: 2);
        root.roleCardPresenterController.Setup(RoleList.AlCapone);
        var seats = root.playerInfoPresenterController;
        seats.SetPublicRole(SampleTable.Roles[..12], false);
        seats.SetAllPlayerDim();
        root.StartTimer(0, 7, 0, TimerType.HUD, null, null, -1, false);
        // The seat voted on wears its chair and frame, which reach furthest as it grows.
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        var voted = seats.GetPlayerPresenter(9)!;
        voted.Wear(new(voted.GetPlayerData().uuid, new Dictionary<string, string> { ["chair"] = "chair_royal", ["frame"] = "frame_gold" }, []));
        root.SetVoteOptionsActive(9, 10, true, canIVote: true);
        foreach (var voter in new[] { 4, 8, 10 })
            seats.SetupVotePresenter(voter);
        seats.SetVoteNumberActive(9, 3);
    }

    private static void Deal(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "وقت پخش نقش‌هاست. کارتت رو به کسی نشون نده!", isNight: false, day: 0);
        root.roleCardPresenterController.Setup(SampleTable.Roles[..12], 0, root.playerInfoPresenterController, null, false);
    }

    private static void GameMaster(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "به شهر خوش اومدید. بازی شروع شد!", isNight: false, day: 1);
        root.roleCardPresenterController.Setup(RoleList.Professional);
        root.StartTimer(0, 35, true, TimerType.OnPlayer, null, null, 12, false);
        root.SetSpeakerOptionsActive(12, 0, true, true, false, null);
    }

    private static void Spectator(MainGamePresenterManager root)
    {
        SampleTable.Announce(root, "شماره ۷ داره صحبت می‌کنه.", isNight: false, day: 2);
        root.StartTimer(0, 35, true, TimerType.OnPlayer, null, null, 6, false);
        root.ActivateExitSpectatorButton(() => { }, true);
        root.stagePresenter.footerPresenter.SetSpectatorFooter();
        root.displayTheNumberOfSpectators.Node.Active = true;
        root.displayTheNumberOfSpectators.UpdateCounter(3);
    }

    private static void RoleDescription() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RoleDescription>().Setup([.. MatchCards.Roles.roles], 4);

    private sealed class NoComplaints : WalletExceptionHandlerPresenter
    {
        public void HandleNotEnoughCurrencyException(string currencyName) { }

        public void HandleCurrencyNotFoundException() { }
    }
}
