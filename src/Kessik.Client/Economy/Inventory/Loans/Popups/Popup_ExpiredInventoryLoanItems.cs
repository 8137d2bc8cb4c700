/*
 * Shows the player a picture of the item or avatar whose loan has ended, under fixed texts and a
 * timer at zero. Setup starts SetupAsync without waiting for it: that builds the chain of asset
 * providers, loads a picture chosen by the kind of the data, sets the buttons, and lets Show turn
 * on one of three sections, which all start hidden. If a step fails, the error is logged and the
 * popup keeps the texts and close handlers it was built with.
 */
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Infrastructure.ShareModel;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Tabs;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using UnityStickerAnimationAsset = Kessik.Client.Net.Assets.Authored.UnityStickerAnimationAsset;

namespace Kessik.Client.Economy.Inventory.Loans;

/// <summary>Tells the player that the loan of one item has ended. It offers nothing more: both buttons only close it.</summary>
public sealed class Popup_ExpiredInventoryLoanItems : BasePopup
{
    public const string HeaderText = "پایان زمان";
    public const string DescriptionText = "زمان استفاده شما از این آیتم به پایان رسید.";
    // Shown in Persian digits, as every countdown of the inventory is.
    public const string ZeroTimerText = "00:00:00:00";
    private const float PictureSide = 360, CloseDelay = 0.1f;

    /// <summary>The pictures of the popup itself, asked last; set before <see cref="Setup{T}"/> to show others.</summary>
    public LocalAssetProvider localAssetProvider { get; set; } = InventoryLocalAssets.Provider;

    /// <summary>
    /// This one instance is used twice: as a child in the layout and as the second source in the
    /// provider chain.
    /// </summary>
    private readonly RemoteAssetProvider remoteAssetProvider = new();
    private readonly Node avatarItemSection = new Stack().Hidden();
    private readonly RigView avatarItem = new();
    private readonly Portrait avatarPortrait = new(side: PictureSide);
    private readonly Node stickerAnimationItemSection = new Stack().Hidden();
    private readonly RigView stickerAnimation = new();
    private readonly Node inventoryItemSection = new Stack().Hidden();
    private readonly Image inventoryItemSprite = new(mode: ImageMode.Fit);
    private readonly Paragraph descriptionText = new(DescriptionText);
    private readonly Heading headerText = new(HeaderText);
    private readonly Chip itemTimerText = new(Persian.Digits(ZeroTimerText), Tone.Danger, Glyph.Hourglass);
    private readonly GameButton confirmButton;
    /// <summary>
    /// Null until SetupAssetProvider has run. Only the kinds loaded by slug need it; avatars are
    /// read from AssetManagerService.Local directly.
    /// </summary>
    private AssetProvider? assetProvider;

    // Closable from the start, so that a popup whose picture cannot be found still goes away.
    public Popup_ExpiredInventoryLoanItems() : base(ClosedBy.Back) =>
        confirmButton = new GameButton(Tone.Primary, PopupTexts.Okay, () => Close(null, CloseDelay));

    /// <summary>Fills the popup for <paramref name="data"/>, a lent item or a <see cref="LoanAvatarInventory"/>.</summary>
    public void Setup<T>(T data) => _ = SetupAsync(data);

