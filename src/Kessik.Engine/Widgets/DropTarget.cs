using Kessik.Engine.Input;

namespace Kessik.Engine.Widgets;

/// <summary>
/// Makes a node a place where a <see cref="Draggable"/> can be let go: <c>slot.With(new DropTarget(Equip))</c>.
/// </summary>
public sealed class DropTarget(Action<Draggable>? dropped = null) : Component, IPointerHandler
{
    /// <summary>Which draggables it takes; by default, all.</summary>
    public Func<Draggable, bool>? Accepts { get; set; }

    public event Action<Draggable>? Entered;

    /// <summary>Follows every <see cref="Entered"/>, and comes before a drop.</summary>
    public event Action<Draggable>? Exited;

    public event Action<Draggable>? Dropped = dropped;

    internal bool Takes(Draggable item) => IsActiveAndEnabled && Node.InteractableInTree && Accepts?.Invoke(item) != false;

    internal void Enter(Draggable item) => Log.Guard(Entered, item);

    internal void Leave(Draggable item) => Log.Guard(Exited, item);

    internal void Drop(Draggable item) => Log.Guard(Dropped, item);
}
