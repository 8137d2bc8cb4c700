/*
 * Declares the services the rules need from outside: chat channels, a history of responses,
 * timers, a clock and the settings of a match. History is recorded as public or private responses,
 * each with the time it was sent, and read back by matching queries. A timer is started through
 * TimeSchedulerService, which returns a ScheduleDto whose id later cancels it.
 */
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.Chat;

namespace GameRules.Application.Contract.Ports;

public class JoinOrCreateChannelRequest
{
    public string? ChannelId;
    public int PlayerId;
}

public struct CommandToInitializationGame
{
    public Guid gameId;
    public List<int> playerIds;
}

public struct CommandToRecordPublicResponse
{
    public Guid gameId;
    public Response response;
    /// <summary>
    /// Supplied by the caller, so the recorder need not read a clock.
    /// </summary>
    public DateTime sentTime;
}

public struct CommandToRecordPrivateResponse
{
    public Guid gameId;
    public int playerId;
    public Response response;
    public DateTime sentTime;
}

public struct QueryForLatestPlayerResponses
{
    public Guid gameId;
    public int playerId;
}

public struct QueryForGameLatestPublicResponses
{
    public Guid gameId;
}

/// <summary>A timer the rules started; the running task stays on the server that runs it.</summary>
public struct ScheduleDto
{
    /// <summary>
    /// The value to pass to CancelTimer.
    /// </summary>
    public Guid Id;

    /// <summary>
    /// Left out of the JSON, so a deserialized copy has a null Task and only the id to work with.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public Task Task;
}

public interface ChatService
{
    Task JoinOrCreate(JoinOrCreateChannelRequest request);
    Task DeleteChannel(string channelId);
    Task<ChatHistory> GetHistory(string channelId, int playerId);
    Task<ChatMessage> SendMessage(string channelId, int playerId, string message);
}

public interface HistoryRecorder
{
    Task InitializeGame(CommandToInitializationGame command);
    Task RecordPublicResponse(CommandToRecordPublicResponse command);
    /// <summary>
    /// Names the player as well as the game, since a private response belongs to one player's
    /// history.
    /// </summary>
    Task RecordPrivateResponse(CommandToRecordPrivateResponse command);
    Task<List<Response>> GetLatestPlayerResponses(QueryForLatestPlayerResponses query);
    Task<List<Response>> GetGameLatestPublicResponses(QueryForGameLatestPublicResponses query);
    Task DeleteGameHistory(Guid gameId);
}

public interface TimeSchedulerService
{
    Task WaitForSeconds(float seconds);
    /// <summary>
    /// Returns a handle at once instead of a task to await, unlike WaitForSeconds; keep the id if
    /// the action may have to be cancelled.
    /// </summary>
    ScheduleDto InvokeAfterSec(float seconds, Action action);
    void CancelTimer(Guid id);
}

/// <summary>The rules' clock; not the base library's type of the same name.</summary>
public interface TimeProvider
{
    /// <summary>
    /// Outside this namespace, a file that imports both it and System must qualify the name
    /// TimeProvider.
    /// </summary>
    DateTime Now();
}

public interface Configurator
{
    int GetSufficientPlayerCount();
    /// <summary>
    /// The name gives no unit, and neither does GetIntroNightStateWaitTime; the others state
    /// theirs.
    /// </summary>
    float GetStartGameWaitTime();
    string GetRequestFailedMessage();
    float GetDaySpeakingTimeInSec();
    float GetChaosSpeakingTimeInSec();
    float GetChaosHandshakingTimeInSec();
    int GetStartingPlayerOffset();
    int GetMaxChallengeLimit();
    float GetRoleDistributionWaitTimeInSec();
    float GetDayAnnouncementWaitTimeInSec();
    float GetIntroNightAnnouncementWaitTimeInSeconds();
    float GetIntroNightStateWaitTime();
    float GetDefenseVotingAnnouncementWaitTimeInSec();
    float GetDefenseVoteTimeInSec();
    float GetDefendantSpeakingTimeInSec();
    /// <summary>
    /// Whole minutes, not seconds: 5 here is 300 seconds.
    /// </summary>
    int GetInactivityThresholdMinutes();
    float GetInquiryVoteAnnouncementWaitTimeInSeconds();
    float GetInquiryVoteTimeInSeconds();
    int GetMinimumPlayerCount();
    float GetNightPartThreeTimeInSec();
    float GetNightPartOneTimeInSec();
    float GetNormalEliminationVotingTimeInSeconds();
    float GetMidDayEliminationVotingTimeInSeconds();
    float GetMidDayEliminationVoteResultAnnouncementTimeInSeconds();
    float GetNightPartTwoTimeInSeconds();
    float GetEliminationResultTimeInSeconds();
    float GetBombDefusalTimeInSeconds();
    float GetGuardianDefusalTimeInSeconds();
    float GetDefuseAttemptTimeInSeconds();
    float GetMessageAnnouncerTimeInSeconds();
    float GetReactionCooldownTimeInSec();
    float GetNightActionResultWaitTimeInSec();
    /// <summary>
    /// A rate, so the caller multiplies it by the letter's length: 0.1 for 50 characters makes 5
    /// seconds.
    /// </summary>
    float GetRorivaLetterWaitTimePerCharacterInSec();
    float GetDayToNightTransitionTimeInSec();
    float GetNightPartOneToTwoTransitionTimeInSec();
    float GetNightPartTwoToThreeTransitionTimeInSec();
    float GetNightToDayTransitionTimeInSec();
    /// <summary>
    /// Whole milliseconds, unlike the float seconds around it: a delay of 5 seconds is 5000.
    /// </summary>
    int GetPostGameDelayInMilliseconds();
    float GetNightActionsResultAnnouncementTimeInSeconds();
    float GetBlindDayToIntroNightTransitionDurationInSec();
    float GetIntroNightToDayTransitionDurationInSec();
    float GetRandomExitWaitTimeInSec();
    float GetHandshakingResultWaitTimeInSec();
    float GetWaitTimeBetweenEachStepInSec();
    float GetGameMasterEliminationWaitTimeInSeconds();
}
