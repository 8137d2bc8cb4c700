using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net;
using Kessik.Client.Net.Lobbies;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using MatchType = Features.Core.DataManagement.MatchType;

namespace Kessik.Client.Match.Joining;

/// <summary>Where a join flow stands. The next flow overwrites it; nothing resets it.</summary>
public enum MatchJoinFlowState
{
    NotStarted = 0,
    GettingMatchTypes = 1,
    WaitingForMiddlewareToGiveMatchTypes = 2,
    WaitingForMiddlewareToSayIfYoureAllowedToPlay = 3,
    AllowedToMakeMatch = 4,
    WaitingForMatchmakerToFindMatch = 5,
    WaitingForMiddlewareToGiveUserData = 6,
    ReadyToEnterTheMatch = 7,
    Failed = 8,
}

/// <summary>No flow of the join flows sends it.</summary>
public sealed class MicAccessWasNotGranted : GameEvent;

/// <summary>
/// Stands between the home page and a match: keeps the catalogue of match types, asks for admission, to watch or to go
/// back, starts the search through the session port, and takes the player into the match's scene.
/// </summary>
public class MatchJoinFlowHandlerService : MatchRejoinFlow
{
    private const string SendingServerRunAdmission = "[MatchJoinFlowHandler]: Sending CheckIfUserCanJoinAMatch request";

    private readonly JoinFlow flow = new(JoinKind.Search);
    private IReadOnlyList<MatchTypeData> matchTypeData = [];

    protected Action? matchJoinPageMatchFindSuccessCallback;
    protected Action<string>? matchJoinPageMatchFindFailCallback;
    protected Action? backButtonDisableCallback;

    /// <summary>The players of the match that was found; none until its room data has come.</summary>
    public List<RoomPlayerData>? retrievedRoomData { get; private set; }

    protected MatchJoinFlowState matchJoinFlowState = MatchJoinFlowState.NotStarted;

    protected static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    protected static AbstractMetaGameplayPort Port => ServiceLocator.Find<AbstractMetaGameplayPort>();

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    public MatchJoinFlowState GetJoinFlowState() => matchJoinFlowState;

    public void changeStateToReady() => matchJoinFlowState = MatchJoinFlowState.ReadyToEnterTheMatch;

    /// <summary>
    /// The seats that the search has found so far: the player's own, once the relay holds the ticket. Whoever else comes
    /// to the table, person or bot, is known when the match is made.
    /// </summary>
    public virtual int SeatsFound() => ServiceLocator.FindOrNull<NakamaMatchmaker>()?.HoldsTicket == true ? 1 : 0;

    public bool CheckIfUserHasHadOngoingMatch() => Port.DoesUserHaveOngoingMatchIdCached();

    /// <summary>Ends the session, forgetting the match it was for.</summary>
    public void TerminateMatchJoinFlow() => Port.TerminateGameplaySession(true);

    /// <summary>Fetches the catalogue, and stores the costs and the rewards of the desired match type.</summary>
    public void GetMatchTypes(Action? onReqSuccess, Action<string>? onReqFail) =>
        new GetMatchTypesRequest { handleError = false }.SendRequest(
            catalogue =>
            {
                matchTypeData = catalogue.GetMatchType();
                StoreTerms(catalogue);
                onReqSuccess?.Invoke();
            },
            onReqFail);

    public MatchTypeData? GetMatchTypesByName(string label) => matchTypeData.FirstOrDefault(type => type.name == label);

    /// <summary>Neither action runs when the catalogue cannot be had.</summary>
    public void CheckIfCanUserCanJoinAMatch(Action? onAllowedToMakeMatch, Action? onNotAllowedToMakeMatch) =>
        WithFreshCatalogue(() => AskForAdmission(
            new CanJoinRequest(DataStore.Field<MatchType>().value),
            JoinFlow.ShowBlock<UnBlockTime, BlockReason>(message_YouAreBlocked),
            Admitted + onAllowedToMakeMatch,
            LoadingOverlay.Hide + onNotAllowedToMakeMatch));

