/*
 * Reads and changes the player's model behind the primary ports. Fetching, adding and removing
 * work at once on the list in memory and notify nobody, so a caller whose change must be seen
 * elsewhere has to notify by itself. The updater awaits the server first, then swaps the
 * attributes and notifies of success, or leaves the model alone and notifies of failure.
 */
namespace Kessik.Client.Player.Users.Model;

// Each use case holds the container, not a model, and so always acts on the model of the moment.

public sealed class UserAttributeFetcher(UserModelRetriever userModelRetriever) : UserAttributeFetcherPrimaryPort
{
    /// <summary>
    /// The result is a copy, so a caller may change the model while walking it; walking the live
    /// list of FetchAllAttributes would throw then.
    /// </summary>
    public List<UserAttribute> Fetch(params IReadOnlyList<Type> userAttributeTypes) =>
        [.. FetchAllAttributes().Where(attribute => userAttributeTypes.Any(type => type.IsInstanceOfType(attribute)))];

    public IReadOnlyList<UserAttribute> FetchAllAttributes() => userModelRetriever.RetrieveReadAccess().GetUserAttributes();
}

public sealed class UserModelAttributeAdder(UserModelRetriever userModelRetriever) : UserModelAttributeAdderPrimaryPort
{
    public void AddUserAttribute(UserAttribute userAttribute) =>
        userModelRetriever.RetrieveWriteAccess().AddUserAttribute(userAttribute);
}

public sealed class UserModelAttributeRemover(UserModelRetriever userModelRetriever) : UserModelAttributeRemoverPrimaryPort
{
    public void RemoveUserAttribute(UserAttribute userAttribute) =>
        userModelRetriever.RetrieveWriteAccess().RemoveUserAttribute(userAttribute);
}

/// <summary>Changes the player's model, server first.</summary>
public sealed class UserModelUpdater(
    UserModelRetriever userModelRetriever, UserModelUpdateRequesterSecondaryPort userModelUpdateRequester,
    UserModelUpdateSuccessNotifierSecondaryPort userModelUpdateSuccessNotifier,
    UserModelUpdateFailureNotifierSecondaryPort userModelUpdateFailureNotifier) : UserModelUpdaterPrimaryPort
{
    /// <summary>
    /// Being async void, it returns at the first real wait and cannot be awaited. The catch has to
    /// span the whole body, because no caller could catch an exception that leaves it.
    /// </summary>
    public async void UpdateUserAttribute(IReadOnlyList<UserAttribute> userNewAttributes)
    {
        try
        {
            // A null or empty list ends here before any request, and a null answer ends here too;
            // in neither case does the model change or a notifier run.
            if (userNewAttributes is not [var first, ..]
                || await userModelUpdateRequester.RequestUserModelUpdate($"{first.GetID()}", userNewAttributes) is not { } result)
                return;
            if (!result.HasSucceeded())
            {
                userModelUpdateFailureNotifier.NotifyUpdateFailure(result);
                return;
            }

            Replace(userNewAttributes);
            userModelUpdateSuccessNotifier.NotifyUpdateSuccess(userNewAttributes);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    // An attribute replaces those of exactly its class; one that the model lacks is not added.
    private void Replace(IReadOnlyList<UserAttribute> userNewAttributes)
    {
        // ToList finishes the pairing before the first removal, since the query walks the live
        // list and changing that midway would throw.
        var replacements = userNewAttributes
            .SelectMany(
                fresh => userModelRetriever.RetrieveReadAccess().GetUserAttributes().Where(old => old.GetType() == fresh.GetType()),
                (fresh, old) => (old, fresh))
            .ToList();
        var model = userModelRetriever.RetrieveWriteAccess();
        foreach (var (old, fresh) in replacements)
        {
            model.RemoveUserAttribute(old);
            // The fresh attribute goes to the end, so the order can change: replacing the profile
            // in [profile, cosmetic] leaves [cosmetic, profile].
            model.AddUserAttribute(fresh);
        }
    }
}
