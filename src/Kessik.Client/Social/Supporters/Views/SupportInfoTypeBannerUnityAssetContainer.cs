using Kessik.Client.Social.Supporters.Model;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>A tier's row picture of the tiers' popup; a type without a row shows the shipped picture.</summary>
public sealed class SupportInfoTypeBannerUnityAssetContainer(Sprite defaultSprite, Func<string, Task<Sprite?>>? load = null)
    : SupporterImageContainer<SupportInfoTypeAsset>(defaultSprite, load), SupportInfoTypeBannerAssetContainer
{
    public Task<SupportInfoTypeAsset?> GetAsset(string identifier) => Dressed(
        identifier,
        Lookup.At(service?.GetSupportInfoModels()?.Select(model => model.GetAttribute<SupportInfoBannerTypeAttribute>())
            .FirstOrDefault(type => type?.SupportType == identifier)?.ImageUrl),
        (id, sprite) => new SupportInfoTypeSpriteAsset(id, sprite));
}
