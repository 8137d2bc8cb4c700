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

    /// <remarks>
    /// The question carries the access token, so it goes straight to the link's connection: the link's own send would write
    /// it to the log.
    /// </remarks>
    public Task Join(string matchType, string userInGameType, int? bidId)
    {
        inMatchMaking = true;
        var client = ServiceLocator.Find<GameServerConnectionService>().GetClient();
        var question = client.GetProtocol().PackMessage(new FakeJoinedMatchMaking { id = DataStore.Field<AccessToken>().value });
        try
        {
            client.ConnectionManager.Send(question);
        }
        catch (InvalidOperationException down)
        {
            Log.Info($"[FakeMatchMaker] Nothing is asked: {down.Message}");
        }

        MainThread.Post(makingPagePresenter.Present);
        return Task.CompletedTask;
    }

    public Task Leave()
    {
        inMatchMaking = false;
        return Task.CompletedTask;
    }

    public bool IsInMatchmaking() => inMatchMaking;

    public bool IsConnected() => false;
}
