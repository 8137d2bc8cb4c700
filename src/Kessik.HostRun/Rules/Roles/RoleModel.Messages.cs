using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Roles;

// How a player's answer reaches the host.
public abstract partial class RoleModel
{
    /// <summary>The last message that this role created.</summary>
    protected ICommand? lastCommand { get; private set; }

    /// <summary>
    /// Sends a value to the host. The expected reply is remembered, so that the message can be sent again to a new host
    /// if the old one left without answering. An offline match has no host to address, and tells everyone.
    /// </summary>
    public void CreateMessageCommand<T>(T values, MessageOpcodes opCode, OpCode expectedResponseOpcode, (int, int) expectedData)
    {
        var number = gameModel.commandManager.GetCommandNumber();
        lastCommand = new MessageCommand(number, gameModel.dayCounter, gameModel, MatchJson.Write(values), opCode);

        var dealer = gameModel.GetContext().Dealer;
        if (gameModel.relayModel is not { } relay)
        {
            dealer.SendCommandToAllUsers(lastCommand);
            return;
        }

        dealer.SendCommandToUser(lastCommand, [relay.hostId]);
        SetupWaitingForAck(expectedResponseOpcode, expectedData, lastCommand);
    }

    /// <summary>Arms the host's time-out for the step that waits for this reply.</summary>
    public void SetTimeOutAction(OpCode expectedResponseOpcode) =>
        gameModel.GetStrategy().SetOnTimeoutAction(expectedResponseOpcode);

    public RoleActionsData GenerateRoleActionData(int selectedId, int abilityData = 0) =>
        new(GetPlayerId(), roleType, selectedId, RoleList.Default, abilityData);

    public RoleActionsData GenerateRoleActionData(int selectedId, RoleList selectedRole) =>
        new(GetPlayerId(), roleType, selectedId, selectedRole, 0);

    public RoleActionsData GenerateRoleActionData(string message) =>
        new(GetPlayerId(), roleType, -1, RoleList.Default, 1, message);

    protected RoleActionsData GenerateRoleActionData(bool hasUsed) => GenerateRoleActionData(hasUsed ? 1 : 0);

    protected void SendNightAction(MessageOpcodes opCode, RoleActionsData action, Action? doneAction = null)
    {
        CreateMessageCommand(action, opCode, OpCode.UpdateNightActionSelection, (GetPlayerId(), (int)roleType));
        doneAction?.Invoke();
    }

    /// <summary>A selector's callback that sends the picked player as tonight's action.</summary>
    protected Action<int> SendPick(MessageOpcodes opCode, Action? doneAction = null) =>
        pick => SendNightAction(opCode, GenerateRoleActionData(pick), doneAction);

    private void SetupWaitingForAck(OpCode expectedCommandOpcode, (int, int) expectedData, ICommand message)
    {
        if (gameModel.relayModel is not { } relay)
            return;

        relay.SetExpectedDataFromHost(expectedData);
        relay.SetWaitingForHost(true);
        relay.SetExpectedCommandOpcodeFromHost(expectedCommandOpcode);
        relay.SetLastMessageSentToHost(message);
    }
}
