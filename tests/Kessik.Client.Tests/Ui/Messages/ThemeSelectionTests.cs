/*
 * Checks who is asked to choose between the old and the new game theme, and how the popup for it
 * behaves. Asking sets up a client in which the question is switched on; the tests then set stored
 * values or work the popup, and read the outcome from the selection service.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Themes;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Ui.Messages;

public sealed class ThemeSelectionTests
{
    private static GamePlayThemeSelectionService Themes => ServiceLocator.Find<GamePlayThemeSelectionService>();

    /// <summary>
    /// Version 141 is the last that is asked and 142 the first that is not. A forced "old" or "new"
    /// stops the question even for version 100 and settles the art by itself.
    /// </summary>
    [Theory]
    [InlineData("ask", 141, true, false)]
    [InlineData("ask", 142, false, false)]
    [InlineData("old", 100, false, false)]
    [InlineData("new", 100, false, true)]
    public void Only_players_of_older_versions_are_asked_and_a_forced_theme_wins(string force, int version, bool asks, bool isNew)
    {
        using var client = Asking();
        DataStore.Set<GamePlayThemeOverrideForceType>(force);
        DataStore.Set<LastVersionBeforeUpdate>(version);
        Assert.Equal((asks, isNew), (Themes.ShouldAskToSelectTheme(), Themes.ShouldShowNewArtThemeForGamePlay()));
    }

    [Fact]
    public void The_view_follows_taps_and_drags_and_only_confirming_stores_the_choice()
    {
        using var client = Asking();
        var closes = 0;
        var popup = client.Open<GamePlayThemeSelection_Popup>(it =>
            it.Setup(() => closes++, GameplayThemeSelectorSection.StartGame));
        var view = popup.Node.Find<ScrollView>()!;
        var pips = popup.Node.FindAll<Pip>();
        // The pips are found once, but their marks are read afresh at each call.
        bool[] Pips() => [.. pips.Select(pip => pip.Marked)];
        Assert.Equal((GamePlayTheme.New, 1f), (popup.selectedTheme, view.NormalizedPosition));
        Assert.Equal([false, true], Pips());

        // Find gives the first radio button, the old theme's. The choice changes with the tap,
        // before the view has had time to slide to 0.
        client.Game.Tap(popup.Node.Find<RadioButton>()!);
        Assert.Equal(GamePlayTheme.Old, popup.selectedTheme);
        client.Game.Advance(0.5);
        Assert.Equal((GamePlayTheme.Old, 0f), (popup.selectedTheme, view.NormalizedPosition));
        Assert.Equal([true, false], Pips());

        var middle = view.WorldRect.Center;
        // Three quarters of the range is short of the far end, yet the view settles at exactly 1
        // and takes the choice with it.
        client.Game.Drag(middle, middle with { X = middle.X + 0.75f * view.Range });
        client.Game.Advance(0.5);
        Assert.Equal((GamePlayTheme.New, 1f), (popup.selectedTheme, view.NormalizedPosition));
        // After a tap and a drag the question is still open, so nothing has been stored yet.
        Assert.True(Themes.ShouldAskToSelectTheme());

        client.Game.Tap(popup.Node.Find<GameButton>()!);
        Assert.Equal((1, false, true), (closes, Themes.ShouldAskToSelectTheme(), Themes.ShouldShowNewArtThemeForGamePlay()));
    }

    /// <summary>
    /// The service is installed after the client is made, and the flag is needed for the question
    /// to be asked at all. The caller disposes the client.
    /// </summary>
    private static TestClient Asking()
    {
        var client = new TestClient();
        new GamePlayThemeSelectionService_Installer().Install();
        DataStore.Set<ShouldAskForGamePlayTheme>(true);
        return client;
    }
}
