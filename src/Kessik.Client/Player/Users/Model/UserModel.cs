namespace Kessik.Client.Player.Users.Model;

/// <summary>One player, as an ordered list of attributes.</summary>
public interface UserModel;

public interface UserModelReadAccess : UserModel
{
    /// <summary>The live list.</summary>
    IReadOnlyList<UserAttribute> GetUserAttributes();
}

public interface UserModelWriteAccess : UserModel
{
    void AddUserAttribute(UserAttribute userAttribute);

    /// <summary>Removes that very object, not one that merely looks like it.</summary>
    void RemoveUserAttribute(UserAttribute userAttribute);
}

public sealed class UserModelImplementation : UserModelReadAccess, UserModelWriteAccess
{
    private readonly List<UserAttribute> userAttributes = [];

    public IReadOnlyList<UserAttribute> GetUserAttributes() => userAttributes;

    public void AddUserAttribute(UserAttribute userAttribute) => userAttributes.Add(userAttribute);

    public void RemoveUserAttribute(UserAttribute userAttribute) => userAttributes.Remove(userAttribute);
}
