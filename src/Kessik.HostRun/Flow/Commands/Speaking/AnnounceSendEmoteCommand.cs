/*
 * Records an emote on the receiver's seat and then shows it travelling from the sender. Both ids
 * must be seats, so -1 for nobody has no allowance here.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Flies an emote from one seat to another.</summary>
public sealed class AnnounceSendEmoteCommand(GameModel gameModel, AnnounceSendEmoteCommandData data)
    : TableCommand<AnnounceSendEmoteCommandData>(gameModel, data)
{
    public AnnounceSendEmoteCommand(
        int commandNumber, int dayNumber, GameModel gameModel, SendEmoteMessageData sendEmoteMessageData)
        : this(gameModel, new() { SendEmoteMessageData = sendEmoteMessageData }) => Sign(commandNumber, dayNumber);

    public override string Name() => "AnnounceSendEmote";

    public override bool FitsTable() => AreSeats(data.SendEmoteMessageData.SenderId, data.SendEmoteMessageData.GetterId);

    protected override void Play()
    {
        var (sender, getter, emoteName) = data.SendEmoteMessageData;
        Table.SetLastEmoteForPlayer(getter, emoteName);
        CommonPort.AnnounceSendEmote(new(sender, getter, emoteName));
        // Finish follows the port call directly and is not handed over as a callback, so the next
        // step does not wait for the port to report an end.
        Finish();
    }
}
