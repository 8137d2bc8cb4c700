/*
 * Runs the list of released tags against a scripted server, from the data setupper through to the
 * rows of ClanSearchTagPresenter. Listing wires these together; a test then calls Setup or
 * SearchTag, answers with AnswerPage and advances the game so that the answer turns into rows. The
 * index given to AnswerPage follows the order of the requests in server.Asked, not the page
 * number. The last test goes on from a row to the purchase popup and the request it sends.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Clans.Pages;

public sealed class ClanReleasedTagTests
{
    /// <summary>
    /// The number given to a tag is its position within one call, so it starts at 0 again for the
    /// next page: ROR and KV in the paging test both carry 0, and both must be listed.
    /// </summary>
    private static List<ClanAttributeData> Tags(params string[] names) =>
        [.. names.Select((name, index) => (ClanAttributeData)new ClanTagData(index, null, name, Clock.UtcNow, Clock.UtcNow))];

    /// <summary>
    /// The setupper is registered before the presenter is handed out, because the caller's Setup
    /// already sends the first request. The caller owns the returned fixture and disposes of it
    /// with its own using declaration.
    /// </summary>
    private static (ClanManageFixture, ScriptedClanServer, ClanSearchTagPresenter) Listing()
    {
        var clan = new ClanManageFixture();
        var server = new ScriptedClanServer();
        clan.Setuppers.RegisterDataSetuper(new ClanReleasedTagsDataSetupper(
            clan.Propagator<ReleasedTagsDataPropagator>(), server, new ClanDataGenerator()));
        var search = clan.Place(new ClanSearchTagPresenter());
        return (clan, server, search);
    }

    /// <summary>
    /// Reads the names from the rows in the container, in child order, so it checks what was built
    /// and not what was received. It relies on the tag being the first attribute of a row; another
    /// type there makes the cast throw.
    /// </summary>
    private static List<string> Listed(ClanSearchTagPresenter search) =>
        [.. search.searchedClanContainer.Children.Select(row => row.Get<ClanReleasedTagRowItemPresenter>()!)
            .Select(row => ((ClanTagData)row.clanAttributesData[0]).GetTagName())];

    [Fact]
    public void The_tab_lists_every_released_tag_page_by_page_while_the_server_has_a_next_one()
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        search.Setup();
        server.AnswerPage(0, Tags("ROR", "TEA"), next: 2);
        clan.Client.Game.Advance(0.1);

        // Called directly in place of scrolling to the end. The first answer named a next page, so
        // this sends the second request, which is answered under index 1.
        search.searchAndSuggestedSectionPaginationController.LoadMorePages();
        server.AnswerPage(1, Tags("KV"), next: null);
        clan.Client.Game.Advance(0.1);

        Assert.Equal(["released '' 1", "released '' 2"], server.Asked);
        Assert.Equal(["ROR", "TEA", "KV"], Listed(search));
        Assert.False(search.releasedTagsScrollView.CanLoadMore);
    }

    [Fact]
    public void A_search_starts_its_own_list_and_a_page_of_the_older_listing_that_lands_late_is_dropped()
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        search.Setup();
        server.AnswerPage(0, Tags("ROR", "TEA"), next: 2);
        clan.Client.Game.Advance(0.1);
        search.searchAndSuggestedSectionPaginationController.LoadMorePages();

        // The search is typed while page 2 of the whole list is still out: it waits for it, and then asks for its own.
        search.SearchTag("ka");
        // This answer comes after SearchTag, so its row is dropped and its next page 3 is not
        // asked for. The third request is page 1 of the typed query, which goes out in capitals:
        // "ka" becomes "KA".
        server.AnswerPage(1, Tags("OLD"), next: 3);
        clan.Client.Game.Advance(0.1);
        server.AnswerPage(2, Tags("KAR"), next: null);
        clan.Client.Game.Advance(0.1);

        Assert.Equal(["released '' 1", "released '' 2", "released 'KA' 1"], server.Asked);
        Assert.Equal(["KAR"], Listed(search));
        Assert.False(search.releasedTagsScrollView.CanLoadMore);
    }

    [Fact]
    public void A_page_that_is_answered_at_once_is_listed()
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        // The reply is in place before Setup asks, so no AnswerPage follows. This covers a load
        // whose answer is there as soon as it is requested.
        server.ReleasedAtOnce = Tags("ROR", "TEA");
        search.Setup();
        clan.Client.Game.Advance(0.2);

        Assert.Equal(["ROR", "TEA"], Listed(search));
    }

    [Fact]
    public void An_empty_query_is_refused_before_any_request_and_the_list_stays()
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        search.Setup();
        server.AnswerPage(0, Tags("ROR"), next: null);
        clan.Client.Game.Advance(0.1);

        search.SearchTag("");

        // The refusal is made on the client: one error is reported, while the server still has
        // just the request that Setup made.
        Assert.Equal([typeof(TagIDIsEmptyError)], clan.Messages.All);
        Assert.Single(server.Asked);
        Assert.Equal(["ROR"], Listed(search));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_finds_nothing_says_so_and_a_failed_one_shows_the_failure(bool failed)
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        search.Setup();
        search.SearchTag("zz");
        // This answers the listing that Setup began. The search has replaced it by then, so ROR
        // must not appear in either case.
        server.AnswerPage(0, Tags("ROR"), next: null);
        // A null page is a failed request, an empty one a successful request without matches. The
        // first must end in the Failed state without the not-found toast, the second in the Empty
        // state with it.
        server.AnswerPage(1, failed ? null : [], next: null);
        clan.Client.Game.Advance(0.5);

        Assert.Empty(Listed(search));
        Assert.Equal(failed ? ContentState.Failed : ContentState.Empty, search.Rows.State);
        Assert.Equal(!failed, clan.Client.Game.Shows(Kessik.Client.Ui.Toasts.ToastMessagesConfig.Instance.GetMessage(
            Kessik.Client.Ui.Toasts.ToastKey.ClanTagNotFound)));
    }

    [Theory]
    [InlineData("NUR", "۲۰")]
    [InlineData("KV", "۴۰")]
    public void A_released_tag_is_offered_at_the_price_of_its_length_and_bought_as_it_is(string tag, string price)
    {
        var (clan, server, search) = Listing();
        using var _ = clan;
        var costs = new CostContainer();
        // The price follows from the number of letters: NUR has three and costs 20, KV has two and
        // costs 40. The popup shows these amounts in Persian digits.
        costs.Initialize([new SubmitTwoLetterClanTagCost("coin", 40), new SubmitThreeLetterClanTagCost("coin", 20)]);
        clan.Setuppers.RegisterDataSetuper(new ClanSubmitReleasedTagClanDataSetupper(
            clan.Propagator<ClanSubmitReleasedTagDataPropagator>(), new ClanDataGenerator(), costs, new ClanTagContainer()));
        var heard = new Heard();
        var wallet = new FakeWallet(1000);
        var memberships = new UserMembershipContainer();
        var clans = new ClanContainer();
        // The submitter is registered as an actor so that the tap on the popup's button ends in a
        // request to the fake server; the wallet's 1000 covers either price.
        clan.Actors.RegisterActor(new ClanTagSubmitter(
            new ClanActionFeasibilityCheckerImplementation(
                new MemberClanActionPermissionCheckerImplementation(memberships, new ClanRolesPermissionRepository()),
                new ClanPermissionCheckerImplementation(new ClanLevelContainer(), new ClanLevelsAbilityCheckerRepository(), [], [])),
            heard, heard, fakes, memberships, clans, new JoinRequestsContainer(), new ClanTagContainer(), costs, wallet, wallet, heard));
        search.Setup();
        server.AnswerPage(0, Tags(tag), next: null);
        clan.Client.Game.Advance(0.3);

        // The list lies bare on the stage here, so its button is pressed rather than tapped.
        search.searchedClanContainer.Children[0].Get<ClanReleasedTagRowItemPresenter>()!.submitTagButton.Click();
        clan.Client.Game.Advance(0.4);
        var popup = clan.Client.Popups.GetPopup<Popup_ClanSubmitPresetTag>()!;
        Assert.Equal((tag, price), (popup.tagText.Text, popup.submitTagButtonPresentationImplementation.priceText.Text));

        clan.Client.Game.Tap(popup.submitButton);
        Assert.Equal([$"tag {tag}"], fakes.Asked);
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so Asked starts empty and the
    /// purchase test can compare the whole list.
    /// </summary>
    private readonly FakeClanServer fakes = new();
}
