/*
 * Tells whether the player has a phone number, and holds the on/off state of the private chat
 * restriction, which starts switched on. The two services share no state.
 */
using Kessik.Client.App.Users.Model;
using Kessik.Core.Services;

namespace Kessik.Client.App.Users;

public sealed class UserPhoneNumberCheckerServiceImplementation(UserModelAttributeFetcherService userAttributeFetcher)
    : UserPhoneNumberCheckerService
{
    private bool phoneNumberWasSet;

    /// <summary>
    /// The flag is checked first, so a number marked as set counts even while the model still lacks
    /// it. Otherwise the first identification decides, and none at all means false.
    /// </summary>
    public bool HasPhoneNumber() => phoneNumberWasSet
        || (userAttributeFetcher.Fetch(typeof(UserIdentification)) is [UserIdentification first, ..]
            && !string.IsNullOrEmpty(first.GetPhoneNumber()));

    public void MarkPhoneNumberAsSet() => phoneNumberWasSet = true;
}

/// <summary>While this is active, a player without a phone number may not chat in private.</summary>
public sealed class ChatPhoneNumberRestrictionActivationService : Service
{
    private bool isActive = true;

    public void SetFeatureActivationState(bool isActive) => this.isActive = isActive;

    public bool IsActive() => isActive;
}

public sealed class ChatPhoneNumberRestrictionActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ChatPhoneNumberRestrictionActivationService());
}
