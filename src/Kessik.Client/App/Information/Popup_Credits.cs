/*
 * Turns a list of credit groups into one rich text and shows it in a popup. Setup has to run for
 * the text to appear, since Layout only places the paragraph.
 */
using Features.LayerOne.Sound;

namespace Kessik.Client.App.Information;

public sealed record CreditsData(string title, params IReadOnlyList<string> participants);

public sealed record CreditsConfig(params IReadOnlyList<CreditsData> aboutData)
{
    public static CreditsConfig Shipped { get; } = new(
        new("طراحی و ساخت", "تیم کسیک"),
        new("قلم", "وزیرمتن"),
        new("با سپاس از", "سازندگان کتابخانه‌های متن‌باز", "و تو، که سر این میز نشسته‌ای"));
}

public sealed class Popup_Credits() : BasePopup(ClosedBy.Anything)
{
    private readonly Paragraph detailText = new Paragraph().Rich();

    /// <summary>
    /// Read once by Setup, so another config must be set before that call.
    /// </summary>
    public CreditsConfig creditsConfig { get; set; } = CreditsConfig.Shipped;

    public void Setup()
    {
        AudioManager.Play(SoundType.OpenPopup);
        // A group "A" with "B" and "C" becomes a green "A", then B and C on their own lines, then
        // two blank lines.
        detailText.Text = string.Concat(creditsConfig.aboutData.Select(group =>
            $"<color=green>{group.title} </color> \n{string.Concat(group.participants.Select(name => $"{name}\n"))}\n\n"));
    }

    public void ClosePopup() => Close();

    protected override Node Layout() => new DialogFrame("سازندگان", ClosePopup) { Spacing = Gap.Small }
        .Holding(new Logo(), new Picture(Scenery.Flourish), detailText);
}
