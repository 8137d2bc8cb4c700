using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Ports.Scripted;

/// <summary>The base of the ports that play a seat of the offline test game. Every answer can be overridden.</summary>
public abstract class AIPortController(GameModel gameModel) : IPort
{
    protected GameModel gameModel { get; } = gameModel;

    protected Random Random => gameModel.Random;

    protected int MyId => gameModel.playerController.myId;

    /// <summary>Gives the model's seat all three scripted ports.</summary>
    public static void Attach(GameModel gameModel) =>
        gameModel.SetPorts(new AICommonPort(gameModel), new AIPlayerSelectionPort(gameModel), new AIAbilityUsePort(gameModel));

    /// <summary>One of the players at random, or -1 when there is none.</summary>
    protected int AnyOf(List<int> players) => UserInputs.SelectRandomFromList(Random, players);
}
