using Features.Core.DataManagement;
using Features.Global;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Home;

// The ways back into an unfinished match, in the order they are tried: server-run, host-run, friendly. Spectators go the second.
public sealed partial class State_Main
{
    private const int RejoinCountdownSeconds = 5;
    private const float SceneChangeDelay = 1;
    private const string ConnectingToWatch = "داریم به میز وصلت می‌کنیم…";

    private bool processingRejoin;

    private static MatchRejoinFlow? HostRunFlow => ServiceLocator.FindOrNull<MatchRejoinFlow>();

    private static FriendlyRejoinFlow? FriendlyFlow => ServiceLocator.FindOrNull<FriendlyRejoinFlow>();

    /// <summary>
    /// True when the caller must stop, because another check is running. Only the game server can confirm a server-run
    /// match, and the client has no link to it: sound ids stay for a later check, and others are wiped.
    /// </summary>
    public async Task<bool> RejoinToSaga()
    {
        if (processingRejoin)
            return true;
        processingRejoin = true;
        Log.Info("_#201 Checking if user can rejoin to saga");
        await Yield.Frame;
        processingRejoin = false;
        if (!Guid.TryParse(DataStore.Field<SagaMatchId>().Text, out _)
            || !Guid.TryParse(DataStore.Field<ClientGuid>().Text, out var client) || client == Guid.Empty)
        {
            Log.Info("_#203 Wiping match data because user guid or match id are invalid");
            WipeMatchData();
        }

        return false;
    }

    private static void WipeMatchData()
    {
        Log.Info("_#204 Wiping match data");
        DataStore.Set<SagaMatchId>("");
        DataStore.Set<ClientGuid>("");
    }

    public void CheckRejoinAutomatically() => RejoinHostRunMatchOr(CheckRejoinFriendlyMatchAutomatically);

    public void CheckRejoinFriendlyMatchAutomatically()
    {
        if (DataStore.Field<LastFriendlyMatchID>().Text == "")
        {
            Log.Info("[MatchJoinFlowHandler]: No cached match ID exists.");
            return;
        }

        FriendlyFlow?.CheckIfCanUserRejoinAFriendlyMatch(
            () =>
            {
                Log.Info("[ CheckRejoinFriendlyMatchAutomatically ] : rejoin to friendly match ");
                OnAllowedToRejoinFriendlyMatch();
            },
            () =>
            {
                DataStore.Set<LastFriendlyMatchID>("");
                Log.Info("[ CheckRejoinFriendlyMatchAutomatically ] : fail to rejoin to friendly match ");
                LoadingOverlay.Hide();
            });
    }

    public void JoinAsSpectator(string matchID)
    {
        DataStore.Set<LastMatchID>(matchID);
        DataStore.Set<LastSpectatingID>(matchID);
        DataStore.Set<LastSpectatingTime>($"{Clock.UtcNow.TimeOfDay.Ticks}");
        Log.Info($"lastSpectatingID join set: {matchID}");
        Log.Info($"Joined as a god {matchID}");
        if (HostRunFlow?.CheckingTrueTheHostAndPortBeforeJoinOfSpectatorToTheMatch() == true)
        {
            Log.Info("port and host is ready");
            OnAllowedToWatch();
            return;
        }

        Log.Info("port and host empty in the catch, request to get the port and host");
        HostRunFlow?.CheckIfCanUserCanJoinAMatchAsASpectator(OnAllowedToWatch, OnNotAllowedToJoinMatch);
    }

    public void RejoinSpectatorAfterReopeningGame()
    {
        if (IsRestrictedForMeta())
            return;
        var watched = DataStore.Field<LastSpectatingID>().Text;
        Log.Info($"lastSpectatingID start: {watched}");
        var stored = DataStore.Field<LastSpectatingTime>().Text;
        if (watched == "")
            return;
        Log.Info($"lastSpectatingTime start: {stored}");
        if (!long.TryParse(stored, out var ticks) || ticks is < 0 or >= TimeSpan.TicksPerDay)
            return;

        // Only the time of day is stored, so a later one than now was yesterday's.
        var now = Clock.UtcNow.TimeOfDay;
        Log.Info($"timeNow start: {now}");
        var elapsed = TimeSpan.FromTicks((now.Ticks - ticks + TimeSpan.TicksPerDay) % TimeSpan.TicksPerDay);
        Log.Info($"lastSpectatingTimeDifference start: {(int)elapsed.TotalMinutes}");
        if ((int)elapsed.TotalMinutes < DataStore.Field<SpectatorRejoinTimeout>().value)
            Popups.OpenPopup<Popup_RejoinSpectator>().Setup();
    }

    private static void RejoinHostRunMatchOr(Action otherwise)
    {
        if (HostRunFlow is { } flow)
            flow.CheckIfCanUserCanRejoinAMatch(OnAllowedToRejoinMatchClientAuthoritative, otherwise);
        else
            otherwise();
    }

    private static void OnAllowedToRejoinMatchClientAuthoritative() => JoinMatchAgain(GeneralStaticTexts.RetryingConnection);

    // A watcher joins for the first time: there is nothing to connect again.
    private static void OnAllowedToWatch() => JoinMatchAgain(ConnectingToWatch);

    private static void JoinMatchAgain(string message)
    {
        var flow = ServiceLocator.Find<MatchRejoinFlow>();
        CountDownToRejoin(message, flow.PrepareTheGameplayToRejoin, flow.RejoinPreviousMatch, flow.ChangeToGameplayScene);
    }

    private static void OnAllowedToRejoinFriendlyMatch()
    {
        var flow = ServiceLocator.Find<FriendlyRejoinFlow>();
        CountDownToRejoin(
            GeneralStaticTexts.RetryingConnection, flow.PrepareTheGameplayToRejoin, flow.RejoinPreviousFriendlyMatch,
            flow.ChangeSceneToGameScene);
    }

    /// <summary>
    /// The countdown gives the match time to connect. The overlay comes down however the rejoin ends, and a rejoin that
    /// fails says so.
    /// </summary>
    private static void CountDownToRejoin(string message, Action prepare, Action<Action, Action> rejoin, Action enter)
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(
            message,
            RejoinCountdownSeconds,
            () => rejoin(() => Popups.DelayCall(SceneChangeDelay, LoadingOverlay.Hide + enter), OnRejoinFailed));
        prepare();
    }

    private static void OnRejoinFailed()
    {
        LoadingOverlay.Hide();
        Popups.OpenPopup<Popup_Message>().Setup(title_UnknownErrorInRejoin, message_UnknownErrorInRejoin);
    }

    private async Task RejoinAnyMatch()
    {
        if (!await RejoinToSaga() && !IsDestroyed)
            CheckRejoinAutomatically();
    }

    private async void FollowLobbyLink()
    {
        if (DataStore.Field<LastFriendlyMatchID>().Text == "" && DataStore.Field<LastMatchID>().Text == "")
            FriendlyFlow?.TryJoinLobbyWithDeepLink();
        else
            await RejoinAnyMatch();
    }
}
