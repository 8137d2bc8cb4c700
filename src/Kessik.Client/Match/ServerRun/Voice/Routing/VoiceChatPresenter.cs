using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.Voice;

namespace Kessik.Client.Match.ServerRun.Voice.Routing;

/// <summary>
/// Who speaks and whom this device plays, derived from each phase message: the speaker's microphone opens, the others are
/// muted here. It joins the match's voice room at the start; what a rejoining player's replay asks waits until the room is
/// joined, and on joining the device is deafened and given the latest routing, so that nobody is heard whom the phase does
/// not allow. At night a device outside the rizov side hears nobody.
/// </summary>
public sealed partial class VoiceChatPresenter :
    Presenter<GeneralResponseModel<StartGameSuccessResponseModel>>, Presenter<RejoinResponseModel<StartGameSuccessResponseModel>>,
    Presenter<GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>>, Presenter<RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel>>,
    Presenter<GeneralResponseModel<RejoinNotificationResponse>>, Presenter<RejoinResponseModel<FinishGameResponse>>
{
    /// <summary>The wait before the join, between failed attempts, and before the deferred routing is applied.</summary>
    public static readonly TimeSpan JoinDelay = TimeSpan.FromSeconds(1), RetryDelay = TimeSpan.FromMilliseconds(1500), SettleDelay = TimeSpan.FromSeconds(3);

    private const int JoinAttempts = 3;

    private readonly VoiceChat voiceChat;
    private readonly GameModel gameModel;
    private readonly Queue<Action> cachedMethods = new();
    private readonly List<int> allPlayerId = [];
    private bool isJoinedToRoom;
    private bool canContinueExecuteCachedMethods = true;
    private Action? lastResponseAction;
    private SeatVoiceMeters? meters;

    public VoiceChatPresenter(VoiceChat voiceChat, GameModel gameModel)
    {
        this.voiceChat = voiceChat;
        this.gameModel = gameModel;
        voiceChat.OnUserJoinedRoom += () => CallCacheMethodsAndClearCache().Run(nameof(VoiceChatPresenter));
    }

    /// <summary>For the tools: whether the replay's routing has been applied and later routing goes straight through.</summary>
    public bool IsJoinedToRoom => isJoinedToRoom;

    public void Present(GeneralResponseModel<StartGameSuccessResponseModel> data) => Start(data.response.allPlayerLogicalIds, data.response.MatchId, null);

    public void Present(RejoinResponseModel<StartGameSuccessResponseModel> data) => Start(data.response.allPlayerLogicalIds, data.response.MatchId, null);

    public void Present(GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel> data) =>
        Start(data.response.allPlayerLogicalIds, data.response.MatchId, data.response.gameMasterLogicalId);

    public void Present(RejoinResponseModel<GameMasterModeStartGameSuccessResponseModel> data) =>
        Start(data.response.allPlayerLogicalIds, data.response.MatchId, data.response.gameMasterLogicalId);

    /// <summary>Another player is back: after a moment the last live routing is applied again, as the match stands then.</summary>
    public void Present(GeneralResponseModel<RejoinNotificationResponse> data) => CallLastResponse().Run(nameof(VoiceChatPresenter));

    /// <summary>The end of the match leaves the voice as it is; the scene's end releases it.</summary>
    public void Present(RejoinResponseModel<FinishGameResponse> data) => _ = AmIGameMaster();

    private void Start(List<int>? players, Guid matchId, int? gameMaster)
    {
        allPlayerId.AddRange(players ?? []);
        if (gameMaster is { } id)
            allPlayerId.Add(id);
        ShowWhoIsHeard();
        JoinToChatRoom(matchId).Run(nameof(VoiceChatPresenter));
    }

    /// <summary>The seats ripple while their players are heard here, once, for the match's whole scene.</summary>
    private void ShowWhoIsHeard()
    {
        if (meters is not null || voiceChat is not IHeardVoices voices || Stage.Find<PlayerInfoViewFactory>() is not { } seats)
            return;
        meters = new SeatVoiceMeters(voices, seats, () => allPlayerId, MyId);
        meters.Start();
    }

    private void Live<T>(T response, Action<T> rule, bool clearsCache)
    {
        if (clearsCache)
            canContinueExecuteCachedMethods = false;
        rule(response);
        lastResponseAction = () => rule(response);
    }

    private void CatchUp<T>(T response, Action<T> rule) => AddOrCallCachedMethods(() => rule(response));

    private void AddOrCallCachedMethods(Action action)
    {
        if (isJoinedToRoom)
            action();
        else
            cachedMethods.Enqueue(action);
    }

    // Joining the room starts the device hearing everybody, and routing sent before the join reached no one: deafen, apply the
    // replay's routing unless a live message has overtaken it, then the latest live routing.
    private async Task CallCacheMethodsAndClearCache()
    {
        await Yield.Seconds(SettleDelay.TotalSeconds).AsTask();
        if (!AmIGameMaster())
            voiceChat.Deafen();
        if (canContinueExecuteCachedMethods)
        {
            for (var count = cachedMethods.Count; count > 0; count--)
                cachedMethods.Dequeue()();
        }
        cachedMethods.Clear();
        isJoinedToRoom = true;
        lastResponseAction?.Invoke();
    }

    private async Task CallLastResponse()
    {
        await Yield.Seconds(SettleDelay.TotalSeconds).AsTask();
        lastResponseAction?.Invoke();
    }

    private async Task JoinToChatRoom(Guid roomId)
    {
        await Yield.Seconds(JoinDelay.TotalSeconds).AsTask();
        await JoinToVoiceChat(roomId);
        CloseMicrophone();
    }

    private async Task<bool> JoinToVoiceChat(Guid matchId)
    {
        var me = MyId();
        var roomName = matchId.ToString("D");
        try
        {
            for (var attempt = 1; attempt <= JoinAttempts; attempt++)
            {
                if (await voiceChat.Join(me, roomName))
                    return true;
                if (attempt < JoinAttempts)
                    await Yield.Seconds(RetryDelay.TotalSeconds).AsTask();
            }
        }
        catch (Exception error)
        {
            Log.Warning($"[VoiceChatPresenter] the voice room could not be joined: {error.Message}");
        }
        return false;
    }

    private void HandleDaySpeakingVoice(int currentSpeaker)
    {
        CloseMicrophone();
        if (currentSpeaker == MyId() && !IsPlayerEliminated(currentSpeaker))
            voiceChat.EnableMicrophone();
        UnmuteOnlyThesePlayers([currentSpeaker]);
    }

    private void HandleSpecialChallengeSpeaking(SpecialChallengeSpeakingResponse response) => HandleDaySpeakingVoice(response.PlayerTurnDto.CurrentTurn);

    private void HandleDefenseSpeaking(int currentTurn)
    {
        canContinueExecuteCachedMethods = false;
        if (currentTurn == MyId() && !IsPlayerEliminated(currentTurn))
            voiceChat.EnableMicrophone();
        UnmuteOnlyThesePlayers([currentTurn]);
    }

    private void HandleGameMasterChallengeSpeakingVoice(int currentTurn)
    {
        CloseMicrophone();
        if (AmIGameMaster())
            voiceChat.EnableMicrophone();
        UnmuteOnlyThesePlayers([currentTurn]);
    }

    private void HandleChaosStartedAnnouncementVoice(List<int> inChaosPlayers)
    {
        CloseMicrophone();
        if (inChaosPlayers.Contains(MyId()))
            voiceChat.EnableMicrophone();
        UnmuteOnlyThesePlayers(inChaosPlayers);
    }

    private void HandleOceanAliesVoice(List<int> oceanAliesIds)
    {
        CloseMicrophone();
        if (AmIGameMaster())
        {
            UnmuteOnlyThesePlayers(oceanAliesIds);
            return;
        }
        var me = MyId();
        if (!oceanAliesIds.Contains(me))
            return;
        UnmuteOnlyThesePlayers(oceanAliesIds);
        if (!IsPlayerEliminated(me))
            voiceChat.EnableMicrophone();
    }

    private void HandleNightVoice()
    {
        CloseMicrophone();
        var me = MyId();
        var side = gameModel.GetGameStateAttribute<MySideAttribute>();
        if (side is { Side: WinnerSide.Rizov })
        {
            var teammates = gameModel.GetGameStateAttribute<MyTeammatesAttribute>()?.GetTeammates() ?? [];
            UnmuteOnlyThesePlayers([.. teammates.Select(mate => mate.PlayerId).Where(id => !IsPlayerEliminated(id))]);
            if (!IsPlayerEliminated(me))
                voiceChat.EnableMicrophone();
            return;
        }
        if (side is null && AmIGameMaster())
        {
            foreach (var id in GetRizovTeam().Where(id => !IsPlayerEliminated(id)))
                voiceChat.UnDeafenSpecificPlayer(id);
            return;
        }
        // Whatever the day left audible, the night's talk is the rizov's alone.
        UnmuteOnlyThesePlayers([]);
    }

    private void CloseMicrophone() => voiceChat.DisableMicrophone();

    private void Silence()
    {
        CloseMicrophone();
        UnmuteOnlyThesePlayers([]);
    }

    private void UnmuteOnlyThesePlayers(List<int> playerIds)
    {
        foreach (var id in allPlayerId)
        {
            if (!playerIds.Contains(id) || IsPlayerEliminated(id))
                voiceChat.SetMutePlayerLocally(id);
            else
                voiceChat.SetUnMutePlayerLocally(id);
        }
    }

    private bool IsPlayerEliminated(int playerId) => gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(playerId) == true;

    private bool AmIGameMaster() => (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1) == MyId();

    private List<int> GetRizovTeam() =>
        [.. (gameModel.GetGameStateAttribute<PlayersRoleAttribute>()?.PlayerRoles ?? [])
            .Where(entry => entry.Value is AlCaponeRoleType or BomberRoleType or MagicianRoleType)
            .Select(entry => entry.Key)];

    private int MyId() => gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
}
