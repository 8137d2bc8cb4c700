/*
 * Walks to a screen, notes where its reachable buttons are, and then puts these spots through
 * rounds of hasty clicking. A round enters the screen again, clicks, and hands over to GoHome,
 * which backs out step by step and checks that nothing covers the bar. Spots are kept as positions
 * and not as buttons, because the screen is built anew on each entry; the layout must therefore
 * stay the same between entries. The server is stopped just for the last set of rounds and started
 * again before the way home.
 */
using System.Numerics;
using Features.Core.DataManagement;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Scenarios.Hud;

/// <summary>Every button of a screen: clicked twice, followed at once by Escape, and without a server.</summary>
public sealed class ImpatientPlayerScenarios
{
    /// <summary>Seconds between the two clicks: within a frame, and as a hand does it.</summary>
    private static readonly double[] Gaps = [0, 0.15];

    private static int OpenPopups => PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount();

    /// <summary>
    /// The number is the least count of buttons the screen must offer, so that a screen that failed
    /// to open cannot pass with nothing to click. The names are the taps that lead there from home;
    /// none means home itself.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(8, "MenuButton")]
    [InlineData(6, "MenuButton", "تنظیمات")]
    [InlineData(2, "InboxButton")]
    [InlineData(2, "InboxButton", "نامهٔ تازه")]
    [InlineData(4, "ProfileButton")]
    public void No_button_leaves_an_overlay_or_a_second_copy(int leastButtons, params string[] way)
    {
        using var scenario = new Scenario();
        // Sent before the launch, so that the inbox has the entry which one of the ways taps.
        scenario.Backend.Mail.Send(null, "نامهٔ تازه", "متن");
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        game.Advance(4);
        var spots = Enter();
        Assert.InRange(spots.Count, leastButtons, int.MaxValue);
        GoHome(scenario, "arriving");

        // Two rounds for each pair of gap and spot: 8 spots and 2 gaps make 16 passes and 32
        // entries.
        foreach (var (gap, (name, spot)) in Gaps.SelectMany(gap => spots.Select(spot => (gap, spot))))
        {
            Enter();
            game.Click(spot);
            game.Advance(gap);
            game.Click(spot);
            scenario.Settle();
            game.Advance(1);
            // Counts the pages on the stage by their type. With no type above one, FirstOrDefault
            // gives an empty pair whose key is null, and the pattern does not match.
            if (Stage.FindAll<Page>().CountBy(page => page.GetType()).FirstOrDefault(kind => kind.Value > 1).Key is { } twice)
                throw game.Failure($"Two clicks on {name}, {gap} s apart, opened {twice.Name} twice.");
            GoHome(scenario, name);

            Enter();
            game.Click(spot);
            game.Advance(gap);
            game.Press(Key.Escape);
            GoHome(scenario, $"{name} and Escape");
        }

        foreach (var (name, spot) in spots)
        {
            Enter();
            scenario.StopBackend();
            game.Click(spot);
            // Escape follows with no time between, while the click's request can still be failing.
            // The errors this causes are taken before the server returns, so they are not held
            // against the way home.
            game.Press(Key.Escape);
            scenario.Settle();
            game.Advance(1);
            scenario.Settle();
            game.TakeErrors();
            scenario.StartBackend();
            GoHome(scenario, $"{name} without a server");
        }

        List<(string Name, Vector2 Spot)> Enter()
        {
            foreach (var step in way)
            {
                game.Tap(step);
                scenario.Settle();
                game.Advance(0.8);
            }

            return
            [
                .. from button in Stage.FindAll<Button>()
                   let spot = button.WorldRect.Center
                   let name = button.Find<Label>()?.Text ?? $"{button}"
                   where Pointer.HitTest(spot)?.FindAbove<Button>() == button
                   select (name, spot),
            ];
        }
    }

    /// <summary>By Escape, but for the two failures and the clan tab, which are meant to ignore it.</summary>
    private static void GoHome(Scenario scenario, string after)
    {
        var game = scenario.Game;
        // Up to six steps back are tried; the seventh look at the screen fails if home is still
        // not reached. Settling and the end of the navigation lock come first, since a key pressed
        // during a transition could be lost.
        for (var presses = 0; ; presses++)
        {
            scenario.Settle();
            game.Advance(0.8);
            game.WaitUntil(() => !Stage.Find<PagesHolderAndNavigator>()!.IsNavigationLocked());
            if (OpenPopups == 0 && PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME)
                break;
            if (presses == 6)
                throw game.Failure($"Escape does not lead home after {after}.");
            if (game.Shows(title_DataError) && game.Shows(confirmButtonTitle_DataError))
                game.Tap(confirmButtonTitle_DataError);
            else if (game.Shows(message_internetIsntConnected) || (OpenPopups == 1 && Stage.Find<Popup_GameMode>() is not null))
                game.Tap("CloseButton");
            else if (OpenPopups == 0 && PagesHolderAndNavigator.currentPageIndex == (int)GamePages.CLAN)
                game.Tap("خانه"); // The clan tab ignores the back key; the bar leads home from it.
            else
                game.Press(Key.Escape);
        }

        Assert.True(GameScenes.IsActive(Scenes.Meta) && !game.HasQuit, after);
        Assert.Null(Stage.Find<Popup_Loading>());
        var menu = Stage.Root.Find("MenuButton")!;
        // Hitting nothing fails too, since null is not the menu button. The pattern always matches
        // and serves to name the hit for the message.
        if (Pointer.HitTest(menu.WorldRect.Center) is var hit && hit?.FindAbove<Button>() != menu)
            throw game.Failure($"'{hit}' covers the bar after {after}.");
    }
}
