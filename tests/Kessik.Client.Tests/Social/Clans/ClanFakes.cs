using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Tests.Social.Clans;

/// <summary>Hears every clan notifier port and the action log, in order.</summary>
internal sealed class Heard :
    ClanCreationSucceedNotifierSecondaryPort, ClanCreationFailureNotifierSecondaryPort,
    ClanJoinSucceedNotifierSecondaryPort, ClanJoinFailureNotifierSecondaryPort,
    ClanLeaveSucceedNotifierSecondaryPort, ClanLeaveFailureNotifierSecondaryPort,
    ClanKickMemberSucceedNotifierSecondaryPort, ClanKickMemberFailureNotifierSecondaryPort,
    ClanMemberTransferOwnershipSucceedNotifierSecondaryPort, ClanMemberTransferOwnershipFailureNotifierSecondaryPort,
    ClanAcceptJoinRequestSucceedNotifierSecondaryPort, ClanAcceptJoinRequestFailureNotifierSecondaryPort,
    ClanDeclineJoinRequestSucceedNotifierSecondaryPort, ClanDeclineJoinRequestFailureNotifierSecondaryPort,
    ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort, ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort,
    ClanNameEditionSucceedNotifierSecondaryPort, ClanNameEditionFailureNotifierSecondaryPort,
    ClanCosmeticEditionSucceedNotifierSecondaryPort, ClanCosmeticEditionFailureNotifierSecondaryPort,
    ClanDisbandSucceedNotifierSecondaryPort, ClanDisbandFailureNotifierSecondaryPort,
    ClanSubmitTagSucceedNotifierSecondaryPort, ClanSubmitTagFailureNotifierSecondaryPort,
    ClanExtendTagSucceedNotifierSecondaryPort, ClanExtendTagFailureNotifierSecondaryPort,
    ClanRenewTagSucceedNotifierSecondaryPort, ClanRenewTagFailureNotifierSecondaryPort,
    ClanRelinquishTagSucceedNotifierSecondaryPort, ClanRelinquishTagFailureNotifierSecondaryPort,
    ClanActionLoggerSecondaryPort
{
    /// <summary>
    /// Holds mixed kinds of entry: result objects, logged actions, tuples for notices that carry an
    /// id or a name, and the string "succeeded" for those that carry nothing. Tests tell them apart
    /// by type.
    /// </summary>
    public List<object> All { get; } = [];

    /// <summary>
    /// The one notice heard so far, leaving out logged actions. It fails when there is none or more
    /// than one, so it also proves that the player was told exactly once.
    /// </summary>
    public object Single => Assert.Single(All, entry => entry is not ClanAction);

    /// <summary>
    /// One public method satisfies every listed port that declares the same signature, which is how
    /// a single object can be passed for several constructor parameters.
    /// </summary>
    public void Notify(ClanActionSucceedResult result) => All.Add(result);

    public void Notify(ClanActionFailureResult result) => All.Add(result);

    /// <summary>
    /// Such a port passes no data, so a fixed string marks the call. Tests that list the types
    /// heard expect typeof(string) at its place.
    /// </summary>
    public void Notify() => All.Add("succeeded");

    /// <summary>
    /// The word in the tuple keeps an accepted request apart from a declined one with the same id.
    /// </summary>
    public void NotifyAcceptSucceed(int requestID) => All.Add(("accepted", requestID));

    public void NotifyAcceptFailure(ClanActionFailureResult result) => All.Add(result);

    public void NotifyDeclineSucceed(int requestID) => All.Add(("declined", requestID));

    public void NotifyDeclineFailure(ClanActionFailureResult result) => All.Add(result);

    public void NotifySucceedEditName(string newName) => All.Add(("renamed", newName));

    public void NotifySucceed(ClanActionSucceedResult result) => All.Add(result);

    public void NotifyFailure(ClanActionFailureResult result) => All.Add(result);

    /// <summary>
    /// Goes into the same list as the notices, so a test can check that an action was logged after
    /// the player was told.
    /// </summary>
    public void Log(ClanAction clanAction) => All.Add(clanAction);
}

