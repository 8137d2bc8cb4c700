/*
 * Shows a text in a ticket chip that exists from construction, so SetTicketText can run before
 * Layout.
 */
namespace Kessik.Client.Ui.Widgets;

/// <summary>A few words beside a ticket.</summary>
public sealed class TicketSingleObject : Component
{
    private readonly Chip ticketText = new(tone: Tone.Primary, symbol: Emblem.Ticket);

    public void SetTicketText(string text) => ticketText.Text = text;

    protected override Node Layout() => ticketText;
}
