using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Shows a player's emoji or sticker. It goes from that player to everyone, not by way of the host.</summary>
public sealed class SendReactCommand(GameModel gameModel, SendReactCommandData data)
    : TableCommand<SendReactCommandData>(gameModel, data)
{
    public SendReactCommand(int commandNumber, int dayNumber, GameModel gameModel, string react, (int getter, int giver) ids)
        : this(gameModel, new() { react = react, ids = ids }) => Sign(commandNumber, dayNumber);

    /// <summary>"0" and "1" are the two emoji; any other text names a sticker.</summary>
    public static bool IsSticker(string react) => !"01".Contains(react, StringComparison.Ordinal);

    public override string Name() => "SendReactCommand";

    public override bool FitsTable() =>
        IsSeatOrNobody(data.ids.getter) && IsSeat(data.ids.giver) && data.ids.giver == data.senderDataId;

    protected override void Play()
    {
        Finish();

        // An emoji answers one speaker, and would be misread during the next one's turn.
        if (data.ids.getter == Flow.currentSpeakerId || IsSticker(data.react))
            CommonPort.UpdateReacts(data.react, data.ids.giver);
    }
}
