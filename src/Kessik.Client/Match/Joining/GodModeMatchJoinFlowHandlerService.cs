/*
 * Takes a player into a match that a person runs, either as a player or as the game master.
 * Admission comes first: with a fresh catalogue, CanJoinGodRequest asks whether the player may be
 * game master, and on success the balance after the entry cost is stored.
 * PrepareTheGameplayAndRequestToFindMatchGodMode then opens the session and starts the search,
 * while RequestToFindMatchAsAGod asks the relay directly for a match. The match type, the entry
 * cost and the resulting balance pass through DataStore.
 */
using System.Text.Json;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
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

    /// <summary>
    /// The match type is read from DataStore at the call, so it has to be set before. The handler
    /// for too few cups is added before AskForAdmission gets the request.
    /// </summary>
    public void CheckIfUserCanJoinAMatchAsGodRequest(Action? onReqSuccess, Action? onReqFail)
    {
        var request = new CanJoinGodRequest(DataStore.Field<MatchType>().value);
        request.AddSpecificError("Insufficient_cup_to_play.", _ =>
        {
            // Closing comes first, so that it cannot close what TellInsufficientCup shows.
            Popups.CloseAllPopups();
            GodAdmission.TellInsufficientCup();
        });
        AskForAdmission(request, JoinFlow.ShowBlock<GodUnBlockTime, GodBlockReason>(message_YouAreBlockedAsAGod), onReqSuccess, onReqFail);
    }

    /// <summary>Opens the session of a match with a game master, and starts its search as player or as game master.</summary>
    public void PrepareTheGameplayAndRequestToFindMatchGodMode(
        Action? matchJoinPageMatchFindSuccessCallback, Action<string>? matchJoinPageMatchFindFailCallback,
        Action? backButtonDisableCallback)
    {
        PrepareSession(matchJoinPageMatchFindSuccessCallback, matchJoinPageMatchFindFailCallback, backButtonDisableCallback);
        // The callback reads the inherited field when the time runs out, not the parameter of the
        // same name, so it calls whatever is stored at that moment. It is registered before the
        // search starts.
        ServiceLocator.Find<NakamaManager>().RegisterMatchMakingTimeOutForGodCallback(
            () => this.matchJoinPageMatchFindFailCallback?.Invoke("nakama"));
        Port.GodModeRequestToFindMatch(OnMatchFindSuccessfully, backButtonDisableCallback);
    }

    /// <summary>Asks the relay for a table to moderate. A failed call, or an answer without an id, runs neither action.</summary>
    public async void RequestToFindMatchAsAGod(Action<string>? successfully, Action? failToFindMatch)
    {
        // Nobody can await an async void method, so an exception that left it would not reach the
        // caller. The catch also takes what the successfully action throws.
        try
        {
            var payload = (await ServiceLocator.Find<NakamaManager>().GetSocket()!.RpcAsync("find_match_with_god_test")).Payload;
            Log.Info($"response : [{payload}]");
            // Only an empty answer or the text "null" counts as no match found and runs
            // failToFindMatch.
            if (string.IsNullOrEmpty(payload) || payload == "null")
            {
                failToFindMatch?.Invoke();
                return;
            }

            Log.Info($"payload is not null : [{payload}]");
            // {"id":"abc"} gives "abc". JSON without an id throws and is logged below.
            var id = JsonSerializer.Deserialize(payload, RelayJson.Default.DictionaryStringString)?.GetValueOrDefault("id")
                ?? throw new FormatException("The answer names no match.");
            successfully?.Invoke(id);
        }
        catch (Exception error)
        {
            Log.Warning($"[GodModeMatchJoinFlowHandler]: No match for the game master: {error.Message}");
        }
    }

    /// <summary>The game master's result counters start from this balance.</summary>
    private static void StoreCoinsAfterEntry()
    {
        // Runs last in the chain built for a successful admission, after the overlay is hidden and
        // the caller's action is done; if that action throws, this does not run.
        var cost = DataStore.Field<GodEntryCost>().value;
        var coins = ServiceLocator.Find<WalletCurrencyRetrieverService>()
            .RetrieveCurrencyWithReadAccess(nameof(CurrencyName.Coin));
        // A wallet without coins counts as 0. With 500 coins and a cost of 200, 300 is stored; the
        // wallet itself is not changed here.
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
