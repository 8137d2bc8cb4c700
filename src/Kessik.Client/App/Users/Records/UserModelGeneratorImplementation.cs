/*
 * Turns one profile record into a new model with four attributes: identification, profile,
 * cosmetics and progression, each carrying the record's id. No state is kept between calls.
 */
using Kessik.Client.App.Users.Model;

namespace Kessik.Client.App.Users.Records;

/// <summary>Builds any player's model from a profile record.</summary>
public static class UserModelGeneratorImplementation
{
    public static UserModelImplementation GenerateUserModel(UserData userData)
    {
        // A missing avatar, nameplate or frame gets an empty id here, which marks it for the
        // filter below.
        UserAsset[] worn =
        [
            new UserAvatarAssetImplementation("avatar", userData.UserAvatarData?.Id ?? ""),
            new UserPlateAssetImplementation("plate", userData.Nameplate ?? ""),
            new UserFrameAssetImplementation("frame", userData.Frame ?? ""),
        ];
        var theme = PlayerGoldenNameThemeReader.ReadThemeName(userData.ProfileTheme);
        var model = new UserModelImplementation();
        model.AddUserAttribute(new UserIdentificationImplementation(userData.Id, userData.MobileNumber));
        model.AddUserAttribute(new UserProfileImplementation(
            userData.Id, userData.QuorvelId, userData.ProfileName, theme, userData.VisibleNameTheme));
        // Assets with an empty image id are left out. The attribute is added even when nothing is
        // worn, then with an empty array.
        model.AddUserAttribute(
            new UserCosmeticImplementation(userData.Id, Array.FindAll(worn, asset => asset.GetImageID() != "")));
        model.AddUserAttribute(new UserProgressionImplementation(userData.Id, userData.Cup, userData.Xp));
        return model;
    }
}
