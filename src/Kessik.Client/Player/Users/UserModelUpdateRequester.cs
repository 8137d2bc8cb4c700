using Kessik.Client.Net;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Records;

namespace Kessik.Client.Player.Users;

/// <summary>
/// Sends an update's name, and then its cosmetics. Any name goes to the rename that costs coins, so pass one only to change it.
/// </summary>
public sealed class UserModelUpdateRequester : UserModelUpdateRequesterSecondaryPort
{
    public async Task<RequesterResult?> RequestUserModelUpdate(string userId, IReadOnlyList<UserAttribute> userAttributes)
    {
        var cosmetics = new OrderedDictionary<string, string>();
        foreach (var asset in userAttributes.OfType<UserCosmetic>().FirstOrDefault()?.GetAllUserAssets() ?? [])
        {
            var key = asset switch
            {
                UserAvatarAsset => "avatar",
                UserPlateAsset => "nameplate",
                UserFrameAsset => "frame",
                _ => null,
            };
            if (key is not null)
                cosmetics.TryAdd(key, asset.GetImageID());
        }

        RequesterResult? result = null;
        if (userAttributes.OfType<UserProfile>().FirstOrDefault()?.GetName() is { Length: > 0 } name)
            result = await Send(new UpdateUserProfileNameRequest(userId, name));

        // A refused name ends the update: the cosmetics' success must not pass for the whole.
        if (cosmetics.Count > 0 && result?.HasSucceeded() != false)
            result = await Send(new UpdateUserCosmeticDataRequest(userId, cosmetics));
        return result;
    }

    private static async Task<RequesterResult> Send(NetworkRequest<GetUserDataResponse> request) =>
        await request.Succeeds()
            ? new RequesterResultImplementation(true, "", 200)
            : new RequesterResultImplementation(false, "", 400);
}