    /// <summary>The same for a server-run match, with the bid of an auctioned seat when there is one.</summary>
    public void SagaCheckIfCanUserCanJoinAMatch(Action? onAllowedToMakeMatch, Action? onNotAllowedToMakeMatch, int? bidId = null) =>
        WithFreshCatalogue(() =>
        {
            Log.Info(SendingServerRunAdmission);
            AskForAdmission(
                new CanJoinRequest(DataStore.Field<SagaMatchTypeId>().value, bidId),
                JoinFlow.ShowBlock<UnBlockTime, BlockReason>(message_YouAreBlocked),
                Admitted + onAllowedToMakeMatch,
                LoadingOverlay.Hide + onNotAllowedToMakeMatch,
                isServerRun: true);
        });

    public void CheckIfCanUserCanJoinAMatchAsASpectator(Action onAllowedToMakeMatch, Action onNotAllowedToMakeMatch)
    {
        LoadingOverlay.Show();
        matchJoinFlowState = MatchJoinFlowState.WaitingForMiddlewareToSayIfYoureAllowedToPlay;
        new CanJoinAsSpectatorRequest(CleanedLastMatchId).SendRequest(
            answer =>
            {
                LoadingOverlay.Hide();
                if (!answer.canJoin)
                {
                    onNotAllowedToMakeMatch();
                    return;
                }

                CacheMatchInfo(answer);
                matchJoinFlowState = MatchJoinFlowState.AllowedToMakeMatch;
                onAllowedToMakeMatch();
            },
            body =>
            {
                Log.Guard(() => _ = new CanJoinAsSpectatorResponseData(ErrorBody.ParseOrNull(body)));
                LoadingOverlay.Hide();
                onNotAllowedToMakeMatch();
            });
    }

    /// <summary>Whether the relay's address and key are known already, so that a spectator need not ask first.</summary>
    public bool CheckingTrueTheHostAndPortBeforeJoinOfSpectatorToTheMatch() =>
        DataStore.Field<NakamaPort>().value >= 0 && DataStore.Field<NakamaIP>().Text != ""
        && DataStore.Field<NakamaServerKey>().Text != "";

    /// <summary>Each answer leads to one outcome. A refusal forgets the match, and the tournament with it.</summary>
    public void CheckIfCanUserCanRejoinAMatch(Action onAllowedToRejoinMatch, Action onNotAllowedToRejoinMatch)
    {
        if (DataStore.Field<LastMatchID>().Text == "")
        {
            onNotAllowedToRejoinMatch();
            return;
        }

        LoadingOverlay.Show();
        GetMatchTypes(
            () => CheckIfUserCanRejoinAMatchRequest(CleanedLastMatchId, onAllowedToRejoinMatch, onNotAllowedToRejoinMatch),
            _ =>
            {
                LoadingOverlay.Hide();
                onNotAllowedToRejoinMatch();
            });
    }

    /// <summary>The same check for the server-run match in <c>SagaMatchId</c>, whose id goes as it is.</summary>
    public void CheckIfUserCanRejoinAMatchRequestServerAuthoritative(Action onAllowed, Action onRefused) =>
        CheckIfUserCanRejoinAMatchRequest(DataStore.Field<SagaMatchId>().Text, onAllowed, onRefused);

    private static void CheckIfUserCanRejoinAMatchRequest(string matchId, Action onAllowed, Action onRefused)
    {
        JoinFlow.AskToRejoin(
            matchId,
            () =>
            {
                Log.Info("[MatchJoinFlowHandler]: CAN REJOIN");
                LoadingOverlay.Hide();
                onAllowed();
            },
            Refuse);

        void Refuse()
        {
            Log.Info("[MatchJoinFlowHandler]: CANT REJOIN");
            LoadingOverlay.Hide();
            DataStore.Set<LastMatchID>("");
            Device.Preferences.SetString("TOURNAMENT_DATA", "");
            Device.Preferences.SetString("TOURNAMENT_ID", "");
            Device.Preferences.DeleteKey("DEZIRURE_TOURNAMENT");
            Device.Preferences.Save();
            onRefused();
        }
    }

