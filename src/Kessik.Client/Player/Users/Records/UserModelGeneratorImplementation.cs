using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Player.Users.Records;

public interface UserModelGenerator
{
    UserModel GenerateUserModel(UserData userData);
}

/// <summary>Builds any player's model from a profile record: identification, profile, cosmetic, progression.</summary>
public sealed class UserModelGeneratorImplementation : UserModelGenerator
{
    public UserModel GenerateUserModel(UserData userData)
    {
        var builder = new UserModelBuilderImplementation(userData);
        builder.AddUserIdentification();
        builder.AddUserProfile();
        builder.AddUserCosmetic();
        builder.AddUserProgression();
        return builder.BuildUserModel();
    }
}

public interface UserModelBuilder
{
    UserModel BuildUserModel();

    void AddUserIdentification();

    void AddUserProfile();

    void AddUserCosmetic();
}

/// <summary>Adds the attributes of one profile record to a new model, in the order they are asked for.</summary>
public sealed class UserModelBuilderImplementation(UserData userData) : UserModelBuilder
{
    private readonly UserModelImplementation _userModel = new();

    public UserModel BuildUserModel() => _userModel;

    public void AddUserIdentification() =>
        _userModel.AddUserAttribute(new UserIdentificationImplementation(userData.Id, userData.MobileNumber));

    public void AddUserProfile() => _userModel.AddUserAttribute(new UserProfileImplementation(
        userData.Id, userData.QuorvelId, userData.ProfileName,
        PlayerGoldenNameThemeReader.ReadThemeName(userData.ProfileTheme), userData.VisibleNameTheme));

    /// <summary>An asset whose id is empty is left out; a record without an avatar part counts as one with an empty id.</summary>
    public void AddUserCosmetic()
    {
        UserAsset[] worn =
        [
            new UserAvatarAssetImplementation("avatar", userData.UserAvatarData?.Id ?? ""),
            new UserPlateAssetImplementation("plate", userData.Nameplate ?? ""),
            new UserFrameAssetImplementation("frame", userData.Frame ?? ""),
        ];
        _userModel.AddUserAttribute(
            new UserCosmeticImplementation(userData.Id, Array.FindAll(worn, asset => asset.GetImageID() != "")));
    }

    public void AddUserProgression() =>
        _userModel.AddUserAttribute(new UserProgressionImplementation(userData.Id, userData.Cup, userData.Xp));

    /// <summary>The plate, and a leader's crown, that a clan tag is drawn with, as the clan feature draws its own.</summary>
    public TagCosmetic CreateTagCosmetic(ClanRole? userClanRole) => ClanRoles.TagCosmeticOf(userClanRole);

    /// <summary>The role a server's role name means; none for a name that is neither "owner" nor "member".</summary>
    public ClanRole? ConvertClanRoleNameToClanRoleClass(string? clanRoleName) => ClanRoles.Named(clanRoleName);
}
