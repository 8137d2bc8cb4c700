using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

/// <summary>
/// Follows what the servers tell of the player's clan as it happens elsewhere: a member who comes or goes, a new leader, a
/// request that comes in or is taken, a rename, a tag. The player's clan is read again, without the loading overlay, and
/// the clan page and an open management popup then show what it holds: the leader's buttons and badge go with the
/// leadership, a new request is among the rows, a player taken in sees his clan. News heard while a reading is on its way
/// is read once more after it, so that the last word is never missed, and never twice at once.
/// </summary>
public sealed class ClanNews : Service
{
    private bool reading;
    private bool again;

    // Whether the player had a clan before the reading that news started, so that one who has been taken in is told apart.
    private bool? hadClan;

    /// <summary>Something of the player's clan, or of his request to one, changed on the server.</summary>
    public void Heard()
    {
        if (reading)
        {
            again = true;
            return;
        }

        if (ServiceLocator.FindOrNull<ClanDataGetterRequesterService>() is not { } loader)
            return;
        reading = true;
        hadClan ??= HasClan();
        loader.SendClanDataRequest(Read, Read);
    }

    private static bool HasClan() =>
        ServiceLocator.FindOrNull<ClanInitializerService>()?.RetrieveInitializer<ClanContainer>()?.RetrieveClan() is not null;

    private void Read()
    {
        reading = false;
        if (again)
        {
            again = false;
            Heard();
            return;
        }

        // The clan page has followed by the player's clan state; the popups over it follow here.
        var popups = PrimitiveGameManager.PopupAndStateManagerInstance;
        var hasClan = HasClan();
        var joined = hadClan == false && hasClan;
        hadClan = null;
        // Taken in, the player is done with the details he asked from: his clan's page is under them.
        if (joined)
            popups?.GetPopup<Popup_OtherClanDetail>()?.ClosePopup();
        if (popups?.GetPopup<Popup_ManageClan>() is not { } manage)
            return;
        if (hasClan)
            manage.Refresh();
        else
            manage.ClosePopup();
    }
}
