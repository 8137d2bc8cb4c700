/*
 * Keeps two independent switches for the clan chat in one registered service: one for sending, one
 * for history. FeatureSwitchesInitializer installs it as it awakes, so lookups have to come after
 * that. IsReceivingMessageActive answers from the history flag, and the setter replaces both
 * values together.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Player.Activation;

/// <summary>Whether the clan chat may send and may fetch its history. Both are on until the server says otherwise.</summary>
public interface ClanChatActivationService : Service
{
    void SetActivationStates(bool isSendingActive, bool isHistoryActive);

    bool IsSendingMessageActive();

    bool IsReceivingMessageActive();
}

public sealed class ClanChatActivationServiceImplementation : ClanChatActivationService
{
    private bool isSendingActive = true;
    private bool isHistoryActive = true;

    public void SetActivationStates(bool isSendingActive, bool isHistoryActive)
    {
        // The parameters hide the fields of the same name; without "this." the flags would never
        // change.
        this.isSendingActive = isSendingActive;
        this.isHistoryActive = isHistoryActive;
    }

    public bool IsSendingMessageActive() => isSendingActive;

    public bool IsReceivingMessageActive() => isHistoryActive;
}

public sealed class ClanChatActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ClanChatActivationServiceImplementation());
}
