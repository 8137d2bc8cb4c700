/*
 * Shows the supporter's motto in quotation marks, in a paragraph set to four lines.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportMottoAttributeUnityView : SupportBannerAttributeUnityView, SupportMottoAttributeView
{
    public Paragraph mottoText { get; } = new Paragraph().Lines(4);

    /// <summary>
    /// Callers pass the bare motto: Hello becomes «Hello».
    /// </summary>
    public void SetMotto(string text) => mottoText.Text = $"«{text}»";

    protected override Node Layout() => Pad(mottoText, new Insets(Gap.Small, Gap.Tiny)).Named("SupportMotto");
}
