/*
 * Builds the older supporters' tab, its list, a row for each supporter and the popup that explains
 * the list, together with their Persian texts. SupporterPanelController makes the tab and the
 * list, then asks SupporterManager for the rows; when the answer comes it gives the list a reload
 * action and the records. SupporterTabContentController replaces its rows through a routine, and
 * each SupporterSingleRowController turns one record into captions, a presented user and link
 * buttons. A row needs Setup before its clicks have a record to work on. The day limit is stored
 * when the list is set up, and both header and popup use that number.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Users.Presenters;
using Kessik.Client.Ports;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups.Animations;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>The older supporters' texts: the list's header, the explanation, the reasons and how long ago a panel was approved.</summary>
public static class SupporterListTexts
{
    public const string Minutes = "{0} دقیقه پیش. ";
    public const string HoursAndMinutes = "{0} ساعت و {1} دقیقه پیش. ";
    /// <summary>
    /// Here {1} is the minutes, while in DaysHoursAndMinutes it is the hours, so each text needs
    /// its own argument list in ParseTime.
    /// </summary>
    public const string DaysAndMinutes = "{0} روز و {1} دقیقه پیش. ";
    public const string DaysHoursAndMinutes = "{0} روز و {1} ساعت و {2} دقیقه پیش. ";
    public const string Yes = "بله";
    public const string No = "خیر";

    public static string Header(int days) => Persian.Digits($"حامی های {days} روز گذشته");

    /// <summary>The explanation's footer, with its zero-width non-joiners at its start and in two of its words.</summary>
    public static string Footer(int days) =>
        Persian.Digits($"\u200cدر این قسمت، لیست افرادی که در {days} روز گذشته پنل حامی آن\u200cها تایید شده است، نمایش داده می\u200cشود.");

    /// <summary>
    /// The match is exact and minds the case, so null, "Purchase" or a kind not named here gives
    /// the empty text and the row's label stays blank.
    /// </summary>
    public static string TypeLabel(string? type) => type switch
    {
        "purchase" => "خرید بسته",
        "reward" => "جایزه",
        "honorary" => "افتخاری",
        _ => "",
    };

    /// <summary>How long ago, by whole days, hours and minutes; the empty text for a time that is empty or not a date.</summary>
    public static string ParseTime(string? time) => ParseTime(time, Clock.LocalNow);

    /// <summary>
    /// Takes the present moment as an argument, so a result can be repeated: with now at 12:00 and
    /// a time of 10:45 that day, HoursAndMinutes is filled with 1 and 15.
    /// </summary>
    public static string ParseTime(string? time, DateTimeOffset now)
    {
        // The invariant culture is tried first, and the device's own only when that refuses the
        // text; a time without an offset is taken as local.
        if (string.IsNullOrEmpty(time) || !TryParse(time, out var then))
            return "";
        var span = now - then;
        // A time ahead of the device's clock would give negative parts, so it counts as zero and
        // reads as 0 minutes ago.
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        // The cast drops the fraction of TotalDays, while Hours and Minutes are what is left over
        // beside the whole days: 26 hours and 15 minutes become 1, 2 and 15.
        var (days, hours, minutes) = ((int)span.TotalDays, span.Hours, span.Minutes);
        // The arms are tried from the top. 1 day, 0 hours and 5 minutes takes the third and leaves
        // the hours out; exactly 2 days has no minutes for the third arm, so it falls to the last
        // and prints 2, 0 and 0.
        var text = (days, hours, minutes) switch
        {
            (0, 0, _) => string.Format(CultureInfo.InvariantCulture, Minutes, minutes),
            (0, _, _) => string.Format(CultureInfo.InvariantCulture, HoursAndMinutes, hours, minutes),
            (_, 0, > 0) => string.Format(CultureInfo.InvariantCulture, DaysAndMinutes, days, minutes),
            _ => string.Format(CultureInfo.InvariantCulture, DaysHoursAndMinutes, days, hours, minutes),
        };
        return Persian.Digits(text);
    }

    // The server's times carry their offset; a panel written here carries the device's own format and zone.
    private static bool TryParse(string time, out DateTimeOffset then) =>
        DateTimeOffset.TryParse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out then)
        || DateTimeOffset.TryParse(time, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out then);
}

/// <summary>
/// The older supporters' tab on the leaderboard page: it puts its tab button among the kinds' and its list beneath, and loads
/// the list when set up and when its tab is chosen. The page shows the newer supporters' page instead, so nothing sets it up.
/// </summary>
public sealed class SupporterPanelController : Component
{
    public const double BuildPause = 0.5;

    public Template<SupporterTabUnityView>? supporterTabPrefab { get; set; } = Template.Of<SupporterTabUnityView>();

    public Node? supporterTabParent { get; set; }

    public LeaderboardTabsManager? leaderboardTabsManager { get; set; }

    public Template<SupporterTabContentController>? supporterTabContent { get; set; } = Template.Of<SupporterTabContentController>();

    public SupporterTabContentController? supporterContent { get; private set; }

    public SupporterTabUnityView? supporterTab { get; private set; }

    /// <summary>
    /// Filled and cleared in the same assignments as supporterTab and supporterContent, so all
    /// three are null together or name the same pair.
    /// </summary>
    public (SupporterTabUnityView Tab, SupporterTabContentController Content)? supporterContentLink { get; private set; }

    private static SupporterManager Manager => ServiceLocator.Find<SupporterManager>();

    public void Setup() => StartRoutine(BuildTab());

    /// <summary>
    /// Runs after a build, on a tap of the tab and from the list's reload button. The tab and list
    /// are shown before the request is sent, and rows from an earlier answer stay until a new one
    /// comes.
    /// </summary>
    public void GetSupporterData()
    {
        SupporterTabEnableUI();
        Manager.GetSupportersRowDataFromServer(OnSupporterGetRowDataRequestComplete, OnSupporterGetRowDataRequestFail);
        leaderboardTabsManager?.LeaderboardTypeTabDisableAllUI();
    }

    public void SupporterTabEnableUI()
    {
        supporterTab?.EnableTab();
        supporterContent?.Node.Active = true;
    }

    /// <summary>
    /// The answer can arrive after BuildTab has destroyed or replaced the list, so the field is
    /// read again here. With no live list the answer is dropped; a list built later sends its own
    /// request.
    /// </summary>
    public void OnSupporterGetRowDataRequestComplete()
    {
        if (supporterContent is not { } content || !content.Node.IsAlive())
            return;
        // Setup goes first: it writes the header and gives the reload button its action, which
        // leads back to GetSupporterData. Null records then become an empty list, which clears the
        // old rows.
        content.Setup(GetSupporterData);
        content.StartRows(Manager.GetSupportersShownRowData().supporterRowDatas ?? []);
    }

    /// <summary>
    /// The event is the whole of the failure path: the list is not touched, so rows from an earlier
    /// answer remain.
    /// </summary>
    public void OnSupporterGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    protected override Node Layout() => new Stack().Fill().Named("OlderSupporterPanel");

    /// <summary>
    /// Tears down the last pair and builds a new one with no pause between, so if Setup is called
    /// twice in quick succession the second routine removes what the first built and one tab is
    /// left.
    /// </summary>
    private IEnumerable<Yield> BuildTab()
    {
        yield return Yield.Seconds(BuildPause);
        supporterTab?.Node.Destroy();
        supporterContent?.Node.Destroy();
        (supporterTab, supporterContent, supporterContentLink) = (null, null, null);
        // The old pair is gone by now, so a missing template leaves the panel with neither tab nor
        // list.
        if (supporterTabPrefab is null || supporterTabContent is null)
            yield break;
        // With no parent given, the tab button goes on this panel's own node.
        var tab = supporterTabPrefab.Instantiate(supporterTabParent ?? Node);
        tab.SetOnTabAction(GetSupporterData);
        var content = supporterTabContent.Instantiate(Node);
        (supporterTab, supporterContent, supporterContentLink) = (tab, content, (tab, content));
        // Must follow the assignment above: SupporterTabEnableUI and the completion handler reach
        // the tab and the list through the fields, and would do nothing while they are null.
        GetSupporterData();
        yield return Yield.Seconds(BuildPause);
    }
}

/// <summary>The older supporters' list: its header, its reload and info buttons, and its rows, which come one by one.</summary>
public sealed class SupporterTabContentController : Component
{
    public const double RowPause = 0.1;

    private readonly Heading contentHeader = new();

    /// <summary>
    /// Null until Setup or the row routine makes it; then it holds the rows made so far, in the
    /// order of their records.
    /// </summary>
    public List<SupporterSingleRowController>? supportersContentList { get; private set; }

    public Column supporterRowParent { get; } = new(Gap.Small);

    public Template<SupporterSingleRowController> supporterRow { get; set; } = Template.Of<SupporterSingleRowController>();

    /// <summary>
    /// Null until Setup supplies it, and a tap on reload does nothing while it is.
    /// </summary>
    public Action? getSupporterDataAction { get; private set; }

    public int supporterApprovedTimeLimit { get; private set; }

    public IconButton reloadButton { get; } = new IconButton(Glyph.Refresh, null, Tone.Primary).Named("OlderSupportersReload");

    public IconButton infoButton { get; } = new IconButton(Glyph.Info, null, Tone.Primary).Named("OlderSupportersInfo");

    public string HeaderText => contentHeader.Text;

    /// <summary>The row-showing routine that runs, if any.</summary>
    public Routine? Rows { get; private set; }

    public void Setup(Action? getSupporterDataAction)
    {
        this.getSupporterDataAction = getSupporterDataAction;
        // An existing list is kept across reloads, because the row routine finds the old rows in
        // it in order to destroy them.
        supportersContentList ??= [];
        // A negative stored limit counts as 0 days; a stored 30 stays 30.
        supporterApprovedTimeLimit = Math.Max(0, DataStore.Field<SupporterApprovedTimeLimit>().value);
        contentHeader.Text = SupporterListTexts.Header(supporterApprovedTimeLimit);
    }

    /// <summary>Shows the rows in place of the last ones, a tenth of a second apart.</summary>
    public Routine StartRows(IReadOnlyList<SupporterRowData> rows)
    {
        // Two routines at once would both add to the one list and the one column, so the earlier
        // is stopped first. Rows it had already made are removed by the new routine's first step.
        Rows?.Stop();
        return Rows = StartRoutine(InstantiateSupporterRows(rows));
    }

    /// <summary>
    /// An iterator, so a call alone changes nothing until a routine steps through it. The old rows
    /// go before the first pause, and each new row waits RowPause: 20 records take about 2 seconds,
    /// with the first row after 0.1.
    /// </summary>
    public IEnumerable<Yield> InstantiateSupporterRows(IReadOnlyList<SupporterRowData> rows)
    {
        var name = GetType().Name;
        Log.Info($"{name} Supporter Layer 7");
        // A row's node may already be gone, so each is checked before it is destroyed; the list is
        // emptied afterwards so that the next run does not meet these rows again.
        foreach (var row in supportersContentList ?? [])
            row.Node.IfAlive()?.Destroy();
        supportersContentList ??= [];
        supportersContentList.Clear();
        Log.Info($"{name} Supporter Layer 8");
        foreach (var record in rows)
        {
            Log.Info($"{name} Supporter Layer 9");
            yield return Yield.Seconds(RowPause);
            var row = supporterRow.Instantiate(supporterRowParent);
            row.Setup(record);
            // No pause falls between making a row and listing it, so a routine stopped halfway
            // leaves no row on screen that the next run cannot find.
            supportersContentList.Add(row);
            Log.Info($"{name} Supporter Layer 10");
        }
    }

    public void OnThisPeriodClick() => getSupporterDataAction?.Invoke();

    /// <summary>
    /// Passes the limit that Setup stored, so the popup names the same number of days as the
    /// header.
    /// </summary>
    public void ShowSupporterInformation() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_SupporterDescription>().Setup(supporterApprovedTimeLimit);

    /// <summary>For a request of a single player's panels, which the game does not send.</summary>
    public void OnSupporterGetRowDataRequestComplete()
    {
        // Hands back the action already held, so the reload button keeps its work while the limit
        // and the header are read afresh.
        Setup(getSupporterDataAction);
        StartRows(ServiceLocator.Find<SupporterManager>().GetSpecificSupporterShownRowData().supporterRowDatas ?? []);
    }

    public void OnSupporterGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    protected override Node Layout()
    {
        // Both handlers read their action or limit at the tap, so they can be wired before Setup
        // has supplied either.
        reloadButton.SetClicked(OnThisPeriodClick);
        infoButton.SetClicked(ShowSupporterInformation);
        return new Column(Gap.Small)
        {
            new Row(Gap.Medium) { reloadButton, new Ribbon(contentHeader).Grow(), infoButton }.FillWidth(),
            new ScrollView(supporterRowParent.FillWidth()).Grow().FillWidth(),
        }.Fill().Named("OlderSupportersList");
    }
}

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
    /// Setup pairs socialLinks with the handles by position, so this order and the order there must
    /// change together; otherwise a button would be shown for another network's handle.
    /// </summary>
    private static readonly SocialMediaType[] networks = [SocialMediaType.Instagram, SocialMediaType.Telegram, SocialMediaType.Rubika];

    private readonly OtherUserPresenter _userPresenter = new();
    /// <summary>
    /// The earliest date there is, so the first click on a new row is let through.
    /// </summary>
    private DateTime lastClickedRowTick = DateTime.MinValue;

    /// <summary>
    /// Each button starts hidden and keeps just its network; OpenLink looks up the handle at the
    /// tap, so the buttons can be made before a record is there.
    /// </summary>
    public SupporterSingleRowController() =>
        socialLinks = [.. networks.Select(network => new KitButton(() => OpenLink(network))
            .Holding(new Image(SupporterShippedArt.Network(network), ImageMode.Fit).Sized(Extent.Small)).Sized(Extent.Touch).Hidden().Named($"OlderSupporter{network}"))];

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
    /// Fills the row from one record. A missing motto becomes empty text, and an unreadable time or
    /// unknown kind leaves its caption blank.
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
            // The list makes a new row for each record, so its buttons are still hidden here. With
            // telegramId alone set, the second button is shown and the other two stay hidden.
            if (!string.IsNullOrEmpty(id))
                button.Active = true;
        }
    }

    /// <summary>
    /// Turns a record into what the presenter draws without touching the row: two attributes
    /// without a clan, three with one.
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
            attributes.Add(new UserTagImplementation(-1, clan.TagName, isHidden: false,
                new TagCosmeticImplementation(leads ? [new TagCrownTopAssetImplementation("", "")] : [])));
        }

        return attributes;
    }

    /// <summary>
    /// Compared as text, so the stored ID has to be in plain decimal form: 42 matches "42" but not
    /// "042".
    /// </summary>
    public bool IsOwnRow => $"{userId}" == DataStore.Field<ID>().Text;

    public void OnAvatarClick()
    {
        // The pause is checked first and notes the click, so a click on the player's own row opens
        // nothing yet still uses up the three seconds.
        if (!IsAllowedToClickAgain() || IsOwnRow)
            return;
        if (userId == -1)
            ServiceLocator.Find<EventManager>().Propagate(new OpenOwnProfileEvent(), this);
        else
            profileOpener().OpenProfile(userId);
    }

    /// <summary>
    /// Asking has an effect, so ask once per click: a yes records the moment. With clicks at 0, 2
    /// and 3.5 seconds the first passes, the second is refused without moving the recorded time,
    /// and the third passes. The time belongs to this row, so other rows are not held back.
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
        // Without a record there is nothing to report, and players are not asked about their own
        // panel. Yes leads to Report; No runs an empty action.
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
    /// Static because the profileOpener initializer refers to it, and an initializer cannot use
    /// instance members.
    /// </summary>
    private static void ProfileFailed() =>
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_ReferralRequestError, message_ReferralRequestError);

    private void OpenLink(SocialMediaType network)
    {
        // The last arm serves Rubika and would also catch a network added later, which needs an
        // arm of its own.
        var handle = network switch
        {
            SocialMediaType.Telegram => telegramId,
            SocialMediaType.Instagram => instagramId,
            _ => rubikaId,
        };
        Log.Info($"Opening {network} Link");
        // The public link methods can be called while a button is hidden, so an absent handle is
        // stopped here; the attempt is logged either way.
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

        // The toasts wait for the server's answer, and each callback looks up the ToastController
        // then, not when the request is sent.
        ServiceLocator.Find<SupporterManager>().ReportSupporterPanelToServer(
            row.supportId,
            () => ServiceLocator.Find<ToastController>().FireToast(ToastKey.ReportWillBeReviewed, ToastSeconds, TriggerPlace.Instantly),
            () => ServiceLocator.Find<ToastController>().FireToast(ToastKey.ServerConnectionError, ToastSeconds, TriggerPlace.Instantly));
    }
}

/// <summary>What the older supporters' list shows, and for how long a panel is listed.</summary>
public sealed class Popup_SupporterDescription() : BasePopup(ClosedBy.Anything)
{
    public Paragraph footerText { get; } = new Paragraph().Lines(5);

    /// <summary>How the popup opens and closes; its full scale is set when it is set up.</summary>
    public BasePopupAnimation basePopupAnimation => popupAnimation;

    public void Setup(int supporterApprovedTimeLimit)
    {
        SetMaxScale();
        Node.Active = true;
        // The number is used as given; the list has already raised a negative limit to 0.
        footerText.Text = SupporterListTexts.Footer(supporterApprovedTimeLimit);
    }

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout() => new DialogFrame("حامی‌ها", ClosePopup)
    {
        new Icon(Glyph.Heart, Extent.Large, Tone.Special),
        footerText.FillWidth(),
    }.Named("SupporterDescription");
}
