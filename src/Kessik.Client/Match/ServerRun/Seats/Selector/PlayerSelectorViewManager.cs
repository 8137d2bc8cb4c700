using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Seats.Selector;

public enum SelectionHighlightMode
{
    DontHideOthers = 0,
    HideOthers = 1,
}

/// <summary>
/// The table's one seat picker. A caller chooses the indicator, opens the selection over the seats the server allows,
/// subscribes, later reads the pick, and ends with <see cref="ResetSelection"/>, which also drops every subscription.
/// </summary>
public interface PlayerSelectorViewManager
{
    /// <summary>Raised with the newly picked logical id, or -1 when the pick is cleared.</summary>
    event Action<int>? OnPlayerSelectionChanged;

    void SetSelectorIndicator(PlayerSelectorAssetIdentifier selectorIdentifier);

    void HighlightPlayersInSelection(List<int> playersInSelectionLogicalId, SelectionHighlightMode highlightMode);

    /// <summary>-1 when none.</summary>
    int GetSelectedPlayer();

    void ResetSelection();
}

/// <summary>
/// Marks the selectable seats, shrinks the others when asked, lets a tap pick a seat and a second tap undo it, and marks the
/// pick with the chosen indicator. The seats it walks are those of <see cref="PlayerVisualAttributesContainer"/>.
/// </summary>
public sealed class PlayerSingleSelectorViewManager : PlayerSelectorViewManager
{
    private readonly GameModel _gameModel;
    private readonly PlayerInfoViewFactory _playerInfoViewFactory;
    private readonly AssetProvider _assetProvider;
    private int _selectedPlayerLogicalId = -1;
    private PlayerSelectorIndicatorAsset? _playerSelectorIndicatorAsset;
    // The mode of the last highlight, which survives a reset.
    private SelectionHighlightMode _highlightMode;
    private List<int> _playersInSelection = [];

    // The seats shrunk by a highlight and not yet grown back: a reset grows these and only these, once.
    private readonly HashSet<int> _shrunkPlayers = [];

    public PlayerSingleSelectorViewManager(PlayerInfoViewFactory playerInfoViewFactory, AssetProvider assetProvider, GameModel gameModel)
    {
        (_playerInfoViewFactory, _assetProvider, _gameModel) = (playerInfoViewFactory, assetProvider, gameModel);
        OnPlayerSelectionChanged = MarkSelection;
    }

    public event Action<int>? OnPlayerSelectionChanged;

    public void SetSelectorIndicator(PlayerSelectorAssetIdentifier selectorIdentifier) =>
        _playerSelectorIndicatorAsset = _assetProvider.GetAssetContainer<PlayerSelectorIndicatorAssetContainer>()?.GetAsset(selectorIdentifier).AtOnce();

    public void HighlightPlayersInSelection(List<int> playersInSelectionLogicalId, SelectionHighlightMode highlightMode)
    {
        _playersInSelection = [.. playersInSelectionLogicalId];
        _highlightMode = highlightMode;
        foreach (var id in Seats())
        {
            var highlight = _playerInfoViewFactory.GetView<PlayerHighlightView>(id);
            var avatar = _playerInfoViewFactory.GetView<AvatarIconView>(id);
            if (_playersInSelection.Contains(id))
            {
                if (_assetProvider.GetAssetContainer<PlayerHighlightAssetContainer>()?.GetAsset(PlayerHighLightAssetIdentifier.White).AtOnce() is { } white)
                    highlight.SetPlayerHighlightAsset(white);
                highlight.ShowHightlight();
                avatar.SetOnClickAction(() => OnSeatTapped(id));
                continue;
            }
            highlight.HideHightlight();
            avatar.SetOnClickAction(static () => { });
            if (highlightMode == SelectionHighlightMode.HideOthers && _shrunkPlayers.Add(id))
                _ = _playerInfoViewFactory.GetView<PlayerInfoParentView>(id).PlayScaleDownAnimation();
        }
    }

    public int GetSelectedPlayer() => _selectedPlayerLogicalId;

    public void ResetSelection()
    {
        _selectedPlayerLogicalId = -1;
        foreach (var id in Seats())
        {
            if (_shrunkPlayers.Remove(id))
                _ = _playerInfoViewFactory.GetView<PlayerInfoParentView>(id).PlayScaleUpAnimation();
            _playerInfoViewFactory.GetView<AvatarIconView>(id).SetOnClickAction(static () => { });
            _playerInfoViewFactory.GetView<PlayerHighlightView>(id).HideHightlight();
            _playerInfoViewFactory.GetView<PlayerSelectionView>(id).SetSelectionState(false);
        }
        OnPlayerSelectionChanged = MarkSelection;
    }

    private void OnSeatTapped(int id)
    {
        if (OnPlayerSelectionChanged is { } changed)
            changed(id == _selectedPlayerLogicalId ? -1 : id);
    }

    // The selector's own handler, first of every event: it moves the mark, so that later handlers already read the new pick.
    private void MarkSelection(int picked)
    {
        foreach (var id in Seats())
        {
            var selection = _playerInfoViewFactory.GetView<PlayerSelectionView>(id);
            if (id == picked)
            {
                selection.SetSelectorIndicatorAsset(_playerSelectorIndicatorAsset);
                selection.SetSelectionState(true);
            }
            else
            {
                selection.SetSelectionState(false);
            }
        }
        _selectedPlayerLogicalId = picked;
    }

    private List<int> Seats() =>
        _gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys.ToList() ?? [];
}

/// <summary>Drives the selector from the developer tools; no message of the game server reaches it.</summary>
public sealed class PlayerSelectorPresenter(ViewManagerContainer viewManagerContainer)
{
    private readonly ViewManagerContainer _viewManagerContainer = viewManagerContainer;

    public void Present()
    {
        var selector = _viewManagerContainer.GetViewManager<PlayerSelectorViewManager>();
        selector.SetSelectorIndicator(PlayerSelectorAssetIdentifier.Default);
        selector.HighlightPlayersInSelection([1, 2, 6], SelectionHighlightMode.HideOthers);
    }

    public void PresentResetSelectionState() => _viewManagerContainer.GetViewManager<PlayerSelectorViewManager>().ResetSelection();
}
