namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>Tells a player that the gunner gave them a gun in the night, to be fired by day.</summary>
public sealed class Popup_GunCarrier() : BasePopup(ClosedBy.Player)
{
    public void Setup() => Visible = true;

    /// <summary>The close button.</summary>
    public void OnClose() => Close();

    protected override Node Layout() => new DialogFrame("تفنگ به دستت رسید!", OnClose, Tone.Primary)
    {
        new Token(Glyph.Pistol, Tone.Primary, Extent.Huge),
        new Paragraph("دیشب تفنگدار بهت تفنگ داد. امروز هر وقت خواستی با دکمهٔ تفنگ به یک نفر شلیک کن؛ "
            + "فقط یادت باشه نمی‌دونی تیرش مشقیه یا جنگی.").Lines(4),
        new GameButton(Tone.Primary, "فهمیدم", OnClose),
    };
}
