/*
 * Holds the game master's tools for kicking, warning, silencing, skipping and granting
 * permissions. A component receives a variant's name through Use, and the matching service does
 * the work in Operation. Most services only open a confirmation popup and send no request
 * themselves. Kicks and the vote permission first ask the match whether the ability may still be
 * used, and show a notice if not. The speak permission has no confirmation and sends its request
 * directly.
 */
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Ui.Facades;
using Kessik.HostRun.Flow.Commands;

namespace Kessik.Client.Match.HostRun.GameMaster.Tools;

// The tools of the game master's ability panel: each one asks before it acts, and the limited ones first count what is left.

public sealed class KickComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.Kick, KickComponent, GodToolFields>(fields);

public sealed class WarningComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.Warning, WarningComponent, GodToolFields>(fields);

public sealed class SilentComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.Silent, SilentComponent, GodToolFields>(fields);

public sealed class SkipComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.Skip, SkipComponent, GodToolFields>(fields);

public sealed class VotePermissionComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.VotePermission, VotePermissionComponent, GodToolFields>(fields);

public sealed class SpeakPermissionComponent(GodToolFields fields)
    : GodToolComponent<Identifiers.SpeakPermission, SpeakPermissionComponent, GodToolFields>(fields);

public sealed class FacadeKick : FacadeAbstract<FacadeKick>
{
    public IService Instant => Kept<Kick_InstantService>();
    public IService EndOfNight => Kept<Kick_EndOfNightService>();
}

public sealed class FacadeWarning : FacadeAbstract<FacadeWarning>
{
    public IService Public => Kept<Warning_PublicService>();
    public IService Private => Kept<Warning_PrivateService>();
}

public sealed class FacadeSilent : FacadeAbstract<FacadeSilent>
{
    public IService Silent => Kept<Silent_PlayerService>();
}

public sealed class FacadeSkip : FacadeAbstract<FacadeSkip>
{
    public IService Player => Kept<Skip_PlayerService>();
}

public sealed class FacadeVotePermission : FacadeAbstract<FacadeVotePermission>
{
    public IService VotePermission => Kept<VotePermission_PlayerService>();
}

public sealed class FacadeSpeakPermission : FacadeAbstract<FacadeSpeakPermission>
{
    public IService SpeakPermission => Kept<SpeakPermission_GodService>();
}

/// <summary>Opens a confirmation for the game master's target.</summary>
public abstract class GodApprovalService<TPopup> : GodToolService<GodToolFields> where TPopup : Popup_Approval, new()
{
    protected override void Operation() => Ask();

    /// <summary>
    /// Kept apart from Operation so that a service which overrides Operation with a check of its
    /// own can still open the confirmation. The popup gets the whole game, not just a target.
    /// </summary>
    protected void Ask() => baseFields.popups.OpenPopup<TPopup>().Setup(baseFields.game);
}

/// <summary>A kick, while the game master has kicks left.</summary>
public abstract class GodKickService<TPopup> : GodApprovalService<TPopup> where TPopup : Popup_Approval, new()
{
    protected override void Operation()
    {
        // Comparing with true also covers a match whose strategy takes no game master requests:
        // requests is then null, the call yields null, and the limit notice opens instead of the
        // confirmation.
        if (baseFields.requests?.CanGodUseKickAbility() == true)
        {
            Ask();
            return;
        }

        Log.Info("cant use ability");
        baseFields.popups.OpenPopup<Popup_KickLimitNotice>().Setup();
    }
}

public sealed class Kick_InstantService : GodKickService<Popup_KickInstant>;

public sealed class Kick_EndOfNightService : GodKickService<Popup_KickEndOfNight>
{
    /// <summary>
    /// A failure here shows no OperationFailed toast, unlike one in Kick_InstantService, which
    /// keeps the inherited default.
    /// </summary>
    protected override bool toastsFailure => false;
}

public sealed class Warning_PublicService : GodApprovalService<Popup_WarningPublic>;

public sealed class Warning_PrivateService : GodApprovalService<Popup_WarningPrivate>;

public sealed class Silent_PlayerService : GodApprovalService<Popup_SilentPlayer>;

public sealed class Skip_PlayerService : GodApprovalService<Popup_SkipPlayer>
{
    protected override bool toastsFailure => false;
}

public sealed class VotePermission_PlayerService : GodApprovalService<Popup_VotePermission>
{
    /// <summary>
    /// Follows the same pattern as GodKickService, but asks about the vote permission and opens its
    /// own notice; a null answer counts as a refusal here too.
    /// </summary>
    protected override void Operation()
    {
        if (baseFields.requests?.CanGodTakeVotePermission() == true)
            Ask();
        else
            baseFields.popups.OpenPopup<Popup_VotePermissionLimitNotice>().Setup();
    }
}

/// <summary>Asks for the floor at once, without a question: the hold of its button was the confirmation.</summary>
public sealed class SpeakPermission_GodService : GodToolService<GodToolFields>
{
    protected override void Operation()
    {
        var (table, requests) = (baseFields.table, baseFields.requests);
        if (requests?.CanGodChallenge() == true)
        {
            // The action travels as its number, together with the id from GetGodId, since no other
            // player is targeted. The return keeps the refusal below from following a request that
            // was sent.
            requests.HandleSendingGodAction((int)GodAction.SpeakPermission, table.GetGodId());
            return;
        }

        // The hold has already been made when the refusal comes, so the button is reset before the
        // notice opens. If the button is not on the stage, the notice still opens.
        Stage.Find<GodSpeakPermissionHoldButtonComponent>()?.ResetButton();
        baseFields.popups.OpenPopup<Popup_SpeakPermissionNotice>().Setup();
    }
}
