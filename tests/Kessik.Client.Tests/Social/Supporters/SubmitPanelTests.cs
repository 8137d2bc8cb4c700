/*
 * Calls two static helpers of the submit panel's presenter with no panel on screen: one turns what
 * was typed as an Instagram name into a profile address, the other builds the request from the
 * panel's fields and the package. The private Fields class plays the panel: its getters hand back
 * what a test has set and its other members throw, so a helper that did more than read the fields
 * would fail here.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class SubmitPanelTests
{
    /// <summary>The panel's fields as a player left them.</summary>
    private sealed class Fields : SubmitSupporterPanelView
    {
        public string Motto = "", Reply = "", Mention = "", Telegram = "", Instagram = "", Rubika = "";
        /// <summary>
        /// Null means that no relation is chosen, unlike the other fields, which start as empty
        /// text.
        /// </summary>
        public string? Relation;

        public void SetDraftData(SupportBannerModel model) => throw new NotSupportedException();

        public string GetMotto() => Motto;

        public string GetReplySupporterId() => Reply;

        public string GetMentionedUserId() => Mention;

        public string GetTelegramId() => Telegram;

        public string GetInstagramId() => Instagram;

        public string GetRubikaId() => Rubika;

        public string? GetRelationIconId() => Relation;

        public void SetMottoCharacterLimit(int limit) => throw new NotSupportedException();

        public void InvokeReplyIdError(string message) => throw new NotSupportedException();

        public void InvokeTaggedPlayerError(string message) => throw new NotSupportedException();

        public void SetContinueAction(Action action) => throw new NotSupportedException();

        public void SetCancelAction(Action action) => throw new NotSupportedException();

        public void SetDraftAction(Action action) => throw new NotSupportedException();

        public void SetCloseAction(Action action) => throw new NotSupportedException();

        public ViewPlacement GetRelationIconViewPlacementContainer() => throw new NotSupportedException();

        public void Close() => throw new NotSupportedException();
    }

    /// <summary>
    /// Outer spaces and both leading @ signs go, while the dot inside kessik.fan stays. A blank
    /// name gives an empty link, not the bare site address.
    /// </summary>
    [Theory]
    [InlineData("  @@kessik_fan ", "https://instagram.com/kessik_fan")]
    [InlineData("kessik.fan", "https://instagram.com/kessik.fan")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    public void An_instagram_id_becomes_its_profile_address(string typed, string link) =>
        Assert.Equal(link, SubmitSupporterPanelPresenterImplementation.CreateInstagramLink(typed));

    [Fact]
    public void The_request_takes_the_fields_as_they_stand()
    {
        var package = new SupportBannerModel([new SupportIdAttribute(41), new SupportTypeAttribute("vip-supporter")]);
        // Instagram keeps its empty default, to show that an unfilled network gives an empty link.
        var fields = new Fields { Motto = "  ", Reply = "7", Mention = "QRV-1234", Relation = "friend", Telegram = "@fan" };

        var dto = SubmitSupporterPanelPresenterImplementation.CreateSubmitSupporterDto(fields, package);
        Assert.Equal(("41", "  ", "7", "friend", "QRV-1234", "https://t.me/fan", "", true),
            (dto.SupportId, dto.Message, dto.ReplyTo, dto.MentionType, dto.MentionedUser, dto.TelegramLink, dto.InstagramLink, dto.Visible));

        // Without a relation the request carries no mention type, and so the body no mention at all.
        fields.Relation = null;
        var none = SubmitSupporterPanelPresenterImplementation.CreateSubmitSupporterDto(fields, package);
        Assert.Equal("", none.MentionType);
    }
}
