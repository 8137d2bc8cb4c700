using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters;

/// <summary>The rows and the text of the popup that explains the tiers.</summary>
public interface SupportInfoModelDataGetter
{
    string GetDescription();

    List<SupportInfoBannerModel> GetSupportInfoModelData();
}
