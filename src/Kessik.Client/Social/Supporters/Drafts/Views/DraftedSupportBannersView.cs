using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>The list of the player's unused packages, each as its draft or as the bare package.</summary>
public interface DraftedSupportBannersView
{
    ViewPlacement GetSupportBannersViewPlacement();

    void RebuildLayout();

    void Close();
}
