using Features.Core.DataManagement;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Economy.Wallet;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Match.Joining;

/// <summary>The join flow of matches that a person runs. It adds the admission of that person.</summary>
public sealed class GodModeMatchJoinFlowHandlerService : MatchJoinFlowHandlerService
{
    /// <summary>Neither action runs when the catalogue cannot be had.</summary>
    public void CheckIfCanUserCanJoinAMatchAsGod(Action? onAllowedToMakeMatch, Action? onNotAllowedToMakeMatch) =>
        WithFreshCatalogue(() => CheckIfUserCanJoinAMatchAsGodRequest(
            LoadingOverlay.Hide + onAllowedToMakeMatch + StoreCoinsAfterEntry, LoadingOverlay.Hide + onNotAllowedToMakeMatch));

    public void CheckIfUserCanJoinAMatchAsGodRequest(Action? onReqSuccess, Action? onReqFail)
    {
        var request = new CanJoinGodRequest(DataStore.Field<MatchType>().value);
        request.AddSpecificError("Insufficient_cup_to_play.", _ =>
        {
            Popups.CloseAllPopups();
            Popups.OpenPopup<Popup_GodInsufficientCup>().Setup();
        });
        AskForAdmission(request, ShowBlock<GodUnBlockTime, GodBlockReason>(message_YouAreBlockedAsAGod), onReqSuccess, onReqFail);
    }

    /// <summary>The game master's result counters start from this balance.</summary>
    private static void StoreCoinsAfterEntry()
    {
        var cost = DataStore.Field<GodEntryCost>().value;
        var coins = ServiceLocator.Find<WalletCurrencyRetrieverService>()
            .RetrieveCurrencyWithReadAccess(nameof(CurrencyName.Coin));
        var left = (coins?.GetAmount() ?? 0) - cost;
        DataStore.Set<SimulationOfEnteringTheGodMode>(left);
        Log.Info($"join god ===================> coin {left}   entry cost {cost}");
    }
}

public sealed class GodModeMatchJoinFlowHandlerService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new GodModeMatchJoinFlowHandlerService());
        LogInstalled(nameof(GodModeMatchJoinFlowHandlerService));
    }
}
