using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>A room that cannot be reached says so to its caller, who would otherwise wait for it for good.</summary>
public sealed class LobbyRoomFailureTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_room_that_cannot_be_made_or_joined_reports_its_failure_and_not_its_completion(bool asOwner)
    {
        using var _ = new TestClient();
        ServiceLocator.Register(new NakamaManager(isFriendly: true));
        List<string> heard = [];

        var room = asOwner ? new CustomMatch(GameScenario.Default, 12, null) : new CustomMatch();
        await (asOwner
            ? room.CreateCustomMatch(() => heard.Add("made"), () => heard.Add("failed"))
            : room.JoinCustomMatchLobby(() => heard.Add("joined"), () => heard.Add("failed")));

        Assert.Equal(["failed"], heard);
    }

    [Fact]
    public void A_room_that_ends_after_its_session_has_ended_is_left_quietly()
    {
        const int Terminated = 287;
        using var client = new TestClient();
        ServiceLocator.Register(new NakamaManager(isFriendly: true));
        var room = new CustomMatch();
        ServiceLocator.UnRegister<NakamaMatchmaker>();
        ServiceLocator.UnRegister<NakamaManager>();

        room.OnReceivedLobbyState(Terminated, "");

        Assert.Empty(client.Game.TakeErrors());
    }
}
