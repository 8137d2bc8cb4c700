namespace Kessik.Client.Ui.Toasts;

/// <summary>The layer of the boot object that toasts appear on. The pointer passes through it.</summary>
public sealed class ToastsParent : Component
{
    /// <summary>From now on, every scene load shows this layer again.</summary>
    public void Init() => SceneDirector.Loaded += (_, _) => Setup();

    public void Setup() => Node.Active = true;

    public ToastItem CreateNewToast() => Instantiate<ToastItem>(Node);

    protected override Node Layout() => new Node { DrawOrder = SortingLayer.Toast.At(), BlocksInput = false }.Fill();
}
