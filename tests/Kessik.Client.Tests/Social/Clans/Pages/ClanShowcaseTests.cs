/*
 * Checks what a player sees when looking for clans: a clan's row, the builder that creates its
 * presenters, the clan code and the paged search. The constructor fills the static ServiceLocator
 * with the services the search needs, and Dispose empties it again. In the search tests,
 * SearchClan or LoadPage leaves a pending request in Searches, the test completes it with a
 * result, and game.Step lets the presenter react before anything is asserted.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;
using Quorvel.Fundamental.EventManagement;
using NormalMember = Kessik.Client.Player.Users.Model.NormalMember;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Tests.Social.Clans.Pages;

public sealed class ClanShowcaseTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Searches server = new();
    private readonly ClanDataPropagatorServiceImplementation propagators = new();

    public ClanShowcaseTests()
    {
        // The locator is static, so registrations left by an earlier test are cleared before this
        // test adds its own.
        ServiceLocator.Clear();
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        PopupSandbox.Install();
        // One propagator instance goes both to the propagator service and to the setupper. What a
        // search brings in thus passes through the same object that is found by way of the
        // locator; two instances would cut that path.
        var searched = new SearchedClansDataPropagator();
        propagators.RegisterDataPropagator(searched);
        var setuppers = new ClanDataSetuperServiceImplementation();
        setuppers.RegisterDataSetuper(new SearchedClanDataSetupper(searched, new ClanDataGenerator(), server, new ClanLevelContainer()));
        ServiceLocator.Register(propagators);
        ServiceLocator.Register(setuppers);
    }

    /// <summary>
    /// The game goes first, while the services are still registered, so anything torn down with it
    /// can still look them up.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        ServiceLocator.Clear();
    }

    /// <summary>Holds every search until the test answers it.</summary>
    private sealed class Searches : SearchedClanGetterRequesterSecondaryPort
    {
        /// <summary>
        /// Kept in the order of the calls: tests take the latest request with [^1] and the first
        /// with [0]. The list also shows when a request was held back, since nothing is added until
        /// the search really asks.
        /// </summary>
        public List<(string? Query, int Page, TaskCompletionSource<RequesterResult> Answer)> Asked { get; } = [];

        public Task<RequesterResult> RequestToGetSearchedClans(string? query, int pageNumber)
        {
            var answer = new TaskCompletionSource<RequesterResult>();
            Asked.Add((query, pageNumber, answer));
            return answer.Task;
        }
    }

    /// <summary>
    /// Builds a clan with the attributes a row draws on. The defaults of 12 members and 30 places
    /// are what the row test expects to read as "۱۲/۳۰", and the id also forms the code, so 5 gives
    /// "C-5".
    /// </summary>
    private static ClanData Clan(int id, string name, bool tagged = true, int members = 12, int capacity = 30)
    {
        List<ClanAttributeData> attributes =
        [
            new ClanMemberAdditionPolicyData(new RequestOnlyPolicy()),
            new ClanCosmeticsData([new ClanAvatarAsset(3, "", "3")]),
            new ClanNameData(name),
        ];
        // A clan without a tag lacks the attribute altogether instead of carrying an empty one,
        // which is the case the bare row has to handle.
        if (tagged)
            attributes.Add(new ClanTagData(id, null, "KSK", DateTime.UtcNow.AddDays(9), DateTime.UtcNow.AddDays(12)));
        attributes.Add(new ClanIdentificationData(id, $"C-{id}"));
        attributes.Add(new ClanMembersData([.. Enumerable.Range(0, members).Select(member =>
            new MemberData(member, new NormalMember(), ClanPeople.Player(member, "عضو")))], capacity));
        return new ClanDataImplementation(attributes);
    }

    /// <summary>
    /// The next page is given as an address with the page number in its query, so the code under
    /// test has to work the number out of it. A null leaves the address out, which marks the last
    /// page.
    /// </summary>
    private static RequesterResult Page(int? next, params ClanData[] clans) =>
        new RequesterResultImplementation<PaginatedData<ClanData>>(
            true, new(null, next is { } page ? $"http://localhost/v1/api/clan/search/?page={page}" : null, [.. clans]));

    /// <summary>
    /// Rows come in child order, so comparing the result also checks the order of the pages. A row
    /// without a name presentation fails the test instead of being skipped.
    /// </summary>
    private static IEnumerable<string> Names(Node container) =>
        container.Children.Select(row => row.Find<ClanNamePresentation>()!.name.Text);

    [Fact]
    public void A_row_shows_the_clan_its_count_against_its_places_and_its_tag_only_when_it_has_one()
    {
        var tagged = Template.Of<ClanRowItemPresenter>().Instantiate(game.Show(new Column()));
        var bare = Template.Of<ClanRowItemPresenter>().Instantiate(game.Show(new Column()));
        tagged.Setup(Clan(5, "شیرها").GetClanAttributes(), new ClanPresenterBuilderImplementation(), null);
        bare.Setup(Clan(6, "ماه", tagged: false).GetClanAttributes(), new ClanPresenterBuilderImplementation(), null);
        game.Step();

        Assert.Equal("۱۲/۳۰", tagged.Node.Find<ClanMembersCountPresentation>()!.membersCount.Text);
        Assert.Equal("KSK", tagged.Node.Find<ClanTagPresentation>()!.tagName.Text);
        Assert.Equal("نیاز به درخواست", tagged.Node.Find<ClanMemberAdditionPolicyPresentation>()!.text.Text);
        // Inactive nodes are searched too: the tag presenter must not exist at all, and one that
        // was built and merely hidden would fail here.
        Assert.Null(bare.Node.Find<ClanTagPresenter>(includeInactive: true));
        // The untagged clan has five attributes (policy, cosmetics, name, identification, members)
        // but its row holds four presenters, so an attribute does not by itself lead to a
        // presenter.
        Assert.Equal(4, bare.Node.FindAll<ClanPresenter>().Count());
        Assert.Equal((5, 6), (tagged.ClanId, bare.ClanId));
    }

    [Fact]
    public void A_builder_makes_each_kind_once_and_skips_a_kind_whose_attribute_the_clan_lacks()
    {
        var slot = game.Show(new Stack());
        var builder = new ClanPresenterBuilderImplementation();
        builder.SetClanPresenterRepository(ClanShowcaseTemplates.Row);
        // Both kinds are placed in the same slot, so a second name presenter or an unwanted id
        // presenter would turn up there as an extra child.
        builder.SetClanPresentersTransformContainer(new ClanPresentersTransformContainerImplementation(
            ClanPresenterTransformInfoImplementation.Of<ClanNamePresenter>(slot),
            ClanPresenterTransformInfoImplementation.Of<ClanIdPresenter>(slot)));

        builder.SetClanAttributesData([new ClanNameData("اول")]);
        builder.BuildPresenterOfType(typeof(ClanNamePresenter));
        builder.BuildPresenterOfType(typeof(ClanIdPresenter));
        // The new data replaces the old, and building the name again must leave a single presenter
        // with the later name. The id was skipped above because the first data has no
        // identification.
        builder.SetClanAttributesData([new ClanNameData("دوم")]);
        builder.BuildPresenterOfType(typeof(ClanNamePresenter));

        Assert.Equal(["دوم"], Names(slot));
    }

    [Fact]
    public void A_clan_code_shows_in_its_latin_digits_and_a_tap_copies_it()
    {
        var presenter = Template.Of<ClanIdPresenter>().Instantiate(game.Show(new Stack()));
        presenter.Setup(new ClanIdentificationData(7, "CLN-36DX3VAB"));
        presenter.Present();
        game.Step();

        presenter.clanIdPresentation.button.Click();

        // A code shows as it is copied and typed, in its Latin digits.
        Assert.Equal("CLN-36DX3VAB", game.Clipboard);
        Assert.Equal("CLN-36DX3VAB", presenter.clanIdPresentation.idText.Text);
    }

    [Fact]
    public void A_search_asks_page_one_then_further_pages_and_an_empty_search_asks_nothing()
    {
        var search = Template.Of<ClanSearchPresenter>().Instantiate(game.Show(new Stack().Sized(1080, 1200)));
        game.Step();

        search.SearchClan("");
        Assert.Empty(server.Asked);

        search.SearchClan("شیر کوه");
        server.Asked[^1].Answer.SetResult(Page(2, Clan(1, "شیر کوه"), Clan(2, "شیرها")));
        game.Step();
        // Asks for page 2 directly, as scrolling to the end would. The presenter supplies the
        // query itself, so the request must repeat "شیر کوه", and the new row must come after the
        // two already there.
        search.LoadPage(2);
        server.Asked[^1].Answer.SetResult(Page(null, Clan(3, "شیر سوم")));
        game.Step();

        Assert.Equal([("شیر کوه", 1), ("شیر کوه", 2)], server.Asked.Select(ask => (ask.Query, ask.Page)));
        Assert.Equal(["شیر کوه", "شیرها", "شیر سوم"], Names(search.searchedClanContainer));
        Assert.False(search.searchedClansScrollView.CanLoadMore);
    }

    [Fact]
    public void The_page_of_an_older_search_that_comes_after_a_newer_search_began_is_dropped()
    {
        var search = Template.Of<ClanSearchPresenter>().Instantiate(game.Show(new Stack().Sized(1080, 1200)));
        game.Step();

        search.SearchClan("ماه");
        search.SearchClan("ستاره");
        // The second search is not sent while the first is out; it waits for that answer. This is
        // why the count is still one after two calls.
        Assert.Single(server.Asked);
        server.Asked[0].Answer.SetResult(Page(2, Clan(1, "ماه")));
        game.Step();

        // The late answer frees the waiting search but adds no row, and its next page 2 is
        // ignored: the new search starts at page 1.
        Assert.Empty(search.searchedClanContainer.Children);
        Assert.Equal(("ستاره", 1), (server.Asked[^1].Query, server.Asked[^1].Page));
        server.Asked[^1].Answer.SetResult(Page(null, Clan(2, "ستاره")));
        game.Step();
        Assert.Equal(["ستاره"], Names(search.searchedClanContainer));
    }

    [Fact]
    public void A_failed_search_shows_its_failure_and_allows_no_more_pages()
    {
        var search = Template.Of<ClanSearchPresenter>().Instantiate(game.Show(new Stack().Sized(1080, 1200)));
        game.Step();

        search.SearchClan("کویر");
        // A failed result carries no page data. The list must switch to its Failed state and stop
        // paging, so that scrolling does not ask for a page after one that did not arrive.
        server.Asked[^1].Answer.SetResult(new RequesterResultImplementation(false));
        game.Step();

        Assert.Equal(Kessik.Client.Ui.Kit.ContentState.Failed, search.Results.State);
        Assert.False(search.searchedClansScrollView.CanLoadMore);
    }
}
