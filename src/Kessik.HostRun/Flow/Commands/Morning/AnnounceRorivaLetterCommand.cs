/*
 * Moves the table to the morning phase and shows the letter, if there is one. The phase is set
 * before the letter is looked at, so it changes on a morning without one too.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Reads out the Roriva's letter, if he wrote one.</summary>
public sealed class AnnounceRorivaLetterCommand(GameModel gameModel, AnnounceRorivaLetterCommandData data)
    : TableCommand<AnnounceRorivaLetterCommandData>(gameModel, data)
{
    public AnnounceRorivaLetterCommand(int commandNumber, int dayNumber, GameModel gameModel, string? message)
        : this(gameModel, new() { message = message }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceRorivaLetter";

    protected override void Play()
    {
        SetMorningPhase();
        // A null and an empty message are treated alike: nothing is shown and the command finishes
        // at once.
        if (string.IsNullOrEmpty(data.message))
        {
            Finish();
            return;
        }

        // This follows what the players know, not the facts: a Roriva whose death is not yet known
        // to all still counts as alive here.
        var rorivaSeemsAlive = !Logic.DoesAllPlayersKnowAboutRorivaDeath();
        CommonPort.AnnounceRorivaLetter(data, Finish, rorivaSeemsAlive, Table.GetSpecificRoleServerId(RoleList.Roriva));
    }
}
