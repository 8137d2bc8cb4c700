namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The tiers' popup: its general text and a row per tier.</summary>
public sealed class SupportInfoPopupModel(List<SupportInfoBannerModel> supportInfoBannerModels, string description)
{
    private readonly string description = description;
    private readonly List<SupportInfoBannerModel> supportInfoBannerModels = supportInfoBannerModels;

    public List<SupportInfoBannerModel> GetAllModels() => supportInfoBannerModels;

    public string GetDescription() => description;
}