    /// <summary>
    /// Brings the costs of a friendly match and opens the popup that makes its lobby. The home page has put the overlay up
    /// and forgotten the lobby and match before; this takes the overlay down.
    /// </summary>
    public void CheckIfCanUserCanJoinFriendlyLobby() =>
        new GetMatchTypesRequest { handleError = false }.SendRequest(
            catalogue =>
            {
                var name = DataStore.Field<DesiredMatchTypeName>().Text;
                Log.Info($"DesiredMatchTypeName {name}");
                var desired = catalogue.GetMatchTypeIdByName(name);
                DataStore.Set<MatchType>(desired);
                Log.Info($"matchtype {desired}");
                DataStore.Set<MatchType>(catalogue.GetMatchTypeID());

                // The catalogue's own terms: a friendly match has no packages of its type to add.
                DataStore.Set<ThisMatchLoseCoinAmount>(catalogue.GetLoseCoinAmount());
                DataStore.Set<ThisMatchWinCoinAmount>(catalogue.GetWinCoinAmount());
                DataStore.Set<ThisMatchWinSeasonPassAmount>(catalogue.GetWinSeasonPassAmount());
                DataStore.Set<ThisMatchLoseSeasonPassAmount>(catalogue.GetLoseSeasonPassAmount());
                DataStore.Set<ThisMatchLoseCupAmount>(catalogue.GetLoseCupAmount());
                DataStore.Set<ThisMatchWinCupAmount>(catalogue.GetWinCupAmount());
                DataStore.Set<ThisMatchStringQuery>(catalogue.GetMatchMakingQuery());
                DataStore.Set<NormalMatchEntryCost>(catalogue.GetNormalMatchEntryCost());
                DataStore.Set<SagaMatchTypeId>(desired);
                DataStore.Set<NormalModeServerAuthoritativeMatchEntryCost>(catalogue.GetNormalModeServerAuthoritativeMatchEntryCost());
                DataStore.Set<GodModeServerAuthoritativeMatchEntryCost>(catalogue.GetGodModeServerAuthoritativeMatchEntryCost());
                DataStore.Set<FriendlyMatchEntryCost>(catalogue.GetFriendlyMatchEntryCost());
                DataStore.Set<FriendlyMatchSharedRatio>(catalogue.GetFriendlyMatchSharedRatio());
                DataStore.Set<GodModeMatchEntryCost>(catalogue.GetGodModeMatchEntryCost());
                JoinFlow.OpenLobbyMaking(Identifiers.SetupLobby.FriendlyMatch);
            },
            _ =>
            {
                Log.Info("Failed to get essential data for friendly match.");
                LoadingOverlay.Hide();
            });

    public void PrepareTheGameplayToRejoin() => flow.OpenRejoinSession();

    public void RejoinPreviousMatch(Action onRejoinComplete, Action onRejoinFail) => flow.Rejoin(
        () =>
        {
            matchJoinFlowState = MatchJoinFlowState.ReadyToEnterTheMatch;
            onRejoinComplete();
        },
        onRejoinFail);

    /// <summary>Starts a new session and its search. The room of an earlier search does not count for this one.</summary>
    public void PrepareTheGameplayAndRequestToFindMatch(
        Action? matchJoinPageMatchFindSuccessCallback, Action<string>? matchJoinPageMatchFindFailCallback,
        Action? backButtonDisableCallback)
    {
        PrepareSession(matchJoinPageMatchFindSuccessCallback, matchJoinPageMatchFindFailCallback, backButtonDisableCallback);
        Port.RequestToFindMatch(OnMatchFindSuccessfully, backButtonDisableCallback);
    }

    /// <summary>
    /// The room data comes as the text of a JSON string that holds the room's JSON. It is decoded as a string, so that a
    /// quote or a backslash in a player's name stays as it was.
    /// </summary>
    public void SetRoomData(string matchData) => retrievedRoomData = ReadRoomData(matchData);

    protected internal static List<RoomPlayerData> ReadRoomData(string matchData) => JoinFlow.ReadRoomData(matchData);

    /// <summary>The relay's socket closed during the search: the session ends, and the player is taken home.</summary>
    public void RetryFindMatch() => JoinFlow.EndSessionAndGoHome();

    public void ChangeToGameplayScene()
    {
        Log.Info("[MatchJoinFlowHandler]: ChangeToGameplayScene");
        flow.EnterMatchScene();
    }

    /// <summary>The social channel rests during a match; the meta scene connects it again.</summary>
    public void DeactiveActions() => JoinFlow.RestSocialChannel();

    /// <summary>The label of the match found in this run of the app: the first, the second, or a later one.</summary>
    public static string CalculateMatchMakedCount(int count) => count switch
    {
        0 => "1TimeInSession",
        1 => "2TimeInSession",
        _ => "3OrMoreTimeInSession",
    };

