using Features.LayerOne.Sound;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Client.Match.HostRun.Screen.Ports;

// The day's votes, the inquiry, the mayor, the lot, the Roriva's letter and the handshake.
public partial class UICommonPort
{
    private const int ShamefulCitizenDeaths = 4;
    private const int InquiriesBeforeRorivaWarning = 2;

    public void AnnounceStartVote(bool canIVote, Action finish)
    {
        presenterManager.PutRorivaLetterAway();
        presenterManager.DeactivateAllEmoteOptions();
        SetAcceptChallenge(-1);
        presenterManager.ResetAllVoiceStateOptions();
        PlaySound(SoundType.GameStagesStartVotes);
        Log.Info("UI AnnounceStartVote before message");
        ShowVoteOverlay(canIVote, moderatorConfig.goToVote, () => Delay(finish, timersConfig.AnnounceStartVote, true));
        Log.Info("UI AnnounceStartVote after message");
    }

    public void WaitForInitialVote(
        int toBeVoted,
        int nextToBeVoted,
        bool canIVote,
        float spentTime,
        Action<int> finish,
        (bool isReallyInitialVote, List<int>? inDefencePlayers) inDefences,
        float timer,
        int defaultSelect)
    {
        ResetUIDataForActivateVoice();
        presenterManager.ResetAllVoiceStateOptions();

        float length;
        TimerType timerType;
        if (inDefences.isReallyInitialVote)
        {
            if (inDefences.inDefencePlayers is { } defenders)
                playerInfoPresenterController.SetInDefencePlayers(defenders, true);
            // Each candidate's window is told by ear as well, as the turns of the talk are; it paces nothing.
            audioManager?.PlaySound(SoundType.OtherPlayer);
            length = timersConfig.InitialVote;
            timerType = TimerType.OnPlayer;
        }
        else
        {
            // The vote on the one in defence, after their defence, is the day's second vote, and has its music.
            PlayMusic(TableMoment.MidDaySleep);
            PlaySound(SoundType.WhoWantsToVote, timersConfig.WhoWantsToVoteSoundDelay);
            length = timersConfig.SecondVoteOneInDefense;
            timerType = TimerType.Both;
        }

        Log.Info($"spentTime = {spentTime} , time = {length} , isReallyInitialVote {inDefences.isReallyInitialVote} ");
        presenterManager.StartTimer(
            spentTime,
            length,
            defaultSelect,
            timerType,
            answer =>
            {
                presenterManager.SetVoteOptionsActive(toBeVoted, nextToBeVoted, false, false);
                var vote = answer is int given ? given : defaultSelect;
                if (defaultSelect == -1 && vote == 1)
                    vote = toBeVoted;
                finish(vote);
            },
            () =>
            {
                UpdateModerator(Fill(moderatorConfig.waitForInitialVote, SeatNumber.Shown(toBeVoted)));
                playerInfoPresenterController.SetAllPlayerDim();
                playerInfoPresenterController.SetPlayerDim(toBeVoted, false);
                playerInfoPresenterController.SetupVotePresenter(-1);
                presenterManager.SetVoteOptionsActive(toBeVoted, nextToBeVoted, true, canIVote);
                Log.Info("vote option deactive for OWN player, and speaker for other");
            },
            toBeVoted,
            true);

        // The own vote hands the answer on early; only the countdown's end closes the vote on every screen, and the line
        // then waits with the table until the host opens the next candidate's vote or tells the result.
        presenterManager.WhenTurnRunsOut(() => UpdateModerator(PortsStaticTexts.CountingVotes));
    }

    public void UpdateInitialVote(int voter, List<int>? inDefencePlayers)
    {
        UpdateInquiryVote(voter);
        if (inDefencePlayers is not null)
            playerInfoPresenterController.SetInDefencePlayers(inDefencePlayers, true);
    }

    public void UpdateInquiryVote(int voter)
    {
        playerInfoPresenterController.SetPlayerDim(voter, false);
        playerInfoPresenterController.SetupVotePresenter(voter);

        // Each ballot lands with a beat of its own, so that a vote is heard as well as seen.
        audioManager?.PlaySound(SoundType.Vote);
    }

    public void AnnounceInitialVoteResults(List<int> inDefencePlayerIds, Action onComplete)
    {
        // The vote is counted: its countdown, which may run on here after the host has closed it, no longer says so, and
        // goes from the HUD.
        presenterManager.ForgetTurnRunOut();
        presenterManager.EndTurnNow();
        playerInfoPresenterController.SetupVotePresenter(-1);
        UpdateModerator(moderatorConfig.announceInitialVoteResults);
        playerInfoPresenterController.SetInDefencePlayers(inDefencePlayerIds, true);
        if (inDefencePlayerIds.Count == 1)
            PlaySound(SoundType.OnePlayerInDefence);
        Delay(onComplete, GetWriteTime(Beats.Breath), true);
    }

