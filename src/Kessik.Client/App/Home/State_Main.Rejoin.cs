using Features.Core.DataManagement;
using Features.Global;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Match.Joining;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Matchmaking.Page;
using Kessik.Client.Net;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Inbox;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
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
    private const int SagaRejoinCountdownSeconds = 1;

    // Shown while the server-run match is entered again.
    private readonly string retryLocalizedString = GeneralStaticTexts.RetryingConnection;

    private bool processingRejoin;

    /// <summary>Whether a check of the stored match waits for the server to answer again.</summary>
    private bool isRecheckWaiting;

    private static MatchRejoinFlow? HostRunFlow => ServiceLocator.FindOrNull<MatchRejoinFlow>();

    private static FriendlyRejoinFlow? FriendlyFlow => ServiceLocator.FindOrNull<FriendlyRejoinFlow>();

    /// <summary>
    /// True when the caller must stop: a server-run match of this player is being entered, or another check is running. Only
    /// the game server can confirm a server-run match; when it cannot be reached the ids stay, and the match is checked again
    /// once the server answers (<see cref="CheckAgainOnceTheServerIsBack"/>); when it says the match is not running for this
    /// client, or the ids are not ids, they are wiped.
    /// </summary>
    public Task<bool> RejoinToSaga() => RejoinToSaga(quietly: false);

    /// <param name="quietly">Whether the check goes on behind whatever the player is doing, with no overlay of its own.</param>
    private async Task<bool> RejoinToSaga(bool quietly)
    {
        if (processingRejoin)
            return true;
        processingRejoin = true;
        if (!quietly)
            StopOverlay();
        try
        {
            if (!quietly)
                LoadingOverlay.Show();
            Log.Info("_#201 Checking if user can rejoin to saga");
            // Most launches have no stored match: that is found without the cost of the exception that the check throws.
            if (!Guid.TryParse(DataStore.Field<SagaMatchId>().Text, out _) || !Guid.TryParse(DataStore.Field<ClientGuid>().Text, out _))
                return HasNoIds("a stored id is not a GUID");
            var canRejoin = await CanUserRejoinToSaga();
            if (!quietly)
                StopOverlay();
            await Yield.Frame;
            if (!canRejoin)
            {
                WipeMatchData();
                processingRejoin = false;
                TellOfTheMatchsEnd();
                return false;
            }

            Log.Info($"_#202 Showing overlay popup for enter match after {SagaRejoinCountdownSeconds} seconds");
            if (ServiceLocator.FindOrNull<LoadingOverlay>() is { } overlay && !overlay.IsLoadingOverlayBeingShown())
                overlay.StartShowingLoadingOverlay(retryLocalizedString, SagaRejoinCountdownSeconds);
            await Clock.Delay(TimeSpan.FromSeconds(SagaRejoinCountdownSeconds));
            await Yield.Frame;
            LoadServerAuthoritativeScene();
            return true;
        }
        catch (Exception error) when (error is FormatException or InvalidGuidException)
        {
            return HasNoIds($"{error.GetType().Name}: {error.Message}");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            processingRejoin = false;
            Log.Info($"[State_Main] the server-run match could not be checked: {error.GetType().Name} {error.Message}");
            if (!quietly)
                StopOverlay();
            CheckAgainOnceTheServerIsBack();
            return false;
        }
    }

    /// <summary>
    /// The stored match could not be checked, as the server was away: while this home is here, the server is asked again a
    /// little later each time (at most <see cref="LongestWalletPause"/> apart), and once it answers the match is checked
    /// again, quietly, so that a match lost meanwhile is told of soon after the server is back, not at the next search.
    /// A match that runs on is gone back to, as home does when it opens.
    /// </summary>
    private async void CheckAgainOnceTheServerIsBack()
    {
        if (isRecheckWaiting)
            return;
        isRecheckWaiting = true;
        try
        {
            for (var pause = TimeSpan.FromSeconds(2); ; pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestWalletPause.Ticks)))
            {
                await Clock.Delay(pause);
                if (IsDestroyed || DataStore.Field<SagaMatchId>().Text == "")
                    return;
                if (processingRejoin || !await new GetWalletRequest { handleError = false }.Succeeds() || IsDestroyed)
                    continue;
                break;
            }
        }
        finally
        {
            isRecheckWaiting = false;
        }

        HomePopups.Hold();
        if (!await RejoinToSaga(quietly: true))
            HomePopups.Release();
    }

    private bool HasNoIds(string why)
    {
        processingRejoin = false;
        Log.Warning($"[State_Main] {why}");
        Log.Info("_#203 Wiping match data because user guid or match id are invalid");
        WipeMatchData();
        StopOverlay();
        return false;
    }

    /// <summary>Whether the game server runs the stored match for the stored client; it reconnects the link first when it is down.</summary>
    /// <exception cref="FormatException">A stored id is not a GUID.</exception>
    public async Task<bool> CanUserRejoinToSaga()
    {
        var match = Guid.Parse(DataStore.Field<SagaMatchId>().Text);
        var client = Guid.Parse(DataStore.Field<ClientGuid>().Text);
        Log.Info("_#101 Has valid client and match value");
        var reconnection = ServiceLocator.Find<GameServerSocketReconnectionService>();
        if (!reconnection.IsSocketConnected())
        {
            Log.Info("_#-102 Socket is not connected, attempting reconnection");
            try
            {
                await reconnection.Reconnect();
            }
            catch (ReconnectionFailedException)
            {
                Log.Info("_#-103 Reconnection failed");
                throw;
            }

            Log.Info("_#104 Reconnection successful");
        }

        Log.Info("_#105 Socket is connected");
        try
        {
            var answer = await ServiceLocator.Find<GameServerConnectionService>().GetClient().QueryRunningMatchesAsync(client);
            if (answer.clientId == client && answer.runningMatches?.Exists(running => running.matchGuid == match) == true)
            {
                Log.Info("_#106 Received valid response for running matches");
                Log.Info($"_#107 User {client} is allowed to rejoin match {match}");
                return true;
            }

            Log.Info($"_#108 no Match is running for this user {client} in server");
            return false;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"[State_Main] the running matches could not be had: {error.Message} \n {error.StackTrace}");
            throw;
        }
    }

    /// <summary>
    /// Opens the match scene, which joins the stored match. The game server may have opened it already, as it sends a running
    /// match's token with the answer: a scene that is open is not opened twice, and then no scene change takes the rejoin's
    /// overlay away, so it comes down first (popups outlive a scene); the table shows its own while it gets ready.
    /// </summary>
    public void LoadServerAuthoritativeScene()
    {
        StopOverlay();
        PresenterRegistry.ExpectReturn(true);
        ApplicationManagerSceneController.Current.RequestToChangeScene(ReliableUdpClient.MatchSceneName);
        processingRejoin = false;
    }

    /// <summary>Shows the match-made page of the server-run search, as a match that is found again.</summary>
    public void SagaRejoinPreviousMatch() =>
        Stage.Find<MatchMadeInitializer>(includeInactive: true)?.GetMatchMadePresenter().Present();

    private static void StopOverlay()
    {
        try
        {
            ServiceLocator.FindOrNull<LoadingOverlay>()?.StopShowingLoadingOverlay();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"error when trying to close loading overlay {error.Message}");
        }
    }

    /// <summary>
    /// The match that this client kept has ended while it was away. When the backend lost it (it was killed, or its machine
    /// stopped), it wrote since the inbox's summary was kept that it gave back what the match took: the wallet is read again,
    /// and then the summary, and that message opens by itself, once, as every unread mandatory message does: in its turn of the
    /// popup queue, beside the count that shows what came back. It is this visit's one popup: home's own wait for it, and
    /// pass over to a later visit when it opens.
    /// </summary>
    private void TellOfTheMatchsEnd()
    {
        if (ServiceLocator.FindOrNull<InboxManager>() is not { } inbox)
            return;
        HomePopups.ExpectNotice();
        ReadWallet(overlay: null, then: () =>
        {
            inbox.GetSummaryFromServer(null, null, fresh: true);
            inbox.EnqueueMandatoryMails(Startup.GameStartupFlowHandler.InboxPriority, HomePopups.NoticeSettled);
        });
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
        if (DataStore.Field<LastFriendlyMatchID>().Text == "" || FriendlyFlow is not { } flow)
        {
            Log.Info("[MatchJoinFlowHandler]: No cached match ID exists.");
            HomePopups.Release();
            return;
        }

        HomePopups.Hold();
        flow.CheckIfCanUserRejoinAFriendlyMatch(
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
                HomePopups.Release();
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

    /// <summary>
    /// Home's own popups wait while the match is looked for and counted down to, so that none opens over the way back to the
    /// table; they take their turns once there is no match to go back to.
    /// </summary>
    private static void RejoinHostRunMatchOr(Action otherwise)
    {
        if (HostRunFlow is not { } flow)
        {
            HomePopups.Release();
            otherwise();
            return;
        }

        HomePopups.Hold();
        flow.CheckIfCanUserCanRejoinAMatch(OnAllowedToRejoinMatchClientAuthoritative, () =>
        {
            HomePopups.Release();
            otherwise();
        });
    }

    /// <summary>
    /// A player whose match runs on goes back to it at once: the match's time runs while they are away, and a night's choice
    /// with it, so no countdown stands in front of the table. The join waits for the session's connection by itself.
    /// </summary>
    private static void OnAllowedToRejoinMatchClientAuthoritative() => ReturnToMatch(
        ServiceLocator.Find<MatchRejoinFlow>().PrepareTheGameplayToRejoin,
        () => ServiceLocator.Find<MatchRejoinFlow>().RejoinPreviousMatch(EnterRejoinedMatch, OnRejoinFailed));

    private static void EnterRejoinedMatch()
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<MatchRejoinFlow>().ChangeToGameplayScene();
    }

    // A watcher joins for the first time: there is nothing to connect again, and nothing of theirs runs out meanwhile.
    private static void OnAllowedToWatch() => CountDownToRejoin(
        ConnectingToWatch, ServiceLocator.Find<MatchRejoinFlow>().PrepareTheGameplayToRejoin,
        () => ServiceLocator.Find<MatchRejoinFlow>().RejoinPreviousMatch(() => Popups.DelayCall(SceneChangeDelay, EnterRejoinedMatch), OnRejoinFailed));

    private static void OnAllowedToRejoinFriendlyMatch() => ReturnToMatch(
        ServiceLocator.Find<FriendlyRejoinFlow>().PrepareTheGameplayToRejoin,
        () => ServiceLocator.Find<FriendlyRejoinFlow>().RejoinPreviousFriendlyMatch(OnReadyToRejoinFriendlyMatch, OnRejoinFailed));

    private static void OnReadyToRejoinFriendlyMatch()
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<FriendlyRejoinFlow>().ChangeSceneToGameScene();
        Log.Info("[ OnReadyToRejoin ] finish call back ");
    }

    /// <summary>
    /// The overlay says that the match is being connected again while <paramref name="rejoin"/> runs, straight after
    /// <paramref name="prepare"/>. It comes down however the rejoin ends, and a rejoin that fails says so.
    /// </summary>
    private static void ReturnToMatch(Action prepare, Action rejoin)
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(GeneralStaticTexts.RetryingConnection);
        prepare();
        rejoin();
    }

    /// <summary>
    /// The countdown gives the match time to connect, and <paramref name="rejoin"/> runs at its end. The overlay comes down
    /// however the rejoin ends, and a rejoin that fails says so.
    /// </summary>
    private static void CountDownToRejoin(string message, Action prepare, Action rejoin)
    {
        LoadingOverlay.Hide();
        ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(message, RejoinCountdownSeconds, rejoin);
        prepare();
    }

    private static void OnRejoinFailed()
    {
        LoadingOverlay.Hide();
        HomePopups.Release();
        HomePopups.NoticeOpened();
        Popups.OpenPopup<Popup_Message>().Setup(title_UnknownErrorInRejoin, message_UnknownErrorInRejoin);
    }

    /// <summary>Whether a match was rejoined.</summary>
    private async Task<bool> RejoinAnyMatch()
    {
        HomePopups.Hold();
        var rejoined = await RejoinToSaga();
        if (!rejoined && !IsDestroyed)
            CheckRejoinAutomatically();
        else if (!rejoined)
            HomePopups.Release();
        return rejoined;
    }

    private async void FollowLobbyLink()
    {
        if (DataStore.Field<LastFriendlyMatchID>().Text == "" && DataStore.Field<LastMatchID>().Text == "")
            FriendlyFlow?.TryJoinLobbyWithDeepLink();
        else
            await RejoinAnyMatch();
    }
}
