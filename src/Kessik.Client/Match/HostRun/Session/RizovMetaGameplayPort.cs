using System.Text.Json;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.Joining;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Player.Users;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Presence;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>
/// The door between the meta game and a host-run match: it builds a session's services and tears them down, searches for a
/// match as a player or as its game master, rejoins one, and hands the room's players to the match.
/// </summary>
public sealed class RizovMetaGameplayPort : AbstractMetaGameplayPort
{
    /// <summary>How long after a match is made the join flow hears of it.</summary>
    public static readonly TimeSpan MatchFoundDelay = TimeSpan.FromSeconds(Beats.MatchFound);

    /// <summary>How long a rejoin may take to reach the relay and be let into the match.</summary>
    public static readonly TimeSpan RejoinPatience = TimeSpan.FromSeconds(45);

    private readonly int minLobbySize = MatchRules.TableSize;
    private readonly int maxLobbySize = MatchRules.TableSize;
    private Action<string>? matchFoundSuccessfullyCallback;
    private Action? backButtonDisableCallback;
    private bool gameplaySessionIsSetuppedSuccessfully;

    /// <summary>What the session's match needs from outside it; none between sessions.</summary>
    public MatchContext? Context { get; private set; }

    private static NakamaManager Relay => ServiceLocator.Find<NakamaManager>();

    private static NakamaMatchmaker Matchmaker => ServiceLocator.Find<NakamaMatchmaker>();

    private static RizovMetaGameplayDataHolder Participants => ServiceLocator.Find<RizovMetaGameplayDataHolder>();

    public override void SetupANewGameplaySession(bool isFriendly)
    {
        // A session that is still set up, such as one whose match was left with its connection kept, would go on answering
        // for the relay and its matchmaker in place of the new one, which would then sit at a table that does not know it.
        if (gameplaySessionIsSetuppedSuccessfully)
            TerminateGameplaySession(mustWipeMatchId: false);

        var configuration = ServiceLocator.Find<ConfigurationManager>();
        var logic = new GameLogicDataManager(configuration);
        var ui = ServiceLocator.FindOrNull<GameUIDataManager>() ?? new GameUIDataManager(configuration);
        ServiceLocator.Register(logic);
        if (ServiceLocator.FindOrNull<GameUIDataManager>() is null)
            ServiceLocator.Register(ui);
        ServiceLocator.Register(new AvatarManager());
        new Moderator_ServiceInstaller().Install();

        var relay = new NakamaManager(isFriendly);
        relay.SetClientSettings(new(
            DataStore.Field<NakamaScheme>().Text, DataStore.Field<NakamaIP>().Text, DataStore.Field<NakamaPort>().value,
            DataStore.Field<NakamaServerKey>().Text));
        relay.SetCredentials(DataStore.Field<UUID>().Text);
        Log.Info($"[RizovMetaGameplayPort]: From server ~ {DataStore.Field<NakamaIP>().Text}");
        ServiceLocator.Register(relay);
        var participants = new RizovMetaGameplayDataHolder(relay.Presences, new ClientMatchShell());
        ServiceLocator.Register(participants);

        var voice = SetupVoice();
        Context = new MatchContext(Clock.Provider, Chance.Range(0, int.MaxValue))
        {
            Relay = relay,
            Keys = ui.GetKeyContaioner(),
            Participants = participants,
            Content = (logic, ui),
            Fields = new DataStoreMatchFields(),
            Events = ServiceLocator.Find<EventManager>(),
            Voice = voice,
            Shell = new ClientMatchShell(),
            ServerOffset = Utility.GetTimeDiffrenceTimeSpan,
        };
        ServiceLocator.Register(new GameManager(Context));
        ServiceLocator.Register(new MicrophoneManager());
        gameplaySessionIsSetuppedSuccessfully = true;
    }