    /// <summary>The bucket of a search's length, in seconds.</summary>
    public static string CalculateTimeSpanRange(int seconds) => seconds switch
    {
        < 15 => "Under15Seconds",
        < 30 => "Between15And30Seconds",
        < 60 => "Between30And60Seconds",
        < 120 => "Between1And2Minutes",
        <= 299 => "Between2And5Minutes",
        _ => "MoreThan5Minutes",
    };

    /// <summary>The seconds between the search's start and its end, as the page and this flow stamped them.</summary>
    public static int SpentSeconds() =>
        DataStore.Field<EndMatchmakingTick>().value - DataStore.Field<StartMatchmakingTick>().value;

    public static int UnixNow() => (int)Clock.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Keeps the page's callbacks, opens a session, and hears the relay's room data and failures.</summary>
    protected void PrepareSession(Action? onFound, Action<string>? onFail, Action? disableBack)
    {
        (matchJoinPageMatchFindSuccessCallback, matchJoinPageMatchFindFailCallback, backButtonDisableCallback) =
            (onFound, onFail, disableBack);
        matchJoinFlowState = MatchJoinFlowState.WaitingForMatchmakerToFindMatch;
        retrievedRoomData = null;
        flow.OpenSession(SetRoomData, source => matchJoinPageMatchFindFailCallback?.Invoke(source), RetryFindMatch);
    }

    protected void OnMatchFindSuccessfully(string matchId)
    {
        matchJoinFlowState = MatchJoinFlowState.WaitingForMiddlewareToGiveUserData;
        Events.Propagate(new MatchmakingSuccessful(), this);

        var count = DataStore.Field<MatchCounterInSession>().value + 1;
        DataStore.Set<MatchCounterInSession>(count);
        Events.Propagate(new MatchMakedInSession(CalculateMatchMakedCount(count)), this);

        DataStore.Set<EndMatchmakingTick>(UnixNow());
        Events.Propagate(new MatchmakingSuccessfulWithSpentTime(CalculateTimeSpanRange(SpentSeconds())), this);

        if (retrievedRoomData is { } players && flow.Seat(players, isRejoining: false))
        {
            matchJoinFlowState = MatchJoinFlowState.ReadyToEnterTheMatch;
            matchJoinPageMatchFindSuccessCallback?.Invoke();
        }
        else
        {
            Port.OnMatchJoinFailureFromMiddleware();
            matchJoinPageMatchFindFailCallback?.Invoke("mw");
        }
    }

    /// <summary>Puts the loading overlay up, and leaves it to <paramref name="next"/> to take it down.</summary>
    protected void WithFreshCatalogue(Action next)
    {
        LoadingOverlay.Show();
        matchJoinFlowState = MatchJoinFlowState.WaitingForMiddlewareToGiveMatchTypes;
        GetMatchTypes(
            () =>
            {
                matchJoinFlowState = MatchJoinFlowState.WaitingForMiddlewareToSayIfYoureAllowedToPlay;
                next();
            },
            _ => LoadingOverlay.Hide());
    }

    private static string CleanedLastMatchId => DataStore.Field<LastMatchID>().Text.Replace(NakamaMatchmaker.NodeSuffix, "");

    private void Admitted()
    {
        LoadingOverlay.Hide();
        matchJoinFlowState = MatchJoinFlowState.AllowedToMakeMatch;
    }

    /// <param name="showBlock">Runs after the refusal, by when the terms of the block have been stored.</param>
    /// <param name="isServerRun">The server-run check logs each of its steps.</param>
    protected static void AskForAdmission(
        PlainRequest<CanJoinResponseData> request, Action showBlock, Action? admitted, Action? refused,
        bool isServerRun = false)
    {
        Action? hearing = isServerRun ? () => Log.Info(SendingServerRunAdmission) : null;
        var refusal = JoinFlow.HearRefusals(request, "not_enough_credits", hearing).Then(refused, showBlock);
        request.AddSpecificError("ALREADY_IN_GAME", _ =>
        {
            hearing?.Invoke();
            Tell(title_AlreadyInGame, message_AlreadyInGame);
        });
        request.SendRequest(
            answer =>
            {
                if (isServerRun)
                    Log.Info($"[MatchJoinFlowHandler]: CAN JOIN {answer.canJoin}");
                if (answer.canJoin)
                {
                    CacheMatchInfo(answer);
                    admitted?.Invoke();
                }
                else
                    refusal();
            },
            body =>
            {
                if (isServerRun)
                    Log.Info("[MatchJoinFlowHandler]: CANT JOIN");
                Log.Guard(() => _ = new CanJoinResponseData(ErrorBody.ParseOrNull(body)));
                refusal();
            });
    }

