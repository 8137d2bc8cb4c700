/*
 * Lays out the relinquish page and connects its one confirm button straight to the DTO's
 * RelinquishTag. No further question is asked here, so the warning has to say all the player
 * should know. The help button shows the guide text kept by Setup.
 */
using Kessik.Client.Social.Clans.Presenters;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>The relinquish tab's page, its own confirmation: its button gives the tag up at once.</summary>
public sealed class RelinquishTagPresentation : Component
{
    /// <summary>
    /// Names three consequences: the tag disappears from beside the members' names, other clans can
    /// buy it, and what was paid is not returned.
    /// </summary>
    public const string Warning = "با لغو تگ، تگ از کنار نام اعضا برداشته می‌شود و اتحادهای دیگر می‌توانند آن را بخرند. " +
        "هزینه‌ای که برای آن داده‌ای برنمی‌گردد.";
    public const string Confirm = "لغو تگ";

    public GameButton confirmButton { get; } = new(Tone.Danger, Confirm);

    public CancelTagUIData? cancelTagUIData { get; private set; }

    public void Setup(ClanRelinquishTagPresentationDTO dto)
    {
        confirmButton.Clicked += dto.RelinquishTag;
        cancelTagUIData = dto.GetCancelTagUIData();
    }

    public void OnClickInfo() => ClanTagTexts.ShowGuide(cancelTagUIData?.InfoText);

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Small) { new Paragraph(Warning).AtStart().Grow(), new IconButton(Glyph.Help, OnClickInfo) }.FillWidth(),
        confirmButton,
    }.FillWidth();
}
