using Kessik.Engine.Headless;
using Kessik.Client.Social.Clans.Adapters;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Pages.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Clans.Pages;

public sealed class ClanTagPopupTests
{
    private static ExtendTagDataImplementation Extend(TagState state, DateTime expiry, DateTime reservationEnd) => new(
        new ExtendThreeLetterClanTagCost("coin", 700), TimeSpan.FromDays(30), expiry, new ClanTagData(7, null, "ROR", expiry, reservationEnd), state);

    [Fact]
    public void A_clan_with_a_tag_opens_on_its_extension_and_lists_the_released_tags_when_their_tab_is_chosen()
    {
        using var clan = new ClanManageFixture();
        var server = new ScriptedClanServer();
        clan.Setuppers.RegisterDataSetuper(new ClanReleasedTagsDataSetupper(clan.Propagator<ReleasedTagsDataPropagator>(), server, new ClanDataGenerator()));
        var presenter = clan.Place(new ClanTagManagementPresenter());
        presenter.clanExtendTagPresenter.Propagate(Extend(new ActiveTag(), Clock.UtcNow.AddDays(3), Clock.UtcNow.AddDays(6)));
        presenter.clanRelinquishTagPresenter.SetupRelinquishTagPresentationDTO();
        var popup = clan.Client.Open<Popup_ClanTagManagement>(popup => popup.Setup(
            new ActiveTag(), presenter.clanExtendTagPresenter.GetPresentationDTO(), presenter.clanRelinquishTagPresenter.GetPresentationDTO(),
            null, delegate { }));

        Assert.Equal((true, false, false), (popup.extendTagTabState.isTabActive, popup.submitTagTabState.Node.Active, popup.releasedTagTabState.isTabActive));
        clan.Client.Game.Tap(popup.releasedTagTabState.button);
        server.AnswerPage(0, [new ClanTagData(1, null, "KV", Clock.UtcNow, Clock.UtcNow)], next: null);
        clan.Client.Game.Advance(0.2);

        Assert.Equal((false, true), (popup.extendTagTabState.isTabActive, popup.releasedTagTabState.isTabActive));
        Assert.True(clan.Client.Game.Shows("KV"));
    }
}
