using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>
/// The game master's pick of a seat to act on. Armed, a tap on any avatar raises <see cref="OnPlayerSelectionChanged"/>; the
/// selector's own handler, always the first listener, moves the crown to the new pick. A reset disarms the seats and drops
/// every other listener.
/// </summary>
public interface GameMasterPlayerSelectorViewManager
{
    void SelectPlayerById(int playerId);

    /// <summary>-1 when none.</summary>
    int GetSelectedPlayer();

    void ResetSelection();

    event Action<int>? OnPlayerSelectionChanged;

    void EnableSelection();
}

/// <summary>The votes and the night take the game master's pick away on the game master's own table; the next grant arms it again.</summary>
public static class GameMasterPlayerSelection
{
    public static void ResetOnGameMastersTable(ViewManagerContainer viewManagerContainer, GameModel gameModel)
    {
        var gameMaster = gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1;
        if (gameMaster == -1 || gameMaster != gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId)
            return;
        viewManagerContainer.GetViewManager<GameMasterPlayerSelectorViewManager>().ResetSelection();
    }
}

public sealed class GameMasterPlayerSelectorUnityViewManager : GameMasterPlayerSelectorViewManager
{
    private readonly GameModel _gameModel;
    private readonly PlayerInfoViewFactory _playerInfoViewFactory;
    private readonly AssetProvider _assetProvider;
    private int _selectedPlayerLogicalId = -1;
    private PlayerSelectorIndicatorAsset? _playerSelectorIndicatorAsset;

    public GameMasterPlayerSelectorUnityViewManager(GameModel gameModel, PlayerInfoViewFactory playerInfoViewFactory, AssetProvider assetProvider)
    {
        (_gameModel, _playerInfoViewFactory, _assetProvider) = (gameModel, playerInfoViewFactory, assetProvider);
        OnPlayerSelectionChanged = HandleSelectedPlayerView;
    }

    public event Action<int>? OnPlayerSelectionChanged;

    public void SelectPlayerById(int playerId) => HandleSelectedPlayerView(playerId);

    public int GetSelectedPlayer() => _selectedPlayerLogicalId;

    public void ResetSelection()
    {
        _selectedPlayerLogicalId = -1;
        foreach (var id in Seats())
        {
            _ = _playerInfoViewFactory.GetView<PlayerInfoParentView>(id).PlayScaleUpAnimation();
            _playerInfoViewFactory.GetView<AvatarIconView>(id).SetOnClickAction(static () => { });
            _playerInfoViewFactory.GetView<PlayerHighlightView>(id).HideHightlight();
            _playerInfoViewFactory.GetView<PlayerSelectionView>(id).SetSelectionState(false);
        }
        OnPlayerSelectionChanged = HandleSelectedPlayerView;
    }

    public void EnableSelection() => Detached.Run(Arm(), nameof(GameMasterPlayerSelectorUnityViewManager));

    private async Task Arm()
    {
        _playerSelectorIndicatorAsset = await LoadIndicator();
        foreach (var id in Seats())
            _playerInfoViewFactory.GetView<AvatarIconView>(id).SetOnClickAction(() => OnPlayerSelectionChanged?.Invoke(id));
        if (_selectedPlayerLogicalId != -1)
            OnPlayerSelectionChanged?.Invoke(_selectedPlayerLogicalId);
    }

    private void HandleSelectedPlayerView(int playerId)
    {
        if (playerId == GameMasterId() || playerId == _selectedPlayerLogicalId)
            return;
        foreach (var id in Seats())
        {
            var selection = _playerInfoViewFactory.GetView<PlayerSelectionView>(id);
            selection.SetSelectorIndicatorAsset(_playerSelectorIndicatorAsset);
            selection.SetSelectionState(false);
        }
        // The container hands a stored mark back at once, so the pick is recorded before the listeners hear of it.
        _playerSelectorIndicatorAsset = LoadIndicator().AtOnce();
        var picked = _playerInfoViewFactory.GetView<PlayerSelectionView>(playerId);
        picked.SetSelectorIndicatorAsset(_playerSelectorIndicatorAsset);
        picked.SetSelectionState(true);
        _selectedPlayerLogicalId = playerId;
        OnPlayerSelectionChanged?.Invoke(playerId);
    }

    private Task<PlayerSelectorIndicatorAsset> LoadIndicator() =>
        _assetProvider.RequireAssetContainer<PlayerSelectorIndicatorAssetContainer>().GetAsset(PlayerSelectorAssetIdentifier.God);

    private int GameMasterId() => _gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1;

    private List<int> Seats() =>
        _gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys.ToList() ?? [];
}
