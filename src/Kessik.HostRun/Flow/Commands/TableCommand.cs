using Kessik.HostRun.Context;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>A step of the match, which every client plays out on its own table and screen.</summary>
public abstract class TableCommand<TData>(GameModel gameModel, TData data)
    : MatchCommand<TData>(gameModel, data) where TData : CommandData
{
    /// <summary>Asks a port for its own default length of a countdown.</summary>
    protected const float DefaultLength = -1;

    protected virtual bool NeedsDeal => true;

    /// <summary>No step can be taken back. Most refuse to be; some let the request pass.</summary>
    protected virtual bool IgnoresUndo => false;

    protected PlayerController Table => gameModel.playerController;

    protected GameLogicController Logic => gameModel.gameLogicController;

    protected MatchContext Context => gameModel.GetContext();

    protected IMatchStrategy Strategy => gameModel.GetStrategy();

    protected ICommandFlow Flow => Strategy.Flow;

    protected ICommonPort CommonPort => gameModel.GetCommonPort();

    /// <summary>None on a client without a screen.</summary>
    protected IGameMasterTools? GodTools => Context.Screen?.GameMaster;

    protected RoleModel MyRole => Table.GetMyRole();

    protected bool AmIGod => Table.myId == Table.GetGodId();

    /// <summary>False for the dead, for watchers and for the game master.</summary>
    protected bool AmIPlaying => Table.IsPlaying(Table.myId);

    protected bool HaveIAVote => AmIPlaying && !Table.godVotePermissionTakenIds.Contains(Table.myId);

    public sealed override void Execute()
    {
        if (NeedsDeal && Table.GetRoleType(0) == RoleList.Default)
        {
            // A client that has just come back, or come to watch, has no table until its snapshot arrives.
            Log.Debug($"Passed over {Name()}: no roles have been dealt here yet");
            Finish();
            return;
        }

        Play();
    }

    public sealed override void Undo()
    {
        if (!IgnoresUndo)
            base.Undo();
    }

    public sealed override void Redo()
    {
        if (!IgnoresUndo)
            base.Redo();
    }

    /// <summary>The step itself. It must lead to <see cref="BasicCommand.Finish"/>, now or through a port.</summary>
    protected abstract void Play();

    protected bool IsSeat(int id) => Table.IsSeat(id);

    protected bool IsSeatOrNobody(int id) => id == -1 || IsSeat(id);

    protected bool AreSeats(params IEnumerable<int> ids) => ids.All(IsSeat);

    protected bool AreSeats(OrderedDictionary<int, List<int>> votersByDefender) =>
        votersByDefender.All(entry => IsSeat(entry.Key) && entry.Value is { } voters && AreSeats(voters));

    protected float SecondsSince(DateTime utc) => Context.GetSecondDiff(utc);

    protected void SetPhase(GameStates phase) => gameModel.currentGameState = phase;

    protected void SetMorningPhase() =>
        SetPhase(gameModel.IsAbleToStartInquiryVote() ? GameStates.InquiryVote : GameStates.DaySpeaking);

    protected void ClearTimeout() => Strategy.SetOnTimeoutAction(OpCode.Default);

    protected void HideGodPanels() => GodTools?.SetActive("GodPanel");

    protected void RefreshGodPanels() => GodTools?.SetData("GodPresenter");

    /// <summary>Gives the game master a new day's allowance, and the players their votes and voices back.</summary>
    protected void ResetGodAbilities()
    {
        Table.ResetGodRoleKickAbilityUsed();
        Table.ResetGodRoleChallengeUse();
        Table.ResetGodRoleVotePermissionUse();
        Table.ResetGodVotePermissionIDs();
        Table.ResetGodMutedPlayerIDs();
    }

    protected void ShowRolesToGod(List<RoleList> roles)
    {
        if (!AmIGod)
            return;
        CommonPort.SetPublicRoleData(roles);
        CommonPort.ShowPublicRoleToGod(this, roles);
    }

    protected PlayerActions CreatePlayerActions(Action? spectatorExitGame = null) => new()
    {
        getSpectatorsRole = Table.GetSpectatorsRole,
        getLastInquiryDate = Table.GetLastInquiryDate,
        reactCallback = Strategy.SendReact,
        requestChallenge = Strategy.RequestChallenge,
        acceptChallenge = Strategy.AcceptChallenge,
        sendEmote = Strategy.SendEmote,
        shotGunCarrier = Strategy.RequestGunCarrierAbility,
        sendKillRequest = Flow.SendKillRequest,
        spectatorExitGame = spectatorExitGame,
    };

    /// <summary>Puts a player out of the game before everyone's eyes.</summary>
    protected void Kill(int playerId)
    {
        Table.AddSpectator(playerId);
        ShowDeath(playerId);
    }

    /// <summary>
    /// Shows a death that the table already holds. A step that ends in a death puts the player out when it starts and shows it
    /// at its end: a snapshot may be taken while the step is still shown, and it must hold what the step does.
    /// </summary>
    protected void ShowDeath(int playerId)
    {
        CommonPort.SetDead(playerId, false);
        if (playerId == Table.myId)
            CommonPort.ActivateKillRequestButton(true);
    }
}
