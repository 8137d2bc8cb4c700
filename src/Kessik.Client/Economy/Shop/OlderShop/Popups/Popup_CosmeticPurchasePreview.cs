using System.Globalization;
using Features.LayerOne.Sound;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Economy.Offers.AdvancedLimitedOffer;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>
/// The older page's confirmation of a cosmetic or an offer bought with coins or gems: the avatar, sticker or picture, a title
/// and the price. Buy sends one request; a refused one frees the button again. A success plays a short reveal, and a package
/// that brings a supporter tier opens the supporter's writing panel.
/// </summary>
public sealed class Popup_CosmeticPurchasePreview() : BasePopup(ClosedBy.Back)
{
    public const float AvatarWidth = 790, AvatarHeight = 1067, StickerHeight = 900, ContentSide = 480;

    /// <summary>An avatar's and a sticker's side before the reveal, which grows them by 1.6 and 2 to fill the content's place.</summary>
    public const float AvatarSide = ContentSide / 1.6f, StickerSide = ContentSide / 2f;

    public const string Continue = "برای ادامه بزن";

    public GameButton button => field ??= new GameButton(Tone.Confirm, "خرید", OnPressPurchase);

    public Label continueText { get; } = new Subheading(Continue, Tone.Primary);

    public StickerSpriteItemPresenter stickerImage { get; } = new();

    public Image customImage { get; } = new Image(mode: ImageMode.Fit).Sized(ContentSide * 0.85f);

    public RigView avatar { get; } = new RigView().Sized(AvatarSide);

    public RigView stickerSpine { get; } = new RigView().Sized(StickerSide);

    /// <summary>The celebration of a sticker bought: golden rays and a glow that grow behind it.</summary>
    public Node juiceup { get; } = new Stack
    {
        new Glow(ContentSide * 1.1f, Tone.Primary, Scenery.Rays) { Alpha = 0.6f },
        new Glow(ContentSide * 0.7f, Tone.Primary),
    }.Sized(ContentSide);

    public Node mainMask { get; } = new Stack().Sized(ContentSide);

    public Node background { get; } = new Stack().Sized(AvatarWidth, StickerHeight);

    public Label price { get; } = new Headline("", Tone.Plain);

    /// <summary>The title on the popup's ribbon.</summary>
    public Heading popupTitleText { get; } = new("خرید");

    public Symbol gemImage { get; init; } = Emblem.Gem;

    public Symbol coinImage { get; init; } = Emblem.Coin;

    public Icon currencyImage { get; } = new(side: Extent.Medium);

    public Rig? skeletonAsset { get; private set; }

    public string? skeletonAssetAnimation { get; private set; }

    public StickerAsset? stickerAsset { get; private set; }

    public Action? requestToPurchase { get; private set; }

    public bool isAvatar { get; private set; }

    public bool alreadyPressed { get; private set; }

    public bool hasSupporter { get; private set; }

    /// <summary>How many purchase requests the buy button has sent since the last set-up.</summary>
    public int RequestsSent { get; private set; }

    private Node panel => field ??= new Stack();

    /// <summary>What the last set-up bought: "avatar", "sticker", "coupon", "package" or another word.</summary>
    private string kind = "";

    public void Setup(ShopPackage package, Action? requestToPurchase, string rewardType, bool isCustomImage, Sprite? customSprite)
    {
        Common(requestToPurchase, package.support_type, rewardType);
        if (isCustomImage)
            ShowCustomImage(customSprite);
        else if (rewardType == "avatar")
            ShowAvatar(package.imageId);
        else if (rewardType == "sticker")
            ShowSticker(package.imageId);
        price.Text = Persian.Number(package.price);
        currencyImage.Symbol = package.items.FirstOrDefault()?.currencyType switch
        {
            CurrencyType.Gem => gemImage,
            CurrencyType.Coin => coinImage,
            _ => currencyImage.Symbol,
        };
        Node.Active = true;
    }

    public void SetupAdvancedLimitedOffer(
        AdvancedOfferShopPackage package, Action? requestToPurchase, string rewardType, bool isCustomImage, Sprite? customSprite)
    {
        Common(requestToPurchase, package.support_type, rewardType);
        var first = package.Items?.FirstOrDefault();
        var assetId = first?.Currency?.Image?.Id ?? "";
        if (isCustomImage || rewardType == "coupon")
            ShowCustomImage(customSprite);
        else if (rewardType == "avatar")
            ShowAvatar(assetId);
        else if (rewardType == "sticker")
            ShowSticker(assetId);
        price.Text = Persian.Digits(package.DisplayPrice.ToString(CultureInfo.InvariantCulture));
        var unit = (first?.Unit?.Name ?? "").ToLowerInvariant();
        if (unit.Contains("gem", StringComparison.Ordinal))
            currencyImage.Symbol = gemImage;
        else if (unit.Contains("coin", StringComparison.Ordinal))
            currencyImage.Symbol = coinImage;
        Node.Active = true;
    }

    /// <summary>Sends the purchase once; a refusal is told by <see cref="PurchaseFailed"/>, which frees the button again.</summary>
    public void OnPressPurchase()
    {
        if (alreadyPressed)
            return;
        alreadyPressed = true;

        // Until the server answers, the button turns and takes no press, so the player sees the purchase under way.
        button.IsBusy = true;
        AudioManager.Play(SoundType.OpenPopup, 1);
        RequestsSent++;
        requestToPurchase?.Invoke();
    }

