using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Images;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>What an item's picture is made from: its kind decides which presentation shows it.</summary>
public abstract record ItemPresentationData(string Name);

public sealed record AvatarItemPresentationData(string Name, string ImageId) : ItemPresentationData(Name);

/// <param name="IsAnimated">An animated sticker plays; a still one is a picture.</param>
public sealed record StickerItemPresentationData(string Name, string ImageId, bool IsAnimated) : ItemPresentationData(Name);

/// <param name="Picture">The item's picture: its address, or its id in the game's own art.</param>
public sealed record TableItemPresentationData(string Name, string Picture) : ItemPresentationData(Name);

public sealed record DecorativeItemPresentationData(string Name, string Picture) : ItemPresentationData(Name);

public sealed record CurrencyItemPresentationData(string Name, Sprite? Sprite) : ItemPresentationData(Name);

/// <summary>Makes the presentation data of what a player can own.</summary>
public sealed class ItemPresentationDataFactoryImplementation(CurrenciesImageConfig currenciesImageConfig)
{
    /// <summary>None for a resource of another kind, or none at all.</summary>
    public ItemPresentationData? CreateData(PlayerResource? playerResource) => playerResource switch
    {
        AssetReadAccess asset => asset.GetAssetType() switch
        {
            AssetType.Avatar => new AvatarItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            AssetType.Sticker => new StickerItemPresentationData(asset.GetName(), asset.GetImageId() ?? "",
                AssetManagerService.Local.GetAssetOfType<StickerAsset>(asset.GetImageId() ?? "") is StickerSpineAsset),
            AssetType.TableItem => new TableItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            AssetType.Decorative => new DecorativeItemPresentationData(asset.GetName(), asset.GetImageId() ?? ""),
            _ => null,
        },
        Currency currency => new CurrencyItemPresentationData(currency.GetName(), currenciesImageConfig.FindCurrencySprite(currency.GetName())),
        _ => null,
    };
}

/// <summary>A picture of one item, of the kind of data it shows.</summary>
public abstract class ItemPresentation : Stack
{
    public const float UsualSide = 140;

    protected ItemPresentation(float side) => this.Sized(side);

    public ItemPresentationData? Data { get; private set; }

    public abstract bool Shows(ItemPresentationData data);

    public void SetPresentationData(ItemPresentationData data) => Data = data;

    public void Present()
    {
        DestroyChildren();
        if (Data is { } data && Picture(data, Size.X) is { } picture)
            Add(picture.Fill());
    }

    protected abstract Node? Picture(ItemPresentationData data, float side);

    /// <summary>A picture from an http or https address, put in place once it has come; a generic one meanwhile and without it.</summary>
    protected static Node Downloaded(string address, float side, Symbol fallback)
    {
        var icon = new Icon(fallback, side * 0.8f);
        if (ShopJson.WebAddress(address) is { Length: > 0 } url)
        {
            var picture = new Image(mode: ImageMode.Fit).Sized(side);
            ServiceLocator.FindOrNull<ImageLoadManager>()?.SetImage(url, sprite =>
            {
                if (!picture.IsAlive())
                    return;
                picture.Sprite = sprite;
                icon.IfAlive()?.Active = false;
            });
            return new Stack { icon, picture };
        }

        return icon;
    }
}

public sealed class AvatarItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is AvatarItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) => RewardPictures.Avatar(((AvatarItemPresentationData)data).ImageId, side);
}

public sealed class StickerItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is StickerItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) =>
        RewardPictures.Sticker(((StickerItemPresentationData)data).ImageId, side) ?? new Icon(Emblem.Star, side * 0.8f);
}

public sealed class TableItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is TableItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) => Downloaded(((TableItemPresentationData)data).Picture, side, Emblem.Tea);
}

public sealed class DecorativeItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is DecorativeItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) =>
        Downloaded(((DecorativeItemPresentationData)data).Picture, side, Emblem.Crown);
}

public sealed class CurrencyItemPresentation(float side = ItemPresentation.UsualSide) : ItemPresentation(side)
{
    public override bool Shows(ItemPresentationData data) => data is CurrencyItemPresentationData;

    protected override Node? Picture(ItemPresentationData data, float side) => ((CurrencyItemPresentationData)data).Sprite is { } sprite
        ? new Image(sprite, ImageMode.Fit).Sized(side)
        : new Icon(Emblem.Ticket, side * 0.8f);
}

/// <summary>The item presentations, one template for each kind of data.</summary>
public sealed class ItemPresentationRepository(params IReadOnlyList<Template<ItemPresentation>> itemPresentations)
{
    public static ItemPresentationRepository Shipped(float side = ItemPresentation.UsualSide) => new(
        new(() => new AvatarItemPresentation(side)), new(() => new StickerItemPresentation(side)),
        new(() => new TableItemPresentation(side)), new(() => new DecorativeItemPresentation(side)),
        new(() => new CurrencyItemPresentation(side)));

    // The samples only tell which kind of data each template shows: they are kept off the stage, on a node of their own. On
    // the scene they would lie unseen at its root until it closed, and a popup that went on being held (as the last request of
    // its kind is) would hold that whole scene with them.
    private readonly List<(Template<ItemPresentation> Template, ItemPresentation Sample)> samples = Samples(itemPresentations);

    private static List<(Template<ItemPresentation>, ItemPresentation)> Samples(IReadOnlyList<Template<ItemPresentation>> templates)
    {
        var aside = new Node(nameof(ItemPresentationRepository));
        return [.. templates.Select(template => (template, template.Instantiate(aside)))];
    }

    /// <summary>The template whose presentation shows this kind of data, or none.</summary>
    public Template<ItemPresentation>? RetrieveItemPresentation(ItemPresentationData? data) =>
        data is null ? null : samples.FirstOrDefault(entry => entry.Sample.Shows(data)).Template;
}
