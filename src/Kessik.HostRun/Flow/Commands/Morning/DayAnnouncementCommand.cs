/*
 * Turns the table from night to day and announces who died, who was removed and who has the bomb
 * or the gun. Play resets the day's state in BeginDay, then makes the dead spectators in
 * RemoveTheDead, and only then asks whether the local player or the gun's carrier is out. Those
 * answers decide the rating request, the clearing of the gun and what the screen is told. The
 * screen call receives Finish and ends the command.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Content;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Opens the new day with the night's news. The dead leave the game here.</summary>
public sealed class DayAnnouncementCommand(GameModel gameModel, DayAnnouncementCommandData data)
    : TableCommand<DayAnnouncementCommandData>(gameModel, data)
{
    public DayAnnouncementCommand(
        int commandNumber, int dayNumber, GameModel gameModel, DayAnnouncementData dayAnnouncementData, List<int> deadOfflines,
        List<int> remianSpeakers)
        : this(gameModel, new()
        {
            dayAnnouncementData = dayAnnouncementData,
            deadOfflines = deadOfflines,
            remianSpeakers = remianSpeakers,
        }) => Sign(commandNumber, dayNumber);

    private DayAnnouncementData News => data.dayAnnouncementData;

    public override string Name() => "DayAnnouncement";

    public override bool FitsTable() => News.Fits(gameModel.playerCount) && AreSeats(data.deadOfflines);

    protected override void Play()
    {
        BeginDay();
        // Must run before the checks on the local player and the gun carrier below, which would
        // otherwise see last night's table.
        var deadOfflines = RemoveTheDead();
        SetPhase(GameStates.ShowRorivaLetter);
        if (News.hasDieHardInquired)
            Table.UpdateSpectatorsRoles(data.dayNumber);
        Flow.MakeEveryoneHear();

        var amIDead = !Table.AmIInGame();
        if (amIDead)
            AskToRateGod();
        Table.rorivaLetter = News.rorivaLetter;
        // A gun carrier who is now a spectator can no longer use the gun, so both the gun and its
        // target are cleared.
        if (Table.CheckSpactatorById(News.gunCId))
        {
            Table.ClearGun();
            Table.ClearGunCarrierTargetId();
        }

        // A bomb on a player who died in the same night is no news.
        var isBombLost = News.lastNightKilledIds.Contains(News.bombedId);
        // With bombedId 4 and killed players 4 and 7, the bomb is lost: the screen gets no sounds
        // and -1 for the bomb. With only 7 killed, it gets the news sounds and 4.
        CommonPort.DayAnnouncement(
            News.lastNightKilledIds, isBombLost ? [] : NewsSounds(), isBombLost ? -1 : News.bombedId, News.gunCId,
            News.hasDieHardInquired, deadOfflines, News.godKickPlayerIds, gameModel.dayCounter, amIDead, News.rorivaLetter,
            Logic.DoesAllPlayersKnowAboutRorivaDeath(), Finish);
    }

    /// <summary>
    /// The day counter goes up here, before the screen call that shows it, so this must run once
    /// per morning.
    /// </summary>
    private void BeginDay()
    {
        gameModel.isNight = false;
        Table.SetAllChallengeState(true);
        gameModel.IncreaseDayCounter();
        ResetGodAbilities();
        if (AmIGod)
            GodTools?.SetActive("GodAbility");
        Flow.hasFirstSpoken = false;
        Table.SetBombId(News.bombedId);
        Table.SetLastBombCarrierId(News.bombedId);
        Table.SetBombPassword(News.bombPass);
    }

    /// <returns>Those who die of nothing but their absence.</returns>
    private List<int> RemoveTheDead()
    {
        List<int> removed = [.. News.godKickPlayerIds, .. News.lastNightKilledIds];
        // Someone both absent and killed is counted as killed only. With 2 removed, 5 killed and 5
        // and 8 offline, removed is 2 and 5 and absent is 8.
        List<int> absent = [.. data.deadOfflines.Except(removed)];
        removed.ForEach(Table.AddSpectator);
        absent.ForEach(Table.AddSpectator);
        // Only the absent are marked as announced; those removed or killed are reported through
        // their own lists.
        absent.ForEach(Table.offlineModelList.SetAnnouncedDead);
        return absent;
    }

    /// <summary>A player whom the game master removed rates that act; the other dead rate the game master, once.</summary>
    private void AskToRateGod()
    {
        const int lastRatingSeat = 9;
        // This is asked first, so a player removed last night rates the removal and leaves
        // hasSentGodScore untouched.
        if (News.godKickPlayerIds.Contains(Table.myId))
        {
            GodTools?.ShowNotice(GodNotice.KickEndOfNight, Table.myId);
            GodTools?.Rate("GodActScore", InstantKickHandler.ActName, SeatNumber.Shown(Table.myId));
        }
        else if (Table.GetGodId() != -1 && !Table.hasSentGodScore && Table.myId <= lastRatingSeat && !WasIRemovedBefore())
        {
            GodTools?.Rate("GodOverallScore", "", 0);
            // Set on this client so that a later morning does not ask the same dead player again.
            Table.hasSentGodScore = true;
        }
    }

    /// <summary>A removal is in the news of one morning only.</summary>
    private bool WasIRemovedBefore() => gameModel.commandManager.History.Any(past =>
        past.Payload is DayAnnouncementCommandData morning && morning.dayAnnouncementData.godKickPlayerIds.Contains(Table.myId));

    /// <summary>
    /// Chosen by the number of killed and by whether anyone has the bomb, where a negative bombedId
    /// means nobody. Two killed and a bomb on 6 play the bombing line before the deaths; with none
    /// killed, or three and more, the bombing line comes second.
    /// </summary>
    private SoundType[] NewsSounds() => (News.lastNightKilledIds.Count, HasBomb: News.bombedId >= 0) switch
    {
        (0, false) => [SoundType.WeDoNotHaveAnyDeadsLastNight],
        (0, true) => [SoundType.WeDoNotHaveAnyDeadsLastNight, SoundType.WeHaveBombing],
        (1 or 2, false) => [SoundType.AnnounceNightDeads],
        (1 or 2, true) => [SoundType.WeHaveBombing, SoundType.AnnounceNightDeads],
        (_, false) => [SoundType.LotsOfThingsHappenedInTheLastNight],
        (_, true) => [SoundType.LotsOfThingsHappenedInTheLastNight, SoundType.WeHaveBombing],
    };
}
