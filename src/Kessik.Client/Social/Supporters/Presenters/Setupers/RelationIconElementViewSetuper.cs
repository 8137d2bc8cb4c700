/*
 * Shows the icon of the relation between the supporter and the mentioned player, or hides the
 * element when the banner carries no relation.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class RelationIconElementViewSetuper(AssetProvider assetProvider) : SupportBannerElementViewSetuper
{
    public async Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var relation = model.GetAttribute<MentionedPlayerRelationAttribute>();
        var element = view.RequireAttributeView<MentionedPlayerRelationAttributeView>();
        if (relation is null)
        {
            element.SetActivationState(false);
            return;
        }

        element.SetActivationState(true);
        // When no icon is found the element stays active and its icon is not touched, since
        // activation came before the wait.
        if (await Pictures.Get<RelationIconAssetContainer, RelationIconAsset, string>(assetProvider, relation.RelationType) is { } icon)
            element.SetRelationIconAsset(icon);
    }
}
