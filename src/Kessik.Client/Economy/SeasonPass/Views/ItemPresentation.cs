using Kessik.Client.Economy.Shop;
using Kessik.Client.Net.Images;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.SeasonPass;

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
