/*
 * Works through Table.InQueuePlayerList one speech at a time, on the blind day and on ordinary
 * days. An Init or Prepare method fills the queue, a Check method looks at the next id, and an
 * Activate method draws the speaker and stores in OnCompleteVoice the Check method to return to.
 * An id of -1 means that the queue is empty, which leads on to the intro night, or to the gun, the
 * vote or the early sleep. A granted challenge joins the same queue and is recognised by
 * challengeSpeakerId.
 */
using Kessik.HostRun.Flow.Commands;

namespace Kessik.HostRun.Flow.Host;

// The day's speeches, with the challenges and the gun that interrupt them.
public sealed partial class CommandFlow
{
    /// <summary>Who was granted a challenge that is still to come; -1 for nobody.</summary>
    public int challengeSpeakerId { get; private set; } = -1;

    public bool canCurrentSpeakerGiveChallenge { get; set; } = true;

    public bool hasFirstSpoken { get; set; }

    /// <summary>The step after the current speech.</summary>
    public Action? OnCompleteVoice { get; private set; }

    public bool GetCanCurrentSpeakerGiveChallenge() => canCurrentSpeakerGiveChallenge;

    /// <summary>
    /// ActivateVoice puts the id into its command, since a number can be sent and a delegate
    /// cannot. An unknown id keeps the step that was set before.
    /// </summary>
    public void SetOnCompleteVoice(int onCompleteId) => OnCompleteVoice = onCompleteId switch
    {
        SpeechEnd.NextSpeaker => CheckDayVoiceChat,
        SpeechEnd.NextDefender => DefenseVoiceChat,
        SpeechEnd.NextBlindSpeaker => CheckBlindVoiceChat,
        SpeechEnd.GunShotResult => AnnounceGunCarrierShotResult,
        _ => OnCompleteVoice,
    };

    public void RunOnCompleteVoice() => OnCompleteVoice?.Invoke();

    /// <summary>
    /// CheckDayVoiceChat treats a turn as a challenge only if this id is also the next in the
    /// queue, so the two are set together. Passing -1 withdraws the grant and leaves the queue
    /// alone.
    /// </summary>
    public void SetChallengeSpeakerId(int getterId)
    {
        challengeSpeakerId = getterId;
        if (getterId != -1)
            Table.AddToInQueuePlayers(getterId, 0);
    }

    /// <summary>
    /// With seats 0 to 4 all in the game, first speaker 3 and seat 4 silenced, the result is 3, 0,
    /// 1, 2. It is a new list, which callers may change.
    /// </summary>
    public List<int> WhoCanSpeak(int firstSpeakerId) => InGamePlayersFrom(firstSpeakerId).FindAll(id => id != Table.silencedId);

    /// <summary>The game master opens the blind day, and has no turn on any other. Changes the list itself.</summary>
    public List<int> UpdateRemainSpeakersIfGodExists(List<int> remainSpeakers)
    {
        // Removed first on every day, so that the insertion below cannot list the game master
        // twice.
        Table.RemoveGodFromList(remainSpeakers);
        if (Day == 0 && Table.GetGodId() is var god and not -1)
            remainSpeakers.Insert(0, god);
        return remainSpeakers;
    }

    public void InitBlindVoiceSpeakers()
    {
        whoCanSpeak = WhoCanSpeak(Table.RegenerateFirstSpeakerId());
        // A copy goes into the queue, so the game master put at its front does not appear in
        // whoCanSpeak.
        Table.InQueuePlayerList = UpdateRemainSpeakersIfGodExists([.. whoCanSpeak]);
        CheckBlindVoiceChat();
    }

    public void CheckBlindVoiceChat()
    {
        ClearTimeout();
        if (Table.PeekNextInQueue(false) == -1)
            StartIntroNight();
        else
            ActivateVoiceBlind();
    }

    /// <summary>
    /// firstSpeakerId has to be set before the queue is built from it; WhoCanBeVoted later starts
    /// from the same seat.
    /// </summary>
    public void PrepareSpeakingStateAfterInquiryVoting()
    {
        firstSpeakerId = Table.RegenerateFirstSpeakerId();
        Table.InQueuePlayerList = UpdateRemainSpeakersIfGodExists(WhoCanSpeak(firstSpeakerId));
        CheckDayVoiceChat();
    }