    public override void TerminateGameplaySession(bool mustWipeMatchId)
    {
        Log.Info("[RizovMetaGameplayPort]: Terminating gameplay session");
        // The search's callbacks belong to the join page that asked, whose scene has closed or is closing: with no match-maker
        // left to call them, holding them would only hold that scene.
        (matchFoundSuccessfullyCallback, backButtonDisableCallback) = (null, null);
        if (!gameplaySessionIsSetuppedSuccessfully)
        {
            Log.Info("[RizovMetaGameplayPort]: Terminating gameplay session before it was setup completely...");
            return;
        }

        if (mustWipeMatchId)
            WipeMatchIds();
        Log.Info($"Last friendly match id {DataStore.Field<LastFriendlyMatchID>().Text}");
        Log.Info($"LastMatchID {DataStore.Field<LastMatchID>().Text}");
        Log.Info($"LastSpectatingID {DataStore.Field<LastSpectatingID>().Text}");

        // A match that was left with its connection kept has taken these three already.
        ServiceLocator.UnRegister(typeof(GameManager));
        ServiceLocator.UnRegister(typeof(GameLogicDataManager));
        ServiceLocator.UnRegister(typeof(GameUIDataManager));
        ServiceLocator.UnRegister<AvatarManager>();
        ServiceLocator.UnRegister<MicrophoneManager>();
        if (ServiceLocator.FindOrNull<NakamaMatchmaker>() is { } matchmaker)
            matchmaker.KillMatchMakerSession();
        ServiceLocator.FindOrNull<NakamaManager>()?.KillTheSession();
        ServiceLocator.UnRegister<NakamaMatchmaker>();
        ServiceLocator.UnRegister<NakamaManager>();
        ServiceLocator.UnRegister<NakamaMatchPresenceManager>();

        if (ServiceLocator.FindOrNull<IVoiceChatService>() is { } voice)
        {
            Log.Guard(voice.KillSession);
            ServiceLocator.UnRegister<IVoiceChatService>();
        }
        ServiceLocator.UnRegister<RizovMetaGameplayDataHolder>();
        ServiceLocator.FindOrNull<Moderator>()?.Stop();
        ServiceLocator.UnRegister<Moderator>();
        Context = null;
        gameplaySessionIsSetuppedSuccessfully = false;
    }

    /// <summary>Ends only the match's services and its voice, keeping the connection's.</summary>
    public override void TerminateGameplayPhoton(bool mustWipeMatchId)
    {
        if (mustWipeMatchId && DataStore.Field<LastFriendlyMatchID>().Text != "")
            DataStore.Set<LastFriendlyMatchID>("");
        ServiceLocator.UnRegister<GameManager>();
        ServiceLocator.UnRegister<GameLogicDataManager>();
        ServiceLocator.UnRegister<GameUIDataManager>();
        if (ServiceLocator.FindOrNull<IVoiceChatService>() is { } voice)
        {
            Log.Guard(voice.KillSession);
            ServiceLocator.UnRegister<IVoiceChatService>();
        }
    }