    public void AnnounceStartInquiryVote(bool canIVote, Action finish)
    {
        presenterManager.PutRorivaLetterAway();
        SetAcceptChallenge(-1);
        presenterManager.ResetAllVoiceStateOptions();
        PlaySound(SoundType.GameStagesStartInquiryVotes);
        UpdateModerator(moderatorConfig.goToInquiryVote);
        Delay(() => ShowVoteOverlay(canIVote, moderatorConfig.goToInquiryVote,
            () => Delay(finish, timersConfig.AnnounceStartInquiryVote, true)), GetWriteTime(Beats.Breath), false);
    }

    public void WaitForInquiryVote(bool canIVote, float spentTime, Action<int> finish, float timer, int defaultSelect)
    {
        Log.Info($"spentTime = {spentTime} , time = {timersConfig.InquiryVote}");
        presenterManager.StartTimer(
            spentTime,
            timersConfig.InquiryVote,
            defaultSelect,
            TimerType.OnPlayer,
            answer =>
            {
                presenterManager.SetInquiryVoteOptionsActive(false);
                finish(answer is int vote ? vote : defaultSelect);
            },
            () =>
            {
                UpdateModerator(moderatorConfig.waitForInquiryVote);
                playerInfoPresenterController.SetAllPlayerDim();
                playerInfoPresenterController.SetupVotePresenter(-1);
                presenterManager.SetInquiryVoteOptionsActive(canIVote);
            },
            -1,
            true);
    }

    public void AnnounceInquiryVoteResults(
        AnnounceInquiryVoteResultsCommandData data,
        bool canShowInquiryResult,
        int rizovDeathsCount,
        int rorivaDeathsCount,
        int cityDeathCount,
        Action onComplete)
    {
        // The inquiry's vote is over, and its countdown, which runs on here where the host closed it early, goes.
        presenterManager.ForgetTurnRunOut();
        presenterManager.EndTurnNow();
        playerInfoPresenterController.SetupVotePresenter(-1);

        void Close()
        {
            PlayGodReactionSound(data.usedInquiryCount, rizovDeathsCount, rorivaDeathsCount, cityDeathCount);
            playerInfoPresenterController.SetupVotePresenter(-1);
            Delay(onComplete, timersConfig.AnnounceFinalVoteAfterShowResultFinalStep, true);
        }

        if (canShowInquiryResult)
        {
            // The question of who wants the inquiry has been answered: the line says that its result is in, under the popup.
            UpdateModerator(PortsStaticTexts.InquiryResultsIn);
            presenterManager.ShowInquiryResults(true);
            Close();
        }
        else
        {
            StartShowInquiryVoteNotEnough(Close);
        }
    }

    public void AnnounceFinalVoteResults(
        AnnounceFinalVoteResultsCommandData data, bool amIAlive, bool canShowResult, Action onComplete)
    {
        // The votes are in: a countdown that runs on here, that of a defender with no vote or of one who has voted, does not
        // count over the tallies.
        presenterManager.ForgetTurnRunOut();
        presenterManager.EndTurnNow();
        void Close()
        {
            playerInfoPresenterController.SetupVotePresenter(-1);
            playerInfoPresenterController.SetInDefencePlayers(false);
            if (!amIAlive)
                ActivateKillRequestButton(true);
            Delay(onComplete, timersConfig.AnnounceFinalVoteAfterShowResultFinalStep, true);
        }

        if (data.finalVotes.Count == 1)
        {
            // The lone defender's count takes the place of the counting, which is over.
            var (defender, voters) = data.finalVotes.GetAt(0);
            UpdateModerator(Fill(moderatorConfig.announceFinalVoteResult, SeatNumber.Shown(defender), voters.Count));
            foreach (var voter in voters)
                playerInfoPresenterController.SetupVotePresenter(voter);
            Delay(Close, timersConfig.AnnounceFinalVoteOneDefense, false);
        }
        else if (canShowResult)
        {
            PlaySound(SoundType.WakeupFromMidDaySleep);
            StartShowFinalData(data.finalVotes, Close);
        }
        else
        {
            Delay(onComplete, timersConfig.AnnounceFinalVoteAfterMayorDecision, true);
        }
    }

    public void AnnounceMayorAction(OrderedDictionary<int, List<int>> finalVotes, MayorAction mayorAction, Action onComplete) =>
        StartShowFinalData(finalVotes, () =>
        {
            void Finish() => Delay(onComplete, 0, true);

            if (!mayorAction.abilityUsed)
            {
                UpdateTextOverlay(moderatorConfig.mayorNotUsedAction, Finish, (string?)null);
                return;
            }

            UpdateTextOverlay(moderatorConfig.mayorUsedAction, () =>
            {
                if (mayorAction.selectedId < 0)
                    UpdateTextOverlay(moderatorConfig.mayorCancelOrder, Finish, moderatorConfig.mayorCancel);
                else
                    UpdateTextOverlay(Fill(moderatorConfig.mayorExitOrder, SeatNumber.Shown(mayorAction.selectedId)), Finish,
                        moderatorConfig.mayorExit);
            }, (string?)null);
        });

