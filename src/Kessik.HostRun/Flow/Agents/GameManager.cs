using Kessik.Core.Services;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Agents;

/// <summary>Builds the model of a match, with stand-ins at the seats until the set-up command brings the real players.</summary>
public sealed class GameManager(MatchContext context) : Service
{
    private List<User> lastUsers = [];

    /// <summary>The stand-ins of the model that was built last.</summary>
    public List<User> Users() => lastUsers;

    public GameModel GenerateMockGameModel(
        GameConfigData gameConfigData,
        int playerCount,
        RizovNakamaModel onlineMessageTransferer)
    {
        var gameModel = GenerateOfflineMockGameModel(gameConfigData, playerCount);
        gameModel.SetRelayModel(onlineMessageTransferer);
        return gameModel;
    }

    public GameModel GenerateOfflineMockGameModel(GameConfigData gameConfigData, int playerCount)
    {
        var gameModel = new GameModel(playerCount, context);
        var yesterday = context.GetDateTimeUtc().AddDays(-1);
        lastUsers = [.. Enumerable.Range(0, playerCount).Select(seat => new User(new(), "", $"{seat}", seat, yesterday))];
        gameModel.playerController.SetupPlayers(lastUsers);
        gameModel.gameInfromationController.SetGameConfig(context.Content is var (logic, ui)
            ? GameConfig.From(gameConfigData, logic, ui)
            : new() { gameConfigData = gameConfigData, keyContaioner = context.Keys });
        return gameModel;
    }
}
