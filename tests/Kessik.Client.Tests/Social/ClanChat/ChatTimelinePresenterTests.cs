/*
 * Checks what the timeline presenter makes of a chat message for display: its key, sender name and
 * avatar, allowed actions, time label, and the text of clan events and stickers. Presenter() joins
 * the actions presenter, the shared Persian clan event presenter and a fixed clock, and
 * PresentMessage takes a message with the local player's id and returns the item the tests
 * compare. The actions presenter and the Persian template set are also tested directly, without
 * the timeline presenter around them.
 */
using Brindlemoor.Features.Chat.Domain;
using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using static Kessik.Client.Tests.Social.ClanChat.Lines;

namespace Kessik.Client.Tests.Social.ClanChat;

public sealed class ChatTimelinePresenterTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 20, 18, 30, 0, TimeSpan.Zero);

    private static readonly ClanEventMessagePresenter Events =
        new(new ConfiguredClanEventTextFactoryFactory(new PersianClanEventTextConfig()).Create());

    private static ChatTimelinePresenter Presenter() => new(new ChatMessageActionsPresenter(), Events, () => Now);

    /// <summary>
    /// A pending line has no metadata, so the author id 42 stands in for both name and avatar, and
    /// without a sent time the label is empty.
    /// </summary>
    [Fact]
    public void A_pending_line_is_keyed_by_its_client_id_and_falls_back_to_its_author_for_name_and_face()
    {
        var pending = Presenter().PresentMessage(ChatMessage.Pending(new("c1"), new(42), new TextChatContent("سلام"), null), new(42));

        Assert.Equal(("client:c1", null, "42", "42", true, true), (pending.ViewId, pending.ServerMessageId, pending.SenderName, pending.AvatarId, pending.IsMine, pending.IsPending));
        Assert.Equal((false, false, false, ""), (pending.CanReport, pending.CanEdit, pending.CanDelete, pending.TimeText));

        // The key changes from the client id to the server id on confirmation, even though the
        // client id is still c1. When a metadata key is repeated, the first entry wins.
        var confirmed = Presenter().PresentMessage(ChatMessage.Confirmed(new("s1"), new("c1"), new(42), new TextChatContent("سلام"),
            [new("sender_name", "نیلو"), new("sender_name", "دومی"), new("avatar_id", "5"), new("sender_theme", "gold")]), new(42));
        Assert.Equal(("server:s1", "نیلو", "5", "gold", false), (confirmed.ViewId, confirmed.SenderName, confirmed.AvatarId, confirmed.SenderTheme, confirmed.IsPending));
    }

    /// <summary>
    /// Own lines can be deleted and others' lines reported, but editing needs an own line that is
    /// text. A clan event allows none of the three.
    /// </summary>
    [Theory]
    [InlineData(true, "text", false, true, true)]
    [InlineData(false, "text", true, false, false)]
    [InlineData(true, "sticker", false, false, true)]
    [InlineData(false, "sticker", true, false, false)]
    [InlineData(false, "event", false, false, false)]
    public void Actions_follow_the_kind_and_the_author_of_a_confirmed_line(bool mine, string kind, bool report, bool edit, bool delete)
    {
        var author = mine ? Me : Other;
        var message = kind switch
        {
            "text" => Confirmed(1, author),
            "sticker" => Sticker(1, author),
            _ => ClanEvent(1),
        };

        var actions = new ChatMessageActionsPresenter().Present(message, Me);

        Assert.Equal((report, edit, delete), (actions.CanReport, actions.CanEdit, actions.CanDelete));
    }

    /// <summary>
    /// Labels go by calendar date: 23:59 the evening before is "yesterday" though less than a day
    /// has passed, and a time dated tomorrow still shows as a clock time. 9 days give 1 week, 34
    /// give 4 weeks, and from 35 days months take over; 65 days give 2 months.
    /// </summary>
    [Theory]
    [InlineData("2026-03-20T09:05:00+00:00", "۰۹:۰۵")]
    [InlineData("  2026-03-21T09:05:00+00:00 ", "۰۹:۰۵")]
    [InlineData("2026-03-19T23:59:00+00:00", "دیروز")]
    [InlineData("2026-03-15T10:00:00+00:00", "۵ روز پیش")]
    [InlineData("2026-03-11T10:00:00+00:00", "1 هفته پیش")]
    [InlineData("2026-02-14T10:00:00+00:00", "۴ هفته پیش")]
    [InlineData("2026-02-13T10:00:00+00:00", "۱ ماه پیش")]
    [InlineData("2026-01-14T10:00:00+00:00", "۲ ماه پیش")]
    [InlineData("not a date", "")]
    public void The_time_label_counts_calendar_days_in_persian_digits(string sent, string label)
    {
        var local = TimeZoneInfo.Local;
        var presenter = new ChatTimelinePresenter(new ChatMessageActionsPresenter(), Events,
            () => new DateTimeOffset(2026, 3, 20, 18, 30, 0, local.GetUtcOffset(new DateTime(2026, 3, 20))));
        // Keeps the row's clock reading but gives it this machine's offset, so that the calendar
        // day is the same in whatever time zone the test runs. The text that is not a date skips
        // this and reaches the presenter unchanged.
        if (DateTimeOffset.TryParse(sent, out var time))
            sent = new DateTimeOffset(time.DateTime, local.GetUtcOffset(time.DateTime)).ToString("o");
        var message = ChatMessage.Confirmed(new("s"), new("c"), Other, new TextChatContent("x"), [new("client_sent_time", sent)]);

        // The expected label passes through the same digit conversion, so a row may be typed with
        // either set of digits.
        Assert.Equal(Kessik.Engine.Localization.Persian.Digits(label), presenter.PresentMessage(message, Me).TimeText);
    }

    /// <summary>
    /// A parameter that is absent or empty shows as "?" in its template. The Unknown kind has no
    /// template and shows its "message" parameter; if that is blank, or the kind is not defined at
    /// all, the fixed fallback sentence appears.
    /// </summary>
    [Theory]
    [InlineData(ClanEventKind.TagExtended, "player_name=نیلو", "نیلو تگ اتحاد را به مدت ? روز تمدید کرد")]
    [InlineData(ClanEventKind.LevelReached, "player_name=نیلو;level=", "نیلو به سطح ? رسید")]
    [InlineData(ClanEventKind.DonationRequested, "player_name=نیلو;item_id=7", "نیلو درخواست دریافت کوپن ایموت \"7\" کرد")]
    [InlineData(ClanEventKind.TagExpired, "player_name=نیلو", "اعتبار تگ اتحاد به پایان رسید")]
    [InlineData(ClanEventKind.BecameOfficer, "player_name=نیلو", "نیلو افسر کلن شد")]
    [InlineData(ClanEventKind.Unknown, "message=نیلو به اتحاد پیوست", "نیلو به اتحاد پیوست")]
    [InlineData(ClanEventKind.Unknown, "message= ", "رویداد اتحاد قابل نمایش نیست")]
    [InlineData((ClanEventKind)99, "player_name=نیلو", "رویداد اتحاد قابل نمایش نیست")]
    public void Clan_events_read_their_templates_and_show_what_is_missing(ClanEventKind kind, string parameters, string text)
    {
        // Reads "key=value" pairs separated by semicolons. "level=" gives an empty value, not a
        // missing key, and a pair without an equals sign would throw on pair[1].
        var map = parameters.Split(';').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        var line = ChatMessage.Confirmed(new("e"), new("e"), new(0), new ClanEventChatContent(kind, map), null);

        var item = Presenter().PresentMessage(line, Me);

        Assert.Equal((ChatTimelineItemKind.ClanEvent, text), (item.Kind, item.Text));
    }

    /// <summary>
    /// The range covers kinds 0 to 14, so Unknown has to lie outside it. The {days} slot is the one
    /// that turns into "?" when a tag extension carries no day count.
    /// </summary>
    [Fact]
    public void The_persian_text_set_has_a_template_for_every_kind_but_the_unknown_one()
    {
        var config = new PersianClanEventTextConfig();
        Assert.All(Enumerable.Range(0, 15), kind => Assert.True(config.TryGetTemplate((ClanEventKind)kind, out _)));
        Assert.False(config.TryGetTemplate(ClanEventKind.Unknown, out _));
        Assert.True(config.TryGetTemplate(ClanEventKind.TagExtended, out var template) && template.Contains("{days}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sticker_shows_its_slug_and_no_text()
    {
        var item = Presenter().PresentMessage(Sticker(1, Me), Me);
        Assert.Equal((ChatTimelineItemKind.Sticker, "", "tea"), (item.Kind, item.Text, item.StickerId));
    }
}