    /// <summary>
    /// The result is untyped because Show picks the section by its runtime type. Null data matches
    /// none of the type patterns, so it ends in the default case and throws like an unsupported
    /// kind.
    /// </summary>
    public async Task<object?> LoadItemImage<T>(T data)
    {
        switch (data)
        {
            case Coupon { Slug: var slug, Type: var type }:
                return await LoadOrDefault(slug, type);
            case Decorative { Slug: var slug, Type: var type }:
                return await LoadOrDefault(slug, type);
            case TableItem { Slug: var slug, Type: var type }:
                return await LoadOrDefault(slug, type);
            case Sticker { Slug: var slug, Type: var type }:
                return await LoadOrDefault(slug, type);
            case LoanAvatarInventory avatar:
                var asset = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatar.GetAvatarId())
                    ?? throw new InvalidOperationException($"There is no avatar {avatar.GetAvatarId()}.");
                // The cast gives both sides of the operator a common type. Without a full body the
                // asset itself is returned, so that Show can fall back on its Sprite.
                return (object?)asset.Fullbody ?? asset;
            default:
                throw new ArgumentException("Unsupported item type: " + typeof(T).Name, nameof(data));
        }
    }

    protected override Node Layout() => new DialogFrame(headerText, () => Close(null, CloseDelay), Tone.Danger)
    {
        new Stack
        {
            // The glow is given 360 * 1.6 = 576, more than the 360 + 40 = 400 of the stack that
            // holds it.
            new Glow(PictureSide * 1.6f, Tone.Danger).Floating(),
            avatarItemSection.Holding(avatarItem.Sized(PictureSide), avatarPortrait),
            stickerAnimationItemSection.Holding(stickerAnimation.Sized(PictureSide)),
            inventoryItemSection.Holding(inventoryItemSprite.Sized(PictureSide)),
        }.Sized(PictureSide + 40),
        itemTimerText,
        descriptionText,
        confirmButton,
        remoteAssetProvider,
    };

    /// <summary>
    /// Setup discards the returned task, so an exception that got out of here would go unnoticed;
    /// that is why all the steps stand inside the try.
    /// </summary>
    private async Task SetupAsync<T>(T data)
    {
        try
        {
            // Has to come before LoadItemImage, because LoadOrDefault throws while assetProvider
            // is null.
            SetupAssetProvider();
            // Nothing below runs until the picture has loaded. If loading throws, the sections
            // stay as they were, so a first setup then shows no picture.
            var visual = await LoadItemImage(data);
            SetupPopupButtons();
            Show(visual);
            itemTimerText.Text = Persian.Digits(ZeroTimerText);
            descriptionText.Text = DescriptionText;
            headerText.Text = HeaderText;
        }
        catch (Exception exception)
        {
            Log.Error($"ExpiredInventoryLoanItems could not open with ({exception.Message}) exception");
        }
    }

    /// <summary>
    /// Built anew on each setup with localAssetProvider as it is at that moment, so a provider
    /// assigned later counts only from the next Setup.
    /// </summary>
    private void SetupAssetProvider() => assetProvider = new CompositedAssetProvider(
        [new InventoryToGeneralAssetManagerAdapter(AssetManagerService.Local), remoteAssetProvider, localAssetProvider]);

    private void SetupPopupButtons()
    {
        confirmButton.SetClicked(() => Close(null, CloseDelay));
        Node.Find<DialogFrame>()?.CloseButton.SetClicked(() => Close(null, CloseDelay));
    }

    private Task<object?> LoadOrDefault(string slug, int type) => PageAssets.LoadOrDefault<object>(
        assetProvider ?? throw new InvalidOperationException("The expired loans' popup loads pictures only once it is set up."), slug, type);

    /// <summary>
    /// The first matching case wins. A value that fits none, null included, changes no section, so
    /// after a first setup the picture area stays without a picture.
    /// </summary>
    private void Show(object? visual)
    {
        switch (visual)
        {
            case Sprite sprite:
                ShowPicture(sprite);
                break;
            // A chair whose GetIcon gives null fails the condition and is tried against the cases
            // below.
            case ChairUnityAsset { } chair when chair.GetIcon() is { } icon:
                ShowPicture(icon);
                break;
            // An avatar without a full body is shown as its portrait.
            case AvatarAsset { Sprite: { } face }:
                ShowOnly(avatarItemSection);
                (avatarItem.Active, avatarPortrait.Active, avatarPortrait.Picture) = (false, true, face);
                break;
            case StickerSpineAsset { SkeletonDataAsset: { } rig } sticker:
                ShowSticker(rig, sticker.StartingAnimation);
                break;
            case UnityStickerAnimationAsset { skeletonDataAsset: { } rig } sticker:
                ShowSticker(rig, sticker.animationName);
                break;
            case SpriteAsset { Sprite: { } icon }:
                ShowPicture(icon);
                break;
            case Rig fullbody:
                ShowOnly(avatarItemSection);
                (avatarItem.Active, avatarPortrait.Active, avatarItem.Rig) = (true, false, fullbody);
                break;
        }
    }

    private void ShowSticker(Rig rig, string? clip)
    {
        ShowOnly(stickerAnimationItemSection);
        stickerAnimation.Rig = rig;
        // Without a clip name the rig is still shown, but Play is not called.
        if (!string.IsNullOrEmpty(clip))
            stickerAnimation.Play(clip, loop: true);
    }

    private void ShowPicture(Sprite sprite)
    {
        inventoryItemSprite.Sprite = sprite;
        ShowOnly(inventoryItemSection);
    }

    /// <summary>
    /// Sets all three flags from the one argument, so that turning a section on also turns off what
    /// an earlier call showed. For the sticker section the result is (false, true, false).
    /// </summary>
    private void ShowOnly(Node section) =>
        (avatarItemSection.Active, stickerAnimationItemSection.Active, inventoryItemSection.Active) =
        (section == avatarItemSection, section == stickerAnimationItemSection, section == inventoryItemSection);
}