/// <summary>Answers every clan request with <see cref="Answer"/>, and notes what was asked.</summary>
internal sealed class FakeClanServer :
    ClanCreateRequesterSecondaryPort, ClanJoinRequesterSecondaryPort, ClanCreateJoiningRequestRequesterSecondaryPort,
    ClanLeaveRequesterSecondaryPort, ClanKickMemberRequesterSecondaryPort, ClanTransferOwnershipRequesterSecondaryPort,
    ClanAcceptJoinRequestRequesterSecondaryPort, ClanDeclineJoinRequestRequesterSecondaryPort,
    ClanChangeMemberAdditionPolicyRequesterSecondaryPort, ClanNameEditionRequesterSecondaryPort,
    ClanCosmeticEditionRequesterSecondaryPort, ClanDisbandRequesterSecondaryPort, ClanSubmitTagRequesterSecondaryPort,
    ClanExtendTagRequesterSecondaryPort, ClanRenewTagRequesterSecondaryPort, ClanRelinquishTagRequesterSecondaryPort
{
    /// <summary>
    /// Shared by all tests, and a bare yes without data. Flows that read an id, a member or a tag
    /// from the answer need a RequesterResultImplementation with a type argument.
    /// </summary>
    public static readonly RequesterResult Ok = new RequesterResultImplementation(true);

    /// <summary>
    /// Read at the moment a request is made, so a change affects only later requests.
    /// </summary>
    public RequesterResult Answer { get; set; } = Ok;

    /// <summary>When set, answers wait for it.</summary>
    public TaskCompletionSource<RequesterResult>? Pending { get; set; }

    /// <summary>
    /// One line per request in the order made, written even if the answer is a refusal or still
    /// pending. An empty list proves that a flow stopped before reaching the server.
    /// </summary>
    public List<string> Asked { get; } = [];

    /// <summary>
    /// Null stands for a refusal that gives no reason, which is a different case from a failure
    /// with a message.
    /// </summary>
    public static RequesterResult Refused(ClanActionFailureResult? failure) =>
        new RequesterResultImplementation<ClanActionFailureResult?>(false, failure);

    public Task<RequesterResult> RequestToCreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy) => Reply("create");

    public Task<RequesterResult> RequestToJoinClan(int clanID) => Reply($"join {clanID}");

    public Task<RequesterResult> RequestToCreateJoinRequest(int clanID) => Reply($"ask {clanID}");

    public Task<RequesterResult> RequestToLeaveClan(Clan clan) => Reply("leave");

    /// <summary>
    /// Writes the membership id, not the user id: Member(2, ...) gives "kick 2", although its
    /// player is 102.
    /// </summary>
    public Task<RequesterResult> RequestToKickMember(Member member) => Reply($"kick {member.GetID()}");

    public Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member) => Reply($"transfer {member.GetID()}");

    public Task<RequesterResult> RequestToAcceptJoinRequest(int requestID) => Reply($"accept {requestID}");

    public Task<RequesterResult> RequestToDeclineJoinRequest(int requestID) => Reply($"decline {requestID}");

    /// <summary>
    /// A policy is noted by its class name, for example "policy CloseToJoinPolicy".
    /// </summary>
    public Task<RequesterResult> RequestToChangeMemberAdditionPolicy(Clan clan, ClanMemberAdditionPolicy newPolicy) =>
        Reply($"policy {newPolicy.GetType().Name}");

    public Task<RequesterResult> RequestToEditClanName(Clan clan, string newName) => Reply($"rename {newName}");

    /// <summary>
    /// Only the id is noted, so assets of different kinds with equal ids look the same in Asked.
    /// </summary>
    public Task<RequesterResult> RequestToChangeClanCosmetics<T>(Clan clan, T newAsset) where T : ClanAsset =>
        Reply($"asset {newAsset.GetID()}");

    public Task<RequesterResult> RequestToDisbandClan(Clan clan) => Reply("disband");

    public Task<RequesterResult> RequestToSubmitTag(string tagName) => Reply($"tag {tagName}");

    public Task<RequesterResult> RequestToExtendTag(ClanTag clanTag) => Reply($"extend {clanTag.GetName()}");

    public Task<RequesterResult> RequestToRenewTag(ClanTag clanTag) => Reply($"renew {clanTag.GetName()}");

    public Task<RequesterResult> RequestToRelinquishTag(int tagID) => Reply($"relinquish {tagID}");

    /// <summary>
    /// Every request ends here. It is noted first, then answered: while Pending is set its task
    /// wins over Answer, even after it has completed, so a test has to set it back to null to use
    /// Answer again.
    /// </summary>
    private Task<RequesterResult> Reply(string what)
    {
        Asked.Add(what);
        return Pending?.Task ?? Task.FromResult(Answer);
    }
}

/// <summary>A local wallet of named currencies.</summary>
internal sealed class FakeWallet(int coins) : WalletEnoughCurrencyCheckerInputPort, WalletWithdrawerInputPort
{
    public int Coins { get; private set; } = coins;

    /// <summary>
    /// Only "coin" is held, in any letter case; another currency is never enough, whatever the
    /// balance. A price equal to the balance can be paid.
    /// </summary>
    public bool DoIHaveEnoughCurrency(string currencyName, int amount) =>
        string.Equals(currencyName, "coin", StringComparison.OrdinalIgnoreCase) && Coins >= amount;

    /// <summary>
    /// Takes nothing if the balance is too small, without raising: 300 from 1000 leaves 700, 300
    /// from 100 leaves 100. A flow that withdraws without checking first would therefore show up as
    /// an unchanged balance.
    /// </summary>
    public void Withdraw(string currencyName, int amount)
    {
        if (DoIHaveEnoughCurrency(currencyName, amount))
            Coins -= amount;
    }
}

internal static class ClanPeople
{
    /// <summary>
    /// With a null name the model gets no profile attribute at all, rather than a profile with an
    /// empty name.
    /// </summary>
    public static UserModelReadAccess Player(int id, string? name)
    {
        var model = new UserModelImplementation();
        model.AddUserAttribute(new UserIdentificationImplementation(id, null));
        if (name is not null)
            model.AddUserAttribute(new UserProfileImplementation(id, null, name));
        return model;
    }

    /// <summary>
    /// The user id is the membership id plus 100, so Member(2, ...) belongs to player 102. Keeping
    /// the two apart makes a flow that mixes them up fail its test.
    /// </summary>
    public static MemberImplementation Member(int membershipId, string name, ClanRole role) =>
        new(membershipId, Player(membershipId + 100, name), role);

    /// <summary>
    /// The default id is 4; a test that checks the id passes its own. The reservation end is
    /// DateTime.MinValue, a fixed value by which a test can see that an extension left it alone.
    /// </summary>
    public static ClanTagImplementation Tag(string letters, DateTime expiry, int id = 4) =>
        new(id, letters, expiry, new TagCosmeticImplementation([new TagPlateAssetImplementation("default", "1")]), DateTime.MinValue);
}
