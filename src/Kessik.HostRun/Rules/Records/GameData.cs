using Kessik.HostRun.Flow;
using Newtonsoft.Json;

namespace Kessik.HostRun.Rules.Records;

/// <summary>The snapshot from which a rejoining player or a new watcher restores the whole match.</summary>
public sealed class GameData
{
    private GameModel? gameModel;

    public GameData(GameModel gameModel) => Bind(gameModel);

    [JsonConstructor]
    private GameData()
    {
    }

    [JsonProperty("gmd")]
    public GameModelData gameModelData { get; private set; } = null!;

    [JsonProperty("pd")]
    public PlayerControllerData playerData { get; private set; } = null!;

    [JsonProperty("pcd")]
    public RoleCardControllerData partyCardData { get; private set; } = null!;

    [JsonProperty("gs")]
    public GameStates gameState { get; private set; }

    private GameModel Model => gameModel ?? throw new InvalidOperationException("The snapshot is not bound to a match");

    public void UpdateData()
    {
        gameModelData = Model.UpdateData();
        playerData = Model.playerController.UpdateData();
        partyCardData = Model.roleCardController.UpdateData();
        gameState = Model.currentGameState;
    }

    /// <exception cref="InvalidDataException">The snapshot does not describe the bound table. Nothing has changed.</exception>
    public void RestoreData()
    {
        if (!Fits(Model.playerCount))
            throw new InvalidDataException($"The snapshot does not describe a table of {Model.playerCount} seats");

        Model.RestoreData(gameModelData);
        Model.roleCardController.RestoreData(partyCardData);
        Model.playerController.RestoreData(playerData);

        // The votes do not travel, but those still to come must find their defenders.
        Model.InitializeFinalVotes(playerData.inDefensePlayerIds);

        if (Model.context?.Relay is { } relay)
            Model.playerController.SetMyId(relay.Presences.thisUserLogicalID);
        Log.Debug($"Setting Current Game State to {gameState}");
        Model.currentGameState = gameState;
    }

    /// <summary>Whether a snapshot read from the wire is whole, and is that of a table with this many seats.</summary>
    public bool Fits(int playerCount) =>
        gameModelData?.playerCount == playerCount
        && playerData?.Fits(playerCount) == true
        && partyCardData?.shuffledRoleCards is { } deck
        && (deck.Count == 0 || RoleController.CanDeal(deck, playerCount))
        && Enum.IsDefined(gameState);

    public string GetSerializeData() => MatchJson.Write(this);

    internal void Bind(GameModel model) => gameModel = model;
}
