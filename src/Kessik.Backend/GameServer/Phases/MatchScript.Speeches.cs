/*
 * Runs speaking turns as sequences of steps and judges the requests that arrive while one is open.
 * Speech publishes the open turn in the turn field and waits; TakeSpeech, called from Take,
 * changes that same object, and the wait ends early when it sees the change. Speeches strings the
 * day together: it runs each turn, then reads lastTurn to learn whether a challenge was accepted.
 * The gun follows the same path: a permission prompt, a shot, and for a real bullet an entry in
 * departures, which Speech carries out once the turn is closed.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Input.Requests.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses.GameMaster;
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using BulletKind = GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.Bullet;

namespace Kessik.Backend.GameServer.Phases;

// Speaking turns and what is done during them: the others' likes, dislikes, stickers and challenges, the speaker's pings and
// the gun.
internal sealed partial class MatchScript
{
    /// <summary>
    /// Non-null only while Speech waits on a turn; TakeSpeech refuses everything when it is null.
    /// </summary>
    private SpeakingTurn? turn;
    /// <summary>
    /// The turn that closed last, kept because turn is already null when Speeches looks for the
    /// accepted challenger.
    /// </summary>
    private SpeakingTurn? lastTurn;
    /// <summary>
    /// Seats whose challenge was accepted today; they may not ask again until Speeches clears the
    /// set.
    /// </summary>
    private readonly HashSet<int> challengedToday = [];
    /// <summary>
    /// Acceptances left for the whole table today, not for one speaker.
    /// </summary>
    private int challengesLeft;
    /// <summary>
    /// A Holder of -1 means nobody has the gun. Used stays true after the shot, so a second
    /// permission is refused until the day's end resets it.
    /// </summary>
    private (int Holder, bool IsReal, bool Used) gun = (-1, false, false);

    /// <summary>
    /// The kind picks the message that announces the turn and decides what is allowed in it:
    /// challenges and the gun need Day.
    /// </summary>
    private enum SpeechKind
    {
        Blind,
        Day,
        Challenge,
        Defence,
        GameMaster,
        Special,
    }

    /// <summary>
    /// One turn from announcement to close. The turn field is set before the message goes out and
    /// cleared before departures run; next is only shown to the clients and does not decide who
    /// speaks.
    /// </summary>
    private IEnumerable<Step> Speech(int speaker, int next, TimeSpan length, SpeechKind kind)
    {
        // The order was fixed earlier, so its seat may have left since. Such a turn is skipped
        // without a message and leaves turn and lastTurn untouched.
        if (speaker != ServerTable.GameMasterSeat && !table.IsPlaying(speaker))
            yield break;

        var (start, end) = (Now, Now + length);
        var dto = TurnOf(speaker, next, start, end);
        turn = new(speaker, end, kind);
        ToAll(kind switch
        {
            SpeechKind.Blind => new BlindDayPlayerSpeakingResponse { PlayerTurnDto = dto },
            SpeechKind.Defence => new DefenseSpeakingTurnResponse { TurnDto = dto },
            SpeechKind.GameMaster => new GameMasterChallengeSpeakingResponse { PlayerTurnDto = dto },
            SpeechKind.Special => new SpecialChallengeSpeakingResponse { PlayerTurnDto = dto },
            _ => new DayPlayerSpeakingResponse { PlayerTurnDto = dto },
        });
        // The local keeps this turn's object for the wait condition and for the lines after the
        // field is cleared.
        var current = turn;
        // Besides the clock, three things end the wait: a skip, a queued departure such as a real
        // shot, and the speaker walking out.
        yield return Step.Until(end, () => current.Ended || departures.Count > 0 || !IsStillSpeaking(speaker));
        // A permission lasts until the turn's planned end, so after an early end it would still be
        // open and a shot could come in someone else's turn.
        CloseAll<GunslingerShotPermissionGrantedResponse>();
        (turn, lastTurn) = (null, current);
        // Runs after the turn is closed, so a player shot in it is dealt with before the next turn
        // is announced. The time this takes counts against the hold below, which is measured from
        // the moment of the skip.
        yield return Step.Run(Departures());
        // The speaker's word that they have finished is read before the next turn is named over it.
        if (current.EndedByPerson is { } ended && ended + timings.AnswerHold > Now)
            yield return Step.Until(ended + timings.AnswerHold);
    }

    /// <summary>
    /// The game master's seat is accepted without asking the table, so a game master's speech is
    /// never cut by this check.
    /// </summary>
    private bool IsStillSpeaking(int speaker) => speaker == ServerTable.GameMasterSeat || table.IsPlaying(speaker);

    /// <summary>The day's ordinary turns, each followed by a challenge it accepted, then the day's last speech if it was sold.</summary>
    private IEnumerable<Step> Speeches(List<int> order)
    {
        // Both challenge limits are per day and must be reset before the first turn, since
        // TakeSpeech reads them as soon as it opens.
        challengedToday.Clear();
        challengesLeft = timings.MaxChallengeLimit;
        OpenAuction();
        for (var i = 0; i < order.Count && !HasWinner; i++)
        {
            // With an order of 3, 5, 8 the turns name 5, 8 and then -1 for nobody.
            var next = i + 1 < order.Count ? order[i + 1] : -1;
            // Speech leaves lastTurn alone when it skips a seat; without this reset the previous
            // speaker's accepted challenger would be given a second speech.
            lastTurn = null;
            yield return Step.Run(Speech(order[i], next, timings.DaySpeakingTime, SpeechKind.Day));
            // The challenger speaks before the next in order, so the same next is named again. In
            // a turn of kind Challenge no further challenge can be asked for or accepted, which
            // keeps this from nesting.
            if (lastTurn?.Accepted is { } challenger && !HasWinner)
                yield return Step.Run(Speech(challenger, next, timings.ChallengeSpeakingTime, SpeechKind.Challenge));
            if (gameMaster.Reserved && !HasWinner)
            {
                // Cleared before the speech, so that one reservation buys one speech.
                gameMaster.Reserved = false;
                yield return Step.Run(Speech(ServerTable.GameMasterSeat, next, timings.ChallengeSpeakingTime, SpeechKind.GameMaster));
            }

            yield return Pause(timings.WaitTimeBetweenEachStep);
        }

        if (HasWinner)
        {
            // The speech that was bought will not be spoken: the settlement gives the bid back.
            (auction, inquiryOpen) = (null, false);
            yield break;
        }

        // The auction opened before the first turn closes after the last one; its owner, if any,
        // speaks with nobody named next.
        if (CloseAuction() is { } owner)
        {
            yield return Pause(timings.WaitTimeBetweenEachStep);
            yield return Step.Run(Speech(owner, -1, timings.ChallengeSpeakingTime, SpeechKind.Special));
        }

        // A holder who is still playing and never fired is announced to everyone, with the kind of
        // bullet they held.
        if (gun is { Holder: >= 0, Used: false } && table.IsPlaying(gun.Holder))
        {
            ToAll(new GunslingerDeniedUsingTheirBulletResponse { Shooter = gun.Holder, Bullet = Bullet(gun.IsReal) });
            yield return Pause(timings.MessageAnnouncerTime);
        }

        // The gun lasts one day, fired or not. The script and the table each hold a state for it,
        // so both are cleared.
        gun = (-1, false, false);
        table.DropGun();
    }

    /// <summary>
    /// Returns true only when the request was taken; on false, Take offers a player's request to
    /// the votes, abilities and other takers in turn.
    /// </summary>
    private bool TakeSpeech(int seat, Request request)
    {
        if (turn is not { } current)
            return false;

        switch (request)
        {
            // The speaker or the game master may end the turn. The moment is noted only for a
            // person ending their own, as only that gets the reading hold in Speech.
            case SkippingSpeakRequestModel when seat == current.Speaker || seat == ServerTable.GameMasterSeat:
                current.Ended = true;
                if (seat == current.Speaker && room.IsPerson(seat))
                    current.EndedByPerson = Now;
                return true;
            // Likes and dislikes share one set, so a listener gets one reaction a turn, whichever
            // it is.
            case PlayerLikeRequest or PlayerDisLikeRequest when seat != current.Speaker && table.IsPlaying(seat):
                // A refused reaction spends neither the turn's reaction nor the cooldown.
                if (current.Reacted.Contains(seat) || !Cooled(seat))
                    return false;
                current.Reacted.Add(seat);
                ToAll(request is PlayerLikeRequest
                    ? new PlayerLikeResponse { PlayerId = seat }
                    : new PlayerDislikeResponse { PlayerId = seat });
                return true;
            // Stickers come from the listeners, as likes do: the speaker has the floor and no sticker button.
            case PlayerStickerRequest sticker when seat != current.Speaker && table.IsPlaying(seat) && sticker.StickerId is { Length: > 0 and <= 64 } id:
                // Ownership is tested first because Cooled starts the cooldown when it succeeds.
                if (!room.Owns(seat, id) || !Cooled(seat))
                    return false;
                ToAll(new PlayerStickerResponse { PlayerId = seat, StickerId = id });
                return true;
            // A ping is the speaker's, as the panel's buttons work only in one's own turn: at another living seat, while the
            // common configuration has pings on. A refused ping spends no cooldown.
            case PlayerPingRequest ping when seat == current.Speaker && table.IsPlaying(seat) && room.IsPingingActive
                && ping.ReceiverId != seat && table.IsPlaying(ping.ReceiverId) && Enum.IsDefined(ping.PingType):
                if (!Cooled(seat))
                    return false;
                ToAll(new PlayerPingResponse { PlayerId = seat, ReceiverId = ping.ReceiverId, PingType = ping.PingType });
                return true;
            case ChallengeDemandRequest when CanAskForChallenge(seat, current):
                current.Demandants.Add(seat);
                ToAll(new ChallengeDemandResponse { playerId = seat });
                return true;
            // One acceptance per day turn. The demandant must have asked in this turn and still be
            // playing, since they may have left after asking.
            case ChallengeAcceptRequest accept when seat == current.Speaker && current is { Kind: SpeechKind.Day, Accepted: null }
                && current.Demandants.Contains(accept.challengeDemandant) && table.IsPlaying(accept.challengeDemandant)
                && challengesLeft > 0:
                current.Accepted = accept.challengeDemandant;
                challengesLeft--;
                challengedToday.Add(accept.challengeDemandant);
                ToAll(new ChallengeAcceptResponse { playerId = accept.challengeDemandant });
                // Sent after the counter and the set have changed, since the message is computed
                // from both.
                SendChallengeAvailability();
                return true;
            // The prompt offers every other living seat and ends with the turn; HasOpen stops a
            // second one being opened beside it.
            case GunslingerShotPermissionRequest when seat == current.Speaker && seat == gun.Holder && !gun.Used
                && current.Kind == SpeechKind.Day && !HasOpen<GunslingerShotPermissionGrantedResponse>(seat):
                Open(seat, new GunslingerShotPermissionGrantedResponse(), current.End, table.Playing().Where(id => id != seat));
                return true;
            // Answer removes the prompt when it matches, so one permission gives one shot. A
            // target that was not offered leaves the prompt open for another try.
            case GunslingerShotRequest shot when Answer<GunslingerShotPermissionGrantedResponse>(seat, shot.Target) is not null:
                Shoot(seat, shot.Target);
                return true;
            default:
                return false;
        }
    }

    private bool CanAskForChallenge(int seat, SpeakingTurn current) =>
        current.Kind == SpeechKind.Day && seat != current.Speaker && table.IsPlaying(seat) && challengesLeft > 0
        && !challengedToday.Contains(seat) && !current.Demandants.Contains(seat);

    /// <summary>
    /// Told seat by seat, because a seat already challenged today sees false while others may still
    /// see true.
    /// </summary>
    private void SendChallengeAvailability()
    {
        foreach (var seat in table.Playing())
            ToSeat(seat, new PlayerChallengeAvailabilityResponse { IsChallengeAvailable = challengesLeft > 0 && !challengedToday.Contains(seat) });
    }

    /// <summary>
    /// Marks the gun used and announces the shot. A blank ends there; a real bullet only queues the
    /// target, which makes the wait in Speech end the turn and run the departure.
    /// </summary>
    private void Shoot(int shooter, int target)
    {
        gun.Used = true;
        ToAll(new GunslingerHasShotHisTargetResponse { Shooter = shooter, Target = target, Bullet = Bullet(gun.IsReal) });
        ToSeat(shooter, new GunslingerSuccessfulShotResponse());
        if (gun.IsReal)
            departures.Enqueue((target, Departure.Shot));
    }

    private static BulletKind Bullet(bool isReal) => isReal ? BulletKind.Real : BulletKind.Blank;

    /// <summary>
    /// State of one turn, written by TakeSpeech while Speech waits and read again after it closes.
    /// </summary>
    private sealed class SpeakingTurn(int speaker, DateTimeOffset end, SpeechKind kind)
    {
        public int Speaker { get; } = speaker;

        public DateTimeOffset End { get; } = end;

        public SpeechKind Kind { get; } = kind;

        public bool Ended { get; set; }

        /// <summary>When a person ended their own turn, which their screen confirms; none otherwise.</summary>
        public DateTimeOffset? EndedByPerson { get; set; }

        public HashSet<int> Reacted { get; } = [];

        public HashSet<int> Demandants { get; } = [];

        /// <summary>
        /// The demandant the speaker chose; while null, an acceptance is still possible.
        /// </summary>
        public int? Accepted { get; set; }
    }
}