    public override void RequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback)
    {
        (matchFoundSuccessfullyCallback, this.backButtonDisableCallback) = (onMatchFindCallback, backButtonDisableCallback);
        var query = DataStore.Field<ThisMatchStringQuery>().Text;
        Matchmaker.RegisterCallbackForMatchMakeSuccess(OnMatchFound);
        Relay.HandleNakamaActivityPrequesites(() => FindAsPlayer(query, minLobbySize, maxLobbySize), false);
    }

    public override void GodModeRequestToFindMatch(Action<string> onMatchFindCallback, Action? backButtonDisableCallback)
    {
        Relay.RegisterMatchMakingMatchedForGodCallback(MatchMakingMatchedForGod);
        (matchFoundSuccessfullyCallback, this.backButtonDisableCallback) = (onMatchFindCallback, backButtonDisableCallback);
        var query = DataStore.Field<ThisMatchStringQuery>().Text;

        // The game master hears of the table from the relay, a player from the matchmaker, as in a plain search.
        Matchmaker.RegisterCallbackForMatchMakeWithMatchIdSuccess(OnMatchFound);
        Matchmaker.RegisterCallbackForMatchMakeSuccess(OnMatchFound);
        Relay.HandleNakamaActivityPrequesites(
            () =>
            {
                if (DataStore.Field<AmIGod>().value)
                    FindAsGod();
                else
                    FindAsPlayer(query, MatchRules.TableSize, MatchRules.TableSize);
            },
            false);
    }

    public override void RequestToConnectToNakama(Action? doneAction) => Relay.HandleNakamaActivityPrequesites(
        () =>
        {
            if (Utility.GetServerTimeDifferenceInSeconds() == -1)
                SynchroniseClock();
            doneAction?.Invoke();
        },
        true);

    /// <summary>Empty once the session that found the match has ended, and its match-maker with it.</summary>
    public override string GetMatchId() => ServiceLocator.FindOrNull<NakamaMatchmaker>()?.GetMatchID() ?? "";

    public override bool DoesUserHaveOngoingMatchIdCached() => DataStore.Field<LastMatchID>().Text != "";

    /// <summary>
    /// When the session ends before the join could be asked, the rejoin fails and the player is told, unless a newer session
    /// has taken its place: that one's flow now owns the screen. A relay that cannot be reached, or a join that is refused
    /// or never answered within <see cref="RejoinPatience"/>, fails the rejoin as well: the session ends, so that it stops
    /// trying, the overlay comes down and the player is told.
    /// </summary>
    public override void RejoinPreviousMatch(string matchID, Action? onRejoinComplete)
    {
        var relay = Relay;
        var isSettled = false;
        Stage.Persistent.After(RejoinPatience.TotalSeconds, () =>
        {
            if (isSettled || IsReplaced(relay))
                return;
            Log.Warning($"[RizovMetaGameplayPort]: {matchID} could not be rejoined in {RejoinPatience.TotalSeconds} s");
            Fail(endSession: true);
        });
        relay.HandleNakamaActivityPrequesites(
            () =>
            {
                if (isSettled)
                    return;
                Log.Info($"[ RejoinPreviousMatch ] :{matchID}");
                _ = Matchmaker.JoinMatchOfID(
                    matchID,
                    (success, mustWipeMatchId) =>
                    {
                        if (isSettled || IsReplaced(relay))
                            return;
                        if (success)
                        {
                            // Joined: a socket that closes from now on closes in the match, whose scene has yet to open.
                            isSettled = true;
                            Matchmaker.SetMatchMakingStatus(NakamaMatchmakingStatus.Done);
                            onRejoinComplete?.Invoke();
                            return;
                        }

                        if (mustWipeMatchId)
                            WipeMatchIds();
                        Fail(endSession: true);
                    },
                    null);
            },
            false,
            () =>
            {
                if (isSettled)
                    return;
                if (IsReplaced(relay))
                {
                    Log.Info($"[RizovMetaGameplayPort]: A newer session has taken over the rejoin of {matchID}");
                    return;
                }

                Log.Warning($"[RizovMetaGameplayPort]: The session ended before {matchID} could be rejoined");
                Fail(endSession: false);
            });

        void Fail(bool endSession)
        {
            isSettled = true;
            if (endSession)
                TerminateGameplaySession(mustWipeMatchId: false);
            LoadingOverlay.Hide();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
                .Setup(title_UnknownErrorInRejoin, message_UnknownErrorInRejoin);
        }
    }

    /// <summary>Whether a newer session has taken the relay's place; one that has only ended has not.</summary>
    private static bool IsReplaced(NakamaManager relay) => ServiceLocator.FindOrNull<NakamaManager>() is { } current && current != relay;

    /// <summary>Only says that the port is there.</summary>
    public override void PingPort()
    {
    }

    /// <exception cref="InvalidOperationException">A seat has no player in the room; the player has been told.</exception>
    public override void MakeThePlayersPresentationDataReadyForGameplay(List<RoomPlayerData> playersData, bool isRejoining)
    {
        Log.Info("MakeThePlayersPresentationDataReadyForGameplay");
        SynchroniseClock();
        Participants.SetIfUserIsRejoining(isRejoining);
        Participants.FillIngamePlayerData(playersData);
    }

    public override void MakeThePlayersPresentationDataInLobby(string rawData)
    {
        Participants.FillLobbyPlayerData(rawData);
        ServiceLocator.Find<EventManager>().Propagate(new OnInLobbyPlayersUpdated(), Participants);
    }

    public override void OnMatchJoinFailureFromMiddleware() =>
        Log.Info("[RizovMetaGameplayPort]: Couldn't collect players data from the server");

    private static void WipeMatchIds()
    {
        Clear<LastFriendlyMatchID>();
        Clear<LastMatchID>();
        Clear<LastSpectatingID>();

        static void Clear<T>() where T : StringDataField
        {
            if (DataStore.Field<T>().Text != "")
                DataStore.Set<T>("");
        }
    }

    /// <summary>Not awaited: a failure is logged, and the offset stays unknown until the next attempt.</summary>
    private static async void SynchroniseClock()
    {
        try
        {
            var answer = await Relay.GetCurrentUTCTimeFromServer();
            if (ServerTimeOf(answer) is { } seconds)
                Utility.SetServerTime(seconds);
            else
                Log.Warning($"[RizovMetaGameplayPort]: The server's answer holds no time: {answer}");
        }
        catch (Exception error)
        {
            Log.Warning($"[RizovMetaGameplayPort]: The server's time could not be had: {error.Message}");
        }
    }

    /// <summary>
    /// The Unix seconds under "raw_time", brackets and all removed first. None when they are missing: that is an answer
    /// that failed, not a server whose clock stands in 1970.
    /// </summary>
    /// <exception cref="JsonException">The answer is no JSON.</exception>
    public static long? ServerTimeOf(string answer)
    {
        using var time = JsonDocument.Parse(answer.Replace("[", "").Replace("]", ""));
        return time.RootElement.ValueKind == JsonValueKind.Object && time.RootElement.TryGetProperty("raw_time", out var raw)
            && raw.ValueKind == JsonValueKind.Number && raw.TryGetInt64(out var seconds) && seconds > 0
                ? seconds
                : null;
    }

    /// <summary>The first voice service that the admission switched on, registered; none when neither is.</summary>
    private static IVoiceChatService? SetupVoice()
    {
        IVoiceChatService voice;
        if (DataStore.Field<VivoxActive>().value)
        {
            var vivox = new VivoxCoreService();
            vivox.SetClientSettings(new(
                new Uri(DataStore.Field<VivoxServerURI>().Text, UriKind.Absolute), DataStore.Field<VivoxIssuer>().Text,
                DataStore.Field<VivoxDomain>().Text, "id", VoiceChatUtilities.GenerateRandomUsernameForVoiceChat(),
                VivoxClientSettings.SessionTokenLifetime));
            voice = vivox;
            Log.Info("[RizovMetaGameplayPort]: Voice chat by the first voice service");
        }
        else if (DataStore.Field<PhotonVoiceActive>().value)
        {
            voice = new PhotonVoiceCoreService();
            Log.Info("[RizovMetaGameplayPort]: Voice chat by the second voice service");
        }
        else
            return null;

        ServiceLocator.Register(voice);
        return voice;
    }

    private void FindAsPlayer(string query, int minimum, int maximum)
    {
        if (Utility.GetServerTimeDifferenceInSeconds() == -1)
            SynchroniseClock();
        var wins = DataStore.Field<PlayerWinsAsCity>().value + DataStore.Field<PlayerWinsAsRizov>().value;
        var settings = new MatchSettings(
            minimum, maximum, ServiceLocator.Find<ApplicationMetaDataContainer>().GetNakamaVersion(), query,
            isPlayerOverAge: DataStore.Field<AgeClassificationCode>().value == 2,
            isPlayerExperienced: wins >= DataStore.Field<MinMatchCountForExperienceForMatchmaking>().value,
            isAgeApplied: DataStore.Field<IsAgeAppliedForMatchmaking>().GetBool(),
            isExperienceApplied: DataStore.Field<IsExperienceAppliedForMatchmaking>().GetBool(),
            amIGod: DataStore.Field<AmIGod>().value);
        _ = Search(Matchmaker, Relay);

        // A ticket that the relay refuses, or that cannot be sent, would leave the search page waiting for a table that
        // nobody looks for: the page hears of it as of any search that could not start.
        async Task Search(NakamaMatchmaker matchmaker, NakamaManager relay)
        {
            try
            {
                await matchmaker.RequestToFindAMatch(settings, 7);
            }
            catch (Exception error)
            {
                Log.Warning($"[RizovMetaGameplayPort]: The search could not start: {error.Message}");
                relay.OnMatchStartFailed();
            }
        }
    }

    /// <summary>The relay names the match that the game master is to moderate; a failure leaves the page waiting.</summary>
    private static void FindAsGod() => ServiceLocator.Find<GodModeMatchJoinFlowHandlerService>().RequestToFindMatchAsAGod(
        id =>
        {
            Log.Info($"match id ====>>>>>>>>> {id}");
            _ = Matchmaker.JoinMatchOfID(id, null, null);
        },
        null);

    private static async void MatchMakingMatchedForGod(string rawData)
    {
        Log.Info($"god raw data ===========> {rawData}");
        try
        {
            var ids = JsonSerializer.Deserialize(rawData, RelayJson.Default.DictionaryStringString) ?? [];
            await Relay.GetSocket()!.LeaveMatchAsync(ids.GetValueOrDefault("previous_match_id", ""));
            var next = ids.GetValueOrDefault("next_match_id", "");
            await Matchmaker.JoinMatchOfID(next, null, null);
            Log.Info($"god joined in the ====>>>>>>>>> {next}");
        }
        catch (Exception error)
        {
            Log.Warning($"[RizovMetaGameplayPort]: The game master could not change match: {error.Message}");
        }
    }

    private void OnMatchFound()
    {
        backButtonDisableCallback?.Invoke();
        PrimitiveGameManager.PopupAndStateManagerInstance.DelayCall((float)MatchFoundDelay.TotalSeconds, TellOfFoundMatch);
    }

    /// <summary>
    /// Tells the search of its match, a moment after it was made. A session that ended meanwhile, as when the relay's socket
    /// closed and took the player home, took its match-maker along: there is no match to tell of.
    /// </summary>
    internal void TellOfFoundMatch()
    {
        if (ServiceLocator.FindOrNull<NakamaMatchmaker>() is { } matchmaker)
            matchFoundSuccessfullyCallback?.Invoke(matchmaker.GetMatchID().Replace(NakamaMatchmaker.NodeSuffix, ""));
    }

}
