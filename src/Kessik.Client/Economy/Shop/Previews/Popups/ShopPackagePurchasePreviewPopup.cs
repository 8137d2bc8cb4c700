using Kessik.Client.Economy.ShopCore.Views;

namespace Kessik.Client.Economy.Shop.Previews;

/// <summary>
/// A package shown at full size, with its own purchase button. The close button, or the back key, closes it and tells
/// whoever set it up.
/// </summary>
public abstract class ShopPackagePurchasePreviewPopup : BasePopup
{
    private readonly List<Action> closeActions = [];
    private ShopPackageUnityView? packageView;

    protected ShopPackagePurchasePreviewPopup() : base(ClosedBy.Back)
    {
    }

    /// <summary>The package inside the popup.</summary>
    public ShopPackageUnityView shopPackageUnityView => packageView ??= CreatePackageView();

    public DialogFrame? frame { get; private set; }

    /// <summary>The frame's close button; a press closes the popup, then runs what the set-ups added.</summary>
    public Node closeButton => frame?.CloseButton ?? throw new InvalidOperationException("The preview has no close button until it is built.");

    /// <summary>Adds what a press of the close button does besides closing.</summary>
    public ShopPackagePurchasePreviewPopup Setup(Action closeButtonAction)
    {
        closeActions.Add(closeButtonAction);
        return this;
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected abstract string Title { get; }

    protected abstract ShopPackageUnityView CreatePackageView();

    protected override Node Layout()
    {
        frame = new DialogFrame(Title, PressClose) { shopPackageUnityView.Node };
        return frame;
    }

    /// <summary>
    /// The back key closes the preview as its close button does, but not while a dialog asks over it (a gift's confirmation,
    /// which only its buttons answer): the purchase it asks about would go on with nobody to hear how it ended.
    /// </summary>
    public override void Back()
    {
        if (backButtonWorks && !Stage.Root.FindAll<Ui.MessageDialogs.MessageDialogSceneView>().Any(dialog => dialog.Node.ActiveInTree))
            PressClose();
    }

    /// <summary>A preview taken away by anything else, as the screen under it goes, is closed all the same.</summary>
    protected override void OnDestroy()
    {
        RunCloseActions();
        base.OnDestroy();
    }

    private void PressClose()
    {
        ClosePopup();
        RunCloseActions();
    }

    private void RunCloseActions()
    {
        var actions = closeActions.ToArray();
        closeActions.Clear();
        foreach (var action in actions)
            action();
    }
}