    /// <summary>The purchase was refused or failed: buy may be pressed again.</summary>
    public void PurchaseFailed() => (alreadyPressed, button.IsBusy) = (false, false);

    public void PurchaseSuccessful(ShopPackage? p)
    {
        (alreadyPressed, button.IsBusy) = (false, false);
        button.Active = false;
        foreach (var part in (Node[])[priceRow])
            part.FadeTo(0, 0.3f);
        popupAnimation.dark.AlphaTo(210 / 255f, 0.6f);
        // "Tap to continue": on its words, or beside the popup.
        (continueText.Active, continueTap.Active, isBackgroundClickable) = (true, true, true);
        mainMask.ScaleTo(isAvatar ? 1.6f : 2.0f, 0.6f);
        if (!isAvatar)
        {
            AudioManager.Play(SoundType.BuySticker, 1);
            juiceup.Active = true;
            juiceup.ScaleTo(1.2f, 0.6f).From(new System.Numerics.Vector2(0.2f));
        }

        if (hasSupporter)
        {
            try
            {
                ServiceLocator.Find<SupporterPanels>().OpenSubmitPanel();
            }
            catch (Exception fault)
            {
                Log.Error($"[Popup_CosmeticPurchasePreview] the supporter's panel could not be opened: {fault.Message}");
            }
        }
    }

    public void ClosePopup() => Close(closeDelay: 0.1f);

    private Node priceRow => field ??= new Row(Gap.Small) { price, currencyImage };

    private KitButton continueTap => field ??= new KitButton(ClosePopup) { continueText };

    private void Common(Action? requestToPurchase, string? supportType, string rewardType)
    {
        (alreadyPressed, RequestsSent) = (false, 0);
        (this.requestToPurchase, kind) = (requestToPurchase, rewardType);
        hasSupporter = !string.IsNullOrWhiteSpace(supportType);
        isAvatar = false;
        popupTitleText.Text = rewardType switch
        {
            "avatar" => "خرید آواتار",
            "sticker" => "خرید استیکر",
            "coupon" => "خرید کوپن",
            "package" => "خرید بسته",
            _ => "خرید",
        };
        foreach (var part in (Node[])[customImage, avatar, stickerSpine, stickerImage.Node, juiceup, continueText, continueTap])
            part.Active = false;
        isBackgroundClickable = false;
        (button.Active, button.IsBusy, mainMask.Scale) = (true, false, System.Numerics.Vector2.One);
    }

    /// <summary>The picture asked for; where there is none, as when the server's cannot be had, the emblem of what is bought.</summary>
    private void ShowCustomImage(Sprite? sprite, float side = ContentSide * 0.85f) =>
        (customImage.Active, customImage.Sprite, customImage.Size) = (true, sprite ?? KitArt.Of(EmblemOf(kind)), new(side));

    private static Emblem EmblemOf(string rewardType) => rewardType switch
    {
        "coin" => Emblem.Coin,
        "gem" => Emblem.Gem,
        "coupon" => Emblem.Ticket,
        "package" => Emblem.Chest,
        _ => Emblem.Gift,
    };

    private void ShowAvatar(string id)
    {
        if (AssetManagerService.Local.GetAssetOfType<Kessik.Client.Net.Assets.AvatarAsset>(id) is not { } asset)
            return;
        isAvatar = true;
        background.Size = new(AvatarWidth, AvatarHeight);
        if (asset.Fullbody is not { } rig)
        {
            // An avatar drawn without a moving figure shows its picture, as its tile does.
            ShowCustomImage(asset.Sprite, AvatarSide);
            return;
        }

        (skeletonAsset, skeletonAssetAnimation) = (rig, asset.StartingAnimation);
        avatar.Rig = rig;
        if (skeletonAssetAnimation is { } clip)
            avatar.Play(clip, loop: true);
        avatar.Active = true;
    }

    private void ShowSticker(string id)
    {
        stickerAsset = ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer.GetSticker(id);
        background.Size = new(AvatarWidth, StickerHeight);
        switch (stickerAsset)
        {
            case null:
                return;
            case StickerSpineAsset { SkeletonDataAsset: { } rig } animated:
                stickerSpine.Rig = rig;
                if (animated.StartingAnimation is { } clip)
                    stickerSpine.Play(clip, loop: true);
                stickerSpine.Active = true;
                break;
            default:
                stickerImage.Setup((stickerAsset as Kessik.Client.Net.Assets.SpriteAsset)?.Sprite); stickerImage.Node.Active = true;
                break;
        }
    }

    protected override Node Layout()
    {
        mainMask.Add(customImage.Hidden());
        mainMask.Add(avatar.Hidden());
        mainMask.Add(stickerSpine.Hidden());

        // A still sticker's cell is drawn for a row of stickers, and its button owns its scale: its holder takes a sticker's side.
        mainMask.Add(new Stack { stickerImage.Node.Hidden() }.With(holder => holder.Scale = new(StickerSide / StickerItemPresenter.Side)));
        var frame = new DialogFrame(popupTitleText, ClosePopup)
        {
            new Stack { juiceup.Hidden(), mainMask }.Sized(ContentSide),
            priceRow,
            new Stack { button.Wide(360), continueTap.Hidden() },
        };
        panel.Add(frame);
        return panel;
    }
}
