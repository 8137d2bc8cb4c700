/*
 * Reads the popup's text and tier rows from the container at each call and turns null into "" or
 * an empty list, so callers need no null checks.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters;

public sealed class SupportInfoModelDataGetterImplementation(SupportBaseDataContainerService container) : SupportInfoModelDataGetter
{
    public string GetDescription() => container.GetInfoPopupDescription() ?? "";

    public List<SupportInfoBannerModel> GetSupportInfoModelData() => container.GetSupportInfoModels() ?? [];
}
