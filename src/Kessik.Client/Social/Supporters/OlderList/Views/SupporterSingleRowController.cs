/*
 * Shows one supporter's record as a card and handles the taps on it. The constructor makes the
 * link buttons hidden, and Setup then stores the record, fills the captions, presents the user and
 * shows a button for each handle given. A tap on the avatar passes a pause and an own-row check
 * before a bot's card or a player's profile opens. A report goes through a question popup, then to
 * SupporterManager, and ends in a toast. The handlers read the fields that Setup wrote, so Setup
 * has to come first.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ports;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>
/// One supporter's panel in the older list: the player's face, name and clan tag, when and how the package came, the motto,
/// a button for each network the supporter named, and a report button.
/// </summary>
public sealed class SupporterSingleRowController : Component
{
    public const double ClickPause = 3;
    public const float ToastSeconds = 3;
    public const double ShortestReportPause = 0.3, LongestReportPause = 0.8;

    /// <summary>
    /// The handles in Setup are listed in this same order and paired with the buttons by position,
    /// so a change here needs the same change there.
    /// </summary>
    private static readonly SocialMediaType[] networks = [SocialMediaType.Instagram, SocialMediaType.Telegram, SocialMediaType.Rubika];

    private readonly OtherUserPresenter _userPresenter = new();
    /// <summary>
    /// Starts at the earliest date, which makes the first click pass the pause.
    /// </summary>
    private DateTime lastClickedRowTick = DateTime.MinValue;

    /// <summary>
    /// The lambda holds the network and not a handle, because no record has been given when the
    /// buttons are made.
    /// </summary>
    public SupporterSingleRowController() =>
        socialLinks = [.. networks.Select(network => new KitButton(() => OpenLink(network))
            .Holding(new Image(SupporterShippedArt.Network(network), ImageMode.Fit).Sized(Extent.Small)).Sized(Extent.Touch).Hidden().Named($"OlderSupporter{network}"))];

    /// <summary>
    /// Null until Setup, which is why the report methods check it first.
    /// </summary>
    public SupporterRowData? supporterData { get; private set; }

    public int userId { get; private set; }

    public Caption timer { get; } = new Caption("", Tone.Quiet).Lines(1);

    public Paragraph motto { get; } = new Paragraph().Lines(4).AtStart();

    public Caption type { get; } = new Caption("", Tone.Secondary).Lines(1);

    public string? telegramId { get; private set; }

    public string? instagramId { get; private set; }

    public string? rubikaId { get; private set; }

    /// <summary>Instagram, Telegram and Rubika, in that order.</summary>
    public IReadOnlyList<KitButton> socialLinks { get; }

    public IconButton reportButton { get; } = new IconButton(Glyph.Flag, null, Tone.Quiet).Named("OlderSupporterReport");

    public KitButton avatarButton { get; } = new();

    /// <summary>Where a network's page is opened; only a network's own https address of a handle is.</summary>
    public SocialMediaLinkOpener linkOpener { get; set; } = new SocialMediaLinkOpenerImplementation();

    /// <summary>How another player's card is opened; a failure says so.</summary>
    public Func<ProfileOpener> profileOpener { get; set; } = () => new ProfileOpenerImplementation(notFromChatview: true, onFailed: ProfileFailed);

    /// <summary>
    /// Writes over the texts, the handles and the stored record in one go; blank captions stand for
    /// an unreadable time or an unknown kind.
    /// </summary>
    public void Setup(SupporterRowData supporterData)
    {
        _ = Node;
        (this.supporterData, userId) = (supporterData, supporterData.userId);
        timer.Text = SupporterListTexts.ParseTime(supporterData.time);
        type.Text = SupporterListTexts.TypeLabel(supporterData.type);
        motto.Text = supporterData.motto ?? "";
        (telegramId, instagramId, rubikaId) = (supporterData.telegramId, supporterData.instagramId, supporterData.rubikaId);
        _userPresenter.Present(UserAttributesOf(supporterData));
        // Shown here, never hidden.
        foreach (var (button, id) in socialLinks.Zip([instagramId, telegramId, rubikaId]))
        {
            // Null and empty handles both leave the button hidden: with instagramId and rubikaId
            // given, the first and third buttons appear.
            if (!string.IsNullOrEmpty(id))
                button.Active = true;
        }
    }

    /// <summary>
    /// Depends on the record alone. A missing avatar id is passed as empty text, and a record
    /// without a clan gives two attributes and no tag.
    /// </summary>
    public static IReadOnlyList<UserAttribute> UserAttributesOf(SupporterRowData row)
    {
        List<UserAttribute> attributes =
        [
            new UserProfileImplementation(row.userId, "", row.name, row.profileTheme, isNameThemeVisible: true),
            new UserCosmeticImplementation(row.userId, [new UserAvatarAssetImplementation("", row.avatarId ?? "")]),
        ];
        if (row.ClanDigstedDto is { } clan)
        {
            // A crown for the clan's leader, and nothing else on the tag.
            var leads = LeaderboardSingleRowController.ConvertClanRoleNameToClanRoleClass(clan.ClanUserRole) is Kessik.Client.Player.Users.Model.Leader;
            // The asset list holds the crown when the clan role converts to Leader, and is empty
            // for other roles.
            attributes.Add(new UserTagImplementation(-1, clan.TagName, isHidden: false,
                new TagCosmeticImplementation(leads ? [new TagCrownTopAssetImplementation("", "")] : [])));
        }

        return attributes;
    }

    /// <summary>
    /// Both sides are compared as text, so an id of 42 matches a stored "42" and nothing written
    /// differently.
    /// </summary>
    public bool IsOwnRow => $"{userId}" == DataStore.Field<ID>().Text;

    public void OnAvatarClick()
    {
        // The order counts: the pause check records the click even when the row turns out to be
        // the player's own, so that click also starts the three seconds.
        if (!IsAllowedToClickAgain() || IsOwnRow)
            return;
        // Bots write banners under negative ids, bot 1 under -1 too: theirs is the card that the row shows.
        if (userId < 0)
            ServiceLocator.Find<ProfileCards>().OpenBot(userId, supporterData?.name, supporterData?.avatarId);
        else
            profileOpener().OpenProfile(userId);
    }

    /// <summary>
    /// Both a question and a record: a yes starts a new pause, a no leaves the old one running.
    /// After a click at 10 seconds, one at 12 is refused, and one at exactly 13 passes because the
    /// test is strictly less than ClickPause.
    /// </summary>
    public bool IsAllowedToClickAgain()
    {
        var now = Clock.UtcNow;
        if ((now - lastClickedRowTick).TotalSeconds < ClickPause)
        {
            Log.Info($"not allowed to click again => {now} - {lastClickedRowTick} = {now - lastClickedRowTick}");
            return false;
        }

        lastClickedRowTick = now;
        return true;
    }

    public void OpenTelegramLink() => OpenLink(SocialMediaType.Telegram);

    public void OpenInstagramLink() => OpenLink(SocialMediaType.Instagram);

    public void OpenRubikaLink() => OpenLink(SocialMediaType.Rubika);

    /// <summary>Asks before reporting another's panel; the report is sent, and the player thanked once it is kept.</summary>
    public void OpenReportPopup()
    {
        // Stops before the popup opens, so neither the player's own row nor a row without a record
        // leads to a question.
        if (IsOwnRow || supporterData is null)
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            title_supporterReport, message_supporterReport, SupporterListTexts.Yes, SupporterListTexts.No, Report, () => { });
    }

    protected override Node Layout()
    {
        reportButton.SetClicked(OpenReportPopup);
        avatarButton.SetClicked(OnAvatarClick);
        return new Card
        {
            new Row(Gap.Small) { avatarButton.Holding(_userPresenter.Node.FillWidth()).Grow(), new Column(Gap.Tiny) { type, timer }.Aligned(Align.End) }.FillWidth(),
            motto.FillWidth(),
            new Row(Gap.Small) { new Row(Gap.Tiny).Holding(socialLinks), new Node().Grow(), reportButton }.FillWidth(),
        }.FillWidth().Named("OlderSupporterRow");
    }

    /// <summary>
    /// Has to be static, as the initializer of profileOpener names it and cannot reach instance
    /// members.
    /// </summary>
    private static void ProfileFailed() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);

    /// <summary>
    /// Serves both the buttons and the three public link methods, so it checks the handle itself
    /// and does not count on the button being hidden.
    /// </summary>
    private void OpenLink(SocialMediaType network)
    {
        var handle = network switch
        {
            SocialMediaType.Telegram => telegramId,
            SocialMediaType.Instagram => instagramId,
            _ => rubikaId,
        };
        // Written before the handle is checked, so this entry does not prove that a link was
        // opened.
        Log.Info($"Opening {network} Link");
        if (!string.IsNullOrEmpty(handle))
            linkOpener.OpenSocialMediaLink(SupporterNetworks.AddressOf(network, handle));
    }

    private void Report()
    {
        // A panel written by hand or answered without its banner has nothing a moderator could find.
        if (supporterData is not { supportId: > 0 } row)
        {
            ServiceLocator.Find<ToastController>().FireToast(ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly);
            return;
        }

        // The id is above 0 here, by the check above. Thanks are shown from the success callback
        // alone, so a failed request shows the connection error instead.
        ServiceLocator.Find<SupporterManager>().ReportSupporterPanelToServer(
            row.supportId,
            () => ServiceLocator.Find<ToastController>().FireToast(ToastKey.ReportWillBeReviewed, ToastSeconds, TriggerPlace.Instantly),
            () => ServiceLocator.Find<ToastController>().FireToast(ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly));
    }
}
