using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Submit;

/// <summary>The finished banner shown before it is sent.</summary>
public interface SubmitSupporterPanelPreviewView
{
    void SetSubmitAction(Action action);

    void SetEditAction(Action action);

    void SetDraftAction(Action action);

    void SetCloseAction(Action action);

    void Close();

    ViewPlacement GetSupportBannerViewPlacement();
}
