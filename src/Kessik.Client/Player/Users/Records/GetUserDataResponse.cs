/*
 * Parses a profile answer into a UserData record once, on construction, and builds a new user
 * model from it at each call.
 */
using Kessik.Client.Net;
using Kessik.Client.Player.Users.Model;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Player.Users.Records;

public sealed class GetUserDataResponse(JsonNode? answer) : IData
{
    private readonly UserData userData = answer.ReadAs<UserData>();

    public UserData GetUserData() => userData;

    public UserModel GenerateUserModel() => new UserModelGeneratorImplementation().GenerateUserModel(userData);
}
