/*
 * Shows one group of daily cards under a row with its title and countdown.
 * DailyShopSectionPresenter writes the title once and the timer text after each delay of a second,
 * while cards go into the same grid node that Layout returns.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

public sealed class DailyShopSubSectionUnityView : Component, DailyShopSubSectionView, ShopSubSectionView
{
    private readonly Node packagesViewTransform = SectionLayouts.Cards(daily: true);
    private readonly Heading titleText = new();
    private readonly Subheading timerText = new("", Tone.Primary);

    public string Title => titleText.Text;

    public string RemainingTime => timerText.Text;

    public ViewPlacement GetPackagesViewPlacement() => new ViewTransformPlacement(packagesViewTransform);

    /// <summary>
    /// The parameter hides the field of the same name, so the heading is reached through this.
    /// </summary>
    public void SetTitleText(string titleText) => this.titleText.Text = titleText;

    public void SetRemainingTimerText(string timerText) => this.timerText.Text = timerText;

    protected override Node Layout() => new Column(Gap.Small)
    {
        new Row(Gap.Medium)
        {
            titleText.AtStart().Lines(1).Grow(),
            new Stack
            {
                new Pane(Coat.Ink, 0.7f, Corner.Round) { GoldEdge = 2 }.Fill(),
                new Row(Gap.Tiny) { new Icon(Glyph.Clock, Extent.Tiny, Tone.Primary), timerText }.Padded(Gap.Small, Gap.Tiny),
            },
        }.FillWidth(),
        packagesViewTransform,
    }.FillWidth();
}
