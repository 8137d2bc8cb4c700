/*
 * Plays one day of the match as an iterator of steps, where each yield is a wait or a nested part
 * of the script. DayOf has Morning judge the night, then runs the letter, the bomb, the inquiry
 * and, last, either the chaos or the speeches and votes, stopping where a departure has decided
 * the match. While the script waits, TakeDefusal and TakeInquiryVote accept the players' requests
 * and write them into defusal and inquiry, which the wait conditions read. A request that comes
 * while its field is null, or while its seat's turn is closed, is refused.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.BombDefusal;
using GameRules.Application.Contract.Boundary.Input.Requests.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.InquiryVote;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.GameServer.Phases;

// A day: the morning's news, the Roriva's letter, the bomb, the inquiry, the speeches and the votes.
internal sealed partial class MatchScript
{
    /// <summary>
    /// Set by Morning from the night's news and cleared by DayOf once the bomb's part is over; the
    /// password is 1 to 4.
    /// </summary>
    private (int Carrier, int Password)? bomb;
    /// <summary>
    /// Present only from the end of the bomb's announcement until its outcome is known; TakeDefusal
    /// refuses everything while it is null.
    /// </summary>
    private Bomb? defusal;
    /// <summary>
    /// Present only while the vote's window is open; setting it to null is what closes the vote to
    /// late requests.
    /// </summary>
    private InquiryVote? inquiry;
    private bool inquiryBought;

    /// <summary>
    /// The order matters: the night is judged before anything is sent, its news is told after the
    /// day's announcement, and whatever can remove a player comes before the speaking order is
    /// drawn up.
    /// </summary>
    private IEnumerable<Step> DayOf()
    {
        table.NextDay();
        // Morning is no iterator itself, so this call judges the night and removes its dead at
        // once; only the telling is put off until the returned part is run.
        var news = table.Day > 1 ? Morning() : null;
        if (table.Day > 1)
            ToAll(new NightToDayTransitionResponse());
        if (table.Day > 1)
            yield return Pause(timings.NightToDayTransitionTime);
        ToAll(new DayAnnouncementResponse { Day = table.Day, ChallengeRemainedCount = timings.MaxChallengeLimit });
        yield return Pause(timings.DayAnnouncementWaitTime);
        // The news is run before the winner is checked, so a night that decides the match is still
        // told to the players.
        if (news is { } morning)
            yield return Step.Run(morning);
        if (HasWinner)
            yield break;

        // The search for the opening seat moves on by one each day and wraps round the table: with
        // FirstSpeaker 3, day 2 looks from seat 5. The default of -1 stands for nobody playing.
        var first = table.Playing((table.FirstSpeaker + table.Day) % ServerTable.Players).FirstOrDefault(-1);
        OfferSpecialInquiry();
        foreach (var seat in table.Playing())
            ToSeat(seat, new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = true });
        if (room.HasGameMaster)
        {
            gameMaster.HasPowers = true;
            ToGameMaster(new GameMasterActionPermissionGrantedResponse { DefaultSelectedTarget = first });
        }

        if (letter is { } text)
        {
            letter = null;
            // Reading time grows with the letter's length but has a floor: at 0.1 seconds a
            // character and a floor of 5, 20 characters would give 5 seconds and 80 would give 8.
            var length = timings.RorivaLetterWaitTimePerCharacter * text.Length;
            var end = Now + (length > timings.RorivaLetterShortest ? length : timings.RorivaLetterShortest);
            ToAll(new RorivaLetterAnnouncementResponse { Message = text, StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
            yield return Step.Until(end);
        }

        if (HasWinner)
            yield break;
        // The carrier may have died in the night or walked out during the letter; then there is no
        // defusal.
        if (bomb is { } planted && table.IsPlaying(planted.Carrier))
            yield return Step.Run(Defusal(planted.Carrier, planted.Password));
        bomb = null;
        if (HasWinner)
            yield break;

        if (table.Day > 1 && table.Out.Count > 0)
            yield return Step.Run(Inquiry());
        // A walk-out in the morning's windows may have decided the match: nothing of the day is opened then.
        if (HasWinner)
            yield break;

        // Drawn up only now, so that those lost to the bomb or in the morning's windows are not in
        // it.
        var order = table.Playing(first);
        // With exactly three left the chaos replaces the speeches and votes, and the day ends with
        // it.
        if (order.Count == 3)
        {
            yield return Step.Run(Chaos(order));
            yield break;
        }

        yield return Step.Run(Speeches(order));
        if (HasWinner)
            yield break;
        yield return Step.Run(Votes(order));
        table.GiveVotesBack();
    }

    // The Roriva's letter of last night, read out in the morning.
    private string? letter;

    /// <summary>Judges the night and tells its news; returns the part of the script that shows it.</summary>
    private IEnumerable<Step> Morning()
    {
        var news = table.JudgeNight();
        // Copied before anyone leaves below, since the elimination message tells the earlier dead
        // from the new ones.
        var before = table.Out.ToList();
        // The three lists are made in full before the first Leave, because their filters ask who
        // is still playing. They do not overlap: a seat killed by night is not listed again for
        // inactivity, nor either of these for the game master, so each departure is told under one
        // cause.
        var byNight = news.lastNightKilledIds.Where(table.IsPlaying).ToList();
        var byInactivity = table.Playing().Where(seat => !byNight.Contains(seat)
            && room.AwaySince(seat) is { } since && Now - since >= timings.InactivityThreshold).ToList();
        var byGameMaster = gameMaster.NightTargets.Where(table.IsPlaying).Except(byNight).Except(byInactivity).ToList();
        gameMaster.NightTargets.Clear();
        letter = news.rorivaLetter is { Length: > 0 } written ? written : null;
        // A carrier below 0 or a password outside 1 to 4 means no bomb this morning.
        bomb = news.bombedId >= 0 && news.bombPass is >= 1 and <= 4 ? (news.bombedId, news.bombPass) : null;
        var (gunHolder, bullet) = (news.gunCId, news.bulletType);
        foreach (var seat in byNight.Concat(byInactivity).Concat(byGameMaster))
            Leave(seat);
        return Tell();

        // Nothing in here runs until the script steps through it, so it reads the table as it is
        // then. A carrier who died in the same night is therefore reported as -1.
        IEnumerable<Step> Tell()
        {
            ToAll(new NightActionResultResponse
            {
                PlayersEliminatedByInactivity = byInactivity,
                PlayersEliminatedByNightActions = byNight,
                DidRorivaWriteLetter = letter is not null,
                BombedPlayer = bomb is { } planted && table.IsPlaying(planted.Carrier) ? planted.Carrier : -1,
            });
            yield return Pause(timings.NightActionsResultAnnouncementTime);
            List<int> fallen = [.. byNight, .. byInactivity];
            if (fallen.Count > 0)
            {
                ToAll(new NightEliminationResponse { AlreadyDeadPlayers = before, NewEliminatedPlayers = fallen });
                yield return Pause(timings.EliminationResultTime);
            }

            if (byGameMaster.Count > 0)
            {
                ToAll(new GameMasterNightEliminationResponse { DeadPlayerIds = [.. table.Out], Targets = byGameMaster });
                yield return Pause(timings.GameMasterEliminationWaitTime);
            }

            foreach (var seat in fallen.Concat(byGameMaster))
                ToSeat(seat, new PlayerDeathResponse());
            // The gun is handed over only if its holder outlived the night, and the message to the
            // holder does not say whether the bullet is real.
            if (gunHolder >= 0 && table.IsPlaying(gunHolder) && bullet is GunnerRole.BulletType.Blank or GunnerRole.BulletType.Real)
            {
                gun = (gunHolder, bullet == GunnerRole.BulletType.Real, false);
                ToSeat(gunHolder, new GunslingerGivenGunResponse());
            }
        }
    }

    // The bomb.

    private IEnumerable<Step> Defusal(int carrier, int password)
    {
        var end = Now + timings.BombDefusalTime;
        ToAll(new BombDefusalAnnouncementResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
        yield return Step.Until(end);

        // Created after the announcement's wait, so that no answer is taken during it. The local
        // variable keeps the same object for the wait conditions below.
        defusal = new(carrier, password);
        var current = defusal;
        var guardian = table.PlayingSeatOf(RoleList.Guardian);
        if (guardian >= 0 && guardian != carrier)
        {
            current.Guardian = guardian;
            end = Now + timings.GuardianDefusalTime;
            // The guardian gets a hint when detectiveAskedTonight is the Bomber's seat. The hint
            // rules out one wrong code: for password 3 it is drawn from 1, 2 and 4, by the match's
            // own generator so that a seed replays it.
            var hinted = table.SeatOf(RoleList.Bomber) is var bomber && bomber >= 0 && detectiveAskedTonight == bomber;
            if (hinted)
            {
                var wrong = Enumerable.Range(1, 4).Where(code => code != password).ToList();
                Open(guardian, new BombGuardianWakeUpHintedResponse
                {
                    StartTime = Now.UtcDateTime,
                    EndTime = end.UtcDateTime,
                    Hint = wrong[room.Chance.Next(wrong.Count)],
                }, end);
            }
            else
            {
                Open(guardian, new BombGuardianWakeUpResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime }, end);
            }

            yield return Step.Until(end, () => current.GuardianChoice is not null || current.Guardian < 0 || !table.IsPlaying(guardian));
            // Closes the guardian's turn when time ran out too; silence is then told as a refusal,
            // and the carrier must guess.
            current.Guardian = -1;
            if (current.GuardianChoice is { } code)
            {
                ToAll(new BombGuardianChoseToSacrificeResponse());
                yield return Pause(timings.MessageAnnouncerTime);
                // The guardian's code settles the bomb, and the carrier gets no guess. For
                // password 3, code 3 kills nobody (-1) and code 2 kills the guardian.
                yield return Step.Run(BombEnds(code, code == password ? -1 : guardian));
                defusal = null;
                yield break;
            }

            ToAll(new BombGuardianIgnoreResponse());
            yield return Pause(timings.MessageAnnouncerTime);
        }

        end = Now + timings.DefuseAttemptTime;
        current.CarrierMayGuess = true;
        Open(carrier, new BombDefusalWakeUpResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime }, end);
        yield return Step.Until(end, () => current.CarrierGuess is not null || !table.IsPlaying(carrier));
        current.CarrierMayGuess = false;
        // No guess becomes -1, which matches no password, so a silent carrier dies and BombEnds
        // shows no chosen code.
        var guess = current.CarrierGuess ?? -1;
        defusal = null;
        yield return Step.Run(BombEnds(guess, guess == password ? -1 : carrier));
    }

    private IEnumerable<Step> BombEnds(int code, int dies)
    {
        if (code >= 1)
        {
            ToAll(new BombDefusalChosenPasswordResponse { ChosenPassword = code });
            yield return Pause(timings.MessageAnnouncerTime);
        }

        ToAll(dies < 0 ? new BombSuccessfulDefuseResponse() : new BombFailedDefuseResponse());
        yield return Pause(timings.MessageAnnouncerTime);
        // The one to die may have walked out during the pauses, and must not be eliminated twice.
        if (dies >= 0 && table.IsPlaying(dies))
            yield return Step.Run(Eliminate(dies));
    }

    /// <summary>
    /// Accepts an answer only from the seat whose turn it is and with a code of 1 to 4; it only
    /// records the answer, and Defusal acts on it when its wait ends.
    /// </summary>
    private bool TakeDefusal(int seat, Request request)
    {
        // One who has left the game, by the door or otherwise, decides nothing about the bomb.
        if (defusal is not { } current || !table.IsPlaying(seat))
            return false;
        switch (request)
        {
            case BombGuardianSacrificialDefuseRequest sacrifice when seat == current.Guardian && sacrifice.Password is >= 1 and <= 4:
                current.GuardianChoice = sacrifice.Password;
                break;
            case BombGuardianIgnoreRequest when seat == current.Guardian:
                // Ends the script's wait with no GuardianChoice set, which Defusal takes as a
                // refusal.
                current.Guardian = -1;
                break;
            case BombDefusalPasswordRequest guess when seat == current.Carrier && current is { CarrierMayGuess: true, CarrierGuess: null }
                && guess.Password is >= 1 and <= 4:
                current.CarrierGuess = guess.Password;
                break;
            default:
                return false;
        }

        // The wake-up is answered: a rejoiner is not asked again.
        ClosePrompts(seat);
        return true;
    }

    // The inquiry.

    private IEnumerable<Step> Inquiry()
    {
        // A bought inquiry needs no vote. The purchases have now been given, so they are kept, and
        // the list is cleared so that none is settled again.
        if (inquiryBought)
        {
            inquiryBought = false;
            inquiriesUnanswered.ForEach(room.Keep);
            inquiriesUnanswered.Clear();
            yield return Step.Run(InquiryResult());
            yield break;
        }

        ToAll(new InquiryVoteAnnouncementResponse());
        yield return Pause(timings.InquiryVoteAnnouncementWaitTime);
        var end = Now + timings.InquiryVoteTime;
        inquiry = new();
        var current = inquiry;
        ToAll(new InquiryVotingResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
        // Asks the table anew at each check, so one who walks out is no longer waited for.
        yield return Step.Run(Window(end, () => table.Playing().All(seat => current.Voters.Contains(seat) || HasDeclined(current.Declined, seat))));
        inquiry = null;
        // Needs more than half of those still playing: of 10, 5 votes fail (10 > 10) and 6 pass
        // (12 > 10).
        if (current.Voters.Count * 2 > table.Playing().Count)
        {
            yield return Step.Run(InquiryResult());
        }
        else
        {
            ToAll(new InquiryVoteDidNotReachMinimumVotesResponse());
            yield return Pause(timings.MessageAnnouncerTime);
        }
    }

    private IEnumerable<Step> InquiryResult()
    {
        var (citizens, rizov, roriva) = table.OutBySide();
        ToAll(new InquiryVoteResultAnnouncementResponse { CitizenCount = citizens, RizovCount = rizov, RorivaCount = roriva });
        yield return Pause(timings.InquiryResultTime);
    }

    private bool TakeInquiryVote(int seat, Request request)
    {
        // Adding the voter comes last, so a refused request leaves no vote behind, and a second
        // vote from the same seat fails here.
        if (request is not InquiryVoteDemandRequest || inquiry is not { } current || !table.IsPlaying(seat) || !current.Voters.Add(seat))
            return false;
        ToAll(new AcceptedInquiryVoteResponse { acceptedInquiryVotes = [.. current.Voters], voterId = seat });
        return true;
    }

    /// <summary>
    /// The state that Defusal and TakeDefusal share: the script opens and closes the turns, and the
    /// requests fill in the answers.
    /// </summary>
    private sealed class Bomb(int carrier, int password)
    {
        public int Carrier { get; } = carrier;

        public int Password { get; } = password;

        /// <summary>The guardian while it may choose; -1 once it has, or never could.</summary>
        public int Guardian { get; set; } = -1;

        public int? GuardianChoice { get; set; }

        public bool CarrierMayGuess { get; set; }

        /// <summary>
        /// Null until the carrier's first valid guess, which stands: TakeDefusal takes no second
        /// one.
        /// </summary>
        public int? CarrierGuess { get; set; }
    }

    private sealed class InquiryVote
    {
        public HashSet<int> Voters { get; } = [];

        /// <summary>
        /// Seats that leave the vote unanswered; they count as done for the window's end but not as
        /// votes.
        /// </summary>
        public HashSet<int> Declined { get; } = [];
    }
}
