using Kessik.Client.App.Boot;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Players;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The player is dealt a role with a night ability, waits for its dialogue, taps a seat, confirms, and sees what it did. The
/// host deals a shuffled deck, so the player presses play again, in a new installation, until the deal gives the role.
/// </summary>
public sealed class RoleScenarios
{
    // A role is dealt to one seat in twelve, so this many deals miss it about once in a million runs.
    private const int Searches = 160;

    public static TheoryData<RoleList, string, string, string> NightAbilities => new()
    {
        { RoleList.Doctor, "امشب جون کی رو نجات می‌دی؟", "نجات", "امشب مراقب شماره {0} هستی." },
        { RoleList.Detective, "استعلام کی رو می‌خوای؟", "استعلام", "استعلام شماره {0} رو گرفتی. جوابش دم صبح می‌رسه." },
        { RoleList.Professional, "به کی شلیک می‌کنی؟ اگه شهروند باشه خودت می‌ری.", "شلیک", "به شماره {0} شلیک کردی." },
        { RoleList.Ocean, "کی رو بیدار می‌کنی؟ اگه شهروند نباشه خودت می‌ری.", "بیدارش کن", "شماره {0} رو بیدار کردی." },
    };

    [Theory]
    [MemberData(nameof(NightAbilities))]
    public void The_player_uses_the_night_ability_of_the_role_dealt_by_tapping_a_seat_and_sees_its_effect(
        RoleList role, string question, string confirm, string picked)
    {
        using var scenario = DealtAs(role, out var game, out var manager);
        var model = manager.Match!.Game;
        var table = model.playerController;
        var root = manager.mainGamePresenterManager!;

        game.WaitFor(question, 600);
        // The ocean wakes a rizov, whom the player knows from the table here, so that the outcome is certain.
        var target = Tappable(root, table).First(id => role != RoleList.Ocean || table.IsRizov(id));
        game.Tap(root.playerInfoPresenterController.GetPlayerPresenter(target)!.selectButton);
        game.Tap(confirm);
        game.WaitFor(string.Format(picked, Persian.Digits(target + 1)), 10);
        var night = model.dayCounter;

        switch (role)
        {
            case RoleList.Doctor:
                Morning();
                Assert.False(Dead(target), $"The saved seat {target + 1} is marked dead in the morning.");
                break;
            case RoleList.Detective:
                var rizov = table.IsRizov(target) && table.GetRole(target)!.GetRoleType() != RoleList.AlCapone;
                game.WaitFor<Popup_GuessRoleResult>(120);
                game.WaitFor(rizov ? PopupsStaticTexts.InquiryWasPositive : PopupsStaticTexts.InquiryWasNegative, 5);
                break;
            case RoleList.Professional:
                // A rizov falls to the shot; a citizen's death is the professional's own.
                var falls = table.IsRizov(target) ? target : table.myId;
                Morning();
                game.WaitUntil(() => Dead(falls), 60);
                break;
            case RoleList.Ocean:
                // Woken, a rizov gives the ocean away.
                Morning();
                game.WaitUntil(() => Dead(table.myId), 60);
                break;
        }

        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));

        void Morning() => game.WaitUntil(() => !model.isNight && model.dayCounter > night || model.dayCounter > night + 1, 300);

        bool Dead(int id) => root.playerInfoPresenterController.GetPlayerPresenter(id)!.deadState.IsActive();
    }

    /// <summary>The other seats that a tap would pick now.</summary>
    private static IEnumerable<int> Tappable(MainGamePresenterManager root, PlayerController table) =>
        table.GetInGamePlayerIds(includeMyId: false)
            .Where(id => root.playerInfoPresenterController.GetPlayerPresenter(id) is { selectButton.Interactable: true });

    /// <summary>Presses play on new installations until the deal gives the player <paramref name="role"/>.</summary>
    private static Scenario DealtAs(RoleList role, out HeadlessGame game, out GamePlayManager manager)
    {
        for (var search = 0; search < Searches; search++)
        {
            var scenario = new Scenario();
            game = scenario.LaunchToHome();
            game.Tap("شروع بازی");
            game.Tap("بله");
            game.Tap("بدون ناظر");
            scenario.WaitForScene(Scenes.MainRizovNakamaTest);
            var found = manager = Stage.Find<GamePlayManager>()!;
            game.WaitUntil(() => found.Match?.Game.playerController.GetMe()?.GetRoleType() is not null and not RoleList.Default, 600);
            if (found.Match!.Game.playerController.GetMe()!.GetRoleType() == role)
                return scenario;
            Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
            scenario.Dispose();
        }

        throw new InvalidOperationException($"No deal in {Searches} searches gave the player the {role}.");
    }
}