    public void CheckDayVoiceChat()
    {
        ClearTimeout();
        var next = Table.PeekNextInQueue(false);
        // Compared before the grant is reset, because a grant counts for one turn only. On an
        // empty queue both ids can be -1 and this is true, but it is read only when somebody is
        // next.
        var isChallenge = next == challengeSpeakerId;
        challengeSpeakerId = -1;
        if (next != -1)
        {
            ActivateVoice(false, SpeechEnd.NextSpeaker, isChallenge);
            return;
        }

        if (Table.gunCId >= 0)
            AnnounceOfGunCarrier();
        else
            CheckIfEarlySleepOrVoting();
        // Cleared only now, because AnnounceOfGunCarrier reads the carrier and the gun type from
        // the table for its command.
        Table.ClearGun();
        Table.ClearGunCarrierTargetId();
    }

    /// <summary>
    /// A bombId of -1, or a bombId whose player is now a spectator, leads to the vote; otherwise
    /// the early sleep comes first.
    /// </summary>
    public void CheckIfEarlySleepOrVoting()
    {
        if (Table.bombId < 0 || Table.CheckSpactatorById(Table.bombId))
            AnnounceStartVote();
        else
            AnnounceEarlyMidDaySleep();
    }

    /// <summary>
    /// MessageOffers accepts a challenge only if the same pair was announced by this command during
    /// the open step.
    /// </summary>
    public void AnnounceChallenge((int getter, int giver) ids) =>
        SetCommandConfigs(new AnnounceChallengeCommand(NextNumber(), Day, gameModel, ids));

    /// <summary>
    /// Once this is among the step's answers, MessageOffers refuses further acceptances, so one
    /// speech grants one challenge at most.
    /// </summary>
    public void SetupChallengeVoice((int getter, int giver) ids) =>
        SetCommandConfigs(new SetChallengeSpeakerCommand(NextNumber(), Day, gameModel, ids));

    public void UpdateGunCarrierAbilityPopup(int senderId) =>
        SetCommandConfigs(new GunCarrierRequestShotCommand(NextNumber(), Day, gameModel, senderId, Now));

    public void WaitForGunCarrierShot(int senderId, int targetId) =>
        SetCommandConfigs(new WaitForShotGunCarrierCommand(NextNumber(), Day, gameModel, senderId, targetId));

    public void AnnounceGunCarrierShotResult() =>
        SetCommandConfigs(new GunCarrierShotResultCommand(NextNumber(), Day, gameModel, Table.gunCId, Table.gunCarrierTargetId));

    private void AnnounceOfGunCarrier() =>
        SetCommandConfigs(new AnnounceOfGunCarrierCommand(NextNumber(), Day, gameModel, Now, Table.gunCId, Table.gunType));

    private void ActivateVoiceBlind()
    {
        SetOnCompleteVoice(SpeechEnd.NextBlindSpeaker);
        currentSpeakerId = Table.GetInQueuePlayer(true);
        SetCommandConfigs(new ActivateVoiceNoChallengeCommand(
            gameModel, NextNumber(), Day, currentSpeakerId, Table.InQueuePlayerList, Now, firstSpeakerId));
    }

    /// <summary>
    /// The speaker is drawn before the queue is copied, so the command carries the queue as the
    /// draw leaves it, and a challenge queued later does not alter it.
    /// </summary>
    private void ActivateVoice(bool isDefence, int onCompleteVoiceId, bool isChallenge)
    {
        SetOnCompleteVoice(onCompleteVoiceId);
        currentSpeakerId = Table.GetInQueuePlayer(true);
        SetCommandConfigs(new ActivateVoiceCommand(
            NextNumber(), Day, gameModel, currentSpeakerId, [.. Table.InQueuePlayerList],
            isDefence, onCompleteVoiceId, isChallenge, Now, firstSpeakerId));
    }

    private void ClearTimeout() => gameModel.GetStrategy().SetOnTimeoutAction(OpCode.Default);
}
