/*
 * Drives PlayerExitPresenter through its button and popup over an EndingTable, whose Server keeps
 * what is sent and whose Steps record the cleaning and the way home. A live death shows the leave
 * button after a delay, a rejoin shows it at once. Pressing the button opens the popup, and
 * confirming there sends the exit request, cleans the match and then goes home. After a press the
 * clock is advanced half a second before the popup is used.
 */
using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;

namespace Kessik.Client.Tests.Match.ServerRun.Ending;

public sealed class PlayerExitPresenterTests
{
    [Fact]
    public void A_death_is_announced_then_the_leave_button_shows_and_confirming_tells_the_server_cleans_and_goes_home()
    {
        using var client = new TestClient();
        var table = new EndingTable(me: 3);
        table.Screen.Manager<LoadingOverlayViewManager>().HideLoading();
        Presenter(table, new PlayerKillRequesterImplementation(table.Server)).Present(new GeneralResponseModel<PlayerDeathResponse>(new()));

        client.Game.Advance(0.3);
        // Button also finds inactive views, so null means that the button has not been created
        // yet, not merely that it is hidden.
        Assert.Null(Button(table));
        client.Game.Until(() => Button(table) is { IsShown: true }, 30);

        Button(table)!.Press();
        client.Game.Advance(0.5);
        var popup = table.Screen.Find<PlayerExitPopupSceneView>();
        popup.confirmButton.Click();
        // The requester is 3 because the table was made with me: 3; the presenter is given no id
        // of its own.
        Assert.Equal(3, Assert.IsType<ExitGameRequestModel>(Assert.Single(table.Server.Sent)).requesterId);
        Assert.Equal(["clean", "home"], table.Steps);
    }

    [Fact]
    public void A_rejoiner_who_is_out_gets_the_button_at_once_and_a_closed_popup_can_be_opened_again()
    {
        using var client = new TestClient();
        var table = new EndingTable();
        Presenter(table, new PlayerKillRequesterImplementation(table.Server)).Present(new RejoinResponseModel<PlayerDeathResponse>(new()));
        // No time is advanced after Present, which proves that a rejoin skips the delay.
        Assert.True(Button(table)!.IsShown);

        Button(table)!.Press();
        client.Game.Advance(0.5);
        table.Screen.Find<PlayerExitPopupSceneView>().closeButton.Click();
        client.Game.Advance(0.5);
        Assert.True(Button(table)!.IsShown);
        Button(table)!.Press();
        client.Game.Advance(0.5);
        table.Screen.Find<PlayerExitPopupSceneView>().confirmButton.Click();
        // A single message after two openings shows that closing the popup sent nothing.
        Assert.Single(table.Server.Sent);

        // Cleaning hides the button but leaves it in the scene, so the lookup below still finds
        // it.
        table.Cleaner.CleanState<PlayerExitState>();
        Assert.False(Button(table)!.IsShown);
    }

    [Fact]
    public void Without_a_game_server_leaving_sends_nothing_and_still_goes_home()
    {
        using var client = new TestClient();
        var table = new EndingTable();
        // With a null server the request is dropped without an error, and the cleaning and the way
        // home still run.
        Presenter(table, new PlayerKillRequesterImplementation(null)).Present(new RejoinResponseModel<PlayerDeathResponse>(new()));
        Button(table)!.Press();
        client.Game.Advance(0.5);
        table.Screen.Find<PlayerExitPopupSceneView>().confirmButton.Click();
        Assert.Equal(["clean", "home"], table.Steps);
        Assert.Empty(client.Game.TakeErrors());
    }

    private static PlayerExitButtonSceneView? Button(EndingTable table) =>
        table.Screen.Root.Find<PlayerExitButtonSceneView>(includeInactive: true);

    private static PlayerExitPresenter Presenter(EndingTable table, PlayerKillRequester requester) => new(
        table.Screen.Find<PlayerExitPopupSceneViewFactory>(), table.Screen.Configs, table.Screen.Container,
        table.Screen.Find<PlayerExitButtonSceneViewFactory>(), table.Navigator, table.Cleaner, table.DataCleaner, requester, table.Model,
        Guid.NewGuid().ToString());
}
