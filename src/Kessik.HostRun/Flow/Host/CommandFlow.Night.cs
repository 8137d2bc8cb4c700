/*
 * Runs the night on the host as a chain of commands: HandleNight opens it or hands over to the
 * end-of-game check, three waits follow for the parts of the night, and EndOfTheNight judges the
 * choices gathered in Table.nightActionsData. The methods call each other little; each sends one
 * command, and the next step comes through CommandFlow. HandleDayAnnouncement needs the news that
 * the judgement produced, so it has to come after it.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

// The night's three parts, each of which lasts until its time-out, and the morning's news.
public sealed partial class CommandFlow
{
    private const int FewestForANight = 4;

    public int maxNightActionCount { get; set; }

    /// <summary>
    /// With 3 in the game no night command is sent and CheckEndGame takes over; with 4 the night
    /// goes on. The action count is taken before AddSpectator runs, so it does not reflect what
    /// that call changes.
    /// </summary>
    public void HandleNight(bool resetLastMoveEffects)
    {
        var actionCount = Table.GetNightActivePlayerCount();
        Table.AddSpectator(-1);
        var exited = Table.lastExitPlayerId;
        if (Table.InGameCount < FewestForANight)
        {
            Log.Debug($" player {exited} role is {Table.GetRoleType(exited)}");
            CheckEndGame(true);
            return;
        }

        SetCommandConfigs(
            new HandleNightCommand(NextNumber(), Day, gameModel, InGamePlayers(), actionCount, resetLastMoveEffects, exited));
    }

    public void WaitForFirstPartOfNightActions() => SetCommandConfigs(
        new WaitForFirstPartOfTheNightActionsCommand(NextNumber(), Day, gameModel, InGamePlayers(), Now, NightNumber.Rizov));

    public void WaitForSecondPartOfNightActions() => SetCommandConfigs(new WaitForSecondPartOfTheNightActionsCommand(
        NextNumber(), Day, gameModel, InGamePlayers(), Now, NightNumber.Citizen,
        Logic.GetMagicianSelectedIdForSecondPartOfTheNight()));

    public void HandleOceanNight()
    {
        // Copied before tonight's pick is added, so the command can tell those already on the list
        // from the list with the newcomer.
        List<int> awakened = [.. Table.oceanList];
        Logic.AddPlayerToOceanList(Logic.GetOceanSelectedId());
        SetCommandConfigs(
            new HandleOceanNightCommand(NextNumber(), Day, gameModel, Logic.GetOceanListForThirdPartOfTheNight(), awakened));
    }

    public void WaitForThirdPartOfNightActions() => SetCommandConfigs(new WaitForThirdPartOfTheNightActionsCommand(
        NextNumber(), Day, gameModel, InGamePlayers(), Now, NightNumber.Ocean, Logic.GetOceanListForThirdPartOfTheNight()));

    /// <summary>
    /// NightOffers looks for this command among the ledger's answers and refuses the same player a
    /// second choice of the same kind.
    /// </summary>
    public void UpdateNightActionSelection(RoleActionsData action) =>
        SetCommandConfigs(new UpdateNightActionSelectionCommand(NextNumber(), Day, gameModel, action, waitForStartTime));

    public void CheckEndOfTheNight()
    {
        Log.Debug("Ending the Night");
        EndOfTheNight();
    }

    public void HandleDayAnnouncement()
    {
        var news = gameModel.dayAnnouncementData ?? throw new InvalidOperationException("No night has ended yet.");
        // The list is changed in place, so when whoCanSpeak is used, the game master's removal
        // stays in that property.
        var speakers = UpdateRemainSpeakersIfGodExists(whoCanSpeak.Count > 0 ? whoCanSpeak : InGamePlayers());
        SetCommandConfigs(new DayAnnouncementCommand(NextNumber(), Day, gameModel, news, Table.GetOfflineDead(), speakers));
    }

    public void AnnounceRorivaLetter() =>
        SetCommandConfigs(new AnnounceRorivaLetterCommand(NextNumber(), Day, gameModel, Table.rorivaLetter));

    private void EndOfTheNight()
    {
        // The order matters: the news is built from the results, and the role updates are read
        // only once the calculation has run.
        var results = Logic.HandleNightCalculations(Table.nightActionsData);
        var news = Logic.GenerateDayAnnouncemntData(results, Table.nightActionsData);
        SetCommandConfigs(new EndOfTheNightCommand(NextNumber(), Day, gameModel, results, Logic.GetRoleDataUpdates(), news));
    }
}
