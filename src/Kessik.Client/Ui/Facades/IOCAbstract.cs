namespace Kessik.Client.Ui.Facades;

/// <summary>
/// A registry has a static property for each kind of component, named after that kind. Its facades, and so their services,
/// are dropped when its component is destroyed with the scene.
/// </summary>
public abstract class IOCAbstract : Component
{
    protected override void OnDestroy() => GetType().EmptySlots();
}
