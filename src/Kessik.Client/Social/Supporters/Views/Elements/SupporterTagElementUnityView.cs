/*
 * Shows a supporter's tag in capitals, with a crown before it that is switched on its own.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupporterTagElementUnityView : SupportBannerAttributeUnityView, SupporterTagElementView
{
    public Caption tagText { get; } = new("", Tone.Secondary);
    public Icon ownerCosmetic { get; } = new(Glyph.Crown, Extent.Tiny, Tone.Primary);

    /// <summary>
    /// Invariant casing gives the same capitals under every device language, so "i" becomes "I" in
    /// Turkish too.
    /// </summary>
    public void SetTag(string tag) => tagText.Text = tag.ToUpperInvariant();

    public void SetOwnerCosmeticActivationState(bool state) => ownerCosmetic.Active = state;

    protected override Node Layout() => new Row(Gap.Tiny) { ownerCosmetic, tagText }.Named("SupporterTag");
}
