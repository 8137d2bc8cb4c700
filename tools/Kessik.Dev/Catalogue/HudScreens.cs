/*
 * Captures the home screen's menu, the popups behind it and the pieces of a player's profile. Menu
 * launches the game, runs an optional preparation and then taps its way to a screen, while the
 * entries built with Popup open one directly. LaunchAsVeteran changes the player in the backend's
 * store between two launches.
 */
using Features.Core.DataManagement;
using Kessik.Backend.Meta.History;
using Kessik.Client.App.Information;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Names;
using Kessik.Client.Player.Users.Tags;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Dev.Catalogue;

internal sealed class HudScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("hud", scenario => scenario.LaunchToHome()),
        Live("hud-golden-and-rich", scenario => LaunchAsVeteran(scenario)),
        Live("hud-menu", scenario => LaunchAsVeteran(scenario).Tap("MenuButton")),
        Menu("hud-history", scenario => RecordMatches(scenario), "تاریخچهٔ بازی‌ها"),
        Menu("hud-history-empty", null, "تاریخچهٔ بازی‌ها"),
        Menu("hud-settings", null, "تنظیمات"),
        Menu("hud-settings-with-everything", _ => OfferThemeAndDeletion(), "تنظیمات", "MinusSound", "صدای راوی"),
        Menu("hud-penalties", null, "تخلف‌ها و جریمه‌ها"),
        Menu("hud-logout", null, "خروج از حساب"),
        Menu("hud-feedback", null, "نظر و گزارش مشکل"),
        Menu("hud-gift-code", null, "کد هدیه"),
        Live("hud-gift-code-refused", scenario =>
        {
            var game = scenario.LaunchToHome();
            game.Tap("MenuButton");
            game.Advance(0.6);
            game.Tap("کد هدیه");
            // The hint text identifies the input field. The screen is complete only when the
            // refusal message has appeared, so it is waited for.
            game.TypeInto("کد هدیه رو اینجا بنویس", "NOWRUZ");
            game.Tap("ثبت کد");
            game.WaitFor("کد نامعتبر است.");
            scenario.TakeRefusals(404);
        }),
        Menu("hud-tutorial-roles", null, "آموزش بازی", "نقش‌ها"),
        Popup<Popup_Tutorial>("hud-tutorial"),
        Popup<Popup_Rules>("hud-rules"),
        Popup<Popup_Credits>("hud-credits", popup => popup.Setup()),
        Popup<Popup_PurchaseResult>("hud-purchase-succeeded", popup => popup.Setup(true)),
        Popup<Popup_PurchaseResult>("hud-purchase-failed", popup => popup.Setup(false)),
        Live("hud-profile-pieces", ShowProfilePieces),
    ];

    /// <summary>
    /// Preparation runs after the launch, when the player's data exists, and before the first tap,
    /// so that the screens open on it. MenuButton is always tapped first, and 0.6 seconds pass
    /// after each tap so the next target can appear. "hud-tutorial-roles", for example, makes three
    /// taps and so waits 1.8 seconds.
    /// </summary>
    private static CatalogueEntry Menu(string name, Action<Scenario>? prepare, params string[] taps) => Live(name, scenario =>
    {
        var game = scenario.LaunchToHome();
        prepare?.Invoke(scenario);
        foreach (var target in taps.Prepend("MenuButton"))
        {
            game.Tap(target);
            game.Advance(0.6);
        }
    });

    /// <summary>
    /// An update changes only rows that exist, so it follows a first launch, and a second launch
    /// starts the client on the new values. Neither statement has a condition: both change whole
    /// tables. Balances are multiplied in place, so a balance of 100 becomes 2500.
    /// </summary>
    private static HeadlessGame LaunchAsVeteran(Scenario scenario)
    {
        scenario.LaunchToHome();
        scenario.Backend.Store.Execute($"UPDATE players SET profile_name = 'شیرین بانو', profile_theme = 'golden', cup = 1240");
        scenario.Backend.Store.Execute($"UPDATE balances SET amount = amount * 25");
        return scenario.LaunchToHome();
    }

    private static void OfferThemeAndDeletion()
    {
        DataStore.Set<GamePlayThemeOverrideForceType>("ask");
        DataStore.Set<AnonymizeAccountURL>("https://kessik.quorvel.invalid/delete");
    }

    private static void RecordMatches(Scenario scenario)
    {
        // The index sets age, avatar and outcome together. Match 0 began 7.3 hours ago and match 4
        // began 36.5 hours ago, each lasting 41 minutes; matches 1 and 4 are lost and the others
        // won. The player's UUID comes from the DataStore, so the launch has to come first.
        RoleList[] roles = [RoleList.Detective, RoleList.AlCapone, RoleList.NormalCitizen1, RoleList.Roriva, RoleList.Magician];
        foreach (var (index, role) in roles.Index())
        {
            var start = scenario.Time.GetUtcNow().AddHours(-7.3 * (index + 1));
            scenario.Backend.History.Record(new(start, start.AddMinutes(41), new MatchStakes(50, 20, 5, 150, 10),
                [new(DataStore.Field<UUID>().Text, "شیرین", $"{index + 1}", role, Won: index % 3 != 1)]));
        }
    }

    private static void ShowProfilePieces(Scenario scenario)
    {
        var game = LaunchAsVeteran(scenario);
        // Clans are switched on before the tag presenter is made and set up, so it starts with the
        // feature active.
        ServiceLocator.Find<ClanActivationService>().SetClanActivationState(true);
        var (tag, goldenName) = (new ProfileHiddingTagPresenter(), new ProfileGoldenNameTogglePresenter());
        var code = new QuorvelIdBtn { idText = { Text = "شناسه: QRV-48213" } };
        game.Show(new DialogFrame("بازیکن") { new UserPresenterTest(), code, tag, goldenName }).DrawOrder =
            SortingLayer.Popup.At();
        goldenName.Setup(null);
        // The pieces are set up only after the frame holding them has been shown, and the tag is
        // set up before its data is propagated to it.
        tag.Setup();
        tag.PropagateData(new PlayerTagProfileDataImplementation(
            new TagCosmeticImplementation([new TagCrownTopAssetImplementation("", "")]), "KSK", isTagHidden: false));
    }
}
