/*
 * Sends the requests that read or change one player's profile. They share a base that parses the
 * answer into a GetUserDataResponse, so an update's answer is read in the same form as a fetch's.
 * The service at the end fetches the player whose id is in the data store and initializes the
 * model from the answer, for which UserModelInitializerService must be installed by then.
 */
using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Client.Net.Logging;
using Kessik.Client.Player.Accounts.Requests;
using Kessik.Client.Player.Users.Records;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Player.Users;

public abstract class UserDataRequest(HTTPRequestType verb, string link, JsonObject? body = null)
    : PlainRequest<GetUserDataResponse>(verb, link, answer => new(answer), body);

public sealed class GetUserDataRequest(string userId) : UserDataRequest(GET, PlayerPath.Of(userId));

/// <summary>
/// An empty name is sent as a JSON null, not as an empty string.
/// </summary>
public sealed class UpdateUserProfileNameRequest(string userId, string profileName)
    : UserDataRequest(
        POST, PlayerPath.Rename(userId), new() { ["profile_name"] = profileName == "" ? null : (JsonNode)profileName })
{
    // Passes the wallet on before the base method handles the answer. When "wallet" is missing or
    // is not an array, that step is skipped and the rest goes on as usual.
    protected override void ManageSucceedResponse(JsonNode? response)
    {
        // The name has been paid for.
        if (response.GetJsonNode("wallet") is JsonArray wallet)
            ServiceLocator.Find<WalletDataGetterRequestServiceImplementation>().PropagateResponse(new(wallet));
        base.ManageSucceedResponse(response);
    }
}

/// <param name="cosmetics">Image ids by "avatar", "nameplate" or "frame".</param>
public sealed class UpdateUserCosmeticDataRequest(string userId, IEnumerable<KeyValuePair<string, string>> cosmetics)
    : UserDataRequest(POST, PlayerPath.Update(userId))
{
    protected override void AddParametersToJsonObject(JsonObject members)
    {
        // The avatar is wrapped as {"current": id}, the shape that UserAvatarData is read from;
        // other keys carry the bare id. Add throws on a repeated key.
        foreach (var (key, imageId) in cosmetics)
            members.Add(key, key == "avatar" ? new JsonObject { ["current"] = imageId } : (JsonNode)imageId);
    }
}

public sealed class UpdateUserNameThemeVisibilityRequest(string userId, bool isNameThemeVisible)
    : UserDataRequest(POST, PlayerPath.Update(userId), new() { ["visible_name_theme"] = isNameThemeVisible });

public sealed class UserModelDataGetterRequestServiceImplementation : UserModelDataGetterRequestService
{
    public void SendUserDataGetterRequest(Action? onSuccess, Action? onFailure) => new GetUserDataRequest(
        DataStore.Field<ID>().Text).SendRequest(
        answer =>
        {
            // The model is replaced before onSuccess runs, so the callback can already read the
            // new attributes. A failure leaves the current model in place.
            ServiceLocator.Find<UserModelInitializerService>().Initialize(answer.GenerateUserModel());
            onSuccess?.Invoke();
        },
        failure =>
        {
            Log.Warning($"[UserModel]: Get Profile Failed: {Redaction.ResponseBody(failure)}");
            onFailure?.Invoke();
        });
}
