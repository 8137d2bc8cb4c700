/*
 * Walks the submit panel through its states: a filled form, a refused field, the preview and the
 * list of drafts. Open launches the game, grants a package and returns the panel once its icons
 * have loaded; Write scrolls to a field, taps it and types. Entries work by taps and typed text
 * where they can, and wait for the view that each step should bring.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

/// <summary>The submit panel, its field error and its preview, for a package the backend gives the player.</summary>
internal sealed class SupporterSubmitScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("supporter-submit-panel", scenario =>
        {
            var (game, panel) = Open(scenario);
            Write(game, panel.mottoInputField, "کسیک خانهٔ دوم ماست");
            // ElementAt counts from zero, so this turns on the second relation icon; Open has
            // already waited until four of them carry an id.
            panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().ElementAt(1).toggle.Click();
            game.Advance(1);
        }, seconds: 1),
        Live("supporter-submit-error", scenario =>
        {
            var (game, panel) = Open(scenario);
            // The text is a supporter code that is meant to match nobody, so that continue leaves
            // the panel open with its field error instead of going on to the preview.
            Write(game, panel.replySupporterInputField, "99999");
            game.Tap(panel.continueButton);
            game.Advance(2);
        }, seconds: 1),
        Live("supporter-submit-preview", scenario =>
        {
            var (game, panel) = Open(scenario);
            Write(game, panel.mottoInputField, "کسیک خانهٔ دوم ماست؛ هر شب با شما.");
            Write(game, panel.telegramInputField, "kessik_fan");
            game.Tap(panel.continueButton);
            game.WaitFor<SubmitSupporterPanelPreviewUnityView>();
            game.Advance(3);
        }, seconds: 1),
        Live("supporter-drafts-list", scenario =>
        {
            var (game, panel) = Open(scenario);
            // Open has granted one package already, and this makes a second. The wait further down
            // for a drafts count of two depends on both grants.
            scenario.Backend.Supporters.Grant(int.Parse(DataStore.Field<ID>().Text), "vip-supporter", "reward");
            Write(game, panel.mottoInputField, "نیمه‌کاره، برای بعد");
            // A draft mentions a player whom the server finds by the code typed.
            var friend = scenario.Backend.Players.Create();
            scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {"رفیق قدیمی"} WHERE id = {friend.Id}");
            Write(game, panel.mentionedUserIdInputField, friend.PublicCode);
            game.Tap(panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().First().toggle);
            game.Tap(panel.draftButton);
            // As on coming back to home.
            ServiceLocator.Find<Quorvel.Fundamental.EventManagement.EventManager>().Propagate(new UpdateDraftedSupportsIconView(), scenario);
            var icon = game.WaitFor<DraftIconUnityView>();
            // The icon can appear before its number is up to date, so the count is awaited as well
            // before the tap.
            game.WaitUntil(() => icon.draftsCount.Count == 2);
            game.Advance(1);
            game.Tap(icon.button);
            game.WaitFor<DraftedSupportBannersUnityView>();
            game.Advance(3);
        }, seconds: 1),
    ];

    private static (HeadlessGame Game, SubmitSupporterPanelUnityView Panel) Open(Scenario scenario)
    {
        var game = scenario.LaunchToHome();
        scenario.Backend.Supporters.Grant(int.Parse(DataStore.Field<ID>().Text), "pro-supporter", "honorary");
        // Goes through the presenter that the running game registered, so the panel is the game's
        // own and not one assembled here.
        ServiceLocator.Find<AdvanceSupporterBannerPresentationService>().RetrievePresenter<SubmitSupporterPanelPresenter>()!.Present();
        var panel = game.WaitFor<SubmitSupporterPanelUnityView>();
        // The relation icons arrive after the panel does. Counting only those with an id keeps
        // callers from clicking a toggle that is not filled yet; the wait expects exactly four.
        game.WaitUntil(() => panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().Count(icon => icon.GetRelationIconId() is not null) == 4);
        return (game, panel);
    }

    private static void Write(HeadlessGame game, Kessik.Client.Ui.Widgets.FixedCustomRTLInputField field, string text)
    {
        // The panel is longer than the screen: a player scrolls down to a field before tapping it.
        field.FindAbove<Kessik.Engine.Widgets.ScrollView>()?.ScrollTo(field);
        // Lets the scrolling take effect before the tap, which would otherwise aim at the field's
        // former position. A field with no scroll view above it is simply tapped.
        game.Advance(0.2);
        game.Tap(field);
        game.Type(text);
    }
}
