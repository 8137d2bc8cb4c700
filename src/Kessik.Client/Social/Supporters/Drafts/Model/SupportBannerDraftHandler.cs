using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The banners a player has begun and not sent, one for each package, kept on the device.</summary>
public interface SupportBannerDraftHandler
{
    void RemoveSupportBannerFromCache(int supportId);

    SupportBannerModel? RetrieveSupportBannerFromCache(int supportId);

    void CacheSupportBannerData(SupportBannerModel model);

    List<SupportBannerModel> LoadCachedSupportBannerModels();
}