    public void RandomExitPlayer(int exitId, List<int> equalVotes, Action finish)
    {
        PlaySound(SoundType.RandomExit);
        // The tally that tied is over: the line names the draw while it rolls, and then whom it fell on.
        UpdateModerator(moderatorConfig.announceRandomExit);
        playerInfoPresenterController.SetupRandomExitPopup(equalVotes, exitId, () =>
        {
            UpdateModerator(Fill(moderatorConfig.annunceRandomExitResult, SeatNumber.Shown(exitId)));
            Delay(finish, GetWriteTime(Beats.Breath), true);
        });
    }

    public void AnnounceRorivaLetter(
        AnnounceRorivaLetterCommandData data, Action onComplete, bool rorivaSeemsAlive, int rorivaServerID)
    {
        if (!rorivaSeemsAlive)
        {
            onComplete?.Invoke();
            return;
        }

        CloseAllPopup(0);
        UpdateModerator(moderatorConfig.announceRorivaLetter);
        presenterManager.ShowRorivaLetter(data.message ?? "", rorivaServerID);
        Delay(onComplete, timersConfig.ShowRorivaLetter, true);
    }

    public void AnnounceHandshakeSelect((int selector, int selected) selectorSelected, Action finish)
    {
        playerInfoPresenterController.SetHandshakeSelect(selectorSelected, true);
        UpdateModerator(Fill(moderatorConfig.announceHandshakeSelect, SeatNumber.Shown(selectorSelected.selector),
            SeatNumber.Shown(selectorSelected.selected)));
        Delay(finish, GetWriteTime(timersConfig.AnnounceHandshakeSelect), true);
    }

    public void AnnounceHandshakeResult(int alonePlayer, bool isLoopResult, RoleList role, Action finish)
    {
        UpdateModerator(isLoopResult
            ? moderatorConfig.AnnounceHandshakeResultInLoop
            : moderatorConfig.announceHandshakeResultSuccess);
        Delay(finish, GetWriteTime(timersConfig.AnnounceHandshakeResult), true);
    }

    /// <summary>The vote's overlay, with the picture of the vote button; a voter's own button comes up under it.</summary>
    private void ShowVoteOverlay(bool canIVote, string text, Action onClosed)
    {
        if (canIVote)
        {
            Log.Info($"UI AnnounceStartVote {canIVote}");
            presenterManager.votePresenter.SetActive(true);
        }
        else
        {
            Log.Info($"UI AnnounceStartVote else {canIVote}");
        }

        // The call to the vote stands in the line too, in place of whatever the day's last step left there.
        UpdateModerator(text);
        UpdateTextOverlay(text, onClosed, [new Token(Glyph.Vote, Tone.Primary, Extent.Large)]);
    }

    private void StartShowInquiryVoteNotEnough(Action done)
    {
        UpdateModerator(moderatorConfig.announceNotEnoughInquiryVote);
        Delay(done, GetWriteTime(Beats.Breath), false);
    }

    /// <summary>Counts the final votes out on the moderator's line, from the last candidate to the first.</summary>
    private void StartShowFinalData(OrderedDictionary<int, List<int>> finalVotes, Action done) =>
        UpdateTextOverlayWithSpine(moderatorConfig.announceFinalVote, () =>
        {
            finalVotesKeys = [.. finalVotes.Keys];
            finalVoteCout = finalVotesKeys.Count;
            ShowFinalVoteOnModerator(finalVotes, done);
        }, moderatorConfig.voteResultAnimation);

    private void ShowFinalVoteOnModerator(OrderedDictionary<int, List<int>> finalVotes, Action done)
    {
        if (finalVoteCout == 0)
        {
            Delay(done, timersConfig.FinalVotesOnModeratorDelay, false);
            return;
        }

        finalVoteCout--;
        var candidate = finalVotesKeys[finalVoteCout];
        var count = finalVotes.TryGetValue(candidate, out var voters) ? voters.Count : 0;
        UpdateModerator(Fill(moderatorConfig.announceFinalVoteResult, SeatNumber.Shown(candidate), count));
        Delay(() =>
        {
            playerInfoPresenterController.SetVoteNumberActive(candidate, count);
            ShowFinalVoteOnModerator(finalVotes, done);
        }, GetWriteTime(Beats.Breath), false);
    }

    private void PlayGodReactionSound(int usedInquiryCount, int rizovDeadsCount, int rorivaDeadsCount, int cityDeadsCount)
    {
        SoundType? reaction = (rizovDeadsCount, rorivaDeadsCount, cityDeadsCount) switch
        {
            (0, _, >= ShamefulCitizenDeaths) => SoundType.ShameReactionToInquiry,
            var (rizov, roriva, _) when rizov + roriva > 1 => SoundType.GratefulReactionToInquiry,
            (_, 0, _) when usedInquiryCount == InquiriesBeforeRorivaWarning => SoundType.RorivaIsAliveReactionToInquiry,
            _ => null,
        };
        if (reaction is { } sound)
            PlaySound(sound);
    }
}
