using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Core.Data;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.Reports;

/// <summary>What a player can be reported for, and how long each time bans them.</summary>
public sealed class Popup_BanInformations() : BasePopup(ClosedBy.Anything)
{
    private const float TallestTable = 840;

    private readonly ScrollView banTableRowParent = new(gap: Gap.Tiny) { MaxSize = new(float.PositiveInfinity, TallestTable) };

    /// <param name="reasonsList">The server's reasons; without any, the table that ships with the game is shown.</param>
    public void Setup(IReadOnlyList<ReportReasonDataModel> reasonsList)
    {
        DataStore.Set<IsSeenBanPopup>(true);
        var reasons = reasonsList.Count > 0
            ? reasonsList.OrderByDescending(reason => reason.code)
            : DefaultReportReasonsConfig.ReasonConfigDatas.Select(entry =>
                new ReportReasonDataModel { title = entry.title, punishmentlevel = entry.PunishmentLevelsList });
        foreach (var reason in reasons)
            banTableRowParent.Add(new BanTableRow().SetData(reason));
    }

    public void ClosePopup()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close();
    }

    protected override Node Layout() => new DialogFrame("تخلف‌ها و جریمه‌ها", ClosePopup, Tone.Danger)
    {
        new Paragraph("با هر تکرار، محرومیت طولانی‌تر می‌شه."),
        new Column(Gap.Small) { BanTableRow.Header(), banTableRowParent.FillWidth() }.FillWidth(),
    }.With(frame => frame.CloseButton.IsSilent = true);
}
