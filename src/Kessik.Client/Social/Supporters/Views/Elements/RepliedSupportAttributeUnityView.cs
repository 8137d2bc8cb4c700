/*
 * Shows the support that a banner replies to: a reply mark, the quoted text and a "more" mark over
 * a themed background, all inside one button. The text, background, action and tappable state are
 * set separately, and none of the setters changes what another has set.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class RepliedSupportAttributeUnityView : SupportBannerAttributeUnityView, RepliedSupportAttributeView
{
    public Caption purchaseTypeText { get; } = new Caption("", Tone.Plain).Lines(2).AtStart();
    public Image backgroundImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = 24 }.Fill();
    public KitButton button { get; } = new();
    public Icon? moreImage { get; } = new(Glyph.More, Extent.Tiny, Tone.Quiet);

    public void SetRepliedText(string text) => purchaseTypeText.Text = text;

    /// <summary>
    /// Only a RepliedSupportBackgroundSpriteAsset is accepted; another class throws at the cast.
    /// </summary>
    public void SetRepliedSectionBackgroundAsset(RepliedSupportBackgroundAsset asset) =>
        backgroundImage.Sprite = ((RepliedSupportBackgroundSpriteAsset)asset).GetBackground();

    public void SetOnClickAction(Action? action) => Bind(button, action);

    public void SetIntractable(bool state)
    {
        // The button and the mark change together: with false the quoted text stays visible, but
        // the hint that it opens something goes.
        button.Interactable = state;
        moreImage?.Active = state;
    }

    protected override Node Layout() => button.Holding(new Stack
    {
        backgroundImage,
        new Row(Gap.Small) { new Icon(Glyph.Reply, Extent.Tiny, Tone.Secondary), purchaseTypeText.Grow(), moreImage }
            .Padded(new Insets(Gap.Medium, Gap.Small)).FillWidth(),
    }.FillWidth()).FillWidth().Named("RepliedSupport");
}
