/*
 * Plays a night step by step and takes the abilities chosen in it. For each of the first two parts
 * Night announces the end, opens the prompts, waits out the window and closes them; meanwhile
 * TakeAbility matches requests to open prompts through Answer and records the choices with
 * table.Choose. The order of the parts matters: the lock and Al Capone's choice in the first
 * decide who is asked in the second, whose inspection and Ocean's call are told in the third.
 * HasPartOneChoosers and HasPartTwoChoosers repeat the conditions of the prompts, so a change to
 * one side needs the same change to the other.
 */
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Independent;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Input.Requests.Role.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Detective;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Doctor;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Gunslinger;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Ocean;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Citizen.Professional;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Independent;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.AlCapone;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Bomber;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles.Rizov.Magician;
using GameRules.Application.Contract.Boundary.Output.Responses.Transition;
using Kessik.HostRun.Rules;
using BulletKind = GameRules.Application.Contract.Boundary.Input.Requests.Role.Citizen.GunCarrier.Bullet;

namespace Kessik.Backend.GameServer.Phases;

// The night in three parts, and every role's ability in it.
internal sealed partial class MatchScript
{
    // The longest letter that the Roriva may write.
    private const int LetterLength = 120;

    private int night;

    // From the night's banner to the end of its third part: when the game master may mark somebody for the morning.
    private bool isNight;
    /// <summary>
    /// Night does not clear these three flags as it clears tonight's fields, so an ability used on
    /// one night is not offered again on the next.
    /// </summary>
    private bool sixthSenseUsed;
    private bool bombPlanted;
    private bool letterWritten;

    /// <summary>The seat that wrote the match's letter, for a report of it to name; -1 before.</summary>
    public int LetterWriter { get; private set; } = -1;
    /// <summary>
    /// A seat, or -1 for nobody. Written when the magician's lock is taken in the first part, and
    /// read when the second part looks for its choosers.
    /// </summary>
    private int lockedTonight = -1;
    /// <summary>
    /// The seat that was asked about, not the detective's own; -1 when nobody was.
    /// </summary>
    private int detectiveAskedTonight = -1;
    /// <summary>
    /// Set by a shot and by a sixth sense guess alike, so either one in the first part closes the
    /// second part's shot to Al Capone.
    /// </summary>
    private bool alCaponeChoseTonight;

    // What the third part tells: the detective's answer, and the Ocean's team once it has grown tonight.
    private (int Detective, bool IsRizov)? inspectionAnswer;
    private List<int>? oceanTeam;

