/*
 * Fetches the player's own profile and those of others, edits the own one, and asks whether an
 * account exists. Edits share one helper, which sends the request and passes on success or
 * failure; the profile changes then raise UserProfileWasUpdated so that listeners can redraw.
 * Other players' profiles go through a cache on the device first, and only a miss reaches the
 * server. The cache key is the link between storing, finding and forgetting such a profile, so all
 * three must build it with OtherProfileCacheKey.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Logging;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Player.Accounts;

// Reading and changing profiles. By the time a success callback runs, the data fields and the user model hold the answer.
public sealed partial class UserAccountManager
{
    private static readonly TimeSpan OtherProfileLife = TimeSpan.FromHours(2);

    /// <summary>
    /// Read from the store on each use, so a request made after a change of account carries the new
    /// id.
    /// </summary>
    private static string OwnId => DataStore.Field<ID>().Text;

    public void GetThisUserProfile(Action? onRequestComplete = null, Action? onRequestFail = null) =>
        new GetThisUserProfileInfoRequest(OwnId).SendRequest(
            _ =>
            {
                // Announced before the callback, so listeners have heard of the new profile when
                // the caller goes on.
                AnnounceProfile();
                onRequestComplete?.Invoke();
            },
            failure =>
            {
                // The failure body passes through Redaction because a profile answer can hold
                // personal data that should not reach the log.
                Log.Warning($"[UserAccountManager]: GetProf Failed: {Redaction.ResponseBody(failure)}");
                onRequestFail?.Invoke();
            });

    /// <summary>A profile fetched in the last two hours is handed over at once.</summary>
    public void GetOtherUserProfile(
        Action<OtherUserProfileDataStructure>? onRequestComplete, Action? onRequestFail, string id, bool mustShowLoadingOverlay)
    {
        var cache = ServiceLocator.Find<FeatureLevelCacheScheduler>();
        // Both tests must pass: the cache must offer a copy, and that copy must still parse into a
        // profile. A copy that reads as null falls through to the server like a miss.
        if (cache.ShouldUseCachedDataAndIfYesIncludeDataInResponse(OtherProfileCacheKey(id)) is (true, { } cached)
            && StoredJson.Read<OtherUserProfileDataStructure>(OtherProfileCacheKey(id), cached) is { } known)
        {
            onRequestComplete?.Invoke(known);
            return;
        }

        // Comes after the cache check, so a profile that is already at hand causes no flicker of
        // the overlay.
        if (mustShowLoadingOverlay)
            LoadingOverlay.Show();
        new GetOtherUserProfileInfoRequest(id) { handleError = false }.SendRequest(
            answer =>
            {
                var profile = answer.GetOtherProfileData();
                // Stored before the callback, so a caller that asks for the same id from there is
                // served from the cache. The two hours count from this answer; a cache hit does
                // not store the profile again.
                cache.ScheduleCacheWithATimespan(OtherProfileLife, OtherProfileCacheKey(id), StoredJson.Write(profile), true);
                HideOverlay();
                onRequestComplete?.Invoke(profile);
            },
            _ =>
            {
                HideOverlay();
                onRequestFail?.Invoke();
            });

        void HideOverlay()
        {
            // A call that did not show the overlay must not hide it, since another may have raised
            // it.
            if (mustShowLoadingOverlay)
                LoadingOverlay.Hide();
        }
    }

    /// <summary>An empty name or avatar stays as it is.</summary>
    public void ChangeAvatarIDAndProfileName(
        string newProfileName, string newAvatarID, Action? onReqSuccess, Action? onReqFail) =>
        Edit(new EditProfileDataRequest(OwnId, newProfileName, newAvatarID, -1, null), onReqSuccess + AnnounceProfile, onReqFail);

    /// <param name="ageRangeCode">2 over the age limit, 1 under it.</param>
    public void ChangeUserProfileAgeRange(int ageRangeCode, Action? onReqSuccess, Action? onReqFail) =>
        Edit(new EditProfileDataRequest(OwnId, "", "", ageRangeCode, null), onReqSuccess + AnnounceProfile, onReqFail);

    /// <summary>The change of name that costs coins.</summary>
    public void SendEditProfileNameRequest(string profileName, Action? onReqSuccess, Action? onReqFail) =>
        Edit(new EditProfileNameRequest(OwnId, profileName), AnnounceProfile + onReqSuccess, onReqFail);

    /// <summary>Asks what a change of name costs.</summary>
    public void SendGetChangeProfileRequest(Action<int>? onReqSuccess, Action? onReqFail = null) =>
        new GetEditProfileNameCostRequest(OwnId) { handleError = false }
            .SendRequest(answer => onReqSuccess?.Invoke(answer.GetChangeProfileCost()), _ => onReqFail?.Invoke());

    public void DoesThisAccountExistWithMobile(string phoneNumber, Action<bool>? onReqSuccess, Action? onReqFail) =>
        AskWhetherExists(new DoesAccountExistWithMobileRequest(phoneNumber), onReqSuccess, onReqFail);

    public void DoesThisAccountExistWithDeviceId(string deviceId, Action<bool>? onReqSuccess, Action? onReqFail) =>
        AskWhetherExists(new DoesAccountExistWithDeviceIdRequest(deviceId), onReqSuccess, onReqFail);

    /// <summary>
    /// The id follows the prefix directly, so 42 gives other_profile_cache_v242. ForgetOtherProfile
    /// formats its number with the invariant culture, and it finds the entry only if the fetch was
    /// given the same digits.
    /// </summary>
    public static string OtherProfileCacheKey(string id) => $"other_profile_cache_v2{id}";

    /// <summary>Forgets the profile kept of another player, so that the next card asks for it again.</summary>
    public static void ForgetOtherProfile(int id) =>
        Device.Preferences.DeleteKey(OtherProfileCacheKey(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Turns handleError off before sending, so a failed edit is left to the caller's onFailure.
    /// </summary>
    private static void Edit(AccountAnswerRequest request, Action? onSuccess, Action? onFailure)
    {
        request.handleError = false;
        request.SendRequest(_ => onSuccess?.Invoke(), _ => onFailure?.Invoke());
    }

    private static void AskWhetherExists(
        PlainRequest<DoesAccountExistResponseData> request, Action<bool>? onSuccess, Action? onFailure)
    {
        // The throttling message has to be attached before the request is sent, or a refusal could
        // arrive without it.
        ExplainThrottling(request);
        request.SendRequest(answer => onSuccess?.Invoke(answer.DoesItExist()), _ => onFailure?.Invoke());
    }

    /// <summary>
    /// Joined to the caller's callback with +, which runs left to right: the avatar and age edits
    /// call the caller first, the paid rename announces first.
    /// </summary>
    private void AnnounceProfile() => ServiceLocator.Find<EventManager>().Propagate(new UserProfileWasUpdated(), this);
}
