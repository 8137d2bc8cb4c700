/*
 * Answers commands on behalf of the player who has just received one, so that a match runs along a
 * fixed course without further help. PlayedMatch takes Play as its callback; Play reads that
 * player's own table and day, and speaks only if a case fits the seat. It holds no changing state,
 * so a player who joins again midway picks the course up from its table alone.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.Backend.Tests.Matches;

/// <summary>Plays every kind of step: a challenge, a tie, the bomb, two guns, inquiries and the handshake.</summary>
internal static class FullProgramme
{
    /// <summary>The town votes these out in turn, which leaves the godfather with two citizens.</summary>
    private static readonly RoleList[] Exiles =
        [NormalCitizen1, Doctor, Magician, Bomber, Roriva, Professional, Ocean, Guardian, Gunner];

    public static void Play(Player player, CommandData command)
    {
        var (me, table, day) = (player.Id, player.Table, player.Game.dayCounter);
        var role = table.GetRoleType(me);
        // Exiles already out are skipped, so the list moves on by itself. Two names on day 1 get
        // equal votes and make the tie; later days have one.
        var exiles = Exiles.Select(table.GetPlayerIdByRole).Where(table.IsPlaying).Take(day == 1 ? 2 : 1).ToList();
        switch (command)
        {
            case ActivateVoiceCommandData when day == 1 && role == DieHard:
                player.Strategy.RequestChallenge(me, player.Strategy.CurrentSpeakerId);
                break;
            case AnnounceChallengeCommandData { getterGiverIds: var (getter, giver) } when giver == me:
                player.Strategy.AcceptChallenge(getter, giver);
                break;
            case ActivateVoiceCommandData when day == 2 && table.gunCId == me:
                player.Strategy.RequestGunCarrierAbility();
                break;
            // The shot waits for the command that confirms the drawn gun, as a request alone does
            // not entitle its sender to fire.
            case GunCarrierRequestShotCommandData drawn when drawn.senderId == me:
                player.Strategy.GunCarrierShot(table.GetPlayerIdByRole(AlCapone));
                break;
            // From day 3 speakers end their turn at once, repeating the turn's own flags so that
            // the message matches it. Earlier turns keep their length, which leaves room for the
            // challenge and the gun.
            case ActivateVoiceCommandData turn when turn.currentSpeakerId == me && day > 2:
                player.Say(MessageOpcodes.ActivateVoiceChat, (turn.isDefence, me, turn.isChallenge));
                break;
            case WaitForInquiryVoteCommandData:
                player.Say(MessageOpcodes.InquiryVote, (1, me));
                break;
            case WaitForInitialVoteCommandData wait when exiles.Contains(wait.toBeVoted):
                player.Say(MessageOpcodes.InitialVote, (1, me, wait.toBeVoted));
                break;
            // The pattern needs exactly one defender, so in the tie of day 1 nobody casts a final
            // vote.
            case WaitForFinalVoteCommandData { inDefensePlayers: [var only] }:
                player.Say(MessageOpcodes.FinalVote, (me, only));
                break;
            // The Ocean gets the bomb with password 3 and answers 3 in its own wait below, so the
            // bomb is defused.
            case WaitForFirstPartOfTheNightActionsCommandData when day == 1 && role == Bomber:
                var bomb = new RoleActionsData(me, role, table.GetPlayerIdByRole(Ocean), abilityData: 3);
                player.Say(MessageOpcodes.RizovTarget, bomb);
                break;
            // The Detective gets a gun on each of the first two nights; the first is the one drawn
            // on day 2.
            case WaitForSecondPartOfTheNightActionsCommandData when day <= 2 && role == Gunner:
                player.Say(MessageOpcodes.Gunner, new RoleActionsData(me, role, table.GetPlayerIdByRole(Detective)));
                break;
            case WaitForBombCarrierCommandData wait when wait.carrierId == me:
                player.Say(MessageOpcodes.BombPassword, (3, me));
                break;
        }
    }
}
