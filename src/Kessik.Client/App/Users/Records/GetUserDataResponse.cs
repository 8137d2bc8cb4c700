/*
 * Parses the answer once, at construction; GetUserData returns that same record, while
 * GenerateUserModel builds a new model from it per call.
 */
using Kessik.Client.App.Users.Model;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.Users.Records;

public sealed class GetUserDataResponse(JsonNode? answer) : IData
{
    private readonly UserData userData = answer.ReadAs<UserData>();

    public UserData GetUserData() => userData;

    public UserModel GenerateUserModel() => new UserModelGeneratorImplementation().GenerateUserModel(userData);
}
