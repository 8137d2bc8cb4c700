using System.Diagnostics.CodeAnalysis;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>
/// Makes the widgets of every seat and finds them again by player: any presenter asks it for, say, the timer of a seat
/// without holding a reference of its own. A seat's root is made first; each widget is then filed under its interface.
/// </summary>
public interface PlayerInfoViewFactory
{
    /// <summary>Makes the seat root of a player at a seat, and files it as that player's <see cref="PlayerInfoParentView"/>.</summary>
    PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex);

    /// <summary>Makes a widget on the player's seat and files it under <typeparamref name="T"/>, in place of an earlier one.</summary>
    /// <exception cref="KeyNotFoundException">The player has no seat root yet.</exception>
    T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View;

    /// <exception cref="KeyNotFoundException">No widget of that type is filed for the player.</exception>
    T GetView<T>(int playerLogicalId) where T : class, View;

    /// <summary>False when none is filed, or the one filed has been destroyed.</summary>
    bool TryGetView<T>(int playerLogicalId, [NotNullWhen(true)] out T? view) where T : class, View;

    /// <summary>The live map of every seat made so far: seats made later appear in it.</summary>
    Dictionary<int, int> GetLogicalIdToSeatIdMapping();

    /// <summary>Places the roster on this table's seats, with its removal order.</summary>
    PlayerSeatAssignment BuildSeatAssignment(IEnumerable<int> orderedLogicalIds, bool gameMasterMode);

    /// <summary>The side of the board that the player's seat faces; none for a player without a seat.</summary>
    Direction GetPlayerDirection(int playerLogicalId);
}

/// <summary>The same contract on the chairs' own seats, for the decorative chairs alone.</summary>
public interface PlayerChairViewFactory
{
    PlayerInfoParentView CreatePlayerInfoViewParent(ViewConfig config, int playerLogicalId, int playerSeatIndex);

    T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View;

    T GetView<T>(int playerLogicalId) where T : class, View;

    Dictionary<int, int> GetLogicalIdToSeatIdMapping();

    Direction GetPlayerDirection(int playerLogicalId);
}

/// <summary>The root of one seat, under which all its widgets are made.</summary>
public interface PlayerInfoParentView : View
{
    /// <summary>Grows the seat from nothing to its size; done when the animation ends.</summary>
    Task PlayScaleUpAnimation();

    Task PlayScaleDownAnimation();
}

/// <summary>Builds a player's card away from the seats: on announcers, selectors and popups.</summary>
public interface PlayerVisualViewFactory
{
    PlayerVisualContainerView CreatePlayerVisualContainerView(ViewConfig config, ViewPlacement viewPlacement);

    /// <summary>A widget on the card, from the plain template of its configuration; nothing is filed.</summary>
    TView CreatePlayerVisualAttributeView<TView>(PlayerVisualContainerView playerVisualContainerView, ViewConfig config)
        where TView : class;
}

/// <summary>A player's card: an avatar, a name and a number, outside the seat.</summary>
public interface PlayerVisualContainerView;

/// <summary>The side of the board that each seat position faces.</summary>
public static class SeatDirections
{
    public static Direction Of(PlayerRelativePositionToBoard position) => (int)position switch
    {
        0 => Direction.North,
        >= 1 and <= 3 => Direction.East,
        4 => Direction.South,
        >= 5 and <= 7 => Direction.West,
        _ => Direction.None,
    };

    public static Direction Of(PlayerChairRelativePositionToBoard position) => Of((PlayerRelativePositionToBoard)position);
}
