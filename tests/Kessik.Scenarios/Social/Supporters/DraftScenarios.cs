using Features.Core.DataManagement;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Supporters;

/// <summary>Packages the player has not written yet: the panel that opens for a given one, its draft, the icon and the list.</summary>
public sealed class DraftScenarios
{
    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    [Fact]
    public void A_given_package_opens_the_panel_at_home_and_its_draft_survives_a_restart_and_is_listed()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = PlayerId;
        var given = scenario.Backend.Supporters.Grant(player, "pro-supporter", "honorary");
        var other = scenario.Backend.Supporters.Grant(player, "bronze-supporter", "honorary");
        scenario.Quit();

        // At the next start both given packages are offered, one panel after the other.
        game = scenario.LaunchToHome();
        var panel = game.WaitFor<SubmitSupporterPanelUnityView>();
        // Offered once the supporters' data is in: the silver tier's length and the four relations.
        game.WaitUntil(() => panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().Count(icon => icon.GetRelationIconId() is not null) == 4);
        Assert.Equal(120, panel.mottoInputField.characterLimit);
        game.Tap(panel.mottoInputField);
        game.Type("برای روزهای خوب");
        game.Tap(panel.draftButton);
        game.WaitUntil(() => Stage.FindAll<SubmitSupporterPanelUnityView>().Any(next => next != panel && next.Node.ActiveInTree));
        game.Tap(Stage.FindAll<SubmitSupporterPanelUnityView>().First(next => next != panel).closeButton);
        game.WaitUntil(() => Stage.Find<SubmitSupporterPanelUnityView>() is null);
        scenario.Quit();

        // The drafted package is not offered again; the icon counts both, and the list shows the draft's motto.
        game = scenario.LaunchToHome();
        var icon = game.WaitFor<DraftIconUnityView>();
        game.WaitUntil(() => icon.draftsCount.Count == 2);
        // Only the package without a draft is offered, once.
        var offered = game.WaitFor<SubmitSupporterPanelUnityView>();
        Assert.Equal("", offered.GetMotto());
        game.Tap(offered.closeButton);
        game.WaitUntil(() => Stage.Find<SubmitSupporterPanelUnityView>() is null);

        game.Tap(icon.button);
        var list = game.WaitFor<DraftedSupportBannersUnityView>();
        game.WaitUntil(() => list.supportBannerViewPlacement.FindAll<SupporterTabSupportBannerUnityView>().Count() == 2);
        Assert.Contains(list.supportBannerViewPlacement.FindAll<SupportMottoAttributeUnityView>(), motto => motto.mottoText.Text == "«برای روزهای خوب»");

        game.Tap(list.supportBannerViewPlacement.FindAll<DraftedSupportBannerContainerUnityView>()
            .First(card => card.viewTransformPlacement.Find<SupportMottoAttributeUnityView>()?.mottoText.Text == "«برای روزهای خوب»").completeButton);
        var again = game.WaitFor<SubmitSupporterPanelUnityView>();
        Assert.Equal("برای روزهای خوب", again.GetMotto());
        Assert.Equal(new[] { given, other }.Order(), scenario.Backend.Supporters.UnusedOf(player).Order());
    }
}
