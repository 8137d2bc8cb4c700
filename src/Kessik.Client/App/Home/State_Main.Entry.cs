/*
 * Takes a press on a play button through to a match search. The usual path asks for the age, then
 * the gameplay theme, tries to rejoin a server-run match, and then either offers the modes or goes
 * straight to a plain host-run match. The mode popups call back into the request methods here.
 * Host-run requests go through Search and a join flow, whose approval opens a matchmaking page;
 * server-run searches end in one propagated event instead. The desired match type is shared
 * through DataStore, so it must be stored before admission is asked.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Match.Joining;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Manager.Events;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.Home;

// Every search for a match starts here: the page runs its checks, and then asks a join flow for admission.
public sealed partial class State_Main
{
    private const string AsPlayer = "player", AsGod = "god", Attempt = "TryToMatchMake";
    private const int UnknownAge = 0, UnderAge = 1, OverAge = 2;

    /// <summary>
    /// Static, so an answer holds for the rest of the app's run, even when the page is created
    /// anew.
    /// </summary>
    private static bool shouldAskForAgeConsent = true;

    private static GodModeMatchJoinFlowHandlerService GodFlow => ServiceLocator.Find<GodModeMatchJoinFlowHandlerService>();

    public void OnRequestToFindMatchButtonPressed() => AfterAgeQuestion(async () => await RequestToFindMatch());

    public void OnGooglePlayFindMatchButtonPressed() => AfterAgeQuestion(async () => await RunGooglePlayFindMatch());

    /// <param name="action">Offers the choice of modes, in place of the page's own popup.</param>
    public void OnRequestToNewFindMatchButtonPressed(Action? action) =>
        AfterAgeQuestion(async () => await OnRequestToNewFindMatch(action));

    public Task RequestToFindMatch() => OnRequestToNewFindMatch(() => Popups.OpenPopup<Popup_GameMode>().Setup(this));

    public Task OnRequestToNewFindMatch(Action? action)
    {
        // With a theme still to be picked, the search moves into the popup's callback, and the
        // task returned below completes before any search has begun.
        if (!ServiceLocator.Find<GamePlayThemeSelectionService>().ShouldAskToSelectTheme())
            return FindMatch(action);
        Popups.OpenPopup<GamePlayThemeSelection_Popup>()
            .Setup(async () => await FindMatch(action), GameplayThemeSelectorSection.StartGame);
        return Task.CompletedTask;
    }

    public async Task RunGooglePlayFindMatch()
    {
        if (!await RejoinToSaga())
            SagaOnFindNewNormalMatch();
    }

    /// <summary>An unfinished match comes before a new one.</summary>
    public void RequestToRejoinMatchClientAuthoritative()
    {
        AudioManager.Play(SoundType.PlayButton);
        RejoinHostRunMatchOr(RequestToFindAMatch);
    }

    /// <summary>
    /// Null leaves the desired type as the caller stored it, which is why DesirePlainMatch runs
    /// beforehand. The combined delegate sends the analytics first and then opens the page, both
    /// only on admission.
    /// </summary>
    public void RequestToFindAMatch() => Search(null, () => ServiceLocator.Find<MatchJoinFlowHandlerService>()
        .CheckIfCanUserCanJoinAMatch((Action)SendSimpleModeAnalytics + OnAllowedToMakeMatch, OnNotAllowedToJoinMatch));

    public void RequestToFindGodModeMatch() => Search(MatchTypeNames.SimpleGod, () =>
        GodFlow.CheckIfCanUserCanJoinAMatch((Action)SendGodModeAnalyticsAsPlayer + OnAllowedToMakeMatchAsGodMode, OnNotAllowedToJoinMatch));

    public void RequestToFindAMatchAsAGod() => Search(MatchTypeNames.SimpleGod, () =>
        GodFlow.CheckIfCanUserCanJoinAMatchAsGod((Action)SendGodModeAnalyticsAsGod + OnAllowedToMakeMatchAsGodMode, OnNotAllowedToJoinMatch));

    /// <summary>
    /// The caller supplies what follows admission, since a server-run search opens no page from
    /// here. With a null action the analytics are still sent, because adding null to a delegate
    /// leaves it unchanged.
    /// </summary>
    public void RequestToFindAMatchAsAGodSaga(Action? onAllowedToMakeMatch) => Search(MatchTypeNames.ServerRunGod, () =>
        GodFlow.CheckIfCanUserCanJoinAMatchAsGod(SendGodModeAnalyticsAsGod + onAllowedToMakeMatch, OnNotAllowedToJoinMatch));

    public void SagaOnFindNewNormalMatch() => StartServerRunSearch(MatchTypeNames.ServerRun, AsPlayer);

    public void SagaOnFindNewGodMatchAsPlayer() => StartServerRunSearch(MatchTypeNames.ServerRunGod, AsPlayer);

    public void SagaOnFindNewGodMatchAsGod() => StartServerRunSearch(MatchTypeNames.ServerRunGod, AsGod);

    public void SagaLiveOpsOnFindNewMatch() => StartServerRunSearch(MatchTypeNames.ServerRunLiveOps, AsPlayer);

    public void OnCreateFriendlyMatchButtonPressed()
    {
        LoadingOverlay.Show();
        // Stored IDs of earlier lobbies, matches and spectating are overwritten before the join
        // check, so that no stale one is read as belonging to the new lobby.
        DataStore.Set<LastFriendlyLobbyID>("");
        DataStore.Set<LastFriendlyRoomName>("");
        DataStore.Set<LastFriendlyMatchID>("");
        DataStore.Set<LastMatchID>("");
        DataStore.Set<LastSpectatingID>("");
        DataStore.Set<LastFriendlyLobbyOwner>("");
        DataStore.Set<LastFriendlyLobbyOwnerName>("");
        AudioManager.Play(SoundType.PlayButton);
        ServiceLocator.Find<MatchJoinFlowHandlerService>().CheckIfCanUserCanJoinFriendlyLobby();
    }

    /// <summary>The search goes on meanwhile; it does not wait for the server to have the answer.</summary>
    public void OnAgeConfirmationPressed(bool isOverAge)
    {
        // Cleared before the profile call, so the question does not return during this run
        // whatever becomes of that call.
        shouldAskForAgeConsent = false;
        LoadingOverlay.Show();
        // Both callbacks hide the overlay, so whichever of them is called, it does not stay over
        // the page.
        ServiceLocator.Find<UserAccountManager>()
            .ChangeUserProfileAgeRange(isOverAge ? OverAge : UnderAge, LoadingOverlay.Hide, LoadingOverlay.Hide);
    }

    /// <summary>What every way to a plain host-run match does before it searches.</summary>
    internal void DesirePlainMatch()
    {
        Propagate(new OnMatchStartButtonPressed());
        StaticDataContainer.BackendMatchmakingSeed = 0;
        DataStore.Set<DesiredMatchTypeName>(MatchTypeNames.Simple);
    }

    /// <summary>The join flow has told the player why already; the page stays as it was.</summary>
    public void OnNotAllowedToJoinMatch()
    {
    }

    /// <summary>
    /// Runs as the last part of the admission delegate. Plain and moderated matches differ here
    /// just in the page that is opened.
    /// </summary>
    private void OnAllowedToMakeMatch() => OpenMatchMaking(GamePages.MATCHMAKINGINDEX);

    private void OnAllowedToMakeMatchAsGodMode() => OpenMatchMaking(GamePages.GODMODEMATCHMAKING);

    private void OpenMatchMaking(GamePages page)
    {
        Propagate(new ChangePageEvent((int)page));
        Propagate(new MatchMakingStateLoaded());
        Propagate(new MatchmakingStarted());
    }

    /// <summary>Without the microphone the search ends here, and the player presses again.</summary>
    private static void Search(string? desiredType, Action askForAdmission)
    {
        // Checked before anything is stored or played, so a press that stops here leaves the
        // desired type unchanged. Permission is requested from the message's confirm button, and
        // nothing resumes the search afterwards.
        if (!Microphone.IsPermitted)
        {
            Popups.OpenPopup<Popup_Message>().Setup(
                title_microphonepermission, message_microphonepermission, confirmButtonAction: Microphone.RequestPermission);
            return;
        }

        if (desiredType is not null)
            DataStore.Set<DesiredMatchTypeName>(desiredType);
        AudioManager.Play(SoundType.PlayButton);
        askForAdmission();
    }

    private void AfterAgeQuestion(Action next)
    {
        // Both conditions must hold. With a stored code of 0 the first press asks; after an answer
        // the flag is false, so the next press goes straight on even if the stored code is still
        // 0.
        if (shouldAskForAgeConsent && DataStore.Field<AgeClassificationCode>().value == UnknownAge)
            Popups.OpenPopup<Popup_AgeConsent>().Setup(() => Answer(true), () => Answer(false));
        else
            next();

        void Answer(bool isOverAge)
        {
            OnAgeConfirmationPressed(isOverAge);
            next();
        }
    }

    private async Task FindMatch(Action? offerModes)
    {
        // The page may have been destroyed during the await, so that is tested after it and before
        // the page is used again.
        if (await RejoinToSaga() || IsDestroyed)
            return;
        IsGodAvailable();
        if (isAvailableGod)
        {
            Log.Info("god mode is available");
            // With a null action nothing is offered and the search ends here; the plain match
            // below is not a fallback for it.
            offerModes?.Invoke();
            return;
        }

        // No mode popup opens on this path, so the page reports the steps that Popup_GameMode
        // would have reported, and the funnel has no gap.
        ReportNoGodDirectMatchStartFunnels();
        DesirePlainMatch();
        RequestToRejoinMatchClientAuthoritative();
    }

    /// <summary>
    /// No microphone check or join flow is run here; the event carries the match type and the role
    /// to whoever handles it. The desired type in DataStore is left alone, so callers that need it
    /// store it themselves.
    /// </summary>
    private void StartServerRunSearch(string matchType, string playerType) =>
        Propagate(new StartServerAuthoritativeMatchmakingEvent(matchType, playerType));

    private void ReportNoGodDirectMatchStartFunnels()
    {
        MatchFunnels.ReportInFirstSession(new TapOnGameModeButtonFunnel(), this);
        MatchFunnels.ReportMatchStart(this);
    }

    private void SendSimpleModeAnalytics() => Propagate(new SimpleMatchMakingAttempt(Attempt));

    private void SendGodModeAnalyticsAsPlayer() => Propagate(new GodMatchMakingAttempt("AsPlayer", Attempt));

    private void SendGodModeAnalyticsAsGod() => Propagate(new GodMatchMakingAttempt("AsGod", Attempt));
}
