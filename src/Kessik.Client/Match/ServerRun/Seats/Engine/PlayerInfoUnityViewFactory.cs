using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats.Engine;

/// <summary>
/// The seat factory of the match scene, on the seats' layer: it makes each player's seat root at its seat's anchor and
/// every widget under it, keeps a seat's widgets in one drawing order whatever the order they are made in, and chooses a
/// widget's template by the side of the board that the seat is on.
/// </summary>
public sealed class PlayerInfoUnityViewFactory : Component, PlayerInfoViewFactory
{
    // Back to front, by interface name, since some of these widgets belong to other phases. A widget of another interface is
    // drawn in front of all of them.
    private static readonly string[] DrawingOrder =
    [
        "DecorativeChairView", "PlayerHighlightView", "TableItemView", "AvatarIconView", "PlayerEliminatedView",
        "PlayerConnectionView", "PlayerTagView", "PlayerTimerView", "PlayerNameView", "NextPlayerView", "PlayerRoleCosmeticView",
        "PlayerGameMasterOptionView", "PlayerSelectionView", "RevealedRoleView", "PlayerNumberView", "PlayerSpeakView",
        "BombAttachedToPlayerView", "PlayerEmoteButtonView", "PlayerStickerReactionView",
    ];

    private readonly Dictionary<int, Node> _playerInfoViewParents = [];
    private readonly Dictionary<int, int> _logicalIdToSeatId = [];
    private readonly Dictionary<int, Dictionary<Type, View>> _playerInfoViews = [];
    private readonly Dictionary<string, int> _playerViewsPriorityInView =
        DrawingOrder.Select((name, priority) => (name, priority)).ToDictionary(entry => entry.name, entry => entry.priority);

    public PlayerPositionsDataContainer? playerPositionsDataContainer { get; set; }

    /// <summary>None leaves no normal seat empty: then only a full table can be seated.</summary>
    public SeatRemovalOrderAsset? seatRemovalOrderAsset { get; set; }

    private IReadOnlyList<PlayerPositionConfig> Positions =>
        playerPositionsDataContainer?.GetPlayerPositionConfigs() ?? Node.Find<PlayerPositionsDataContainer>()?.GetPlayerPositionConfigs() ?? [];

    public PlayerSeatAssignment BuildSeatAssignment(IEnumerable<int> orderedLogicalIds, bool gameMasterMode) =>
        PlayerSeatAssignment.Build(Positions.Count, seatRemovalOrderAsset?.GetSeatRemovalOrder(), orderedLogicalIds, gameMasterMode);

    public PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex) =>
        SeatRoots.Create(config, Positions[playerSeatIndex].playerSeatTransform, playerLogicalId, playerSeatIndex,
            _playerInfoViewParents, _logicalIdToSeatId, _playerInfoViews);

    public T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View
    {
        var root = _playerInfoViewParents[playerLogicalId];
        var made = SeatRoots.Instantiate(config, SideOf(playerLogicalId), root);
        if (_playerViewsPriorityInView.TryGetValue(typeof(T).Name, out var priority))
            made.SiblingIndex = priority;
        SortByPriority(root);
        return SeatRoots.File<T>(made, playerLogicalId, _playerInfoViews);
    }

    public T GetView<T>(int playerLogicalId) where T : class, View => SeatRoots.Get<T>(_playerInfoViews, playerLogicalId);

    public bool TryGetView<T>(int playerLogicalId, [NotNullWhen(true)] out T? view) where T : class, View
    {
        view = _playerInfoViews.GetValueOrDefault(playerLogicalId)?.GetValueOrDefault(typeof(T)) as T;
        if (view is SceneObject { IsDestroyed: true })
            view = null;
        return view is not null;
    }

    public Dictionary<int, int> GetLogicalIdToSeatIdMapping() => _logicalIdToSeatId;

    public Direction GetPlayerDirection(int playerLogicalId) =>
        SideOf(playerLogicalId) is { } side ? SeatDirections.Of(side) : Direction.None;

    private PlayerRelativePositionToBoard? SideOf(int playerLogicalId) =>
        _logicalIdToSeatId.TryGetValue(playerLogicalId, out var seat) && seat < Positions.Count
            ? Positions[seat].playerRelativePositionToBoard
            : null;

    // The children with a ranked widget take the first places in rank order; the others follow, as they were.
    private static void SortByPriority(Node root)
    {
        var ranked = root.Children
            .Select(child => (child, rank: RankOf(child)))
            .Where(entry => entry.rank is not null)
            .OrderBy(entry => entry.rank)
            .ToList();
        for (var i = 0; i < ranked.Count; i++)
            ranked[i].child.SiblingIndex = i;
    }

    private static int? RankOf(Node child)
    {
        if (child.Components.OfType<View>().FirstOrDefault() is not { } view)
            return null;
        var interfaces = view.GetType().GetInterfaces().Select(type => type.Name).ToHashSet();
        var rank = Array.FindIndex(DrawingOrder, interfaces.Contains);
        return rank >= 0 ? rank : null;
    }
}

