using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Submit;

public interface SubmitSupporterPanelPresenter : AdvanceSupporterPresenter
{
    /// <summary>Opens the panel for the first of the player's unused packages; nothing opens when there is none.</summary>
    void Present();

    /// <summary>Opens the panel for the package and fills its fields from the model.</summary>
    void PresentWithDraftData(SupportBannerModel model);
}
