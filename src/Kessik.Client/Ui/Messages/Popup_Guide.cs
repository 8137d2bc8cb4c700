using Features.Global;

namespace Features.LayerThree.MessagePopUp;

/// <summary>
/// The message box of help texts, which are long and so begin at the right. They are the game's own, and may be marked up.
/// </summary>
public sealed class Popup_Guide : MessagePopup<Popup_Guide>
{
    public Popup_Guide() : base(ClosedBy.Anything) => Content.AtStart().Rich();

    protected override string DefaultConfirmLabel => GeneralStaticTexts.Confirm;

    protected override string DefaultCancelLabel => GeneralStaticTexts.Close;

    public override void OnXbuttonClick()
    {
        Log.Info(Content.Text);
        base.OnXbuttonClick();
    }
}
