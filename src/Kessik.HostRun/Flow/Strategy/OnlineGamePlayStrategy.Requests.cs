/*
 * Passes the local player's and game master's requests on to asyncAbilities, adding the local id
 * or the current speaker where the caller does not give it. Nothing is returned to the caller, so
 * a request's outcome is not known here. The CanGod queries send nothing and only read the game
 * master's role.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Strategy;

// What the local player, or the game master, asks for out of turn.
public sealed partial class OnlineGamePlayStrategy
{
    public bool alreadyChallenged { get; set; }

    public void SendReact(string react) => asyncAbilities.SendReact(react, CurrentSpeakerId, Table.myId);

    public void SendEmote(int senderId, int getterId, string matchItemName) =>
        asyncAbilities.SendEmote(senderId, getterId, matchItemName);

    public void RequestChallenge(int getterId, int giverId) => asyncAbilities.RequestChallenge(getterId, giverId);

    /// <summary>
    /// Only the first accept is sent; later ones return silently while alreadyChallenged stays
    /// true.
    /// </summary>
    public void AcceptChallenge(int getterId, int giverId)
    {
        if (alreadyChallenged)
            return;
        alreadyChallenged = true;
        asyncAbilities.AcceptChallenge(getterId, giverId);
    }

    public void RequestGunCarrierAbility() => asyncAbilities.RequestGunCarrierAbility(Table.myId);

    public void GunCarrierShot(int targetId) => asyncAbilities.RequestGunCarrierShot(Table.myId, targetId);

    /// <summary>
    /// With no game master's role the call yields null, and null == true is false.
    /// </summary>
    public bool CanGodUseKickAbility() => Table.GetGodRole()?.CanGodUseKickAbility() == true;

    public bool CanGodChallenge() => Table.GetGodRole()?.CanGodChallenge() == true;

    public bool CanGodTakeVotePermission() => Table.GetGodRole()?.CanGodTakeVotePermission() == true;

    public void HandleSendingGodAction(int action, int targetID)
    {
        // Two seats holding God give 2 < 2, so nothing is sent, even by the game master.
        if (Table.players.Count(seat => seat.GetRoleType() == RoleList.God) < 2 && Table.myId == Table.GetGodId())
            asyncAbilities.SendGodActionToHost(action, targetID, Table.myId);
    }

    public void SendReportGod(string uuid, int reasonIndex) => asyncAbilities.SendReportGod(uuid, reasonIndex);

    public void SendGodScore(int score) => asyncAbilities.SendGodScore(score, Table.myId);
}
