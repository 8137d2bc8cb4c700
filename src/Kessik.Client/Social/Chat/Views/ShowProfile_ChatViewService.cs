using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The partner's card, from a private chat's header. Taps closer than three seconds count once; the player's own id opens
/// the player's own card. Other openers derive from it and name their player otherwise.
/// </summary>
public class ShowProfile_ChatViewService<TFields, TResponse, TDto, TBaseFields> : ServiceAbstract<TFields, TResponse, TDto, TBaseFields>
{
    public static readonly TimeSpan TapGuard = TimeSpan.FromSeconds(3);

    public DateTime lastClickedRowTick { get; private set; } = DateTime.MinValue;

    public int userId { get; protected set; } = -1;

    protected override void Operation()
    {
        SetUserID();
        Log.Info($"ShowProfile userId : {userId}");
        if (!IsAllowedToClickAgain())
            return;
        if (userId != -1 && $"{userId}" != DataStore.Field<ID>().Text)
            new ProfileOpenerImplementation(notFromChatview, onFailed: CreateErrorPopUp).OpenProfile(userId);
        else
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
    }

    protected override void HandleException(Exception exception) { }

    /// <summary>Whether the card may offer a friend's own buttons; a card opened as from a chat does not.</summary>
    protected virtual bool notFromChatview => false;

    /// <summary>The partner of the open private chat.</summary>
    protected virtual void SetUserID() =>
        userId = int.TryParse(CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.Id, out var id) ? id : -1;

    /// <summary>The card with the profile alone.</summary>
    public virtual void OpenPopup(Player.Accounts.OtherUserProfileDataStructure profile) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Profile>().Setup(profile, new(null), new(null), notFromChatview: false);

    public bool IsAllowedToClickAgain()
    {
        var now = Clock.UtcNow;
        if (now - lastClickedRowTick < TapGuard)
            return false;
        lastClickedRowTick = now;
        return true;
    }

    public void CreateErrorPopUp() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);
}

public sealed class ShowProfile_ChatViewService : ShowProfile_ChatViewService<Empty, Empty, Empty, Empty>;
