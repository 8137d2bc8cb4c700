/*
 * Gives the clan page tests a client whose clan services are real registries, while the two ends
 * are replaced: SaidMessages records what would be shown to the player, and ScriptedClanServer
 * answers what would go to the backend. A test builds the fixture, registers its actors or
 * setuppers where needed, puts presenters on the stage with Place and feeds them data from Clan
 * and Person. Answers come at once, or for released-tag pages when the test calls AnswerPage. In
 * Clan, five members of whom two are bots get the ids 701, 702, 703, -4 and -5.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Kessik.Engine;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Tests.Social.Clans.Pages;

/// <summary>
/// A client with the clan feature's registries and popups, and a message presenter that notes what it was asked to say.
/// The clan feature is switched off, so that a reload of the player's clan completes at once.
/// </summary>
internal sealed class ClanManageFixture : IDisposable
{
    /// <summary>
    /// The property initializers have run before this body, so the registries exist when they are
    /// registered. The client comes first because the later steps work on the services it sets up.
    /// </summary>
    public ClanManageFixture()
    {
        Client = new TestClient();
        // Read only for what the getter does; the value itself is dropped.
        _ = Client.Popups;
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        // Takes the presenter's place in the locator, so messages end up in a list the test can
        // compare and not on the screen.
        ServiceLocator.Register(Messages);
        ServiceLocator.Register(Actors);
        ServiceLocator.Register(Setuppers);
        ServiceLocator.Register(Propagators);
        ServiceLocator.Register(Notifiers);
        ServiceLocator.Register(new ClanUIDataContainerServiceImplementation());
        ServiceLocator.Register(new Kessik.Client.Social.Clans.Requests.ClanDataGetterRequesterService());
        // Each by its own class: a registry keeps one object of each class it is given.
        Propagators.RegisterDataPropagator(new ManageClanDataPropagator());
        Propagators.RegisterDataPropagator(new OthersClansDataPopagator());
        Propagators.RegisterDataPropagator(new ClanSubmitTagDataPropagator());
        Propagators.RegisterDataPropagator(new ClanExtendTagDataPropagator());
        Propagators.RegisterDataPropagator(new ReleasedTagsDataPropagator());
        Propagators.RegisterDataPropagator(new ClanSubmitReleasedTagDataPropagator());
        Propagators.RegisterDataPropagator(new ClanEditDataPropagator());
        Propagators.RegisterDataPropagator(new ClanJoinRequestsDataPropagator());
        // Success and failure are separate classes, so each has to be registered for itself. A
        // test that needs a notifier or propagator not listed here must register it before asking
        // for it.
        Notifiers.RegisterNotifier(new ClanLeaveSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanLeaveFailureNotifier());
        Notifiers.RegisterNotifier(new ClanJoinSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanJoinFailureNotifier());
        Notifiers.RegisterNotifier(new ClanKickMemberSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanKickMemberFailureNotifier());
        Notifiers.RegisterNotifier(new ClanDisbandSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanDisbandFailureNotifier());
        Notifiers.RegisterNotifier(new ClanMemberTransferOwnershipSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanMemberTransferOwnershipFailureNotifier());
        Notifiers.RegisterNotifier(new ClanSubmitTagSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanSubmitTagFailureNotifier());
        Notifiers.RegisterNotifier(new ClanExtendTagSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanExtendTagFailureNotifier());
        Notifiers.RegisterNotifier(new ClanRenewTagSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanRenewTagFailureNotifier());
        Notifiers.RegisterNotifier(new ClanRelinquishTagSucceedNotifier());
        Notifiers.RegisterNotifier(new ClanRelinquishTagFailureNotifier());
    }

    public TestClient Client { get; }

    public SaidMessages Messages { get; } = new();

    public ClanActorServiceImplementation Actors { get; } = new();

    public ClanDataSetuperServiceImplementation Setuppers { get; } = new();

    public ClanDataPropagatorServiceImplementation Propagators { get; } = new();

    public ClanNotifierServiceImplementation Notifiers { get; } = new();

    /// <summary>
    /// The exclamation mark only quiets the compiler. Nothing here checks that T was registered, so
    /// a forgotten registration shows up where the result is first used.
    /// </summary>
    public T Notifier<T>() where T : class, ClanNotifier => Notifiers.RetrieveNotifier<T>()!;

    public T Propagator<T>() where T : class, ClanDataPropagator => Propagators.RetrieveDataPropagator<T>()!;

    /// <summary>Puts a component on the stage, as the clan page holds its presenters, and lets it wake.</summary>
    public T Place<T>(T component) where T : Kessik.Engine.Component
    {
        // The component's node is hung under a new parent node, and the template is named after
        // the component's class. The factory uses the very object passed in, so the caller keeps
        // hold of the one that is on the stage.
        new Template<Node>(() => new Node { component.Node }, typeof(T).Name).Instantiate();
        // Time has to move once before the component is returned, or the test would call it before
        // it has woken.
        Client.Game.Advance(0.1);
        return component;
    }

    public void Dispose() => Client.Dispose();

    /// <summary>
    /// Derives its values from the id: 705 gives the text P-705 and a progression of 805. A bot's
    /// negative id goes through the same sums, so -4 gives P--4 and 96.
    /// </summary>
    public static UserModelImplementation Person(int id, string name, bool tagged = false)
    {
        var person = new UserModelImplementation();
        person.AddUserAttribute(new UserIdentificationImplementation(id, null));
        person.AddUserAttribute(new UserProfileImplementation(id, $"P-{id}", name));
        person.AddUserAttribute(new UserCosmeticImplementation(id, [new UserAvatarAssetImplementation("", "3")]));
        person.AddUserAttribute(new UserProgressionImplementation(id, 100 + id, 0));
        // Without the flag the tag attribute is missing altogether, which is a different case from
        // a tag that is there but empty.
        if (tagged)
            person.AddUserAttribute(new UserTagImplementation(id, "TEA", false, new TagCosmeticImplementation([])));
        return person;
    }

    /// <summary>A clan of that policy whose first member leads it, its capacity 20.</summary>
    /// <param name="bots">How many of the last members are the backend's bots, who stand under negative ids.</param>
    public static ClanDataImplementation Clan(ClanMemberAdditionPolicy policy, int members, bool tagged = true, int id = 41, int bots = 0) =>
        new([
            new ClanMemberAdditionPolicyData(policy),
            new ClanCosmeticsData([new ClanAvatarAsset(2, "", "2")]),
            new ClanNameData("شیرهای کویر"),
            .. tagged ? [new ClanTagData(9, null, "ROR", Clock.UtcNow.AddDays(9), Clock.UtcNow.AddDays(12))] : (ClanAttributeData[])[],
            new ClanIdentificationData(id, "CLN-ABCDEFGH"),
            new ClanMembersData([.. Enumerable.Range(1, members).Select(index =>
                new MemberData(index, index == 1 ? new Leader() : new NormalMember(), Person(index > members - bots ? -index : 700 + index, $"عضو {index}", tagged: index % 2 == 0)))], 20),
        ]);
}

/// <summary>What the clan message presenter was asked to say, in order: a result's class, or a server's own words.</summary>
internal sealed class SaidMessages : ClanMessagePresenterService
{
    /// <summary>
    /// Holds objects because two kinds of entry share one order: a Type for a result and a string
    /// for a server's words. Comparing the whole list therefore also proves that nothing else was
    /// said.
    /// </summary>
    public List<object> All { get; } = [];

    public void PresentServerMessageError(RequesterFailureError requesterFailureError) => All.Add(requesterFailureError.GetErrorMessage());

    public void Present(Type messageType) => All.Add(messageType);

    /// <summary>
    /// Does nothing, since results are noted by class and no wording is ever looked up.
    /// </summary>
    public void SetRepository(MessagesRepository messagesRepository) { }
}

/// <summary>Answers each clan request with what it is given, and notes what was asked.</summary>
internal sealed class ScriptedClanServer :
    ClanKickMemberRequesterSecondaryPort, ClanTransferOwnershipRequesterSecondaryPort, ClanLeaveRequesterSecondaryPort,
    ClanDisbandRequesterSecondaryPort, ClanJoinRequesterSecondaryPort, ClanCreateJoiningRequestRequesterSecondaryPort,
    ClanReleasedTagsGetterRequesterSecondaryPort
{
    /// <summary>
    /// Keyed by the position of the request in Asked, not by page number, so the same page asked
    /// for twice under different searches can be answered in either order.
    /// </summary>
    private readonly Dictionary<int, TaskCompletionSource<RequesterResult>> pendingPages = [];

    /// <summary>
    /// One list for actions and pages alike, with entries such as "kick 702" or "released 'RO' 1".
    /// A page's key therefore counts the actions asked before it.
    /// </summary>
    public List<string> Asked { get; } = [];

    /// <summary>The answer to every action; success by default.</summary>
    public RequesterResult Answer { get; set; } = new RequesterResultImplementation(true);

    /// <summary>Released-tag pages wait to be answered by <see cref="AnswerPage"/>.</summary>
    public void AnswerPage(int asked, List<ClanAttributeData>? tags, int? next)
    {
        // Throws for a position that was never a waiting page or has already been answered, so a
        // wrong number in a test fails at once.
        var page = pendingPages[asked];
        // Removed before the result is set, because the waiting code may run on inside SetResult
        // and ask for its next page there.
        pendingPages.Remove(asked);
        // Null tags stand for a failed request with an empty error text. Otherwise a next of 3
        // gives a link ending in ?page=3, and a null next marks the last page.
        page.SetResult(tags is null
            ? new RequesterResultImplementation<ClanActionFailureResult>(false, new RequesterFailureError(""))
            : new RequesterResultImplementation<PaginatedData<ClanAttributeData>>(
                true, new(null, next is { } n ? $"/v1/api/clan/tag/released/?page={n}" : null, tags)));
    }

    public Task<RequesterResult> RequestToKickMember(Member member) => Act($"kick {member.GetID()}");

    /// <summary>
    /// Only the member is noted. The clan is not, here or in leave and disband, so a test cannot
    /// tell from Asked which clan was meant.
    /// </summary>
    public Task<RequesterResult> RequestToTransferOwnership(Clan clan, Member member) => Act($"transfer {member.GetID()}");

    public Task<RequesterResult> RequestToLeaveClan(Clan clan) => Act("leave");

    public Task<RequesterResult> RequestToDisbandClan(Clan clan) => Act("disband");

    public Task<RequesterResult> RequestToJoinClan(int clanID) => Act($"join {clanID}");

    public Task<RequesterResult> RequestToCreateJoinRequest(int clanID) => Act($"ask {clanID}");

    /// <summary>When set, every released-tag page is answered at once with these tags and no next page.</summary>
    public List<ClanAttributeData>? ReleasedAtOnce { get; set; }

    public Task<RequesterResult> RequestToGetReleasedTags(string? searchQuery, int pageNumber)
    {
        // This way leaves no waiting page behind, so AnswerPage must not be called for a request
        // answered here.
        if (ReleasedAtOnce is { } shelf)
        {
            Asked.Add($"released '{searchQuery}' {pageNumber}");
            return Task.FromResult<RequesterResult>(new RequesterResultImplementation<PaginatedData<ClanAttributeData>>(true, new(null, null, shelf)));
        }

        // Taken before the entry is added, so it equals the entry's own index: if "leave" was
        // asked first, the first page gets key 1.
        var asked = Asked.Count;
        Asked.Add($"released '{searchQuery}' {pageNumber}");
        var page = new TaskCompletionSource<RequesterResult>();
        pendingPages[asked] = page;
        // The task stays unfinished until AnswerPage is called, which lets a test look at the
        // loading state or let answers arrive out of order.
        return page.Task;
    }

    /// <summary>
    /// Reads Answer at the moment of the request, so a test must set a failure before it triggers
    /// the action. The task is already complete, and the caller goes on without waiting.
    /// </summary>
    private Task<RequesterResult> Act(string what)
    {
        Asked.Add(what);
        return Task.FromResult(Answer);
    }
}
