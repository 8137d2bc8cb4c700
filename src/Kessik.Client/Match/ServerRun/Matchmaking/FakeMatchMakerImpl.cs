using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>
/// Stands in for the socket match-maker in developers' set-ups: it asks the game server itself for a match, over the link,
/// and the game server's <see cref="FakeMatchMade"/> answer reaches the link's raw-data handler. It has no socket.
/// </summary>
public sealed class FakeMatchMakerImpl(
    MatchMakingPagePresenter makingPagePresenter, MatchMadePresenter matchMadePresenter, GameServer gameServer) : MatchMaker
{
    private bool inMatchMaking;

    /// <summary>The page that the game server's answer leads to, through the link's handler.</summary>
    public MatchMadePresenter MatchMadePresenter => matchMadePresenter;

    public GameServer GameServer => gameServer;

    public async Task Join(string matchType, string userInGameType, int? bidId)
    {
        inMatchMaking = true;
        var client = ServiceLocator.Find<GameServerConnectionService>().GetClient();
        await client.SendDataToServer(new FakeJoinedMatchMaking { id = DataStore.Field<AccessToken>().value });
        MainThread.Post(makingPagePresenter.Present);
    }

    public Task Leave()
    {
        inMatchMaking = false;
        return Task.CompletedTask;
    }

    public bool IsInMatchmaking() => inMatchMaking;

    public bool IsConnected() => false;
}
