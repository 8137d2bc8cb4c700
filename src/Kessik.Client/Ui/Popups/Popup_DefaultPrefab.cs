namespace Kessik.Client.Ui.Popups;

/// <summary>The bare popup: an empty frame with a close button.</summary>
public sealed class Popup_DefaultPrefab() : BasePopup(ClosedBy.Anything)
{
    public Popup_DefaultPrefab Setup() => this;

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame(title: (Heading?)null, ClosePopup) { new Icon(Emblem.Tea, Extent.Giant) };
}
