/*
 * Answers whether the player counts as having a verified phone number for chat. The short
 * constructor looks both account services up once and passes them to the full one, which also
 * accepts nulls. HasVerifiedPhoneNumber then asks those same instances on every read, so a service
 * registered later is not noticed.
 */
using Brindlemoor.Features.Chat.Application;
using Kessik.Client.Player.Users;
using Kessik.Core.Services;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// A phone number is needed only while the phone restriction is on; where the accounts services cannot tell, the fallback
/// answers.
/// </summary>
public sealed class ServiceBackedChatPhoneVerificationProvider : ChatPhoneVerificationProvider
{
    private readonly ChatPhoneNumberRestrictionActivationService? restrictionService;
    private readonly UserPhoneNumberCheckerService? checkerService;
    private readonly bool fallback;

    public ServiceBackedChatPhoneVerificationProvider(bool fallback)
        : this(Lookup<ChatPhoneNumberRestrictionActivationService>(), Lookup<UserPhoneNumberCheckerService>(), fallback)
    {
    }

    public ServiceBackedChatPhoneVerificationProvider(
        ChatPhoneNumberRestrictionActivationService? restrictionService, UserPhoneNumberCheckerService? checkerService, bool fallback) =>
        (this.restrictionService, this.checkerService, this.fallback) = (restrictionService, checkerService, fallback);

    public bool HasVerifiedPhoneNumber
    {
        get
        {
            if (restrictionService is null)
                return fallback;
            // An inactive restriction gives true without asking the checker. With the restriction
            // active, no checker and a fallback of false, the answer is false; an exception from
            // either service also ends in the fallback.
            try
            {
                if (!restrictionService.IsActive())
                    return true;
                return checkerService?.HasPhoneNumber() ?? fallback;
            }
            catch (Exception)
            {
                return fallback;
            }
        }
    }

    /// <summary>
    /// Turns the locator's InvalidOperationException into null, so construction succeeds without
    /// the service; other exceptions pass through.
    /// </summary>
    private static T? Lookup<T>() where T : class
    {
        try
        {
            return ServiceLocator.Find<T>();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
