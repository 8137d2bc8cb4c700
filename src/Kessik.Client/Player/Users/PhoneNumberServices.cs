/*
 * Tells whether the player has a phone number, and holds the on/off state of the private chat
 * restriction. The number check trusts a local mark first and only then looks in the model. The
 * two services do not consult each other, so a caller has to combine their answers.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Users;

public sealed class UserPhoneNumberCheckerServiceImplementation(UserAttributeFetcherPrimaryPort userAttributeFetcher)
    : UserPhoneNumberCheckerService
{
    /// <summary>
    /// Nothing here clears it, so once marked the answer stays true for the life of this object,
    /// whatever the model holds.
    /// </summary>
    private bool phoneNumberWasSet;

    public bool HasPhoneNumber() => phoneNumberWasSet
        || (userAttributeFetcher.Fetch(typeof(UserIdentification)) is [UserIdentification first, ..]
            && !string.IsNullOrEmpty(first.GetPhoneNumber()));

    public void MarkPhoneNumberAsSet() => phoneNumberWasSet = true;
}

/// <summary>While this is active, a player without a phone number may not chat in private.</summary>
public interface ChatPhoneNumberRestrictionActivationService : Service
{
    void SetFeatureActivationState(bool isActive);

    bool IsActive();
}

public sealed class ChatPhoneNumberRestrictionActivationServiceImplementation : ChatPhoneNumberRestrictionActivationService
{
    /// <summary>
    /// On until someone turns it off.
    /// </summary>
    private bool isActive = true;

    public void SetFeatureActivationState(bool isActive) => this.isActive = isActive;

    public bool IsActive() => isActive;
}

public sealed class ChatPhoneNumberRestrictionActivationServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new ChatPhoneNumberRestrictionActivationServiceImplementation());
}
