/*
 * Turns a player's message into a step of the match on the host. The message's code picks a body
 * type, a check and a step: the body is read, tested against what its sender is offered, and only
 * then handed to the command flow. Some messages act while the running step goes on, and those
 * that end a wait pass through the ledger's Leave, which lets only one caller leave a step. The
 * resume after a change of host works from the same ledger.
 */
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Host;

/// <summary>The two ways into the phase machine besides a finished command: a player's message, and a change of host.</summary>
public sealed partial class StrategyActionsManager(GameModel gameModel, CommandFlow commandFlow)
{
    private StepLedger Ledger => commandFlow.Ledger;

    /// <summary>Answers one message, whose sender the checker has confirmed.</summary>
    public void ManageMessageCommandFromClient(MessageCommandData data)
    {
        var offers = new MessageOffers(gameModel, Ledger, data.senderDataId);
        var night = new NightOffers(gameModel, Ledger, data.senderDataId);
        var flow = commandFlow;
        var code = data.messageOpcode;
        // The first arm takes its codes partly by range, so a member's numeric value decides: one
        // added to MessageOpcodes at or below DrLecterHeal is read as a night action.
        var isTaken = code switch
        {
            <= MessageOpcodes.DrLecterHeal or MessageOpcodes.FinalShot or MessageOpcodes.RorivaLetter
                or MessageOpcodes.RorivaShot or MessageOpcodes.Ocean or MessageOpcodes.Gunner =>
                Spread<RoleActionsData>(action => night.Includes(code, action), flow.UpdateNightActionSelection),

            MessageOpcodes.InquiryVote => Spread<(short, int)>(offers.InquiryVote, flow.UpdateInquiryVotes),
            MessageOpcodes.InitialVote => Spread<(int, int, int)>(offers.InitialVote, flow.UpdateInitialVotes),
            MessageOpcodes.FinalVote => Spread<(int, int)>(offers.FinalVote, flow.UpdateFinalVotes),
            MessageOpcodes.RequestChallenge => Spread<(int, int)>(offers.RequestChallenge, flow.AnnounceChallenge),
            MessageOpcodes.AcceptChallenge => Spread<(int, int)>(offers.AcceptChallenge, flow.SetupChallengeVoice),
            MessageOpcodes.BombPassword => Spread<(int, int)>(offers.BombPassword, flow.UpdateBombCarrierDecision),
            MessageOpcodes.GunCarrierAbility => Spread<int>(offers.DrawGun, flow.UpdateGunCarrierAbilityPopup),
            MessageOpcodes.GunCarrierShot =>
                Spread<(int shooter, int target)>(offers.FireGun, shot => flow.WaitForGunCarrierShot(shot.shooter, shot.target)),
            MessageOpcodes.SendGodAbilityAction => Spread<(int, int, int)>(offers.GodAction, flow.UpdateGodAction),
            MessageOpcodes.SendGodReport => Spread<(string, int)>(offers.GodReport, flow.UpdateReportGod),
            MessageOpcodes.SendGodScore => Spread<(int, int)>(offers.GodScore, flow.UpdateGodScore),
            MessageOpcodes.SendEmote => Spread<SendEmoteMessageData>(offers.Emote, flow.AnnounceSendEmote),

            MessageOpcodes.ActivateVoiceChat => EndWait<(bool, int, bool)>(offers.EndSpeech, _ => flow.RunOnCompleteVoice()),
            MessageOpcodes.Handshake => EndWait<(int, int)>(offers.Handshake, flow.AnnounceHandshakeSelect),
            MessageOpcodes.MayorAction => EndWait<MayorAction>(offers.MayorAction, flow.AnnounceMayorAction),
            MessageOpcodes.LastMove => EndWait<(int, LastMove)>(offers.LastMove, flow.AnnounceLastMove),
            MessageOpcodes.VertigoSelect => PickForCard(OpCode.WaitForVertigoSelect, flow.SetVertigoOnPlayer),
            MessageOpcodes.GreenPath => PickForCard(OpCode.WaitForGreenPathSelect, flow.AnnounceGreenPath),
            MessageOpcodes.RedPath => PickForCard(OpCode.WaitForRedCarpetSelect, flow.AnnounceRedCarpet),
            MessageOpcodes.BeautifulMind => EndWait<(int pick, RoleList role)>(
                guess => Enum.IsDefined(guess.role) && offers.CardPick(OpCode.WaitForBeautifulMindSelect, guess.pick),
                flow.AnnounceBeautifulMind),
            _ => false,
        };
        // Unreadable text ends here too, after TryRead has logged its own warning. An EndWait
        // message that passes its check once the step has been left does not: Leave then does
        // nothing, and the arm still gives true.
        if (!isTaken)
            Log.Debug(Refusal(data));

        bool Spread<T>(Func<T, bool> isOffered, Action<T> step)
        {
            if (!MatchJson.TryRead(data.message, out T? value) || !isOffered(value))
                return false;
            step(value);
            return true;
        }

        // The check runs now, but the step may run later. With one sent answer still under way,
        // Leave marks the step as left and queues the action until that answer has come back; a
        // second Leave meanwhile finds OpenStep null and drops its action.
        bool EndWait<T>(Func<T, bool> isOffered, Action<T> step) => Spread(isOffered, value => Ledger.Leave(() => step(value)));

        // The body is a bare seat or card number, read as int because the step takes one; the
        // wait's code tells CardPick which selection the pick has to belong to.
        bool PickForCard(OpCode wait, Action<int> step) => EndWait(pick => offers.CardPick(wait, pick), step);
    }

    private static string Refusal(MessageCommandData data) => data.messageOpcode switch
    {
        MessageOpcodes.InitialVote => "initial vote message invalid",
        MessageOpcodes.ActivateVoiceChat => "activate voice message invalid",
        var code => $"Ignored {code} from player {data.senderDataId}, who is not offered it",
    };
}
