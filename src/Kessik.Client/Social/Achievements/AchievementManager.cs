/*
 * Requests the achievement catalogue, the player's own levels or another player's, and hands the
 * answer to the caller's callback or, for the honours page, to subscribers. StartShowingAchievment
 * tells subscribers to clear, loads the catalogue and raises its event, and then GetPlayerData
 * loads one kind of levels and raises the matching event. The levels are laid over rows built from
 * the catalogue, so the second request waits for the first. Subscribers must register before the
 * answers come, since no answer is kept for latecomers.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Social.CalledBack;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Achievements;

/// <summary>Fetches achievements for every screen, afresh each time, and feeds the honours page.</summary>
public sealed class AchievementManager : Service
{
    /// <summary>
    /// True once the picture error has been shown; ClearContentParent resets it for the next
    /// showing.
    /// </summary>
    private bool didWeShowErrorMessage;

    /// <summary>
    /// An event is null while nobody is registered. GetPlayerData's callbacks read the event when
    /// the answer arrives, so a page that has unregistered in the meantime is not called.
    /// </summary>
    private event Action<AllAchievementDataModel>? OnRecieveAllAchievementCallBack;
    private event Action<SelfAchievementDataModel>? OnRecieveUserAchievementCallBack;
    private event Action<OtherUserAchievmentsModel>? OnRecieveOtherUserAchievementCallBack;
    private event Action? OnCleanCallBack;

    public void GetAllAchievement(Action<AllAchievementDataModel>? OnCompelete, Action? OnFail, bool mustShowLoading) =>
        Load(new GetAllAchievementRequest(), OnCompelete, OnFail, mustShowLoading);

    public void GetPlayerRawAchievementDataFromServer(
        Action<SelfAchievementDataModel>? OnCompelete, Action? onFail, bool mustShowLoading) =>
        Load(new GetPlayerAchievementRequest(), OnCompelete, onFail, mustShowLoading);

    public void GetOtherUserAchivementRequest(
        int userId, Action<OtherUserAchievmentsModel>? OnComeplete, Action? OnFail, bool mustShowLoading) =>
        Load(new GetOtherUserAchievmentRequest(userId), OnComeplete, OnFail, mustShowLoading);

    /// <summary>Loads the honours page: the catalogue, and then the levels of the player whose profile is open.</summary>
    /// <param name="onFail">Runs besides the error message, so that the page can offer another try.</param>
    public void StartShowingAchievment(Action? onFail = null)
    {
        ClearContentParent();
        LoadingOverlay.Show();
        GetAllAchievement(
            all =>
            {
                // Subscribers build their rows here, before GetPlayerData asks for the levels to
                // lay over them.
                Log.Guard(OnRecieveAllAchievementCallBack, all);
                GetPlayerData(onFail);
            },
            () =>
            {
                Log.Info("all Achievment fail");
                // The overlay was shown by hand and the request was told to leave it alone, so a
                // failure has to hide it here.
                LoadingOverlay.Hide();
                createErrorPopUp();
                onFail?.Invoke();
            },
            mustShowLoading: false);
    }

    /// <summary>Without an open profile, it is the player's own data.</summary>
    public void GetPlayerData(Action? onFail = null)
    {
        // Joins both into one callback: the message opens first, then onFail runs. A null onFail
        // adds nothing.
        var failed = createErrorPopUp + onFail;
        var user = PopupAndStateManagerInstance.GetPopup<Popup_Profile>()?.UserData;
        // The stored ID is read as text, so the profile's number is turned into text to compare:
        // an open profile with ID 12 and a stored "12" lead to the player's own data.
        if (user is not null && $"{user.ID}" != DataStore.Field<ID>().Text)
            GetOtherUserAchivementRequest(user.ID, other => OnRecieveOtherUserAchievementCallBack?.Invoke(other), failed, true);
        else
            GetPlayerRawAchievementDataFromServer(own => OnRecieveUserAchievementCallBack?.Invoke(own), failed, true);
    }

    public void ClearContentParent()
    {
        // Rows of the last showing must be forgotten before new ones are built, or they would
        // receive the new levels as well.
        OnCleanCallBack?.Invoke();
        didWeShowErrorMessage = false;
    }

    /// <summary>Says that a picture did not arrive, once for each showing of the page.</summary>
    public void CreateErrorPopUp()
    {
        Log.Info("create error popup message outside");
        if (didWeShowErrorMessage)
            return;
        Log.Info("create error popup message inside");
        // Many badges can fail in one showing; the first sets this and opens the message, and the
        // others return above.
        didWeShowErrorMessage = true;
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(AchievementStaticText.ErrorTitle, AchievementStaticText.ErrorMessage);
    }

    /// <summary>Says that the data did not arrive.</summary>
    public void createErrorPopUp() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);

    /// <summary>
    /// Registering twice means being called twice, and the manager keeps hold of the subscriber
    /// until the matching UnRegister call is made with the same method.
    /// </summary>
    public void RegisterOnRecieveAllAchivement(Action<AllAchievementDataModel> callback) =>
        OnRecieveAllAchievementCallBack += callback;

    public void UnRegisterOnRecieveAllAchivement(Action<AllAchievementDataModel> callback) =>
        OnRecieveAllAchievementCallBack -= callback;

    public void RegisterOnRecieveUserAchievement(Action<SelfAchievementDataModel> callback) =>
        OnRecieveUserAchievementCallBack += callback;

    public void UnRegisterOnRecieveUserAchievement(Action<SelfAchievementDataModel> callback) =>
        OnRecieveUserAchievementCallBack -= callback;

    public void RegisterOnRecieveOtherUserAchievement(Action<OtherUserAchievmentsModel> callback) =>
        OnRecieveOtherUserAchievementCallBack += callback;

    public void UnRegisterOnRecieveOtherUserAchievement(Action<OtherUserAchievmentsModel> callback) =>
        OnRecieveOtherUserAchievementCallBack -= callback;

    public void RegisterOnClearAchivement(Action callback) => OnCleanCallBack += callback;

    public void UnRegisterOnClearAchivement(Action callback) => OnCleanCallBack -= callback;

    private static void Load<T>(PlainRequest<T> request, Action<T>? onComplete, Action? onFail, bool mustShowLoading)
        where T : IData
    {
        if (mustShowLoading)
        {
            LoadingOverlay.Show();
            // Hide comes first in the chain, so a caller's callback that throws cannot leave the
            // overlay unhidden. A null callback adds nothing to the chain.
            onComplete = (_ => LoadingOverlay.Hide()) + onComplete;
            onFail = LoadingOverlay.Hide + onFail;
        }

        request.Answer(onComplete, Plain(onFail));
    }
}
