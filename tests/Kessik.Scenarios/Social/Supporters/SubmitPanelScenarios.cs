/*
 * Drives the submit panel on a headless game and reads the outcome both from the views and from
 * the backend's supports table. Each scenario launches to home, grants the player a package in the
 * backend and only then opens the panel through its presenter, so the panel has a package to fill.
 * Write puts text into a field as a player would, by scrolling, tapping and typing. Continue leads
 * to the preview or to an error under a field, submit moves the package's row on, and the draft
 * button saves the banner on the client and leaves the row alone.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Supporters;

/// <summary>A package turned into a banner through the submit panel, against the real backend.</summary>
public sealed class SubmitPanelScenarios
{
    /// <summary>
    /// Parsed from the text in the data store at each read, so it throws until the launch has put a
    /// whole number there. Read it after LaunchToHome.
    /// </summary>
    private static int PlayerId => int.Parse(DataStore.Field<ID>().Text);

    /// <summary>
    /// Looked up at each use and not kept in a field, so a scenario gets the presenter that its own
    /// launch registered.
    /// </summary>
    private static SubmitSupporterPanelPresenter Presenter =>
        ServiceLocator.Find<AdvanceSupporterBannerPresentationService>().RetrievePresenter<SubmitSupporterPanelPresenter>()!;

    /// <summary>
    /// Returns only when exactly four relation icons carry an id. Without that wait, a scenario
    /// that picks the "friend" icon with First could look before the icons are filled and throw. A
    /// change in the number of relations has to be made here too, or the wait never ends.
    /// </summary>
    private static SubmitSupporterPanelUnityView OpenPanel(HeadlessGame game)
    {
        Presenter.Present();
        var panel = game.WaitFor<SubmitSupporterPanelUnityView>();
        game.WaitUntil(() => panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().Count(icon => icon.GetRelationIconId() is not null) == 4);
        return panel;
    }

    private static void Write(HeadlessGame game, Kessik.Client.Ui.Widgets.FixedCustomRTLInputField field, string text)
    {
        // As a player scrolls the panel to a field below the fold.
        Stage.Find<SubmitSupporterPanelUnityView>()?.scrollRect.ScrollTo(field);
        // The tap gives the field the focus, and Type sends its text to whatever has it. That is
        // why a later Type without a tap goes on in the same field.
        game.Tap(field);
        game.Type(text);
    }

    [Fact]
    public void A_motto_with_a_mention_and_a_reply_is_previewed_submitted_approved_and_listed()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var store = scenario.Backend.Store;
        var package = scenario.Backend.Supporters.Grant(PlayerId, "vip-supporter", "honorary");
        var other = scenario.Backend.Players.Create();
        store.Execute($"UPDATE players SET profile_name = {"رفیق قدیمی"} WHERE id = {other.Id}");
        // The player writes the public code, while the row stores the numeric id. Both are kept so
        // that the scenario can show the one being resolved to the other.
        var (friend, friendId) = (other.PublicCode, other.Id);
        // The reply needs a banner that is already approved, and any one will do. It is read
        // before the panel opens, so the scenario's own package, still unused, cannot be picked.
        var answered = store.Scalar<int>($"SELECT id FROM supports WHERE state = 'approved' LIMIT 1");

        var panel = OpenPanel(game);
        Write(game, panel.mottoInputField, "کسیک خانهٔ دوم ماست");
        panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().First(icon => icon.GetRelationIconId() == "friend").toggle.Click();
        Write(game, panel.mentionedUserIdInputField, friend);
        Write(game, panel.replySupporterInputField, $"{answered}");
        Write(game, panel.telegramInputField, " @@kessik_fan ");
        game.Tap(panel.continueButton);

        var preview = game.WaitFor<SubmitSupporterPanelPreviewUnityView>();
        // The preview and the banner inside it do not arrive together, so the banner is waited for
        // on its own before it is read.
        game.WaitUntil(() => preview.supportBannerViewPlacement.Find<SupporterTabSupportBannerUnityView>() is not null);
        var shown = preview.supportBannerViewPlacement.Find<SupporterTabSupportBannerUnityView>()!;
        // The quotation marks are added by the view; the player typed the motto without them.
        Assert.Equal("«کسیک خانهٔ دوم ماست»", shown.Node.Find<SupportMottoAttributeUnityView>()!.mottoText.Text);
        game.Tap(preview.submitButton);

        // Submitting moves the granted row itself to "waiting", so its id stays the package's id.
        // The row, the toast and the closing of both panels are waited for one by one, since they
        // need not come in the same frame.
        game.WaitUntil(() => store.Scalar<string>($"SELECT state FROM supports WHERE id = {package}") == "waiting");
        game.WaitUntil(() => SupporterToasts().Contains(SubmitSupporterPanelPresenterImplementation.SubmittedMessage));
        game.WaitUntil(() => Stage.Find<SubmitSupporterPanelUnityView>() is null && Stage.Find<SubmitSupporterPanelPreviewUnityView>() is null);
        Assert.Equal(
            ("friend", friendId, answered, "https://t.me/kessik_fan"),
            (store.Scalar<string>($"SELECT mention_type FROM supports WHERE id = {package}"),
                store.Scalar<int>($"SELECT mentioned_user FROM supports WHERE id = {package}"),
                store.Scalar<int>($"SELECT reply_to FROM supports WHERE id = {package}"),
                store.Scalar<string>($"SELECT telegram_link FROM supports WHERE id = {package}")));

        // The backend approves it by itself two minutes on; the clock moves in steps, so no request is left to time out.
        for (var step = 0; step < 36; step++)
        {
            // Settling before each advance lets open requests finish while the clock stands still.
            // The 36 steps of 5 seconds make 180 seconds, a minute more than the approval needs.
            scenario.Settle();
            scenario.Time.Advance(TimeSpan.FromSeconds(5));
        }
        game.Tap("رده‌بندی");
        game.WaitUntil(() => Stage.FindAll<SupporterTabUnityView>().Any(tab => tab.Node.ActiveInTree));
        scenario.Settle();
        Stage.FindAll<SupporterTabUnityView>().First(tab => tab.Node.ActiveInTree).Tap();
        game.WaitUntil(() => Stage.FindAll<SupportMottoAttributeUnityView>().Any(view => view.Node.ActiveInTree && view.mottoText.Text == "«کسیک خانهٔ دوم ماست»"));
    }

    [Fact]
    public void The_motto_says_its_limit_in_reading_order_counts_the_letters_left_and_says_when_a_longer_text_is_cut()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.Backend.Supporters.Grant(PlayerId, "vip-supporter", "honorary");

        var panel = OpenPanel(game);
        var limit = panel.mottoInputField.characterLimit;
        // The expected texts and the overlong input below are all worked out from this number, so
        // a limit of zero has to fail here.
        Assert.True(limit > 0);
        var number = Kessik.Engine.Localization.Persian.Number(limit);
        Assert.Equal($"شعار خود را وارد کنید (حداکثر {number} حرف)", panel.mottoInputField.Input.Placeholder);
        Assert.Equal(($"{number} حرف دیگر جا دارد", true), (panel.mottoLettersLeft.Text, panel.mottoLettersLeft.ActiveInTree));

        Write(game, panel.mottoInputField, "چای داغ");
        // The motto typed is 7 characters long, its space included, hence limit - 7.
        Assert.Equal($"{Kessik.Engine.Localization.Persian.Number(limit - 7)} حرف دیگر جا دارد", panel.mottoLettersLeft.Text);

        // What goes past the limit is cut, and the panel says so.
        game.Type(string.Concat(Enumerable.Repeat("، شب بلند", limit / 8)));
        // The phrase has 9 characters and is typed limit / 8 times after the first 7. Were the
        // limit 40, that would make 7 + 5 × 9 = 52, so the typing runs past it. A length equal to
        // the limit shows that the text is cut there and not refused as a whole.
        Assert.Equal(limit, panel.mottoInputField.Text.Length);
        Assert.Equal(
            ($"به حداکثر {number} حرف رسیدی؛ بیشتر از این نوشته نمی‌شود", Kessik.Client.Ui.Kit.Tone.Danger),
            (panel.mottoLettersLeft.Text, panel.mottoLettersLeft.Tone));
    }

    [Fact]
    public void A_mention_of_a_code_that_names_nobody_is_refused_under_its_field()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        scenario.Backend.Supporters.Grant(PlayerId, "bronze-supporter", "honorary");

        var panel = OpenPanel(game);
        Write(game, panel.mottoInputField, "سلام به همه");
        panel.relationIconContainer.FindAll<RelationIconToggleUnityView>().First(icon => icon.GetRelationIconId() == "friend").toggle.Click();
        Write(game, panel.mentionedUserIdInputField, "NOBODY42");
        // The profile's request logs every refusal it is given; this one the field answers.
        game.ExpectError(entry => entry.Message.StartsWith("Unhandled error: ", StringComparison.Ordinal));
        game.Tap(panel.continueButton);

        game.WaitUntil(() => panel.mentionedUserIdInputField.Error == SubmitSupporterPanelPresenterImplementation.WrongIdMessage);
        // Settling first gives a preview that is still on its way the time to appear; without it,
        // the check for its absence could pass too early.
        scenario.Settle();
        Assert.Null(Stage.Find<SubmitSupporterPanelPreviewUnityView>());
        Assert.NotNull(Stage.Find<SubmitSupporterPanelUnityView>());
    }

    [Fact]
    public void An_unknown_reply_keeps_both_the_preview_and_the_draft_until_it_is_mended()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var package = scenario.Backend.Supporters.Grant(PlayerId, "bronze-supporter", "honorary");
        var answered = scenario.Backend.Store.Scalar<int>($"SELECT id FROM supports WHERE state = 'approved' LIMIT 1");
        // This handler is not the one the panel uses, yet it finds what the panel saved, so drafts
        // live outside the instance, under the package's id.
        var drafts = new SupportBannerDraftHandlerImplementation();

        var panel = OpenPanel(game);
        Write(game, panel.mottoInputField, "پیش‌نویس من");
        Write(game, panel.replySupporterInputField, "99999");
        game.Tap(panel.continueButton);
        game.WaitUntil(() => panel.replySupporterInputField.Error == SubmitSupporterPanelPresenterImplementation.WrongIdMessage);
        Assert.Null(Stage.Find<SubmitSupporterPanelPreviewUnityView>());

        // The draft is built as the banner is, so the same wrong id keeps it from being saved, and the panel stays.
        panel.replySupporterInputField.Text = "99998";
        // Changing the text clears the old error. The wait after the draft button relies on this,
        // since the message is the same and a leftover one would end that wait at once.
        Assert.Null(panel.replySupporterInputField.Error);
        game.Tap(panel.draftButton);
        game.WaitUntil(() => panel.replySupporterInputField.Error == SubmitSupporterPanelPresenterImplementation.WrongIdMessage);
        scenario.Settle();
        Assert.Null(drafts.RetrieveSupportBannerFromCache(package));
        Assert.NotNull(Stage.Find<SubmitSupporterPanelUnityView>());

        // Mended, it is saved with the banner it answers, and the panel closes.
        panel.replySupporterInputField.Text = $"{answered}";
        game.Tap(panel.draftButton);
        game.WaitUntil(() => Stage.Find<SubmitSupporterPanelUnityView>() is null);
        var draft = drafts.RetrieveSupportBannerFromCache(package)!;
        Assert.Equal("پیش‌نویس من", draft.GetAttribute<SupportMottoAttribute>()!.Motto);
        var replied = draft.GetAttribute<RepliedSupportAttribute>()!.RepliedSupport;
        Assert.Equal(answered, replied.GetAttribute<SupportIdAttribute>()!.Id);
        // The draft holds the answered banner with its motto, not just the id that was typed.
        Assert.NotNull(replied.GetAttribute<SupportMottoAttribute>());
        // Saving a draft does not spend the package: its row in the backend is still unused.
        Assert.Equal("unused", scenario.Backend.Store.Scalar<string>($"SELECT state FROM supports WHERE id = {package}"));

        // The draft opens the panel again with its fields.
        Presenter.PresentWithDraftData(draft);
        var again = game.WaitFor<SubmitSupporterPanelUnityView>();
        Assert.Equal(("پیش‌نویس من", $"{answered}"), (again.GetMotto(), again.GetReplySupporterId()));
    }

    /// <summary>
    /// Joins the texts of the active toasts, so a caller can look for a message with Contains
    /// whatever other toasts are up. With no toast it gives an empty string, which lets a wait go
    /// on polling.
    /// </summary>
    private static string SupporterToasts() => string.Join('|', Stage.FindAll<Kessik.Client.Ui.Toasts.ToastItem>()
        .Where(toast => toast.Node.Active).Select(toast => toast.Node.Find<Kessik.Client.Ui.Kit.Paragraph>()!.Text));
}