    /// <summary>Days, hours and minutes until a Unix time, leaving out those that are 0.</summary>
    protected internal static string GetRemainingBlockTime(int deadline) => JoinFlow.RemainingBlockTime(deadline);

    protected internal static void CacheMatchInfo(CanJoinResponseData answer) => JoinFlow.KeepServers(answer);

    private static Popup_Message Tell(string title, string message) => JoinFlow.Tell(title, message);

    private static void StoreTerms(GetMatchTypesResponseData catalogue)
    {
        var name = DataStore.Field<DesiredMatchTypeName>().Text;
        var desired = catalogue.GetMatchTypeByName(name);
        Log.Info($"DesiredMatchTypeName {name}");
        Log.Info($"matchtype {desired?.id ?? 0}");
        DataStore.Set<MatchType>(desired?.id ?? 0);
        DataStore.Set<SagaMatchTypeId>(desired?.id ?? 0);
        DataStore.Set<ThisMatchStringQuery>(catalogue.GetMatchMakingQuery());

        DataStore.Set<NormalMatchEntryCost>(catalogue.GetNormalMatchEntryCost());
        DataStore.Set<NormalModeServerAuthoritativeMatchEntryCost>(catalogue.GetNormalModeServerAuthoritativeMatchEntryCost());
        DataStore.Set<GodModeServerAuthoritativeMatchEntryCost>(catalogue.GetGodModeServerAuthoritativeMatchEntryCost());
        DataStore.Set<FriendlyMatchEntryCost>(catalogue.GetFriendlyMatchEntryCost());
        DataStore.Set<FriendlyMatchSharedRatio>(catalogue.GetFriendlyMatchSharedRatio());
        DataStore.Set<GodModeMatchEntryCost>(catalogue.GetGodModeMatchEntryCost());
        DataStore.Set<GodEntryCost>(catalogue.GetGodEntryCost());
        DataStore.Set<GodMinimumCup>(catalogue.GetGodMinimumCup());

        // A type that the catalogue does not list has the catalogue's general rewards.
        var (won, lost) = (desired?.winnerPackage, desired?.loserPackage);
        var winCoins = desired?.entryCost + won?.AmountOf("Coin") ?? catalogue.GetWinCoinAmount();
        var loseCoins = lost?.AmountOf("Coin") ?? catalogue.GetLoseCoinAmount();
        var winPoints = won?.AmountOf("SeasonPass") ?? catalogue.GetWinSeasonPassAmount();
        var losePoints = lost?.AmountOf("SeasonPass") ?? catalogue.GetLoseSeasonPassAmount();
        var winCups = desired?.maxCup ?? catalogue.GetWinCupAmount();
        Log.Info($"New win coin reward : {winCoins}");
        Log.Info($"New lose coin reward : {loseCoins}");
        Log.Info($"New win cup reward : {winCups}");
        Log.Info($"New seasonpass reward : {winPoints} : {losePoints}");
        DataStore.Set<ThisMatchWinCoinAmount>(winCoins);
        DataStore.Set<ThisMatchLoseCoinAmount>(loseCoins);
        DataStore.Set<ThisMatchWinSeasonPassAmount>(winPoints);
        DataStore.Set<ThisMatchLoseSeasonPassAmount>(losePoints);
        DataStore.Set<ThisMatchWinCupAmount>(winCups);
        DataStore.Set<ThisMatchLoseCupAmount>(catalogue.GetLoseCupAmount());
        DataStore.Set<ThisMatchWinStarAmount>(won?.AmountOf("star") ?? 0);
        DataStore.Set<ThisMatchLoseStarAmount>(lost?.AmountOf("star") ?? 0);
    }
}

public sealed class MatchJoinFlowHandlerService_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new MatchJoinFlowHandlerService());
        LogInstalled(nameof(MatchJoinFlowHandlerService));
    }
}
