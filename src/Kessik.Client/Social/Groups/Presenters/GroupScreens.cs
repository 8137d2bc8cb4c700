using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups;

/// <summary>What the group screens share: the group on screen, the server, the groups tab, toasts and questions.</summary>
public static class GroupScreens
{
    /// <summary>How long every toast of the group screens stays.</summary>
    public const float ToastSeconds = 3;

    /// <summary>How long a popup of the group screens takes to close.</summary>
    public const float CloseDelay = 0.1f;

    public static GroupServerManager Server => ServiceLocator.Find<GroupServerManager>();

    /// <summary>Whether the group routes can be asked: not so where a screen is only drawn, without a client.</summary>
    public static bool HasServer => ServiceLocator.FindOrNull<GroupServerManager>() is not null;

    public static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>The group on screen; the profile, the settings and the join requests all work on it.</summary>
    public static int OpenGroup
    {
        get => DataStore.IsOpen ? DataStore.Field<LastOpenedGroup>().value : 0;
        set => DataStore.Set<LastOpenedGroup>(value);
    }

    /// <summary>
    /// Runs a screen's flow that awaits the group routes; a fault inside it is logged, and the flow simply ends there. Where
    /// no group server interface is registered (a screen only drawn) it fails at once, before anything is sent, as the
    /// interface's look-up does.
    /// </summary>
    public static void RunFlow(Func<Task> flow, string what)
    {
        _ = Server;
        Unawaited.Forget(flow(), "GroupScreens", what);
    }

    public static void Toast(string? text) => ServiceLocator.Find<ToastController>().FireToast(text, ToastSeconds, TriggerPlace.Instantly);

    public static void Toast(ToastKey key) => ServiceLocator.Find<ToastController>().FireToast(key, ToastSeconds);

    /// <summary>Plays the close sound and closes the popup a moment later, as every group popup does.</summary>
    public static void CloseWithSound(BasePopup popup)
    {
        AudioManager.Play(SoundType.ClosePopup);
        popup.Close(null, CloseDelay);
    }

    /// <summary>
    /// Rebuilds the groups tab of the social page when it is on the stage, so that it shows the server's new state.
    /// <paramref name="ended"/> is told when the build has ended, or at once when there is no tab to build.
    /// </summary>
    public static void RebuildGroupsTab(Action<bool>? ended = null)
    {
        var tab = Objects_Meta.CreateTab.FirstOrDefault(each => each.identifier == Identifiers.CreateTab.Groups);
        if (tab is null)
        {
            ended?.Invoke(true);
            return;
        }
        tab.Execute(new CreateTabDto { CreateFriendTabEnded = ended });
    }

    /// <summary>
    /// A yes-or-no question. The confirming place holds "خیر", which only closes; "بله" sits in the cancelling place and acts.
    /// </summary>
    public static void AskYesNo(string title, string question, Action onYes) =>
        Popups.OpenPopup<Popup_Message>().Setup(
            title, question, confirmButtonTitle: GroupStaticTexts.No, cancelButtonTitle: GroupStaticTexts.Okay,
            confirmButtonAction: static () => { }, cancelButtonAction: onYes);
}
