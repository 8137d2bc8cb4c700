using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

/// <summary>May once cancel a final vote, or send a defender out directly.</summary>
public sealed class MayorRole(GameModel gameModel) : CitizenRole(gameModel)
{
    private bool powerUsed;
    private MayorAction? mayorAction;

    /// <summary>Reads the port's answer: -1 lets the vote stand, -2 cancels it, and an id sends that player out.</summary>
    public static MayorAction GenerateMayorAction(int actionNumber) => actionNumber switch
    {
        -1 => new(false, -1),
        -2 => new(true, -1),
        _ => new(true, actionNumber),
    };

    public override bool HasAction() => false;

    /// <summary>The decision that was announced last.</summary>
    public MayorAction? GetMayorAction() => mayorAction;

    public void SetMayorAction(MayorAction action) => mayorAction = action;

    public bool CanUseAbility() => !powerUsed;

    public void SetAbilityUsed() => powerUsed = true;

    public override void WaitForMayorAction(float spentTime, bool canMayorAction, Action? finish)
    {
        List<int> defenders = canMayorAction ? [.. Table.inDefensePlayerIds] : [];
        AbilityPort.WaitForMayorAction(spentTime, defenders, canMayorAction, true, OnDecided);

        void OnDecided(int answer)
        {
            finish?.Invoke();
            var decision = GenerateMayorAction(answer);
            CreateMessageCommand(decision, MessageOpcodes.MayorAction, OpCode.AnnounceMayorAction, (GetPlayerId(), 0));
        }
    }
}
