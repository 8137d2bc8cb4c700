using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.Social.Clans.Members;

/// <summary>The yes-or-no questions that the clan popups ask before an action goes to the server.</summary>
public static class ClanConfirmations
{
    public const string Yes = "بله";
    public const string No = "خیر";
    public const string Warning = "هشدار";

    /// <summary>
    /// "بله" covers the screen with the loading overlay, which the action's outcome takes down, and runs the action; "خیر" only
    /// closes the question. Either way the question closes itself.
    /// </summary>
    public static Popup_Message Ask(string title, string question, Action onYes)
    {
        var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>();
        return popup.Setup(
            title, question, Yes, No,
            confirmButtonAction: () =>
            {
                LoadingOverlay.Show();
                onYes();
            },
            cancelButtonAction: () => popup.Close(closeDelay: 0.1f));
    }
}
