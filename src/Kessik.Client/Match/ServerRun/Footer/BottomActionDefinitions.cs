using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>The picture of a segment or a button of the bottom action panel.</summary>
public interface ActionButtonIconAsset;

/// <summary>An icon drawn from a sprite; a definition whose icon is of another kind shows none.</summary>
public sealed class UnityActionButtonIconAsset(Sprite? sprite) : ActionButtonIconAsset
{
    public Sprite? sprite { get; } = sprite;

    public Sprite? GetSprite() => sprite;
}

/// <summary>When a button of the panel may be pressed.</summary>
public enum ActionButtonAvailability
{
    /// <summary>Only in the local player's own speaking turn.</summary>
    TurnOnly = 0,

    AlwaysActive = 1,
}

/// <summary>One group of the panel's buttons, with the header that folds it out.</summary>
public sealed class BottomActionSegmentDefinition(
    string id,
    string label,
    ActionButtonIconAsset? icon,
    bool isExpandable,
    bool expandAutomaticallyWhenEnabled,
    string? actionTipText,
    bool disableWhenLocalPlayerEliminated)
{
    public string Id { get; } = id;

    public string Label { get; } = label;

    public ActionButtonIconAsset? Icon { get; } = icon;

    public bool IsExpandable { get; } = isExpandable;

    /// <summary>The view unfolds the segment by itself when the local player's turn begins.</summary>
    public bool ExpandAutomaticallyWhenEnabled { get; } = expandAutomaticallyWhenEnabled;

    /// <summary>The hint shown once over the segment when it first becomes usable; none for no hint.</summary>
    public string? ActionTipText { get; } = actionTipText;

    public bool DisableWhenLocalPlayerEliminated { get; } = disableWhenLocalPlayerEliminated;
}

/// <summary>
/// One button of the panel. A selectable button is armed by a click and disarmed by the next; an armed button with a target
/// action takes the next seat that is tapped.
/// </summary>
public sealed class BottomActionButtonDefinition(
    string id,
    string label,
    ActionButtonIconAsset? icon,
    ActionButtonAvailability availability,
    bool isSelectable,
    Action? callback,
    Action<int>? targetAction)
{
    /// <summary>Unique over every segment.</summary>
    public string Id { get; } = id;

    public string Label { get; } = label;

    public ActionButtonIconAsset? Icon { get; } = icon;

    public ActionButtonAvailability Availability { get; } = availability;

    public bool IsSelectable { get; } = isSelectable;

    public Action? Callback { get; } = callback;

    /// <summary>Run with the logical id of the seat tapped while the button is armed.</summary>
    public Action<int>? TargetAction { get; } = targetAction;
}

/// <summary>What the match's composition root asks of the panel's presenter.</summary>
public interface BottomActionPanelController
{
    bool IsLocalPlayerTurn { get; }

    /// <summary>Raised with the new value whenever the local player's turn begins or ends.</summary>
    event Action<bool>? LocalPlayerTurnChanged;

    void RegisterSegment(BottomActionSegmentDefinition definition);

    void RegisterButton(string segmentId, BottomActionButtonDefinition definition);
}

/// <summary>Offered every seat tap before the seat's own menu; true when the tap was used as a target.</summary>
public interface PlayerTargetActionHandler
{
    bool TryHandleTarget(int playerLogicalId);
}

/// <summary>The drawer of action segments under the player's footer.</summary>
public interface BottomActionPanelView : View
{
    void RegisterSegment(BottomActionSegmentDefinition definition);

    void RegisterButton(string segmentId, BottomActionButtonDefinition definition, Action onClick);

    /// <summary>A button in a segment of its own, named after it.</summary>
    void RegisterButton(BottomActionButtonDefinition definition, Action onClick);

    void SetHandleClickAction(Action? onClick);

    /// <summary>Called at the end of <see cref="View.ResetView"/>.</summary>
    void SetResetAction(Action? onReset);

    void SetTurnActive(bool isActive);

    void SetSegmentActive(string segmentId, bool isActive);

    /// <summary>None marks no button.</summary>
    void SetSelectedButton(string? buttonId);

    void SetPanelActive(bool isActive);
}

public interface BottomActionPanelViewConfig : ViewConfig;

public interface BottomActionPanelViewFactory
{
    /// <summary>The one panel of the match, made under the active player footer on the first call; none when it cannot be.</summary>
    BottomActionPanelView? GetOrCreate(BottomActionPanelViewConfig config);
}
