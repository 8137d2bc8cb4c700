using Features.LayerThree.MessagePopUp;

namespace Kessik.Client.Social.Friends;

/// <summary>The profile of a row's player, then their honours, then every honour: one card from the three answers.</summary>
internal static class ProfileOpening
{
    public static void Open(int userId, Node clickedItem, socialTabItemType type) =>
        new Profiles.ProfileOpenerImplementation(onFailed: Failed).OpenProfile(userId, clickedItem, type);

    private static void Failed() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            MessagePopupTitleAndContentContainer.title_ReferralRequestError,
            MessagePopupTitleAndContentContainer.message_ReferralRequestError);
}
