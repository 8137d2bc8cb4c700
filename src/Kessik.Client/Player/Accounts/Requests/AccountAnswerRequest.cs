using Kessik.Client.Net;
using Kessik.Client.Net.Presets;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Records;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Accounts.Requests;

/// <summary>The player's own record. Reading it has stored it.</summary>
public sealed class SingleUserDataResponseData(JsonNode? answer) : IData
{
    private readonly ProfileResponseDeserializer profileData = new(answer);

    public ProfileResponseDeserializer GetProfileData() => profileData;
}

/// <summary>A request whose answer is the player's own record: it is stored, and the user model is rebuilt from it.</summary>
public abstract class AccountAnswerRequest(HTTPRequestType verb, string link, JsonObject? body = null, bool sendsToken = true)
    : PlainRequest<SingleUserDataResponseData>(verb, link, answer => new(answer), body, sendsToken)
{
    protected virtual bool RebuildsModel => true;

    protected override void ManageSucceedResponse(JsonNode? response)
    {
        // Before the callback, which may tell presenters to read the model.
        if (RebuildsModel)
            ServiceLocator.Find<UserModelInitializerService>().Initialize(new GetUserDataResponse(response).GenerateUserModel());
        base.ManageSucceedResponse(response);
    }
}
