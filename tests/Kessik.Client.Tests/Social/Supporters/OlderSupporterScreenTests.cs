/*
 * Tests the older supporter list, its rows and its writing popup, from text helpers up to the
 * whole path to the backend. The first tests call SupporterListTexts directly. The later ones open
 * a SupporterWorld, which joins a client to a backend with a store, and set up rows, the panel or
 * the popup in it. Requests and delays need the world to be settled or its game advanced before a
 * result is read. The outcome is then checked in the view, on the wire and in the store.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Supporters;
using Kessik.Client.Social.Supporters.OlderList;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class OlderSupporterScreenTests
{
    /// <summary>
    /// Carries an offset of three and a half hours, so that reading a server time without its zone
    /// would give a wrong age.
    /// </summary>
    private static readonly DateTimeOffset now = new(2026, 3, 10, 12, 0, 0, TimeSpan.FromHours(3.5));

    /// <summary>
    /// Hours are left out when they are zero but minutes are not (3 days 0 hours 7 minutes), yet
    /// exactly two days shows both zeros. Digits are Persian, and the text ends in a full stop and
    /// a space.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12, "۱۲ دقیقه پیش. ")]
    [InlineData(0, 2, 5, "۲ ساعت و ۵ دقیقه پیش. ")]
    [InlineData(3, 0, 7, "۳ روز و ۷ دقیقه پیش. ")]
    [InlineData(3, 1, 7, "۳ روز و ۱ ساعت و ۷ دقیقه پیش. ")]
    [InlineData(2, 0, 0, "۲ روز و ۰ ساعت و ۰ دقیقه پیش. ")]
    public void An_approval_time_reads_as_how_long_ago_in_days_hours_and_minutes(int days, int hours, int minutes, string text)
    {
        // The server's times carry another zone than the device's.
        var then = (now - new TimeSpan(days, hours, minutes, 0)).ToUniversalTime();
        // For the 12 minute row the text sent is 08:18 with offset +00:00, against 12:00 at
        // +03:30. Comparing the bare clock times would give 3 hours 42 minutes.
        Assert.Equal(text, SupporterListTexts.ParseTime(then.ToString("yyyy-MM-dd'T'HH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture), now));
    }

    /// <summary>
    /// Bad input must yield an empty text and not throw, because the time arrives as a plain
    /// string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("دیروز")]
    public void A_time_that_is_empty_or_no_date_reads_as_nothing(string? time) => Assert.Equal("", SupporterListTexts.ParseTime(time, now));

    /// <summary>
    /// An unlisted reason and null both give an empty label.
    /// </summary>
    [Theory]
    [InlineData("purchase", "خرید بسته")]
    [InlineData("reward", "جایزه")]
    [InlineData("honorary", "افتخاری")]
    [InlineData("gift", "")]
    [InlineData(null, "")]
    public void A_reason_has_its_label(string? type, string label) => Assert.Equal(label, SupporterListTexts.TypeLabel(type));

    /// <summary>
    /// The character U+200C is invisible in most editors, so counting it catches a loss that
    /// reading the text would miss.
    /// </summary>
    [Fact]
    public void The_explanation_keeps_its_zero_width_non_joiners() =>
        Assert.Equal(3, SupporterListTexts.Footer(3).Count(c => c == '\u200c'));

    [Fact]
    public void A_row_shows_a_button_for_each_network_named_and_crowns_a_clan_owner()
    {
        using var world = new SupporterWorld(bots: false);
        var row = new SupporterSingleRowController();
        row.Setup(new() { userId = 5, name = "لاله", rubikaId = "laleh", ClanDigstedDto = new("KRV", 3, "owner"), type = "reward" });

        // The third button belongs to Rubika, the one network this row names a handle for.
        Assert.Equal([false, false, true], row.socialLinks.Select(button => button.Active));
        Assert.Equal("جایزه", row.type.Text);
        // The tag is the third attribute. For a clan owner it carries one cosmetic asset, for a
        // plain member none.
        var tag = Assert.IsType<Kessik.Client.Player.Users.Model.UserTagImplementation>(SupporterSingleRowController.UserAttributesOf(row.supporterData!)[2]);
        Assert.Single(tag.GetTagCosmetic().GetTagAssets());
        Assert.Empty(((Kessik.Client.Player.Users.Model.UserTagImplementation)SupporterSingleRowController.UserAttributesOf(
            new() { ClanDigstedDto = new("KRV", 3, "member") })[2]).GetTagCosmetic().GetTagAssets());
    }

    [Fact]
    public void A_row_opens_only_its_network_address_of_a_handle_and_a_profile_once_in_three_seconds()
    {
        using var world = new SupporterWorld(bots: false);
        // Makes the device's player number 1, which the own-row case below relies on.
        DataStore.Set<ID>("1");
        var opened = new List<string>();
        var profiles = new List<int>();
        var row = new SupporterSingleRowController
        {
            linkOpener = new Kessik.Client.Social.Supporters.SocialMediaLinkOpenerImplementation(link => { opened.Add(link); return true; }),
            profileOpener = () => new Opener(profiles),
        };
        // The Instagram value has a path and a query in it, so it is no handle, and its click must
        // leave no entry in the list.
        row.Setup(new() { userId = 9, telegramId = "kessik_shab", instagramId = "evil.com/x?y=1", rubikaId = "kessik.r" });

        row.OpenTelegramLink();
        row.OpenInstagramLink();
        row.OpenRubikaLink();
        Assert.Equal(["https://t.me/kessik_shab", "https://rubika.ir/kessik.r"], opened);

        // The second click falls within three seconds of the first and is ignored. After 3.1
        // seconds the third one counts, which gives two openings in all.
        row.OnAvatarClick();
        row.OnAvatarClick();
        world.Net.Game.Advance(3.1);
        row.OnAvatarClick();
        Assert.Equal([9, 9], profiles);

        var own = new SupporterSingleRowController { profileOpener = () => new Opener(profiles) };
        // This row carries the device player's own id, so its click opens nothing and the count
        // stays at 2.
        own.Setup(new() { userId = 1 });
        own.OnAvatarClick();
        Assert.Equal(2, profiles.Count);

        // Bots write banners under negative ids, the first under -1: its row opens the card that it shows, neither the
        // player's own nor a profile that the server, knowing no such account, never gives.
        var cards = new Cards();
        // The row of a bot finds its cards through the service locator, so they are registered
        // before the click.
        ServiceLocator.Register(cards);
        var bot = new SupporterSingleRowController { profileOpener = () => new Opener(profiles) };
        bot.Setup(new() { userId = -1, name = "شیرین", avatarId = "1" });
        bot.OnAvatarClick();
        Assert.Equal([(-1, "شیرین", "1")], cards.Bots);
        Assert.Equal(2, profiles.Count);
    }

    [Fact]
    public void The_list_shows_the_last_days_panels_one_by_one_and_a_report_is_sent_and_thanked_once_kept()
    {
        using var world = new SupporterWorld(bots: false);
        // The writer signs up first and the reader afterwards, since requests go out for the
        // player who signed up last: the report below is stored under the second one.
        var other = world.SignUp();
        var package = world.Backend.Supporters.Grant(other, "pro-supporter", SupporterRules.Reward);
        ServiceLocator.Find<SupporterManager>().PostSupporterPackageToServer(null, null, package, new() { motto = "شب‌های کسیک" }, visible: true);
        world.Net.Settle();
        // The banner is listed once its approval delay has passed, so that time is skipped.
        world.Net.Game.Advance(SupporterRules.ApprovalDelay.TotalSeconds);
        var me = world.SignUp();

        var controller = Template.Of<SupporterPanelController>().Instantiate();
        controller.supporterTabParent = new Row();
        controller.Setup();
        world.Net.Game.Until(() => controller.supporterContent?.supportersContentList?.Count == 1, 10);
        var row = controller.supporterContent!.supportersContentList![0];
        // In a listed row the package's number is the support id, and the package id is -1.
        Assert.Equal(("شب‌های کسیک", package, -1), (row.motto.Text, row.supporterData!.supportId, row.supporterData.packageId));
        Assert.True(controller.supporterTab!.IsEnabled);

        row.OpenReportPopup();
        // Opening the popup sends nothing yet; its retry button is what confirms the report.
        GeneralPurposePopupAndStateManager.Instance.GetPopup<Features.LayerThree.MessagePopUp.Popup_Message>()!.OnRetryButtonClick();
        world.Net.Settle();
        Assert.Contains($"POST /api/advance_supporter/{package}/report/", world.Wire.Sent);
        Assert.Equal(1L, world.Backend.Store.Scalar<long>($"SELECT count(*) FROM support_reports WHERE support_id = {package} AND player_id = {me}"));
        Assert.Contains("گزارشت بررسی", SupporterWorld.Toasts);

        // A second report is refused, and nobody is thanked for it.
        world.Net.Game.Advance(4);
        row.OpenReportPopup();
        GeneralPurposePopupAndStateManager.Instance.GetPopup<Features.LayerThree.MessagePopUp.Popup_Message>()!.OnRetryButtonClick();
        world.Net.Settle();
        Assert.DoesNotContain("گزارشت بررسی", SupporterWorld.Toasts);
    }

    [Fact]
    public void The_writing_popup_refuses_an_address_for_a_handle_whatever_its_case_and_leaving_it_gives_the_package_up()
    {
        using var world = new SupporterWorld(bots: false);
        var me = world.SignUp();
        var package = world.Backend.Supporters.Grant(me, "bronze-supporter", SupporterRules.Honorary);
        var popup = GeneralPurposePopupAndStateManager.Instance.OpenPopup<Popup_SupporterPanel>();
        popup.Setup(package);

        // The mixed case shows that an address is recognised however its letters are written.
        popup.instagramId.Text = "HTTPS://Instagram.com/kessik";
        popup.SetSupporterData();
        Assert.Null(GeneralPurposePopupAndStateManager.Instance.GetPopup<Popup_SupporterPanelApproval>());
        Assert.Contains("بدون لینک", SupporterWorld.Toasts);

        // The refused popup stays open and can be corrected and submitted again.
        popup.instagramId.Text = "kessik";
        popup.motto.Text = "به یاد میز";
        popup.SetSupporterData();
        var approval = GeneralPurposePopupAndStateManager.Instance.GetPopup<Popup_SupporterPanelApproval>()!;
        Assert.Equal((package, "kessik", "به یاد میز"), (approval.supporterData!.packageId, approval.supporterData.instagramId, approval.supporterData.motto));
        // Going back from the approval sends nothing and leaves the writing popup open, which is
        // then closed on its own.
        approval.Return();
        world.Net.Game.Advance(0.5);

        // Closing asks for confirmation first. Confirming posts the package as not visible, and
        // the backend marks it cancelled.
        popup.ClosePopup();
        GeneralPurposePopupAndStateManager.Instance.GetPopup<Features.LayerThree.MessagePopUp.Popup_Message>()!.OnRetryButtonClick();
        world.Net.Settle();
        Assert.Equal("false", JsonNode.Parse(world.Wire.Bodies[^1])!["visible"]!.ToJsonString());
        Assert.Equal("cancelled", world.Backend.Store.Scalar<string>($"SELECT state FROM supports WHERE id = {package}"));
    }

    /// <summary>
    /// Writes to a list given by the test, so several rows can share one record.
    /// </summary>
    private sealed class Opener(List<int> opened) : Kessik.Client.Ports.ProfileOpener
    {
        public void OpenProfile(int userId) => opened.Add(userId);
    }

    private sealed class Cards : Kessik.Client.Ports.ProfileCards
    {
        public List<(int, string?, string?)> Bots { get; } = [];

        /// <summary>
        /// Throws, so a bot's row that takes the route of a real player fails the test at once.
        /// </summary>
        public void OpenProfile(int userId) => throw new InvalidOperationException($"A bot's row asked for the profile of {userId}.");

        public void OpenBot(int id, string? name, string? avatarId) => Bots.Add((id, name, avatarId));
    }
}
