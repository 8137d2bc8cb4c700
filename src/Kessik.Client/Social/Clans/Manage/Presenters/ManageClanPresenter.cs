using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>
/// Opens the player's own clan, loaded afresh; a load that fails opens it with what is held. A player who has no clan once the
/// load is over, having been kicked or left meanwhile, is shown none: the clan page offers clans to join.
/// </summary>
public sealed class ManageClanPresenter : Component
{
    public void Setup()
    {
        LoadingOverlay.Show();
        ClanOutcomes.ReloadThen(() =>
        {
            LoadingOverlay.Hide();
            if (ServiceLocator.Find<ClanInitializerService>().RetrieveInitializer<ClanContainer>()?.RetrieveClan() is null)
                return;
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ManageClan>().Setup();
        });
    }
}
