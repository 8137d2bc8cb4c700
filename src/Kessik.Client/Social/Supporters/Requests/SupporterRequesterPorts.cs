using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

// Each of these always completes: a failure answers no data and never throws.

/// <summary>One page of approved banners for a place; no list when the request failed.</summary>
public interface SupportBannersDataGetterRequester
{
    Task<List<SupportBannerModel>?> Request(SupportBannerSection section, int page);
}

/// <summary>One page of approved banners, and whether the server has a further one.</summary>
public interface SupportBannersPageDataGetterRequester
{
    Task<PagedResult<SupportBannerModel>> Request(SupportBannerSection section, int page);
}

public interface ReactOnSupportBannerRequester
{
    Task<SupporterRequesterResult> RequestToAddReaction(int supportBannerId, string reactionSlug);

    Task<SupporterRequesterResult> RequestToRemoveReaction(int supportBannerId);
}

public interface SupportReportRequester
{
    void RequestToReport(int supportId);
}
