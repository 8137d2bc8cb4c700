/*
 * Shows a dialog with a danger-toned confirm button whose action comes from the caller through
 * Setup. Refusing goes through ClosePopup; confirming runs the action and leaves closing to
 * whoever handles the outcome.
 */
using Kessik.Client.Social.Clans.Members;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>Offers the clan's last member, who cannot leave it, to disband it instead.</summary>
public sealed class Popup_LeaderLeaveClanMessage() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public const string Title = "آخرین عضو اتحاد";
    public const string Text = "شما تنها عضو این اتحاد هستید و نمی‌توانید آن را ترک کنید. اگر بخواهید، می‌توانید اتحاد را منحل کنید؛ " +
        "با انحلال، اتحاد و تاریخچه‌اش برای همیشه پاک می‌شود.";
    public const string Confirm = "انحلال اتحاد";

    private readonly Paragraph text = new(Text);

    public GameButton button { get; } = new(Tone.Danger, Confirm);

    public void Setup(Action? confirmAction)
    {
        // Null stays null here, so a popup without an action gets no handler instead of one that
        // fails on the tap.
        button.SetClicked(confirmAction is null ? null : () => confirmAction());
        Node.RebuildLayout();
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout() => new DialogFrame(Title, ClosePopup, Tone.Danger)
    {
        text.FillWidth(),
        new Row(Gap.Medium) { button, new GameButton(Tone.Quiet, ClanConfirmations.No, ClosePopup) },
    };
}
