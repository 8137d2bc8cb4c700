/*
 * Defines the successful outcomes of clan actions, told apart by class as the failures are. Most
 * carry nothing; submitting a tag returns its name, and extending one returns a wrapped tag state.
 */
namespace Kessik.Client.Social.Clans.Domain;

/// <summary>What a clan action reports when it went through.</summary>
public interface ClanActionSucceedResult;

public sealed class ClanCreationSucceed : ClanActionSucceedResult;

public sealed class JoinedToClanSucceed : ClanActionSucceedResult;

/// <summary>
/// The request was only sent; the player is not a member until it is accepted, unlike with
/// JoinedToClanSucceed.
/// </summary>
public sealed class JoinRequestSentSucceeded : ClanActionSucceedResult;

public sealed class ClanLeaveSucceed : ClanActionSucceedResult;

public sealed class KickMemberSucceed : ClanActionSucceedResult;

public sealed class OwnerTransferSucceed : ClanActionSucceedResult;

public sealed class ClanDisbandSucceed : ClanActionSucceedResult;

public sealed class SubmitTagSucceed(string tagName) : ClanActionSucceedResult
{
    public string GetTagName() => tagName;
}

/// <summary>What an extension reports: the state the tag was in before it.</summary>
public sealed class SucceedExtendTagData(TagState tagState)
{
    public TagState GetTagState() => tagState;
}

/// <summary>
/// Wraps the earlier state, so a caller can tell which state the extension started from.
/// </summary>
public sealed class TagExtensionSucceed(SucceedExtendTagData data) : ClanActionSucceedResult
{
    public SucceedExtendTagData GetData() => data;
}

public sealed class TagRenewSucceed : ClanActionSucceedResult;

public sealed class TagRelinquishSucceed : ClanActionSucceedResult;
