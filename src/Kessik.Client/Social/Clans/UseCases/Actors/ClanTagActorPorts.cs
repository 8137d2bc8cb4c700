/*
 * Declares what the clan tag actions need from outside: a requester for each of submitting,
 * extending, renewing and relinquishing, and a success and a failure notifier for each. An actor
 * awaits the requester's RequesterResult and then calls one of the two notifiers, so a requester
 * reports a refusal through the result and does not notify anyone itself.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanSubmitTagRequesterSecondaryPort
{
    /// <summary>On success the new <see cref="ClanTag"/>.</summary>
    Task<RequesterResult> RequestToSubmitTag(string tagName);
}

public interface ClanExtendTagRequesterSecondaryPort
{
    /// <summary>
    /// The tag is passed as it stands before the extension; the actor lengthens its own copy of the
    /// time only after success.
    /// </summary>
    Task<RequesterResult> RequestToExtendTag(ClanTag clanTag);
}

public interface ClanRenewTagRequesterSecondaryPort
{
    Task<RequesterResult> RequestToRenewTag(ClanTag clanTag);
}

public interface ClanRelinquishTagRequesterSecondaryPort
{
    /// <summary>
    /// Takes the id alone, since nothing else of the tag is needed to name it.
    /// </summary>
    Task<RequesterResult> RequestToRelinquishTag(int tagID);
}

public interface ClanSubmitTagSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanSubmitTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanExtendTagSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanExtendTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanRenewTagSucceedNotifierSecondaryPort
{
    void NotifySucceed(ClanActionSucceedResult result);
}

public interface ClanRenewTagFailureNotifierSecondaryPort
{
    void NotifyFailure(ClanActionFailureResult result);
}

public interface ClanRelinquishTagSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanRelinquishTagFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}
