/*
 * Brings the host's night results into the local game state and moves on to the day announcement.
 * The results are applied first, then voices and the time-out are reset and the phase changes. The
 * screen call comes last and receives Finish, so the command ends when that is called.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Applies what the host found of the night, and gives the detective his answer.</summary>
public sealed class EndOfTheNightCommand(GameModel gameModel, EndOfTheNightCommandData data)
    : TableCommand<EndOfTheNightCommandData>(gameModel, data)
{
    public EndOfTheNightCommand(
        int commandNumber, int dayNumber, GameModel gameModel, NightResultsData nightResults, Dictionary<int, int> rolesData,
        DayAnnouncementData dayAnnouncementData)
        : this(gameModel, new()
        {
            nightResults = nightResults,
            rolesData = rolesData,
            dayAnnouncementData = dayAnnouncementData,
        }) => Sign(commandNumber, dayNumber);

    public override string Name() => "EndOfTheNight";

    public override bool FitsTable() => data.dayAnnouncementData.Fits(gameModel.playerCount);

    protected override void Play()
    {
        Logic.ApplyNightResults(data.nightResults, data.rolesData, data.dayAnnouncementData);
        Flow.ResetVoiceSystemToNormal();
        ClearTimeout();
        SetPhase(GameStates.DayAnnouncement);

        var inquiry = data.nightResults.detectiveSuccess;
        // True only on the client whose own role is the detective, and only if the inquiry was
        // used; a missing inquiry gives false.
        var showDetectiveInquiry = inquiry is { isUsed: true } && MyRole is DetectiveRole;
        CommonPort.EndOfTheNight(inquiry, showDetectiveInquiry, Table.GetInGamePlayerIds(true), Finish);
    }
}
