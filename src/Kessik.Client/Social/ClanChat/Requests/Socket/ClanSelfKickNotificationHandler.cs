/*
 * Separates the local player's own removal from other clan notifications. The socket client calls
 * BeginSocketLifecycle at each opening and offers every notification to TryHandle before mapping
 * it. A true result ends the client's handling there, while false lets the notification go on to
 * the chat. The three reactions are injected as actions, and CreateProduction binds them to the
 * event manager, the popup and the clan data request.
 */
using Brindlemoor.Features.Chat.Domain;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Hears the notice that the local player was kicked: the clan feature learns it, the player is told once per opening of the
/// channel, and the notice stays out of the timeline.
/// </summary>
public sealed class ClanSelfKickNotificationHandler
{
    public const string UserKickedNotificationType = "user_kicked";
    public const string RemovalTitle = "اخراج از اتحاد", RemovalText = "شما از اتحاد اخراج شدید.", RemovalConfirm = "باشه";

    private readonly ChatParticipantId localParticipantId;
    private readonly Action publishNoClanState;
    private readonly Action showRemovalPopup;
    private readonly Action refreshClanData;
    /// <summary>
    /// Set by the first own kick and cleared only by BeginSocketLifecycle.
    /// </summary>
    private bool removalHandled;

    public ClanSelfKickNotificationHandler(
        ChatParticipantId localParticipantId, Action publishNoClanState, Action showRemovalPopup, Action refreshClanData)
    {
        this.localParticipantId = localParticipantId;
        this.publishNoClanState = publishNoClanState ?? throw new ArgumentNullException(nameof(publishNoClanState));
        this.showRemovalPopup = showRemovalPopup ?? throw new ArgumentNullException(nameof(showRemovalPopup));
        this.refreshClanData = refreshClanData ?? throw new ArgumentNullException(nameof(refreshClanData));
    }

    /// <summary>
    /// The event manager and the data service are looked up when each action runs, not here; if one
    /// is missing, its step is skipped.
    /// </summary>
    public static ClanSelfKickNotificationHandler CreateProduction(ChatParticipantId localParticipantId) => new(
        localParticipantId,
        () => ServiceLocator.FindOrNull<EventManager>()?.Propagate(new UserClanState(false), typeof(ClanSelfKickNotificationHandler)),
        ShowRemovalPopup,
        () => ServiceLocator.FindOrNull<ClanDataGetterRequesterService>()?.SendClanDataRequest());

    public static void ShowRemovalPopup() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            RemovalTitle, RemovalText, RemovalConfirm, DialogDto.DefaultLabel, confirmButtonAction: static () => { });

    /// <summary>
    /// Both names must be user_kicked and the target must be the local player. Another member's
    /// kick gives false and so can still become a chat line.
    /// </summary>
    public bool IsSelfKick(ChatSocketNotificationEnvelopeDto? envelope) =>
        envelope?.metadata is { } metadata
        && envelope.event_name == UserKickedNotificationType
        && metadata.notification_type == UserKickedNotificationType
        && metadata.target?.id == localParticipantId.Value;

    public bool TryHandle(ChatSocketNotificationEnvelopeDto? envelope)
    {
        if (!IsSelfKick(envelope))
            return false;
        // A repeated notice still returns true, so it stays out of the chat without a second
        // popup.
        if (removalHandled)
            return true;
        // Set before the actions run, so a notice arriving during them, or after one of them
        // throws, does not start them again.
        removalHandled = true;
        publishNoClanState();
        showRemovalPopup();
        refreshClanData();
        return true;
    }

    public void BeginSocketLifecycle() => removalHandled = false;
}
