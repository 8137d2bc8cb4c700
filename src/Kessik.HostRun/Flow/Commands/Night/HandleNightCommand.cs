/*
 * Closes the day and prepares the table for the night's choices. Play first marks players who were
 * offline too long, then sets the night phase, makes the voted-out player a spectator and clears
 * the previous night's choices. The screen call comes last, since it reads the state set before
 * it, and it receives Finish as its callback.
 */
using Features.LayerOne.Sound;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Ends the day: the player who was voted out leaves, and night falls.</summary>
public sealed class HandleNightCommand(GameModel gameModel, HandleNightCommandData data)
    : TableCommand<HandleNightCommandData>(gameModel, data)
{
    public HandleNightCommand(
        int commandNumber, int dayNumber, GameModel gameModel, List<int> inGamePlayerIds, int maxNightActionCount,
        bool resetSpecialData, int exitedPlayer)
        : this(gameModel, new()
        {
            inGamePlayerIds = inGamePlayerIds,
            maxNightActionCount = maxNightActionCount,
            resetSpecialData = resetSpecialData,
            exitedPlayer = exitedPlayer,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "HandleNightCommand";

    /// <summary>
    /// The exited player may be nobody, so a day on which no one was voted out passes; the players
    /// still in the game must all be seats.
    /// </summary>
    public override bool FitsTable() => AreSeats(data.inGamePlayerIds) && IsSeatOrNobody(data.exitedPlayer);

    protected override void Play()
    {
        GiveUpOnLongAbsences();
        gameModel.isNight = true;
        HideGodPanels();
        SetPhase(GameStates.NightActions);
        // Comes before the screen call, which asks AmIInGame: the voted-out player's own client
        // must already count them as out.
        Table.AddSpectator(data.exitedPlayer);
        // Choices are added one by one during the night by UpdateNightActionSelectionCommand, so
        // last night's must be gone before the first arrives.
        Table.ResetNightActionsData();
        Flow.maxNightActionCount = data.maxNightActionCount;
        Table.SetInDefensePlayerIds(null);

        CommonPort.HandleNight(
            data, StartSounds(), gameModel.roleCardController.GetRoleTypes(), Table.silencedId, MyRole.GetRoleType(),
            Table.AmIInGame(), resetVertigo: true, Flow.CheckOtherVoiceAtNight, Finish);
    }

    /// <summary>Those who have been away too long are among the next morning's dead.</summary>
    private void GiveUpOnLongAbsences()
    {
        var minutes = ReadKillTimeout();
        // The setting is in minutes and the limit in seconds: 5 gives 300, while 0 or a negative
        // value gives 180.
        var offlineTimeOut = minutes < 1 ? 180 : minutes * 60f;
        foreach (var absence in Table.offlineModelList.offlinePlayersModels)
        {
            // The game master is exempt however long the absence, and an absence of exactly the
            // limit is not yet too long.
            if (absence.playerId != Table.GetGodId() && SecondsSince(absence.offlineTime) > offlineTimeOut)
                Table.UpdateInGameOffineItem(absence.playerId, true);
        }
    }

    /// <summary>A value that cannot be read must not keep night from falling.</summary>
    private int ReadKillTimeout()
    {
        try
        {
            return Context.Fields.KillTimeoutMidGame;
        }
        catch (Exception error)
        {
            Log.Warning($"The offline time-out cannot be read, so it is {IMatchFields.DefaultKillTimeoutMidGame} minutes: {error.Message}");
            return IMatchFields.DefaultKillTimeoutMidGame;
        }
    }

    /// <summary>The Roriva's nights are announced until an inquiry has shown him to be out.</summary>
    private SoundType[] StartSounds()
    {
        // The warning is played on even days only: day 2 has the first-night line, day 4 the
        // general one, and day 3 just the end of the day. One counted death on the Independent
        // side silences it on even days too.
        if (data.dayNumber % 2 != 0 || Logic.CalculateNumberOfDeathsForInquiry(TeamsideRole.Independent) > 0)
            return [SoundType.GameStagesEndOfTheDay];
        var warning = data.dayNumber == 2 ? SoundType.FirstRorivaNight : SoundType.TonightIsRorivaNight;
        return [SoundType.GameStagesEndOfTheDay, warning];
    }
}
