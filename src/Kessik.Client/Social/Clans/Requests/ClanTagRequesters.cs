/*
 * Carries the clan tag actions to the meta server: buying, extending, renewing, giving up, hiding
 * and reading a tag. Every class implements one port of the use cases and hands a request to
 * ClanCall, adding a table from server codes to failure results where a refusal has a meaning of
 * its own. Buying, extending and renewing first turn the tag's length into an id through
 * ServerClanDataContainerService, so that service must be registered and filled beforehand.
 * Without an id they answer with a failure and send nothing.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Codes = System.Collections.Generic.Dictionary<string, System.Func<string, Kessik.Client.Social.Clans.Domain.ClanActionFailureResult?>>;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>Buys a tag of the kind its number of letters calls for; the server has the last word on the letters.</summary>
public sealed class ClanSubmitTagRequester : ClanSubmitTagRequesterSecondaryPort
{
    /// <summary>
    /// A successful answer is converted into a ClanTag, so the caller gets the tag as the server
    /// recorded it, not as it was typed.
    /// </summary>
    public Task<RequesterResult> RequestToSubmitTag(string tagName)
    {
        // A four-letter name needs a listed kind whose CharactersCount is 4; otherwise the
        // character count error comes back without a request.
        if (ServiceLocator.Find<ServerClanDataContainerService>().RetrieveTagTypeID(tagName.Length) is not { } tagType)
            return Task.FromResult(ClanCall.Failed(new IncorrectTagCharacterCountError()));
        return ClanCall.Act(
            new SubmitTagRequest(tagType, tagName),
            answer => new RequesterResultImplementation<ClanTag>(true, new ClanDataAdapter().CreateTag(answer.GetTagDto())),
            new Codes
            {
                ["not_owner"] = _ => new PlayerPermissionDeniedError(),
                ["already_has_tag"] = _ => new AlreadyHasTagError(),
            },
            body => ClanCall.FirstFieldMessage<ErrorTagInBody>(body, read => read.Tag) is { } message
                ? new RequesterFailureError(message)
                : null);
    }
}

public sealed class ClanExtendTagRequester : ClanExtendTagRequesterSecondaryPort
{
    /// <summary>
    /// The extension id depends on the tag's length, while the tag's own id goes into the path.
    /// </summary>
    public Task<RequesterResult> RequestToExtendTag(ClanTag clanTag) =>
        ClanTagExtensions.ExtensionFor(clanTag) is not { } extension
            ? Task.FromResult(ClanTagExtensions.NoExtension)
            : ClanCall.Act(new ExtendTagRequest(extension, clanTag.GetID()), new Codes
            {
                ["extension_overflow"] = _ => new TagExtensionExceededError(),
                ["access_denied"] = _ => new PlayerPermissionDeniedError(),
            });
}

public sealed class ClanRenewTagRequester : ClanRenewTagRequesterSecondaryPort
{
    /// <summary>
    /// Uses the same extension id as extending does, but the server refuses with other codes, here
    /// for ownership and payment.
    /// </summary>
    public Task<RequesterResult> RequestToRenewTag(ClanTag clanTag) =>
        ClanTagExtensions.ExtensionFor(clanTag) is not { } extension
            ? Task.FromResult(ClanTagExtensions.NoExtension)
            : ClanCall.Act(new RenewTagRequest(extension, clanTag.GetID()), new Codes
            {
                ["not_owner"] = _ => new PlayerPermissionDeniedError(),
                ["payment_required"] = _ => new NotEnoughCreditError(),
            });
}

public sealed class ClanRelinquishTagRequester : ClanRelinquishTagRequesterSecondaryPort
{
    /// <summary>
    /// Needs only the tag's id, so no lookup by length can stop it.
    /// </summary>
    public Task<RequesterResult> RequestToRelinquishTag(int tagID) => ClanCall.Act(
        new TagRelinquisherRequest(tagID), new Codes { ["access_denied"] = _ => new PlayerPermissionDeniedError() });
}

public sealed class TagAppearanceChangerRequester : TagAppearanceChangerSecondaryPort
{
    public Task<RequesterResult> RequestToChangeTagAppearance(bool isTagHidden) =>
        ClanCall.Act(new TagAppearanceChangerRequest(isTagHidden ? "hidden" : "show"));
}

public sealed class ClanTagDataGetterRequester : ClanTagDataGetterRequesterSecondaryPort
{
    public Task<RequesterResult> RequestGetPlayerTag() => ClanCall.Read(
        new GetMyTagRequest(),
        answer => new RequesterResultImplementation<ClanTag>(true, new ClanDataAdapter().CreateTag(answer.GetTagDto())));

    /// <summary>
    /// Reads the clan rather than the tag, because the state is extracted from the clan record; a
    /// state other than Hidden gives false.
    /// </summary>
    public Task<RequesterResult> RequestGetPlayerTagState() => ClanCall.Read(
        new GetMyClanRequest(),
        answer => new RequesterResultImplementation<PlayerTagState>(
            true, new(new ClanDataAdapter().ExtractUserTagState(answer.GetClanDto()) == TagAppreanceState.Hidden)));
}
