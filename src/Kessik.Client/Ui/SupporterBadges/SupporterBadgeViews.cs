using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.SupporterBadges;

// A supporter package's ribbon and its tier's badge, elements of a supporter's banner card that the shop's cards wear too.

/// <summary>One element of a banner card, shown or hidden; a hidden one can still be found.</summary>
public interface SupportBannerAttributeView
{
    void SetActivationState(bool state);
}

public interface SupportTypeAttributeView : SupportBannerAttributeView
{
    void SetSupportTypeBadgeAsset(SupportTypeBadgeAsset asset);

    void SetOnButtonClickedAction(Action? action);
}

public interface SupportPurchaseTypeAttributeView : SupportBannerAttributeView
{
    void SetText(string text);

    void SetRibbonAsset(PurchaseTypeRibbonAsset asset);
}

/// <summary>The base of a card's elements: its content is what shows or hides.</summary>
public abstract class SupportBannerAttributeUnityView : Component, SupportBannerAttributeView
{
    public Node content => Node;

    public void SetActivationState(bool state) => content.Active = state;

    protected static void Bind(Button button, Action? action) => button.SetClicked(() => action?.Invoke());

    protected static Stack Pad(Node node, Insets padding) => new Stack { node }.Padded(padding);

    /// <summary>A text on a dark lozenge inside its metal frame, so that it reads on gold, silver and bronze alike.</summary>
    protected static Stack Plate(Node text, float side = Gap.Small) => new Stack
    {
        new Stack { new Pane(Coat.Ink, 0.7f, Corner.Round).Fill(), Pad(text, new Insets(Gap.Small, 2)) }.Padded(new Insets(side, Gap.Tiny)),
    };
}

public sealed class SupportTypeAttributeUnityView : SupportBannerAttributeUnityView, SupportTypeAttributeView
{
    public Image badgeIconImage { get; } = new Image(mode: ImageMode.Fit).Sized(Extent.Large);
    public KitButton supportTypeButton { get; } = new();

    /// <summary>A record that is not a badge's leaves the old picture, and the failure goes to the log, not the caller.</summary>
    public void SetSupportTypeBadgeAsset(SupportTypeBadgeAsset asset)
    {
        try
        {
            badgeIconImage.Sprite = ((SupportTypeBadgeSpriteAsset)asset).GetIcon();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void SetOnButtonClickedAction(Action? action) => Bind(supportTypeButton, action);

    protected override Node Layout() => supportTypeButton.Holding(badgeIconImage).Named("SupportTypeBadge");
}

public sealed class SupportPurchaseTypeAttributeUnityView : SupportBannerAttributeUnityView, SupportPurchaseTypeAttributeView
{
    public Caption purchaseTypeText { get; } = new("", Tone.Plain);
    public Image ribbonImage { get; } = new Image(mode: ImageMode.Sliced) { Slices = new Insets(8, 28, 8, 28) }.Fill();

    public void SetText(string text) => purchaseTypeText.Text = text;

    public void SetRibbonAsset(PurchaseTypeRibbonAsset asset) => ribbonImage.Sprite = ((PurchaseTypeRibbonSpriteAsset)asset).GetIcon();

    protected override Node Layout() =>
        new Stack { ribbonImage, Plate(purchaseTypeText, Gap.Large) }.Named("SupportPurchaseType");
}