/// <summary>The chairs' factory, on the chairs' layer: the same seats, without drawing order or removal order.</summary>
public sealed class PlayerChairUnityViewFactory : Component, PlayerChairViewFactory
{
    private readonly Dictionary<int, Node> _playerInfoViewParents = [];
    private readonly Dictionary<int, int> _logicalIdToSeatId = [];
    private readonly Dictionary<int, Dictionary<Type, View>> _playerInfoViews = [];

    public PlayerPositionsDataContainer? playerPositionsDataContainer { get; set; }

    private IReadOnlyList<PlayerPositionConfig> Positions =>
        playerPositionsDataContainer?.GetPlayerPositionConfigs() ?? Node.Find<PlayerPositionsDataContainer>()?.GetPlayerPositionConfigs() ?? [];

    public PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex) =>
        SeatRoots.Create(config, Positions[playerSeatIndex].playerSeatTransform, playerLogicalId, playerSeatIndex,
            _playerInfoViewParents, _logicalIdToSeatId, _playerInfoViews);

    public T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View
    {
        var root = _playerInfoViewParents[playerLogicalId];
        var side = _logicalIdToSeatId.TryGetValue(playerLogicalId, out var seat) ? Positions[seat].playerRelativePositionToBoard : (PlayerRelativePositionToBoard?)null;
        return SeatRoots.File<T>(SeatRoots.Instantiate(config, side, root), playerLogicalId, _playerInfoViews);
    }

    public T GetView<T>(int playerLogicalId) where T : class, View => SeatRoots.Get<T>(_playerInfoViews, playerLogicalId);

    public Dictionary<int, int> GetLogicalIdToSeatIdMapping() => _logicalIdToSeatId;

    public Direction GetPlayerDirection(int playerLogicalId) =>
        _logicalIdToSeatId.TryGetValue(playerLogicalId, out var seat) && seat < Positions.Count
            ? SeatDirections.Of(Positions[seat].playerRelativePositionToBoard)
            : Direction.None;
}

/// <summary>What both seat factories do alike.</summary>
internal static class SeatRoots
{
    public static PlayerInfoParentView Create(
        ViewConfig config, Node anchor, int playerLogicalId, int playerSeatIndex, Dictionary<int, Node> parents,
        Dictionary<int, int> seats, Dictionary<int, Dictionary<Type, View>> views)
    {
        var made = Instantiate(config, side: null, anchor);
        parents[playerLogicalId] = made;
        seats[playerLogicalId] = playerSeatIndex;
        return File<PlayerInfoParentView>(made, playerLogicalId, views);
    }

    /// <summary>
    /// A copy of the template for the seat's side: a mirrored one on the left and at the top, or one for each side of the board.
    /// Without a side (a seat root, a card, a button of its own) it is the plain template.
    /// </summary>
    public static Node Instantiate(ViewConfig config, PlayerRelativePositionToBoard? side, Node parent)
    {
        var template = config switch
        {
            FlippedPrefabUnityViewConfig flipped => side is null || (int)side is >= 1 and <= 4 ? flipped.ViewPrefab : flipped.FlippedViewPrefab,
            FourDirectionPrefabUnityViewConfig sides => (int?)side switch
            {
                0 => sides.DownSidePrefab,
                >= 1 and <= 3 => sides.LeftSidePrefab,
                >= 5 and <= 7 => sides.RightSidePrefab,
                _ => sides.ViewPrefab,
            },
            UnityViewConfig plain => plain.ViewPrefab,
            _ => throw new ArgumentException($"{config.GetType().Name} names no template.", nameof(config)),
        };
        var made = template.InstantiateUntyped(parent);
        return made as Node ?? ((Component)made).Node;
    }

    public static T File<T>(Node made, int playerLogicalId, Dictionary<int, Dictionary<Type, View>> views) where T : class, View
    {
        var view = made.Get<T>() ?? throw new InvalidOperationException($"The template {made.Name} has no {typeof(T).Name}.");
        if (!views.TryGetValue(playerLogicalId, out var filed))
            views[playerLogicalId] = filed = [];
        filed[typeof(T)] = view;
        return view;
    }

    public static T Get<T>(Dictionary<int, Dictionary<Type, View>> views, int playerLogicalId) where T : class, View =>
        views.GetValueOrDefault(playerLogicalId)?.GetValueOrDefault(typeof(T)) as T
        ?? throw new KeyNotFoundException($"No view of type {typeof(T).Name} found for player {playerLogicalId}");
}
