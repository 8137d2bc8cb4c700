/*
 * Splits what is known of a player into small read-only attributes, each with the player's id and
 * one concern: identification, profile, cosmetics, progression or clan tag. Consumers ask for them
 * by type. The classes have no setters, so a change means building a new object and swapping it
 * for the old one in the model.
 */
namespace Kessik.Client.Player.Users.Model;

public interface UserAttribute
{
    /// <summary>The player's id; -1 on an attribute built only for display.</summary>
    int GetID();
}

public interface UserIdentification : UserAttribute
{
    string? GetPhoneNumber();
}

public interface UserProfile : UserAttribute
{
    /// <summary>The player's public code.</summary>
    string? GetOrganizationID();

    string? GetName();

    /// <summary>Any theme makes the name golden.</summary>
    string? GetTheme();

    bool IsNameThemeVisible();
}

public interface UserCosmetic : UserAttribute
{
    IReadOnlyList<UserAsset> GetAllUserAssets();

    List<UserAsset> GetUserAssetsOfTypes(params IReadOnlyList<Type> types);
}

public interface UserProgression : UserAttribute
{
    int GetCupCount();
}

public interface UserTag : UserAttribute
{
    string? GetTagName();

    TagCosmetic GetTagCosmetic();
}

public abstract class UserAttributeBase(int id) : UserAttribute
{
    public int GetID() => id;
}

public sealed class UserIdentificationImplementation(int id, string? phoneNumber) : UserAttributeBase(id), UserIdentification
{
    public string? GetPhoneNumber() => phoneNumber;
}

public sealed class UserProfileImplementation(
    int id, string? organizationId, string? name, string? theme = null, bool isNameThemeVisible = true)
    : UserAttributeBase(id), UserProfile
{
    public string? GetOrganizationID() => organizationId;

    public string? GetName() => name;

    public string? GetTheme() => theme;

    public bool IsNameThemeVisible() => isNameThemeVisible;
}

public sealed class UserCosmeticImplementation(int id, IReadOnlyList<UserAsset> userAssets) : UserAttributeBase(id), UserCosmetic
{
    public IReadOnlyList<UserAsset> GetAllUserAssets() => userAssets;

    /// <summary>
    /// Tests with IsInstanceOfType, so an interface matches every class that implements it. An
    /// asset comes out once even if several types match, and the order is kept: [avatar, plate]
    /// asked for UserAvatarAsset gives [avatar], and no types give an empty list.
    /// </summary>
    public List<UserAsset> GetUserAssetsOfTypes(params IReadOnlyList<Type> types) =>
        [.. userAssets.Where(asset => types.Any(type => type.IsInstanceOfType(asset)))];
}

public sealed class UserProgressionImplementation(int id, int cupCount, int xpCount) : UserAttributeBase(id), UserProgression
{
    /// <summary>
    /// Declared on the class and not on UserProgression, so code that holds the interface sees only
    /// the cups.
    /// </summary>
    public int XpCount => xpCount;

    public int GetCupCount() => cupCount;
}

public sealed class UserTagImplementation(int id, string? tagName, bool isHidden, TagCosmetic tagCosmetic)
    : UserAttributeBase(id), UserTag
{
    public bool IsHidden => isHidden;

    public string? GetTagName() => tagName;

    public TagCosmetic GetTagCosmetic() => tagCosmetic;
}
