/*
 * Sends the new attributes to the server, and changes the shared model only once the result
 * reports success. The model is read after the wait, so the change lands in the one held by then.
 */
using Kessik.Client.App.Users.Model;

namespace Kessik.Client.App.Users;

/// <summary>Changes the player's model, server first.</summary>
public sealed class UserModelUpdater(
    UserModelContainerImplementation model, UserModelUpdateRequesterSecondaryPort requester,
    UserModelUpdateSuccessNotifierSecondaryPort successNotifier, UserModelUpdateFailureNotifierSecondaryPort failureNotifier)
    : UserModelUpdaterService
{
    public async void UpdateUserAttribute(IReadOnlyList<UserAttribute> userNewAttributes)
    {
        // An empty list sends nothing, and a null result ends the call without telling either
        // notifier.
        if (userNewAttributes is not [var first, ..]
            || await requester.RequestUserModelUpdate($"{first.GetID()}", userNewAttributes) is not { } result)
            return;
        if (!result.HasSucceeded())
        {
            failureNotifier.NotifyUpdateFailure(result);
            return;
        }

        // An attribute replaces those of exactly its class; one that the model lacks is not added.
        var replacements = userNewAttributes
            .SelectMany(
                fresh => model.FetchAllAttributes().Where(old => old.GetType() == fresh.GetType()), (fresh, old) => (old, fresh))
            .ToList();
        // The pairs were copied to a list first, because this loop changes the attributes that the
        // query reads.
        foreach (var (old, fresh) in replacements)
        {
            model.RemoveUserAttribute(old);
            model.AddUserAttribute(fresh);
        }

        successNotifier.NotifyUpdateSuccess(userNewAttributes);
    }
}
