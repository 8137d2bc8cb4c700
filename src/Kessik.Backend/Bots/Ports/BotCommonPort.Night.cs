/*
 * Paces the bot through the night, the morning's news and the bomb, and passes to its memory what
 * a player at that seat would learn. Memory is written before the wait that stands for the same
 * news, so the bot knows it by the time the step completes. The set of deaths already shown is
 * shared with the last-move steps, so a death announced by one step adds no time in another.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Night;

namespace Kessik.Backend.Bots.Ports;

// The night, the morning's news and the bomb.
internal sealed partial class BotCommonPort
{
    /// <summary>
    /// Ids whose death has been displayed or set by SetDead. Nothing in this class takes an id out
    /// again, so each counts once in the bot's lifetime.
    /// </summary>
    private readonly HashSet<int> shownDead = [];

    public void HandleNight(
        HandleNightCommandData data,
        SoundType[] soundTypes,
        List<RoleList> roles,
        int silencedID,
        RoleList roleType,
        bool amIAlive,
        bool resetVertigo,
        Action activeRizovVoice,
        Action onComplete) =>
        Show(StepLengths.Sounds(soundTypes), () =>
        {
            // The voice opens only after the opening sounds, and before the pause that leads to
            // the night's actions.
            activeRizovVoice();

            // After a day without an exit this names whoever left last.
            if (!shownDead.Contains(data.exitedPlayer))
                Memory.SawExile(data.exitedPlayer);
            // This must follow the check above: ShowDead adds the id to the set, so running it
            // first would keep the exile out of the bot's memory.
            Show(ShowDead([data.exitedPlayer]) + Timers.BeforeNightActionDelay, onComplete);
        });

    public void HandleOceanNight(
        int myId,
        List<int> oceanList,
        bool amIAlive,
        bool shouldShowPopup,
        Action? activateVoiceAction,
        Action? doneAction,
        float time)
    {
        // A dead bot, or one not on the list, completes at once: it learns nothing of who woke,
        // and its voice is not activated.
        if (!amIAlive || !oceanList.Contains(myId))
        {
            doneAction?.Invoke();
            return;
        }

        Memory.WokeWith(oceanList);
        Show(time, () =>
        {
            activateVoiceAction?.Invoke();
            doneAction?.Invoke();
        });
    }

    public void EndOfTheNight(AbilityUse? detectiveSuccess, bool showDetectiveInquiry, List<int> allPlayers, Action onComplete)
    {
        // The answer is remembered only if the inquiry is to be shown and a result came with it;
        // the wait is the same either way.
        if (showDetectiveInquiry && detectiveSuccess is not null)
            Memory.HeardAnswer(detectiveSuccess.success);
        Show(Lengths.EndOfNight, onComplete);
    }

    public void DayAnnouncement(
        List<int> lastNightKilledIds,
        SoundType[] soundTypes,
        int bombedId,
        int gunCId,
        bool hasDieHardInquired,
        List<int> deadOfflines,
        List<int> godKickPlayerIds,
        int dayNumber,
        bool amIDead,
        string? rorivaLetter,
        bool doesItRevealedRorivaIsDead,
        Action onComplete)
    {
        Memory.SawMorning(lastNightKilledIds, bombedId);
        // The kicked are counted first, so an id in both groups takes time once: kicked [3] and
        // killed [3, 5] give one new death in each call.
        Show(Lengths.Morning(ShowDead(godKickPlayerIds) + ShowDead([.. lastNightKilledIds, .. deadOfflines])), onComplete);
    }

    public void AnnounceRorivaLetter(
        AnnounceRorivaLetterCommandData data, Action onComplete, bool rorivaSeemsAlive, int rorivaServerID)
    {
        if (rorivaSeemsAlive)
            Show(Timers.ShowRorivaLetter, onComplete);
        else
            onComplete();
    }

    public void AnnounceGuardianAction(bool didSacrifice, Action onComplete) =>
        Show(Lengths.GuardianDecision(didSacrifice), onComplete);

    public void AnnounceEarlyBombResult(
        int deadPlayer, bool didBombDiffuse, int selectedPassword, bool isGuardianSacrificed, Action onComplete) =>
        Show(Lengths.BombResult(didBombDiffuse) + (didBombDiffuse ? 0 : ShowDead([deadPlayer])), onComplete);

    /// <summary>The screen shows each death once, and the match does not wait for this one.</summary>
    public void SetDead(int lastExited, bool isGodAct) => shownDead.Add(lastExited);

    /// <returns>How long the screen takes over those of them whom it has not shown dead before.</returns>
    private float ShowDead(List<int> players)
    {
        // Add returns false for an id already in the set, so one pass both filters and marks. With
        // 4 not yet shown, [-1, 4, 4] yields one death; a second call yields none.
        var newlyDead = players.FindAll(id => id >= 0 && shownDead.Add(id));
        return Lengths.Deaths(newlyDead.Count, newlyDead.Contains(Me));
    }
}
