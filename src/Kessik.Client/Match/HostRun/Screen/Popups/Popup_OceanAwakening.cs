namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>Tells a player that the Ocean has woken them: from now on they play on the Ocean's side.</summary>
public sealed class Popup_OceanAwakening() : BasePopup(ClosedBy.Player)
{
    public void Setup() => Visible = true;

    protected override Node Layout() => new DialogFrame("اوشن بیدارت کرد", () => Close(), Tone.Secondary)
    {
        new Token(Glyph.Eye, Tone.Secondary, Extent.Huge),
        new Paragraph("اوشن تو رو بیدار کرد و حالا هم‌تیمی او هستی. همدیگه رو شناختید؛ "
            + "روز که شد، حواستون به هم باشه و لو نرید.").Lines(4),
        new GameButton(Tone.Secondary, "باشه", () => Close()),
    };
}
