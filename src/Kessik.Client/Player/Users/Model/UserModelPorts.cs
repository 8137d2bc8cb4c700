namespace Kessik.Client.Player.Users.Model;

// The use cases of the player's model are called through the primary ports and call out through the secondary ports; the
// services that other features look up wrap the primary ports.

public interface UserAttributeFetcherPrimaryPort
{
    /// <summary>A new list of the attributes that are of any of these kinds, in the model's order.</summary>
    List<UserAttribute> Fetch(params IReadOnlyList<Type> userAttributeTypes);

    /// <summary>The model's live list.</summary>
    IReadOnlyList<UserAttribute> FetchAllAttributes();
}

public interface UserModelAttributeAdderPrimaryPort
{
    void AddUserAttribute(UserAttribute userAttribute);
}

public interface UserModelAttributeRemoverPrimaryPort
{
    void RemoveUserAttribute(UserAttribute userAttribute);
}

public interface UserModelInitializerPrimaryPort
{
    /// <summary>Makes this the player's model, in place of the one before.</summary>
    void Initialize(UserModel userModel);
}

public interface UserModelUpdaterPrimaryPort
{
    /// <summary>
    /// Asks the server, and only then replaces the attributes. The first must carry the player's id. The notifiers tell the
    /// outcome.
    /// </summary>
    void UpdateUserAttribute(IReadOnlyList<UserAttribute> userNewAttributes);
}

public interface RequesterResult
{
    bool HasSucceeded();
}

public sealed record RequesterResultImplementation(bool hasSucceeded, string message, int resultCode) : RequesterResult
{
    public bool HasSucceeded() => hasSucceeded;
}

public interface UserModelUpdateRequesterSecondaryPort
{
    /// <summary>Yields null when the attributes hold nothing that the server keeps.</summary>
    Task<RequesterResult?> RequestUserModelUpdate(string userId, IReadOnlyList<UserAttribute> userAttributes);
}

public interface UserModelUpdateSuccessNotifierSecondaryPort
{
    void NotifyUpdateSuccess(IReadOnlyList<UserAttribute> userNewAttributes);
}

public interface UserModelUpdateFailureNotifierSecondaryPort
{
    void NotifyUpdateFailure(RequesterResult requesterResult);
}
