using System.Globalization;
using Features.Global;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// What happened in the night, shown for seven seconds at daybreak. A player who was given a gun learns of it next, once,
/// whether they tap the button, wait, or the log is cleared away by the table.
/// </summary>
public sealed class Popup_NightEventsLog : BasePopup
{
    public const float ShownSeconds = 7;

    private readonly string killed = PopupsStaticTexts.NightLog_PlayerWasExecuted;
    private readonly string onOfflineDead = PopupsStaticTexts.NightLog_PlayerWasExecutedBecauseOfBeingOffline;
    private readonly string notKilled = PopupsStaticTexts.NightLog_NobodyWasExecuted;
    private readonly string bombed = PopupsStaticTexts.NightLog_Bomb;
    private readonly string and = $" {GeneralStaticTexts.And} ";

    private readonly Paragraph lastNightKilledPlayers = new Paragraph().AtStart();
    private readonly Paragraph BombedPlayer = new Paragraph().AtStart();
    private readonly Paragraph OfflineDeadText = new Paragraph().AtStart();
    private readonly Paragraph rorivaLetterLine = new Paragraph("روریوا برای شهر نامه نوشت.").AtStart();
    private readonly Row bombLine = new(Gap.Small);
    private readonly Row offlineLine = new Row(Gap.Small).Hidden();
    private readonly GameButton viewButton;

    private Action? showDiehardInquiry;
    private bool isNewInquiry;

    public Popup_NightEventsLog()
    {
        viewButton = new GameButton(Tone.Primary, "تفنگت رو ببین", OnClick).Hidden();
        popupAnimation.SpareTheHeader();
    }

    /// <param name="bombedId">-1 when nobody was wired.</param>
    /// <param name="onShowGunCarrierPopup">Kept only when <paramref name="hasGun"/>.</param>
    public void Setup(IReadOnlyList<int> lastNightKilledIds, int bombedId, bool hasGun, IReadOnlyList<int> deadOfflines,
        string? rorivaLetter, bool doesItRevealedRorivaIsDead, Action? onShowGunCarrierPopup)
    {
        lastNightKilledPlayers.Text = lastNightKilledIds.Count > 0 ? Fill(killed, SeatList(lastNightKilledIds)) : notKilled;
        BombedPlayer.Text = bombedId == -1 ? "" : Fill(bombed, Persian.Digits(SeatNumber.Shown(bombedId)));
        bombLine.Active = bombedId != -1;
        isNewInquiry = hasGun;
        if (hasGun)
            showDiehardInquiry = onShowGunCarrierPopup;
        viewButton.Active = hasGun;

        // The table may clear the log away before it ends; the follow-up is still due then.
        Lifetime.Register(() => MainThread.Post(OnClick));
        if (deadOfflines.Count > 0)
            (OfflineDeadText.Text, offlineLine.Active) = (Fill(onOfflineDead, SeatList(deadOfflines)), true);

        Log.Info($"letter: {rorivaLetter}");
        if (string.IsNullOrEmpty(rorivaLetter) && !doesItRevealedRorivaIsDead)
            rorivaLetterLine.Text = PopupsStaticTexts.RorivaWroteNoLetter;

        SetMaxScale();
        Visible = true;
        Close(OnClose, ShownSeconds);
    }

    /// <summary>The view button: the follow-up comes now rather than at the close, and only once.</summary>
    public void OnClick()
    {
        if (!isNewInquiry)
            return;
        isNewInquiry = false;
        showDiehardInquiry?.Invoke();
    }

    /// <summary>The log is going: the follow-up, if it is still due, comes now.</summary>
    public void OnClose()
    {
        Close();
        OnClick();
    }

    /// <summary>The ids are in-match ids; players know seats by those plus one.</summary>
    public string SeatList(IReadOnlyList<int> ids)
    {
        var list = Persian.Digits(SeatNumber.Shown(ids[0]));
        foreach (var id in ids.Skip(1))
        {
            Log.Info($"killded logic ID : {id} , presenter ID : {SeatNumber.Shown(id)}");
            list += and + Persian.Digits(SeatNumber.Shown(id));
        }

        return list;
    }

    protected override Node Layout() => new DialogFrame("اتفاقات دیشب", Tone.Secondary)
    {
        Line(Glyph.Skull, Tone.Danger, lastNightKilledPlayers),
        bombLine.Holding(new Icon(Glyph.Bomb, Extent.Small, Tone.Danger), BombedPlayer.Grow()).FillWidth(),
        offlineLine.Holding(new Icon(Glyph.Offline, Extent.Small, Tone.Quiet), OfflineDeadText.Grow()).FillWidth(),
        Line(Glyph.Mail, Tone.Special, rorivaLetterLine),
        viewButton,
    };

    private static Row Line(Glyph glyph, Tone tone, Paragraph text) =>
        new Row(Gap.Small) { new Icon(glyph, Extent.Small, tone), text.Grow() }.FillWidth();

    private static string Fill(string format, string seats) => string.Format(CultureInfo.InvariantCulture, format, seats);
}
