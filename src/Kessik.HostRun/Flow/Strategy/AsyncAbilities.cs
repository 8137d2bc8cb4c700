/*
 * Turns each act into a numbered command stamped with the current day. Broadcast writes the
 * payload as JSON and hands a message to the command flow, while challenge acceptance and the gun
 * carrier's acts go through the local player's role. Phase and repetition are not checked here:
 * CommandChecker judges those.
 */
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

/// <summary>
/// Sends what a player does out of turn. What goes through the player's role is sent again to a new host if it went unanswered.
/// </summary>
public sealed class AsyncAbilities(GameModel gameModel, CommandFlow commandFlow)
{
    /// <summary>
    /// Looked up at each use, so a role dealt after construction is seen.
    /// </summary>
    private RoleModel MyRole => gameModel.playerController.GetMyRole();

    public static SendEmoteMessageData CreateSendEmoteData(int senderId, int getterId, string emoteName) =>
        new(senderId, getterId, emoteName);

    public void SendReact(string react, int receiver, int sender) => commandFlow.SetCommandConfigs(
        new SendReactCommand(NextNumber(), gameModel.dayCounter, gameModel, react, (receiver, sender)));

    public void SendEmote(int senderId, int getterId, string matchItemName) =>
        Broadcast(MessageOpcodes.SendEmote, CreateSendEmoteData(senderId, getterId, matchItemName));

    public void RequestChallenge(int getterId, int giverId) => Broadcast(MessageOpcodes.RequestChallenge, (getterId, giverId));

    /// <summary>
    /// Unlike a request, an acceptance may not repeat: the same text from the same sender on one
    /// day is refused by CommandChecker.
    /// </summary>
    public void AcceptChallenge(int getterId, int giverId) => MyRole.CreateMessageCommand(
        (getterId, giverId), MessageOpcodes.AcceptChallenge, OpCode.SetChallengeSpeaker, (getterId, giverId));

    public void RequestGunCarrierAbility(int senderId) => MyRole.CreateMessageCommand(
        senderId, MessageOpcodes.GunCarrierAbility, OpCode.RequestGunCarrierAbility, (senderId, senderId));

    /// <summary>
    /// Accepted in every phase, and repeats pass too.
    /// </summary>
    public void RequestGunCarrierShot(int senderId, int targetId) => MyRole.CreateMessageCommand(
        (senderId, targetId), MessageOpcodes.GunCarrierShot, OpCode.WaitForShotGunCarrier, (senderId, targetId));

    public void SendGodActionToHost(int action, int receiver, int sender) =>
        Broadcast(MessageOpcodes.SendGodAbilityAction, (action, receiver, sender));

    public void SendReportGod(string uuid, int reasonIndex) => Broadcast(MessageOpcodes.SendGodReport, (uuid, reasonIndex));

    public void SendGodScore(int score, int senderId) => Broadcast(MessageOpcodes.SendGodScore, (score, senderId));

    /// <summary>
    /// The value arrives as an object, so tuple element names are lost: readers depend on position,
    /// and reordering a caller's tuple changes the message.
    /// </summary>
    private void Broadcast(MessageOpcodes code, object value) => commandFlow.SetCommandConfigs(
        new MessageCommand(NextNumber(), gameModel.dayCounter, gameModel, MatchJson.Write(value), code));

    private int NextNumber() => gameModel.commandManager.GetCommandNumber();
}
