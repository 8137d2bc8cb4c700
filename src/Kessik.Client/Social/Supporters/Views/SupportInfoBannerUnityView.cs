/*
 * Shows a picture beside a text that grows into the rest of the width. The setters write straight
 * into the two widgets that Layout places.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One tier's row in the popup that explains them.</summary>
public sealed class SupportInfoBannerUnityView : Component, SupportInfoBannerView
{
    public Paragraph descriptionText { get; } = new Paragraph().AtStart().Lines(4);

    public Image supportType { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Large);

    public void SetDescription(string text) => descriptionText.Text = text;

    /// <summary>
    /// Takes the sprite kind of asset, which SupportInfoTypeBannerUnityAssetContainer makes;
    /// another kind of SupportInfoTypeAsset fails the cast.
    /// </summary>
    public void SetSupportInfoTypeAsset(SupportInfoTypeAsset asset) => supportType.Sprite = ((SupportInfoTypeSpriteAsset)asset).GetIcon();

    protected override Node Layout() => new Card(Tone.Plain)
    {
        new Row(Gap.Medium) { supportType, descriptionText.Grow() }.FillWidth(),
    }.FillWidth().Named("SupportInfoRow");
}
