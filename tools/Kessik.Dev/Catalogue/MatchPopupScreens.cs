/*
 * Lists the popups and card scenes of a match, each opened on its own with sample data instead of
 * a running game. The night dialogues are generated from the option models in MatchDialogues, so a
 * state added there gets an entry by itself, while the other popups are written out one by one.
 * SideOf, TitleOf and RoleOf turn a night state into the frame, title and role card of its
 * dialogue. The properties further down hold the sample data and build it afresh at each read, so
 * no two entries share an object.
 */
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Dev.Catalogue;

/// <summary>The popups of a match on a player's table.</summary>
internal sealed class MatchPopupScreens : CatalogueSection
{
    /// <summary>
    /// Generated names are the state in lower case, so DrLecterShot becomes
    /// match-dialogue-drlectershot, and renaming a state renames its entry. GunCarrierShotAbility
    /// is left out of the first group because it is shown by another popup class, in
    /// match-dialogue-gun-carrier. Some neighbours differ only in their length: match-result-win
    /// and match-result-counting pass the same arguments but are given 3 and 1.2 seconds.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. MatchDialogues.Options.nightActionOptionModels.Where(options => options.state != NightActionState.GunCarrierShotAbility)
            .Select(options => Popup<Popup_NightDialogue>($"match-dialogue-{options.state}".ToLowerInvariant(), popup =>
            {
                // The callbacks are matched to the buttons by count, one for each, whatever number
                // the option model has. The fixed 17 stands in for a running countdown, so the
                // picture does not depend on when it is taken.
                popup.Setup(new(), options, MatchDialogues.Frames.GetPopupConfig(SideOf(options.state)), TitleOf(options.state),
                    [.. options.buttons.Select(_ => Chosen)], () => 17, _ => { }, null);
                // The card comes after Setup, and a state without a role, such as a last move,
                // simply gets none.
                ShowCard(popup, options.state);
            })),
        .. MatchDialogues.Options.gunnerNightActionOptionModels.Select(options =>
            Popup<Gunner_Popup_NightDialogue>($"match-dialogue-{options.state}".ToLowerInvariant(), popup =>
            {
                // The callbacks form one flat list, the buttons' first and then the toggles', so a
                // model with two buttons and two toggles gets four. CountBullets is handed over to
                // give the toggles their numbers.
                popup.Setup(new(), options, null, CountBullets,
                    [.. options.buttons.Select(_ => Chosen), .. options.ToggleConfig.entities.Select(_ => Chosen)], () => 23, _ => { }, null);
                ShowCard(popup, options.state);
            })),
        Popup<Gunner_Popup_NightDialogue>("match-dialogue-gunner-chosen", popup =>
        {
            // The state is looked up by hand here, so the entry fails if the options for
            // GunnerBulletsType are removed.
            var options = MatchDialogues.Options.GetGunnerStateOptions(NightActionState.GunnerBulletsType)!;
            popup.Setup(new(), options, null, CountBullets, [Chosen, Chosen, Chosen, Chosen], () => 9, _ => { }, null);
            popup.ShowRoleCard(RoleList.Gunner);
            // Switches on the second toggle, which exists only after Setup and only if the model
            // has at least two. The callback data is then set by hand, which leaves the dialogue
            // as it is after a choice.
            popup.togglesPresenter[1].toggle.IsOn = true;
            popup.ToggleSetDataToDialogueCallbackModel(Chosen);
        }),
        Popup<Popup_GunAbility>("match-dialogue-gun-carrier", popup => popup.Setup(new(),
            MatchDialogues.Options.GetStateOptions(NightActionState.GunCarrierShotAbility)!, [Chosen, Chosen], () => 41, _ => { },
            null)),
        Popup<Popup_LastMove>("match-last-move-pick", popup => popup.Setup(3, (Offered, MatchCards.LastMoves.backSprite),
            (_, _) => { }, canSelect: true, 20, "in_stop", "Ro")),
        Popup<Popup_LastMove>("match-last-move-waiting", popup => popup.Setup(3, (Offered, MatchCards.LastMoves.backSprite),
            (_, _) => { }, canSelect: false, 20, "in_stop", "Ro")),
        Popup<Popup_LastMove>("match-last-move-chosen", popup =>
            popup.ShowCard(3, MatchCards.LastMoves.GetLastMoveDetail(LastMove.GreenPath), "Ro", null), seconds: 2),
        Play("match-last-move-table", game => ThrowCards(game), seconds: 3),
        Play("match-last-move-revealed", game =>
        {
            // The same throw as in match-last-move-table goes first, because the reveal is called
            // on the controller that holds the thrown cards. RedCarpet is one of the cards in
            // Offered.
            var cards = ThrowCards(game);
            cards.ShowSelectedLastMoveCardToOthers(MatchCards.LastMoves.GetLastMoveDetail(LastMove.RedCarpet), "Ro", null);
        }, seconds: 6.5),
        Popup<Popup_RandomExit>("match-random-exit", popup => popup.Setup(Tied, 7, null), seconds: 9),
        Popup<Popup_DiehardInquiry>("match-diehard-inquiry", popup =>
            popup.Setup([RoleList.Bomber, RoleList.Doctor, RoleList.NormalCitizen1, RoleList.Roriva], 2), seconds: 3),
        Popup<Popup_Moderator>("match-moderator-dead", popup => popup.Setup(new GameObjectList(
            "دیشب دو نفر از بازی بیرون رفتند.", null,
            [new Token(Emblem.Shield, Tone.Secondary, Extent.Large), new Token(Emblem.Pomegranate, Tone.Danger, Extent.Large)]),
            null), seconds: 3.2),
        Popup<Popup_Moderator>("match-moderator-card", popup => popup.Setup(new SingleTransform(
            "گرداننده کارت حرکت آخر را روی میز گذاشت.", null, new Image(KitArt.Of(Emblem.Moon), ImageMode.Fit).Sized(200)),
            null), seconds: 3.2),
        Popup<Popup_Moderator>("match-moderator-giving-cards", popup => popup.Setup(new SingleTransform(
            "کارت‌ها پخش می‌شن. کارتت رو نگاه کن و به کسی نشونش نده.", null,
            new ModeratorAnimation(KitArt.Of(Glyph.Cards), ModeratorMotion.Deal)), null), seconds: 5),
        Popup<Popup_Moderator>("match-moderator-win", popup => popup.Setup(new SingleTransform(
            "شهر نجات پیدا کرد. شهروندها بردن!", null, new ModeratorAnimation(KitArt.Of(Emblem.Shield), ModeratorMotion.Triumph)),
            null), seconds: 2.4),
        Popup<Popup_MatchResult>("match-result-win", popup => popup.Setup(TeamsideRole.Citizen, true, 10, 120, 2, 0, 3, "دکتر",
            RoleList.Doctor, Ended), seconds: 3),
        Popup<Popup_MatchResult>("match-result-counting", popup => popup.Setup(TeamsideRole.Citizen, true, 10, 120, 2, 0, 3,
            "دکتر", RoleList.Doctor, Ended), seconds: 1.2),
        Popup<Popup_MatchResult>("match-result-loss", popup => popup.Setup(TeamsideRole.Rizov, false, -6, 0, 0, 0, 1, "آلکاپن",
            RoleList.AlCapone, Ended), seconds: 3),
        Popup<Popup_MatchResult>("match-result-roriva", popup => popup.Setup(TeamsideRole.Independent, true, 25, 300, 0, 0, 5,
            "روریوا", RoleList.Roriva, Ended), seconds: 3),
        Popup<Popup_MatchResult>("match-result-game-master", popup => popup.Setup(TeamsideRole.Rizov, true, 0, 80, 0, 0, 12,
            "ناظر", RoleList.God, Ended), seconds: 3),
        Popup<Popup_NightEventsLog>("match-night-log", popup =>
            popup.Setup([0, 4, 7], 2, hasGun: true, [9], "", doesItRevealedRorivaIsDead: false, () => { })),
        Popup<Popup_NightEventsLog>("match-night-log-quiet", popup =>
            popup.Setup([], -1, hasGun: false, [], "شهر خوابه، ولی من بیدارم.", false, null)),
        Popup<Popup_GunCarrier>("match-gun-carrier", popup => popup.Setup()),
        Popup<Popup_OceanAwakening>("match-ocean-awakening", popup => popup.Setup(4)),
        Popup<Popup_InquiryResult>("match-inquiry-result", popup =>
            popup.Setup([RoleList.Bomber, RoleList.Doctor, RoleList.NormalCitizen1, RoleList.Roriva], 3)),
        Popup<Popup_InquiryResult>("match-inquiry-none", popup => popup.Setup(null, 0)),
        Popup<Popup_RorivaLetterNightDialogue>("match-roriva-writing", popup =>
        {
            popup.Setup(_ => { }, () => 24);
            popup.ShowRoleCard(RoleList.Roriva);
            // The letter is typed straight into the popup's first text input, so a popup without
            // one would throw here.
            popup.Node.Find<TextInput>()!.Text = "فردا شب نوبت کسیه که از همه بیشتر حرف می‌زنه...";
        }),
        Popup<Popup_RorivaLetter>("match-roriva-letter", popup =>
            popup.Setup("شهر عزیز، دیشب خواب بودید و من بیدار. امشب هم بیدارم؛ مراقب حرف‌هاتون باشید.", 7), seconds: 8),
        Popup<Popup_RorivaLetter>("match-roriva-letter-reading", popup =>
            popup.Setup("امشب هم بیدارم. هر کی بیشتر حرف بزنه، فردا صبح جاش خالیه.", 7), seconds: 12),
        Popup<Popup_RorivaLetter>("match-roriva-no-letter", popup => popup.Setup("", 7), seconds: 4),
        Popup<Popup_GuessRole>("match-guess-role", popup => popup.Setup(
            [RoleList.AlCapone, RoleList.Bomber, RoleList.Doctor, RoleList.Detective, RoleList.Roriva, RoleList.Mayor,
                RoleList.NormalCitizen1, RoleList.God], 4, (_, _) => { }, () => 20, "rizov", "city", "roriva")),
        Popup<Popup_GuessRole>("match-guess-role-report", popup => popup.SetupReport(Reported, _ => { }, null)),
        Popup<Popup_GuessRoleResult>("match-detective-positive", popup => popup.Setup(true, null, null)),
        Popup<Popup_GuessRoleResult>("match-detective-negative", popup => popup.Setup(false, null, null)),
        Popup<Popup_Report>("match-report", popup => popup.Setup(Reported, Reasons, (_, done) => done(true), _ => { })),
        Popup<Popup_BanInformations>("match-ban-info", popup => popup.Setup(
        [
            new() { code = ReportCode.Insult, title = "توهین", punishmentlevel = Levels("1 00:00:00", "3 00:00:00", "7 00:00:00") },
            new()
            {
                code = ReportCode.RoleExpose, title = "افشای نقش",
                punishmentlevel = Levels("03:00:00", "1 00:00:00", "3 00:00:00", "30 00:00:00"),
            },
            new() { code = ReportCode.LeaveGame, title = "ترک بازی", punishmentlevel = Levels("00:15:00", "01:00:00") },
        ])),
        Popup<Popup_BanInformations>("match-ban-info-default", popup => popup.Setup([])),
    ];

    /// <summary>
    /// Lays a day table with a single seat on it and throws the offered last-move cards to player 3
    /// there. It returns the controller, so that a caller can go on to reveal a card.
    /// </summary>
    private static LastMoveCardPresenterController ThrowCards(HeadlessGame game)
    {
        var table = game.Show(new Node { new GameTable(Mood.Day) }.Fill());
        var seat = new Node().At(Anchor.Left, 200, 200);
        // The seat is an empty node that only marks a place. It has to be on the table before the
        // throw, which takes it as the player's transform.
        table.Add(seat);
        var cards = SceneObject.Instantiate<LastMoveCardPresenterController>(table);
        cards.Setup(() => { });
        cards.ThrowCardsFrontPlayer(new(3, new PlayerTransformSide(Side.Left) { transform = seat }, Offered,
            MatchCards.LastMoves.backSprite, false, "in_stop", "Ro"));
        return cards;
    }

    /// <summary>
    /// Read inside the popups' lambdas, so it gives the time at which the popup is set up and not
    /// that at which the list of entries was built. It follows the catalogue's own clock and not
    /// the system's.
    /// </summary>
    private static DateTime Ended => Clock.Provider.GetLocalNow().DateTime;

    /// <summary>
    /// The details are looked up by card, in this order. GreenPath and RedCarpet are also the cards
    /// shown as chosen and revealed, so keep them here if those entries are to match the offer.
    /// </summary>
    private static IReadOnlyList<LastMoveStruct> Offered =>
        [.. new[] { LastMove.GreenPath, LastMove.RedCarpet, LastMove.Insomnia }.Select(MatchCards.LastMoves.GetLastMoveDetail)];

    /// <summary>
    /// These players stand apart from SampleTable, where id 2 has another name. The 7 that
    /// match-random-exit passes along is the id of the second one here, so change both together.
    /// </summary>
    private static List<PlayerData> Tied =>
        [new("بهرام", 2, "u2", "2", 102), new("لاله", 7, "u7", "7", 107), new("نیما", 10, "u10", "10", 110)];

    /// <summary>Two blank bullets and a real one, as the gunner starts.</summary>
    private static void CountBullets(List<TogglePresenter> toggles)
    {
        // Toggles of any other kind are passed over. The real bullet is told by its id and gets 1,
        // and whatever other bullet the model has gets 2.
        foreach (var bullet in toggles.OfType<GunnerTogglePresenter>())
            bullet.Init(bullet.toggleId == ToggleId.RealBullet ? 1 : 2);
    }

    /// <summary>
    /// A new model at each read, so a list such as [Chosen, Chosen] holds two separate objects. The
    /// action does nothing and the second function gives a constant 3.
    /// </summary>
    private static DialogueCallbackModel Chosen => new(() => { }, () => 3);

    /// <summary>
    /// Picks the frame of the dialogue. A state that is not listed falls through to the citizens'
    /// frame, so a new state of another side must be added here.
    /// </summary>
    private static TeamsideRole SideOf(NightActionState state) => state switch
    {
        NightActionState.Rizov or NightActionState.RizovAbilities or NightActionState.RizovShot
            or NightActionState.RizovSixthSense or NightActionState.DrLecter or NightActionState.DrLecterShot
            or NightActionState.Magician or NightActionState.BomberAskAction => TeamsideRole.Rizov,
        NightActionState.Roriva => TeamsideRole.Independent,
        _ => TeamsideRole.Citizen,
    };

    /// <summary>
    /// The role's name wins if the state has a role: DrLecterShot maps to Magician and gets that
    /// role's Persian name. Without one, FinalVote and Handshake are titled as the city's vote, and
    /// whatever remains as a last move, including a new state that RoleOf does not know.
    /// </summary>
    private static string TitleOf(NightActionState state) => RoleOf(state) is { } role
        ? PresenterUtility.TranslateRoleToPersian(role)
        : state is NightActionState.FinalVote or NightActionState.Handshake ? "رأی شهر" : "حرکت آخر";

    // The role whose power the dialogue asks for; none for a last move or a step of the whole table.
    private static RoleList? RoleOf(NightActionState state) => state switch
    {
        NightActionState.Rizov or NightActionState.RizovAbilities or NightActionState.RizovShot
            or NightActionState.RizovSixthSense => RoleList.AlCapone,
        NightActionState.DrLecter or NightActionState.DrLecterShot or NightActionState.Magician or NightActionState.DisableAbility =>
            RoleList.Magician,
        NightActionState.BomberAskAction or NightActionState.Bomber => RoleList.Bomber,
        NightActionState.Roriva => RoleList.Roriva,
        NightActionState.Doctor => RoleList.Doctor,
        NightActionState.Detective => RoleList.Detective,
        NightActionState.Professional => RoleList.Professional,
        NightActionState.Psychiatrist => RoleList.Psychiatrist,
        NightActionState.Diehard => RoleList.DieHard,
        NightActionState.Ocean => RoleList.Ocean,
        NightActionState.Gunner or NightActionState.GunnerBulletsType => RoleList.Gunner,
        NightActionState.Guardian => RoleList.Guardian,
        NightActionState.MayorDecision or NightActionState.MayorConfirm => RoleList.Mayor,
        _ => null,
    };

    private static void ShowCard(ActionDialogue popup, NightActionState state)
    {
        // The pattern both tests for null and unwraps the role, so nothing is called for a state
        // that has none.
        if (RoleOf(state) is { } role)
            popup.ShowRoleCard(role);
    }

    /// <summary>
    /// Levels count from 1 in the order given: Levels("00:15:00", "01:00:00") makes level 1 of a
    /// quarter of an hour and level 2 of an hour. The durations are passed on as text and not
    /// checked here.
    /// </summary>
    private static List<Punishmentlevels> Levels(params string[] durations) =>
        [.. durations.Select((duration, i) => new Punishmentlevels(i + 1, duration))];

    /// <summary>
    /// Shared by the report popup and by the report form of the role guess, so a change shows in
    /// both.
    /// </summary>
    private static PublicRole Reported => new(
        [RoleList.AlCapone, RoleList.Doctor, RoleList.Detective, RoleList.Roriva], 1, "city", "rizov", "roriva");

    /// <summary>
    /// The reasons cover different cases on purpose: the ids are out of order, RoleExpose cannot be
    /// selected and the last one has no description. Keep one of each when editing.
    /// </summary>
    private static List<ReportReasonDataModel> Reasons =>
    [
        new() { id = 2, code = ReportCode.Insult, title = "توهین", description = "به بازیکن‌ها ناسزا گفت." },
        new() { id = 1, code = ReportCode.LeaveGame, title = "ترک بازی", description = "وسط بازی میز رو ترک کرد." },
        new()
        {
            id = 6, code = ReportCode.RoleExpose, title = "افشای نقش", description = "نقش خودش یا دیگری رو لو داد.",
            canSelect = false,
        },
        new() { id = 11, code = ReportCode.UnfairJudgement, title = "داوری ناعادلانه" },
    ];
}
