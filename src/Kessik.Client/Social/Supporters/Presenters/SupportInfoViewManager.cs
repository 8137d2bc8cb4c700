using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Opens the popup that explains the tiers.</summary>
public interface SupportInfoViewManager
{
    Task CreateSupportInfoView(SupportInfoPopupModel popupModel);
}