    /// <summary>
    /// An iterator, so each part's conditions are read when the match reaches it and not when Night
    /// is called. A winner ends it early, without the remaining parts or the last pause.
    /// </summary>
    private IEnumerable<Step> Night()
    {
        ToAll(new DayToNightTransitionResponse());
        yield return Pause(timings.DayToNightTransitionTime);
        // Raised before the announcement, so that the first night is told as 1. The resets after
        // it matter too: a lock left from last night would hold its target back in this night's
        // second part.
        night++;
        (lockedTonight, detectiveAskedTonight, alCaponeChoseTonight) = (-1, -1, false);
        (inspectionAnswer, oceanTeam) = (null, null);
        ToAll(new NightAnnouncementResponse { Night = night });
        yield return Pause(timings.NightAnnouncementWaitTime);

        isNight = true;
        try
        {
            // A walk-out can decide the match in the night; then the rest of it is not played.
            var choosers = HasPartOneChoosers();
            // The end is fixed before anything is sent, because the announcement and the prompts
            // must carry the same time.
            var end = Now + PartLength(timings.NightPartOneTime, choosers);
            ToAll(new NightPartOneAnnouncementResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
            PartOnePrompts(end);
            // The test of choosers is needed because EveryChoiceIsMade only asks that no prompt is
            // open: among bots it would be true from the start of a part that asks nobody.
            yield return Step.Run(Window(end, () => choosers && EveryChoiceIsMade(), () => HasWinner));
            // A prompt left open from this part would keep EveryChoiceIsMade false all through the
            // next one.
            CloseEveryPrompt();
            if (HasWinner)
                yield break;

            ToAll(new NightPartOneToTwoTransitionResponse());
            yield return Pause(timings.NightPartOneToTwoTransitionTime);
            // Worked out anew, since the first part may have changed it: a doctor locked there is
            // no longer a chooser, and Al Capone is none once he has chosen.
            choosers = HasPartTwoChoosers();
            end = Now + PartLength(timings.NightPartTwoTime, choosers);
            ToAll(new NightPartTwoAnnouncementResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
            PartTwoPrompts(end);
            yield return Step.Run(Window(end, () => choosers && EveryChoiceIsMade(), () => HasWinner));
            CloseEveryPrompt();
            if (HasWinner)
                yield break;

            ToAll(new NightPartTwoToThreeTransitionResponse());
            yield return Pause(timings.NightPartTwoToThreeTransitionTime);
            // The last part only tells: where it tells the person nothing, nobody is awaited in it, and it is brief.
            end = Now + (IsOnePersonAmongBots && !TellsAPerson() ? timings.NightPartBrief : timings.NightPartThreeTime);
            ToAll(new NightPartThreeAnnouncementResponse { StartTime = Now.UtcDateTime, EndTime = end.UtcDateTime });
            // Must come after TellsAPerson has been asked for the part's length, as this call
            // clears both fields that it reads.
            PartThreeNews();
            yield return Step.Until(end, () => HasWinner);
            CloseEveryPrompt();
            if (HasWinner)
                yield break;
        }
        finally
        {
            // Runs on each way out, a yield break on a winner or the iterator's early disposal
            // included; a flag left up would let night eliminations through in the day without the
            // powers.
            isNight = false;
        }

        yield return Pause(timings.NightActionResultWaitTime);
    }

    /// <summary>A part in which nobody has anything to choose is brief where one person sits among bots: its countdown says so.</summary>
    private TimeSpan PartLength(TimeSpan length, bool hasChoosers) =>
        IsOnePersonAmongBots && !hasChoosers ? timings.NightPartBrief : length;

    // Whether the parts' prompts (below) will ask anybody; they ask nothing of anybody as they are worked out.
    private bool HasPartOneChoosers() =>
        (table.PlayingSeatOf(RoleList.AlCapone) >= 0 && !sixthSenseUsed) || table.PlayingSeatOf(RoleList.Magician) >= 0
        || (table.PlayingSeatOf(RoleList.Bomber) >= 0 && !bombPlanted) || (table.PlayingSeatOf(RoleList.Roriva) >= 0 && !letterWritten);

    /// <summary>
    /// Follows PartTwoPrompts condition by condition, the choice of the one who shoots for the
    /// Rizov included.
    /// </summary>
    private bool HasPartTwoChoosers()
    {
        // The same test as Unlocked but without its message, so a locked player is told once, when
        // the prompts open, and not already when the length is worked out.
        bool Awake(RoleList role) => table.PlayingSeatOf(role) is >= 0 and var seat && seat != lockedTonight;
        return (table.PlayingSeatOf(RoleList.AlCapone) >= 0 ? !alCaponeChoseTonight
                : table.PlayingSeatOf(RoleList.Magician) >= 0 || table.PlayingSeatOf(RoleList.Bomber) >= 0)
            || table.PlayingSeatOf(RoleList.Roriva) >= 0 || Awake(RoleList.Doctor) || Awake(RoleList.Detective)
            || Awake(RoleList.Professional) || (Awake(RoleList.Gunner) && table.BulletsLeft is var (blank, real) && blank + real > 0)
            || Awake(RoleList.Ocean);
    }

    /// <summary>Every chooser of the part has chosen, or (a bot) declined; only where one person sits among bots.</summary>
    private bool EveryChoiceIsMade() => IsOnePersonAmongBots && !IsAnyPromptOpen;

    /// <summary>Whether the third part has news for a person: the detective's answer, or the Ocean's team to talk with.</summary>
    private bool TellsAPerson() =>
        (inspectionAnswer is var (detective, _) && table.IsPlaying(detective) && room.IsPerson(detective))
        || oceanTeam?.Exists(room.IsPerson) == true;

    /// <summary>
    /// Worked out at the moment of the call: a seat that leaves later is still in the list that was
    /// returned.
    /// </summary>
    private List<int> Others(int seat) => [.. table.Playing().Where(id => id != seat)];

    private List<int> NotRizov() => [.. table.Playing().Where(id => !table.IsRizov(id))];

    // The first part is for choices that prepare the night: Al Capone's choice, the lock, the bomb, the letter.
    private void PartOnePrompts(DateTimeOffset end)
    {
        // This prompt can be answered by a shot or by a sixth sense guess. Once the guess has been
        // used, Al Capone is not asked here and gets the shot prompt of the second part instead.
        if (table.PlayingSeatOf(RoleList.AlCapone) is >= 0 and var alCapone && !sixthSenseUsed)
            Open(alCapone, new AlCaponeUseAbilityResponse(), end, NotRizov());
        // The lock has no flag for the match, unlike the bomb and the letter, so it is offered on
        // each night that the magician is in the game.
        if (table.PlayingSeatOf(RoleList.Magician) is >= 0 and var magician)
            Open(magician, new UseLockAbilityResponse(), end, NotRizov());
        if (table.PlayingSeatOf(RoleList.Bomber) is >= 0 and var bomber && !bombPlanted)
            Open(bomber, new UsePlantBombAbilityResponse(), end, NotRizov());
        if (table.PlayingSeatOf(RoleList.Roriva) is >= 0 and var roriva && !letterWritten)
            Open(roriva, new UseWriteLetterAbilityResponse(), end);
    }

    // The second part is for the shots, the saves, the inspection, the gun and the Ocean's call. Al Capone is offered the shot
    // when he has not used his choice of the first part.
    private void PartTwoPrompts(DateTimeOffset end)
    {
        // The Rizov have one shooter here: Al Capone while he is in the game, else the magician,
        // else the bomber. The test of his choice is nested inside, not joined to the condition,
        // so that when he has already chosen the shot does not pass to the magician.
        if (table.PlayingSeatOf(RoleList.AlCapone) is >= 0 and var alCapone)
        {
            if (!alCaponeChoseTonight)
                Open(alCapone, new UseAlCaponeShotAbilityResponse(), end, NotRizov());
        }
        else if (table.PlayingSeatOf(RoleList.Magician) is >= 0 and var shootingMagician)
        {
            Open(shootingMagician, new UseMagicianShotAbilityResponse(), end, NotRizov());
        }
        else if (table.PlayingSeatOf(RoleList.Bomber) is >= 0 and var shootingBomber)
        {
            Open(shootingBomber, new UseBomberShotAbilityResponse(), end, NotRizov());
        }

        // The seat is looked up directly and not through Unlocked, so a lock does not hold back
        // this shot.
        if (table.PlayingSeatOf(RoleList.Roriva) is >= 0 and var roriva)
            Open(roriva, new UseRorivaShotAbilityResponse(), end, Others(roriva));
        // The doctor's own seat is among the candidates only while table.HasHealedItself is false.
        if (Unlocked(RoleList.Doctor) is >= 0 and var doctor)
            Open(doctor, new UseHealAbilityResponse(), end, table.HasHealedItself ? Others(doctor) : table.Playing());
        if (Unlocked(RoleList.Detective) is >= 0 and var detective)
            Open(detective, new UseInspectionAbilityResponse(), end, Others(detective));
        if (Unlocked(RoleList.Professional) is >= 0 and var professional)
            Open(professional, new UseProfessionalAbilityResponse(), end, Others(professional));
        // Unlocked is called before the bullets are counted, so a locked gunner is told of the
        // lock even with no bullets left.
        if (Unlocked(RoleList.Gunner) is >= 0 and var gunner && table.BulletsLeft is var (blank, real) && blank + real > 0)
            Open(gunner, new UseGunslingerAbilityResponse { BlankBulletCount = blank, RealBulletCount = real }, end, Others(gunner));
        if (Unlocked(RoleList.Ocean) is >= 0 and var ocean)
            Open(ocean, new UseOceanTeamUpAbilityResponse(), end, table.Playing().Except(table.OceanAllies()));
    }

    // The third part tells: the detective's answer, and the Ocean's team, who may talk among themselves till daybreak.
    private void PartThreeNews()
    {
        // The answer was fixed when the inspection was taken; here it is only checked that the
        // detective is still in the game to hear it.
        if (inspectionAnswer is var (detective, isRizov) && table.IsPlaying(detective))
            ToSeat(detective, new InspectionResultResponse { IsPositive = isRizov });
        if (oceanTeam is { } team)
        {
            foreach (var member in team)
                ToSeat(member, new OceanAliesAnnouncementResponse { OceanAndAllies = team });
        }

        (inspectionAnswer, oceanTeam) = (null, null);
    }

    /// <summary>The role's holder in the game, or -1; a holder whom the magician locked tonight is told so instead.</summary>
    private int Unlocked(RoleList role)
    {
        var seat = table.PlayingSeatOf(role);
        // The first test matters because -1 stands both for no holder and for no lock: without it,
        // an absent role on a night without a lock would match, and the message would go to seat
        // -1.
        if (seat >= 0 && seat == lockedTonight)
        {
            ToSeat(seat, new PlayerIsLockedFromUsingAbilityResponse());
            return -1;
        }

        return seat;
    }

    /// <summary>
    /// True when the request was taken as a choice. A request whose guard fails falls to the
    /// default and gets no answer from here. Tests of the request's own content stand before
    /// Answer, so a bad password or an empty letter is turned down before the prompt is looked at.
    /// </summary>
    private bool TakeAbility(int seat, Request request)
    {
        switch (request)
        {
            // One request serves two prompts: the first part's choice is tried first, and the
            // second part's shot only when that gives null.
            case AlCaponeShotAbilityRequest shot when (Answer<AlCaponeUseAbilityResponse>(seat, shot.Target)
                ?? Answer<UseAlCaponeShotAbilityResponse>(seat, shot.Target)) is not null:
                alCaponeChoseTonight = true;
                table.Choose(seat, shot.Target);
                return true;
            case SixthSenseAbilityRequest guess when RoleTypes.RoleOf(guess.PlayerRole) is var role and not RoleList.Default
                && Answer<AlCaponeUseAbilityResponse>(seat, guess.Target) is not null:
                (sixthSenseUsed, alCaponeChoseTonight) = (true, true);
                // A guess that RoleTypes.Names accepts for the target is recorded as the target's
                // exact role; a wrong one is recorded as it was guessed.
                table.Choose(seat, guess.Target, RoleTypes.Names(role, table.RoleOf(guess.Target)) ? table.RoleOf(guess.Target) : role);
                return true;
            case MagicianShotAbilityRequest shot when Answer<UseMagicianShotAbilityResponse>(seat, shot.Target) is not null:
                table.Choose(seat, shot.Target);
                return true;
            case LockAbilityRequest spell when Answer<UseLockAbilityResponse>(seat, spell.Target) is not null:
                // Works in the same night, through Unlocked and Awake. The data of 1 in the next
                // call sets the lock apart from the magician's shot, which is recorded without
                // data, as one magician may do both in a night.
                lockedTonight = spell.Target;
                table.Choose(seat, spell.Target, data: 1);
                return true;
            case BomberShotAbilityRequest shot when Answer<UseBomberShotAbilityResponse>(seat, shot.Target) is not null:
                table.Choose(seat, shot.Target);
                return true;
            // Passwords 1 to 4 are taken. With 0 or 5 the guard fails before Answer is called, and
            // bombPlanted stays false.
            case PlantBombAbilityRequest bomb when bomb.Password is >= 1 and <= 4
                && Answer<UsePlantBombAbilityResponse>(seat, bomb.Target) is not null:
                bombPlanted = true;
                table.Choose(seat, bomb.Target, data: bomb.Password);
                return true;
            case RorivaShotAbilityRequest shot when Answer<UseRorivaShotAbilityResponse>(seat, shot.Target) is not null:
                table.Choose(seat, shot.Target);
                return true;
            // A null message or one of blanks alone fails the pattern. The length is measured
            // after trimming, so 122 characters with a blank at each end come to 120 and pass.
            case RorivaLetterRequest letter when letter.Message?.Trim() is { Length: > 0 and <= LetterLength } text
                && Answer<UseWriteLetterAbilityResponse>(seat) is not null:
                letterWritten = true;
                LetterWriter = seat;
                // The letter has no target seat, hence the -1.
                table.Choose(seat, -1, data: 1, message: text);
                return true;
            case DoctorHealAbilityRequest heal when Answer<UseHealAbilityResponse>(seat, heal.Target) is not null:
                table.Choose(seat, heal.Target);
                return true;
            case DetectiveInspectionAbilityRequest inspect when Answer<UseInspectionAbilityResponse>(seat, inspect.Target) is not null:
                table.Choose(seat, inspect.Target);
                detectiveAskedTonight = inspect.Target;
                // Al Capone is reported as negative even where table.IsRizov holds for him. The
                // answer is stored with the detective's seat, not sent, because the third part
                // tells it.
                inspectionAnswer = (seat, table.IsRizov(inspect.Target) && table.RoleOf(inspect.Target) != RoleList.AlCapone);
                return true;
            case ProfessionalShotAbilityRequest shot when Answer<UseProfessionalAbilityResponse>(seat, shot.Target) is not null:
                table.Choose(seat, shot.Target);
                return true;
            // The bullet is checked against what the table holds now, not against the counts that
            // the prompt showed.
            case GunCarrierGivingGunAbilityRequest give when IsLeft(give.Bullet)
                && Answer<UseGunslingerAbilityResponse>(seat, give.Target) is not null:
                table.Choose(seat, give.Target, data: (int)give.Bullet);
                return true;
            case OceanTeamUpAbilityRequest wake when Answer<UseOceanTeamUpAbilityResponse>(seat, wake.Target) is not null:
                table.Choose(seat, wake.Target);
                // The choice is already recorded, whoever the target is; only a target who is
                // neither Rizov nor the Roriva is told and joins the team. Otherwise oceanTeam
                // stays null, and the third part announces no team.
                if (!table.IsRizov(wake.Target) && table.RoleOf(wake.Target) != RoleList.Roriva)
                {
                    ToSeat(wake.Target, new OceanNewAllyAnnouncementResponse());
                    oceanTeam = [.. table.OceanAllies(), wake.Target];
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Each kind is counted apart: with one blank and no real bullet left, Blank passes and Real
    /// does not. A value that is neither of the two is refused.
    /// </summary>
    private bool IsLeft(BulletKind bullet) => table.BulletsLeft is var (blank, real)
        && (bullet == BulletKind.Blank ? blank > 0 : bullet == BulletKind.Real && real > 0);
}
