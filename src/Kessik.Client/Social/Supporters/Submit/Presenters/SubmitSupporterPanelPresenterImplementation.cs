/*
 * Runs the writing of a support package into a banner, from opening the panel to submitting,
 * drafting or giving up. Present and PresentWithDraftData both end in Open, which either queues
 * the package or opens a panel and binds its buttons to that panel and model. Preview and draft
 * both build their attributes through Generate, which reads the fields and looks up the mentioned
 * player, the replied banner and the player's own profile. Submission instead sends the fields
 * themselves. Every way out goes through ClosePanel, which clears the shared view state and opens
 * the next waiting package.
 */
using System.Globalization;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Player.Profiles;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Analytics.SubmiteAMentionSupporter;
using Kessik.Client.Social.Supporters.Analytics.SubmiteAReplySupporter;
using Kessik.Client.Social.Supporters.Analytics.SubmiteASupporterFromDraft;
using Kessik.Client.Social.Supporters.Analytics.SubmitedSupporterType;
using Kessik.Client.Social.Supporters.Analytics.UsedRelationSignInMentionSupporter;
using Kessik.Client.Social.Supporters.Drafts;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Submit;

/// <summary>
/// Drives the panel in which a package is written into a banner: the preview, the submission, the draft and the giving up.
/// One panel is open at a time; a package handed over meanwhile waits its turn, and every button acts on its own panel's
/// package.
/// </summary>
public sealed class SubmitSupporterPanelPresenterImplementation(
    ViewConfigProvider viewConfigProvider,
    SupportBannerViewManager supportBannerViewManager,
    PopupViewFactory popupViewFactory,
    SpecificSupportDataGetterRequester specificSupportDataGetterRequester,
    PlayerProfileGetterRequester playerProfileGetterRequester,
    PlayerProfileGetterWithOrganizationIdRequester profileGetterWithOrganizationIdRequester,
    CancelSupporterRequester cancelSupportRequester,
    SubmitSupporterRequester submitSupporterRequester,
    UnusedSupportBannersGetterRequester unusedSupportBannersGetterRequester,
    RelationIconToggleViewFactory relationIconToggleViewFactory,
    LoadingViewFactory loadingViewFactory,
    LoggerView loggerView,
    MyIdRetriever myIdRetriever,
    SupportBaseDataRetriever supportBaseDataRetriever,
    AssetProvider assetProvider,
    ToastMessageDisplayer toastMessageDisplayer,
    SupportBannerDraftHandler draftHandler,
    SupportSubmissionWithReplyEventSender supportSubmissionWithReplyEventSender,
    SupportSubmissionWithMentionEventSender supportSubmissionWithMentionEventSender,
    SupportSubmissionFromDraftEventSender supportSubmissionFromDraftEventSender,
    SupportSubmissionWithRelationSignEventSender supportSubmissionWithRelationSignEventSender,
    SupportSubmissionWithSpecificTypeEventSender supportSubmissionWithSpecificTypeEventSender,
    SupportBaseDataContainer supportBaseDataContainer,
    SupportBannerSubmittionPropagator supportBannerSubmittionPropagator) : SubmitSupporterPanelPresenter
{
    // Shown in the mention field or in the reply field, whichever id led to nothing.
    public const string WrongIdMessage = "آی دی وارد شده اشتباه است. لطفا آی دی صحیح را وارد کنید!";
    public const string SubmittedMessage = "شعار شما با موفقیت ثبت شد و درصورت تایید منتشر می شود.";
    public const string FailedMessage = "خطایی رخ داده است";
    public const string DraftedMessage = "حامی شما به‌صورت پیش‌نویس ذخیره شد. در زمان مناسب می‌توانید آن را تکمیل کنید";
    public const string CancelTitle = "انصراف";
    public const string CancelContent = "آیا میخواهید از استفاده از این حامی، انصراف دهید؟ \n در صورت تایید، دیگر این حامی برای شما قابل استفاده نیست.";

    // Packages handed over while a panel is open, first in, first out. The draft flag travels with
    // the model because Open needs both when the turn comes.
    private readonly Queue<(SupportBannerModel Model, bool IsFromDraft)> waiting = new();

    // The package opened last. ClosePanel does not clear it, so use IsOpen to find out whether it
    // is still being written.
    public SupportBannerModel? unusedSupportBannerModel { get; private set; }

    public SubmitSupporterPanelView? submitSupporterPanelView { get; private set; }

    // Set when a preview opens and cleared with the panel, so it still refers to a preview that
    // was closed to go on editing.
    public SubmitSupporterPanelPreviewView? submitSupporterPanelPreviewView { get; private set; }

    /// <summary>Whether a panel is open now.</summary>
    public bool IsOpen => submitSupporterPanelView is not null;

    public void Present() => Unawaited.Forget(PresentFirstUnused(), "Supporters", "to open the submit panel");

    public void PresentWithDraftData(SupportBannerModel model) => Open(model, isFromDraft: true);

    private async Task PresentFirstUnused()
    {
        // The list is awaited before Open tests for an open panel, so a panel opened in the
        // meantime sends this package to the queue.
        var unused = await GetUnusedSupportBannerModels();
        if (unused.Count > 0)
            Open(unused[0], isFromDraft: false);
    }

    // A reply of another type, one that did not succeed and one without data all give an empty
    // list, so the caller needs no null check.
    private async Task<List<SupportBannerModel>> GetUnusedSupportBannerModels() =>
        await unusedSupportBannersGetterRequester.Request("") is SupporterRequesterResultImplementation<List<SupportBannerModel>> { } result
            && result.IsSucceed() ? result.GetResponseData() ?? [] : [];

    // Sets up one panel for one package. The actions capture panel and model as arguments instead
    // of reading the properties, so a button keeps acting on its own package after another one has
    // been opened.
    private void Open(SupportBannerModel model, bool isFromDraft)
    {
        if (IsOpen)
        {
            waiting.Enqueue((model, isFromDraft));
            return;
        }

        unusedSupportBannerModel = model;
        var panel = OpenMainView();
        ConfigureMottoCharacterLimit(panel, model);
        // Not awaited, so the panel can be used while the icons are still loading.
        Unawaited.Forget(ConfigureRelationIcons(panel), "Supporters", "to load the relation icons");
        ConfigureClose(panel);
        ConfigureCancel(panel, model);
        ConfigureContinue(panel, model, isFromDraft);
        ConfigureDraft(panel, model);
        // Comes after the character limit is set, so the draft's motto is filled in and counted
        // against the limit of its own package.
        if (isFromDraft)
            panel.SetDraftData(model);
    }

    private SubmitSupporterPanelView OpenMainView() =>
        submitSupporterPanelView = popupViewFactory.OpenPopup<SubmitSupporterPanelView>();

    // The limit depends on the package's tier. A package without a type attribute is treated as
    // tier 0.
    private void ConfigureMottoCharacterLimit(SubmitSupporterPanelView panel, SupportBannerModel model)
    {
        var tier = model.GetAttribute<SupportTypeAttribute>() is { } type ? supportBaseDataContainer.RetrieveSupporterTypeTier(type.SupportType) : 0;
        panel.SetMottoCharacterLimit(supportBaseDataContainer.MottoLimitOf(tier));
    }

    // Makes one toggle for each mention type. Each icon is awaited before the next toggle is made,
    // so the toggles stand in the order of the slugs.
    private async Task ConfigureRelationIcons(SubmitSupporterPanelView panel)
    {
        var icons = assetProvider.GetAssetContainer<RelationIconAssetContainer>();
        foreach (var slug in supportBaseDataRetriever.GetMentionTypes())
        {
            // Without a config no toggle can be made, so this ends the whole loop and not just one
            // slug.
            if (viewConfigProvider.GetConfig<RelationIconToggleContainerViewConfig>() is not { } config)
                return;
            var toggle = relationIconToggleViewFactory.Create(config, panel.GetRelationIconViewPlacementContainer());
            // A slug without an asset keeps its toggle, but that toggle has no relation id, so
            // choosing it counts as choosing no relation.
            if (icons is not null && await icons.GetAsset(slug) is { } asset)
                toggle.SetRelationIconAsset(asset);
        }
    }

    private void ConfigureClose(SubmitSupporterPanelView panel) => panel.SetCloseAction(() => ClosePanel(panel));

    // The dialog is opened on the click, not during setup, and nothing is given up until the
    // player confirms in it.
    private void ConfigureCancel(SubmitSupporterPanelView panel, SupportBannerModel model) => panel.SetCancelAction(() =>
        CreateCancelDialog(popupViewFactory.OpenPopup<DialogView>(), panel, model));

    // The draft flag is passed along to SubmitSupport, where it decides whether the draft event is
    // sent.
    private void ConfigureContinue(SubmitSupporterPanelView panel, SupportBannerModel model, bool isFromDraft) =>
        panel.SetContinueAction(() => Unawaited.Forget(Preview(panel, model, isFromDraft), "Supporters", "to open the preview"));

    // The null stands for the preview: drafting from the panel itself has none to close.
    private void ConfigureDraft(SubmitSupporterPanelView panel, SupportBannerModel model) =>
        panel.SetDraftAction(() => Unawaited.Forget(DraftSupport(panel, model, null), "Supporters", "to save a draft"));

    // Builds the banner from the fields and shows it over the panel, which stays open beneath with
    // its text. The loading screen is opened first and has to be closed on each way out.
    private async Task Preview(SubmitSupporterPanelView panel, SupportBannerModel model, bool isFromDraft)
    {
        loadingViewFactory.OpenLoading("", 0, null);
        List<SupportBannerAttribute>? attributes;
        try
        {
            attributes = await GenerateSupportBannerAttributes(panel, model);
        }
        catch (Exception failure)
        {
            // A thrown lookup is logged and then handled like a failed one, so the code below has
            // a single failure case.
            loggerView.LogError($"Message: {failure.Message} StackTrace: {failure.StackTrace}");
            attributes = null;
        }

        // Null means that a lookup failed. The second test covers a panel that was closed while
        // the lookups ran: its preview must not open over whatever is there now.
        if (attributes is not { Count: > 0 } || panel != submitSupporterPanelView)
        {
            loadingViewFactory.CloseLoading();
            return;
        }

        var preview = submitSupporterPanelPreviewView = popupViewFactory.OpenPopup<SubmitSupporterPanelPreviewView>();
        // This model is only for display. The submission below gets the original package, and its
        // text comes from the panel's fields.
        var shown = new SupportBannerModel(attributes);
        preview.SetCloseAction(preview.Close);
        // Editing just uncovers the panel, whose fields still hold what was typed.
        preview.SetEditAction(preview.Close);
        preview.SetSubmitAction(() => Unawaited.Forget(SubmitSupport(preview, panel, model, isFromDraft), "Supporters", "to submit a banner"));
        preview.SetDraftAction(() => Unawaited.Forget(DraftSupport(panel, model, preview), "Supporters", "to save a draft"));
        // The loading screen stays until the banner has been drawn into the preview, and the
        // finally takes it away when the drawing throws as well.
        try
        {
            await supportBannerViewManager.CreateSupportBannerView(shown, SupportBannerStyle.SupportTab, preview.GetSupportBannerViewPlacement());
        }
        finally
        {
            loadingViewFactory.CloseLoading();
        }
    }

    /// <summary>The banner as the preview shows it and the server will; none when a lookup failed.</summary>
    public Task<List<SupportBannerAttribute>?> GenerateSupportBannerAttributes(SubmitSupporterPanelView panel, SupportBannerModel model) =>
        Generate(panel, model, AddSocialMedias);

    /// <summary>
    /// The draft: the same facts as the preview's, but the networks as the ids typed; none when a lookup failed, whose field
    /// then shows why.
    /// </summary>
    public Task<List<SupportBannerAttribute>?> GenerateSupportBannerAttributesForDraft(SubmitSupporterPanelView panel, SupportBannerModel model) =>
        Generate(panel, model, AddSocialMediasForDraft);

    // Shared by preview and draft, which differ only in how the networks are written. The result
    // is a full list or null, never a partly filled one.
    private async Task<List<SupportBannerAttribute>?> Generate(
        SubmitSupporterPanelView panel, SupportBannerModel model, Action<List<SupportBannerAttribute>, SubmitSupporterPanelView> addSocialMedias)
    {
        var attributes = new List<SupportBannerAttribute>();
        AddMotto(attributes, panel);
        addSocialMedias(attributes, panel);
        // The mention is checked first, and when it fails the reply is not looked up, so one
        // attempt marks at most one field as wrong.
        if (!await TryAddMentionedUser(attributes, panel) || !await TryAddRepliedSupport(attributes, panel))
            return null;
        if (!await AddMyProfile(attributes))
            return null;
        // Copies the package's own facts into the new list. They give a draft the id under which
        // it can be submitted later.
        AddSupportMetadata(attributes, model);
        return attributes;
    }

    // A blank motto adds no attribute, so the banner and the draft simply go without one.
    private static void AddMotto(List<SupportBannerAttribute> attributes, SubmitSupporterPanelView panel)
    {
        if (!string.IsNullOrWhiteSpace(panel.GetMotto()))
            attributes.Add(new SupportMottoAttribute(panel.GetMotto()));
    }

    // Writes full links. A blank id gives an empty link, which AddSocial leaves out, and with no
    // links at all the attribute is missing instead of holding an empty list.
    private void AddSocialMedias(List<SupportBannerAttribute> attributes, SubmitSupporterPanelView panel)
    {
        var socials = new List<SocialMediaDto>();
        AddSocial(socials, SocialMediaType.Telegram, CreateTelegramLink(panel.GetTelegramId()));
        AddSocial(socials, SocialMediaType.Instagram, CreateInstagramLink(panel.GetInstagramId()));
        AddSocial(socials, SocialMediaType.Rubika, CreateRubikaLink(panel.GetRubikaId()));
        if (socials.Count > 0)
            attributes.Add(new SupporterSocialMediaAttribute(socials));
    }

    // Keeps the ids as typed, because SetDraftData puts these values straight back into the
    // fields. A full link stored here would come back as the id and get its prefix a second time.
    private static void AddSocialMediasForDraft(List<SupportBannerAttribute> attributes, SubmitSupporterPanelView panel)
    {
        var socials = new List<SocialMediaDto>();
        AddSocial(socials, SocialMediaType.Telegram, panel.GetTelegramId());
        AddSocial(socials, SocialMediaType.Instagram, panel.GetInstagramId());
        AddSocial(socials, SocialMediaType.Rubika, panel.GetRubikaId());
        if (socials.Count > 0)
            attributes.Add(new SupporterSocialMediaAttribute(socials));
    }

    private static void AddSocial(List<SocialMediaDto> socials, SocialMediaType type, string value)
    {
        if (!string.IsNullOrWhiteSpace(value))
            socials.Add(new SocialMediaDto { Type = type, Link = value });
    }

    // True means that building can go on, not that a mention was added. False means that the id
    // matched no player and its field shows the error.
    private async Task<bool> TryAddMentionedUser(List<SupportBannerAttribute> attributes, SubmitSupporterPanelView panel)
    {
        var code = panel.GetMentionedUserId();
        var relation = panel.GetRelationIconId();
        // A mention needs both the player's id and a relation. With either one blank it is left
        // out, and no request is made.
        if (string.IsNullOrWhiteSpace(code) || string.IsNullOrWhiteSpace(relation))
            return true;
        try
        {
            if (await profileGetterWithOrganizationIdRequester.SendRequest(code) is not { } profile)
            {
                panel.InvokeTaggedPlayerError(WrongIdMessage);
                return false;
            }

            attributes.Add(new MentionedPlayerRelationAttribute(relation));
            attributes.Add(new MentionedPlayerUsernameAttribute(profile.ProfileName ?? "", profile.Id));
            // The typed code is stored beside the profile's id, because a reopened draft fills the
            // mention field from it.
            attributes.Add(new MentionedPlayerAvatarAttribute(profile.Id, Number(profile.Avatar?.Current), code));
            return true;
        }
        catch (Exception failure)
        {
            // A lookup that throws does not mark the id as wrong. It is logged, and the banner is
            // built without the mention, since the attributes are added after the request has
            // returned.
            loggerView.LogError($"Message: {failure.Message} StackTrace: {failure.StackTrace}");
            return true;
        }
    }

    // Follows the same convention as TryAddMentionedUser, with a blank field counting as no reply.
    // An exception is not caught here but in Preview or DraftSupport.
    private async Task<bool> TryAddRepliedSupport(List<SupportBannerAttribute> attributes, SubmitSupporterPanelView panel)
    {
        var text = panel.GetReplySupporterId();
        if (string.IsNullOrWhiteSpace(text))
            return true;
        // Only a decimal id is asked about: the id goes into the request's path.
        if (!SupporterIds.IsDecimal(text.Trim()) || await specificSupportDataGetterRequester.GetSupportBannerModel(text.Trim()) is not { } replied)
        {
            // Reached both for text that is not a decimal id, for which no request is sent, and
            // for an id that no banner answers to.
            panel.InvokeReplyIdError(WrongIdMessage);
            return false;
        }

        // The whole replied banner is stored, so the preview can show it and a draft can read its
        // id back.
        attributes.Add(new RepliedSupportAttribute(replied));
        return true;
    }

    // Adds the player as the banner's author. Without a profile there is no author to show, so
    // false makes Generate give null.
    private async Task<bool> AddMyProfile(List<SupportBannerAttribute> attributes)
    {
        var myId = myIdRetriever.GetMyId();
        if (await playerProfileGetterRequester.SendRequest(myId) is not { } profile)
            return false;
        attributes.Add(new SupporterNameAttribute(profile.ProfileName ?? "", null));
        attributes.Add(new SupporterAvatarAttribute(Number(myId), Number(profile.Avatar?.Current)));
        // The tag is added only for a player in a clan whose tag is not blank. The second argument
        // tells whether the player owns that clan.
        if (profile.Clan is { Tag: { } tag } clan && !string.IsNullOrWhiteSpace(tag))
            attributes.Add(new SupporterTagAttribute(tag, clan.Role == "owner"));
        return true;
    }

    // Copies type, purchase type and id from the package, each only if the package has it.
    private static void AddSupportMetadata(List<SupportBannerAttribute> attributes, SupportBannerModel model)
    {
        if (model.GetAttribute<SupportTypeAttribute>() is { } type)
            attributes.Add(new SupportTypeAttribute(type.SupportType));
        if (model.GetAttribute<SupportPurchaseTypeAttribute>() is { } purchase)
            attributes.Add(new SupportPurchaseTypeAttribute(purchase.PurchaseType));
        if (model.GetAttribute<SupportIdAttribute>() is { } id)
            attributes.Add(new SupportIdAttribute(id.Id));
        // Added whatever the package holds, so a list that Generate completes is not empty.
        attributes.Add(new SupportReportAttribute());
    }

    public static string CreateInstagramLink(string id) => Link(SocialMediaType.Instagram, id);

    public static string CreateTelegramLink(string id) => Link(SocialMediaType.Telegram, id);

    public static string CreateRubikaLink(string id) => Link(SocialMediaType.Rubika, id);

    private static string Link(SocialMediaType network, string id) =>
        string.IsNullOrWhiteSpace(id) ? "" : SupporterNetworks.PrefixOf(network) + id.Trim().TrimStart('@');

    /// <summary>The request, from the panel's fields as they stand, not from the preview.</summary>
    public static SubmitSupporterDto CreateSubmitSupporterDto(SubmitSupporterPanelView panel, SupportBannerModel model) => new()
    {
        SupportId = (model.GetAttribute<SupportIdAttribute>()?.Id ?? 0).ToString(CultureInfo.InvariantCulture),
        Message = panel.GetMotto(),
        InstagramLink = CreateInstagramLink(panel.GetInstagramId()),
        TelegramLink = CreateTelegramLink(panel.GetTelegramId()),
        RubikaLink = CreateRubikaLink(panel.GetRubikaId()),
        Visible = true,
        ReplyTo = panel.GetReplySupporterId(),
        MentionType = panel.GetRelationIconId() ?? "",
        MentionedUser = panel.GetMentionedUserId(),
    };

    // Sends the banner and, on success, announces it, reports the events and closes both views. On
    // failure both stay open, so the player can try again without retyping.
    private async Task SubmitSupport(
        SubmitSupporterPanelPreviewView preview, SubmitSupporterPanelView panel, SupportBannerModel model, bool isFromDraft)
    {
        loadingViewFactory.OpenLoading("", 0, null);
        // Read once before the request is awaited, so the events sent afterwards describe exactly
        // the values that were submitted.
        var dto = CreateSubmitSupporterDto(panel, model);
        bool succeeded;
        try
        {
            // A reply of any other type counts as a failure, just like one that reports no
            // success.
            succeeded = await submitSupporterRequester.Request(dto) is SupporterRequesterResultImplementation { } result && result.IsSucceed();
        }
        finally
        {
            // Also runs when the request throws, as the loading screen would otherwise stay up.
            // The exception then passes on to the caller.
            loadingViewFactory.CloseLoading();
        }

        if (!succeeded)
        {
            toastMessageDisplayer.ShowToastMessage(FailedMessage);
            return;
        }

        supportBannerSubmittionPropagator.Propagate();
        SendEvents(dto, model, isFromDraft);
        // The preview is closed before the panel, because ClosePanel may at once open the next
        // waiting package and does not close previews itself.
        preview.Close();
        ClosePanel(panel);
        toastMessageDisplayer.ShowToastMessage(SubmittedMessage);
    }

    // One submission can send several events: a reply with a mention, written from a draft, sends
    // all five.
    private void SendEvents(SubmitSupporterDto dto, SupportBannerModel model, bool isFromDraft)
    {
        if (!string.IsNullOrWhiteSpace(dto.ReplyTo))
            supportSubmissionWithReplyEventSender.SendEvent();
        if (!string.IsNullOrWhiteSpace(dto.MentionedUser))
        {
            supportSubmissionWithMentionEventSender.SendEvent();
            supportSubmissionWithRelationSignEventSender.SendEvent(dto.MentionType);
        }

        // Sent for every accepted banner, with null for a package without a type.
        supportSubmissionWithSpecificTypeEventSender.SendEvent(model.GetAttribute<SupportTypeAttribute>()?.SupportType);
        if (isFromDraft)
            supportSubmissionFromDraftEventSender.SendEvent();
    }

    // Saves the fields as a draft and closes the panel. The preview is null when the draft button
    // of the panel itself was pressed.
    private async Task DraftSupport(SubmitSupporterPanelView panel, SupportBannerModel model, SubmitSupporterPanelPreviewView? preview)
    {
        List<SupportBannerAttribute>? attributes;
        try
        {
            attributes = await GenerateSupportBannerAttributesForDraft(panel, model);
        }
        catch (Exception failure)
        {
            loggerView.LogError($"Message: {failure.Message} StackTrace: {failure.StackTrace}");
            attributes = null;
        }

        // Nothing has been stored or closed at this point, so the panel keeps its text and the
        // player can correct the marked field.
        if (attributes is null)
            return;
        draftHandler.CacheSupportBannerData(new SupportBannerModel(attributes));
        toastMessageDisplayer.ShowToastMessage(DraftedMessage);
        preview?.Close();
        ClosePanel(panel);
    }

    // Declining closes just the dialog. Confirming leaves the dialog open until the server has
    // answered.
    private void CreateCancelDialog(DialogView dialogView, SubmitSupporterPanelView panel, SupportBannerModel model) => dialogView.Setup(new DialogDto
    {
        Title = CancelTitle,
        Content = CancelContent,
        ConfirmButtonTitle = "بله",
        CancelButtonTitle = "خیر",
        CancelButtonAction = dialogView.Close,
        ConfirmButtonAction = () => Unawaited.Forget(CancelSupport(dialogView, panel, model), "Supporters", "to give a package up"),
    });

    // Gives the package up on the server. The panel is closed only after success, because until
    // then the package still belongs to the player.
    private async Task CancelSupport(DialogView dialogView, SubmitSupporterPanelView panel, SupportBannerModel model)
    {
        loadingViewFactory.OpenLoading("", 0, null);
        bool succeeded;
        try
        {
            // A package without an id attribute is sent as "0", the same as in
            // CreateSubmitSupporterDto.
            var id = (model.GetAttribute<SupportIdAttribute>()?.Id ?? 0).ToString(CultureInfo.InvariantCulture);
            succeeded = await cancelSupportRequester.Request(id) is SupporterRequesterResultImplementation { } result && result.IsSucceed();
        }
        finally
        {
            loadingViewFactory.CloseLoading();
        }

        // Dialog and panel both stay open, so the player can confirm again or go back to writing.
        if (!succeeded)
            return;
        dialogView.Close();
        ClosePanel(panel);
    }

    /// <summary>Closes the panel, and opens the package that waited for it, if any.</summary>
    private void ClosePanel(SubmitSupporterPanelView panel)
    {
        panel.Close();
        // An action of an older panel can finish after another one has opened. It must neither
        // clear the current panel's state nor take a package from the queue.
        if (panel != submitSupporterPanelView)
            return;
        // Has to be cleared before Open is called below: with the panel still set, IsOpen would be
        // true and the package would go back into the queue.
        submitSupporterPanelView = null;
        submitSupporterPanelPreviewView = null;
        if (waiting.TryDequeue(out var next))
            Open(next.Model, next.IsFromDraft);
    }

    // Null, text that is no number and values outside the range of int all give 0: "12" gives 12,
    // "3000000000" gives 0.
    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
