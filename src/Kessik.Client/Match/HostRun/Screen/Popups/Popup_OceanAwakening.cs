using Kessik.Engine.Localization;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// Tells a player that the Ocean has woken them: from now on they play on the Ocean's side. It goes with the night, so that the
/// morning's news is never opened over it.
/// </summary>
public sealed class Popup_OceanAwakening() : BasePopup(ClosedBy.Player | ClosedBy.Force)
{
    private readonly Paragraph message = new Paragraph().Lines(4);

    /// <param name="oceanId">The Ocean's seat, counted from nought; unknown when negative.</param>
    public void Setup(int oceanId = -1)
    {
        var who = oceanId < 0 ? "اوشن" : $"اوشن، شمارهٔ {Persian.Digits(SeatNumber.Shown(oceanId))}،";
        message.Text = $"{who} بیدارت کرد؛ از حالا هم‌تیمی اوشنی. همدیگه رو شناختید؛ "
            + "روز که شد، حواستون به هم باشه و لو نرید.";
        Visible = true;
    }

    protected override Node Layout() => new DialogFrame("اوشن بیدارت کرد", () => Close(), Tone.Secondary)
    {
        new Token(Glyph.Eye, Tone.Secondary, Extent.Huge),
        message,
        new GameButton(Tone.Secondary, "فهمیدم", () => Close()),
    };
}
