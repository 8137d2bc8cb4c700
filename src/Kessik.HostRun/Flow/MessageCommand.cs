using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow;

/// <summary>Carries a player's choice or request to the host, which alone executes it.</summary>
public sealed class MessageCommand : MatchCommand<MessageCommandData>
{
    /// <param name="message">The JSON text of the value.</param>
    public MessageCommand(int commandNumber, int dayNumber, GameModel gameModel, string message, MessageOpcodes messageOpcode)
        : base(commandNumber, dayNumber, gameModel, new() { message = message, messageOpcode = messageOpcode })
    {
    }

    public MessageCommand(GameModel gameModel, MessageCommandData data) : base(gameModel, data)
    {
    }

    public override string Name() => "Message";

    public override void Execute()
    {
        gameModel.SaveMessageFromNonHost(data.message);
        gameModel.GetStrategy().ManageMessageCommandFromClient(data);
        Finish();
    }
}
