using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow;

/// <summary>A command that travels: a payload, and the match that it acts on.</summary>
/// <remarks>The primary constructor wraps a payload that was received.</remarks>
public abstract class MatchCommand<TData>(GameModel gameModel, TData data) : BasicCommand where TData : CommandData
{
    /// <summary>Builds a command to send, in the name of that model's own player.</summary>
    protected MatchCommand(int commandNumber, int dayNumber, GameModel gameModel, TData data) : this(gameModel, data) =>
        Sign(commandNumber, dayNumber);

    public TData data { get; } = data;

    public sealed override CommandData Payload => data;

    protected GameModel gameModel { get; } = gameModel;

    public sealed override int Number() => data.commandNumber;

    public override void SetNumber(int number) => data.commandNumber = number;

    public sealed override int GetOpCode() => (int)data.opCode;

    public sealed override int GetDayNumber() => data.dayNumber;

    public sealed override string ToString() => MatchJson.Write(data);

    /// <summary>Marks a new payload as that of the model's own player.</summary>
    protected void Sign(int commandNumber, int dayNumber) =>
        (data.senderDataId, data.commandNumber, data.dayNumber) = (gameModel.playerController.myId, commandNumber, dayNumber);
}
