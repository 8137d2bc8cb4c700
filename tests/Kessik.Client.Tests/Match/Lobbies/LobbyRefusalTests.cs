/*
 * Sends each refusal event over the client's bus while the loading overlay is up, then waits for
 * the matching message and checks that the overlay is gone. The LobbyManager has to be in the
 * scene before the event is sent.
 */
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>A room that the backend refuses ends the wait with its reason, since the join itself reports nothing.</summary>
public sealed class LobbyRefusalTests
{
    /// <summary>
    /// Pairs each event with its own text, so a refusal told with another's reason fails.
    /// </summary>
    public static TheoryData<GameEvent, string> Refusals => new()
    {
        { new OnLobbyIsFull(), message_LobbyIsFull },
        { new OnLobbyNotFound(), message_LobbyNotFound },
        { new OnLobbyConnectionProblem(), message_LobbyConnectionProblem },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_room_takes_the_overlay_down_and_says_why(GameEvent refusal, string told)
    {
        using var client = new TestClient();
        _ = client.Popups;
        SceneObject.Instantiate<LobbyManager>();
        // Gives the new scene object a frame to start in before anything is propagated.
        client.Game.Advance(0.1);
        LoadingOverlay.Show();

        client.Bus.Propagate(refusal, null);
        client.Game.WaitFor(told);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }
}
