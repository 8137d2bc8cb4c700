/*
 * Checks the views that draw chat lines: bubbles, text lines, stickers, clan events and the
 * tooltip with a message's actions. Tests create a view from its template, bind presentations made
 * by ChatViewFixtures, and read the resulting text, sizes, children or raised events. Views are
 * reused through a pool, so several tests bind one view repeatedly and check that nothing of the
 * previous line remains. A final test fixes the colour derived from a text.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using static Kessik.Client.Tests.Social.ClanChat.Views.ChatViewFixtures;

namespace Kessik.Client.Tests.Social.ClanChat.Views;

/// <summary>
/// Each test makes its own TestClient before creating views, and disposes it at the end.
/// </summary>
public sealed class ChatMessageItemViewTests
{
    [Fact]
    public void A_lines_state_word_and_its_bubbles_least_width_follow_their_own_orders()
    {
        // One view is bound to the cases in turn. The first is both pending and edited and must
        // show the sending word, so pending outranks edited. A line with any state word gets the
        // least width 145, the plain one 50.
        using var client = new TestClient();
        InstallServices();
        var view = SceneObject.Instantiate(ChatMessageTemplates.MyText);

        (ChatTimelineItemPresentation Item, string Word, float Least)[] cases =
        [
            (Item(1, Me, pending: true, edited: true), "در حال ارسال", 145),
            (Item(2, Me, failed: true), "ارسال نشده", 145),
            (Item(3, Me, edited: true), "ویرایش شده", 145),
            (Item(4, Me, pending: true), "در حال ارسال", 145),
            (Item(5, Me, text: "و"), "", 50),
        ];
        foreach (var (item, word, least) in cases)
        {
            view.Bind(item);
            // Each bind must overwrite the word and the width of the case before; the plain case
            // comes last, after four that set 145.
            Assert.Equal((word, least), (view.stateText!.Text, view.messageBubble!.LaidOut.MinimumWidth));
            Assert.True(view.messageBubble.LaidOut.Width >= least);
        }

        // A view back from the pool for a plain line has the plain width, whatever it showed before.
        view.OnReleaseToPool();
        Assert.Null(view.BoundItem);
        view.Bind(Item(6, Me, text: "ب"));
        Assert.Equal(50, view.messageBubble!.LaidOut.MinimumWidth);
    }

    [Fact]
    public void A_long_text_wraps_at_the_bubbles_greatest_width()
    {
        using var client = new TestClient();
        var bubble = SceneObject.Instantiate(new Template<ChatMessageBubble>(() => new()));
        // Twenty repeats are far too wide for one row, so the bubble stops at 500 and grows in
        // height. The text gets 460, leaving 40 for the bubble's margins.
        bubble.SetMessage(string.Join(' ', Enumerable.Repeat("کسی امشب بازی داره؟", 20)));
        Assert.Equal(500, bubble.LaidOut.Width);
        Assert.Equal(460, bubble.messageText!.Size.X);
        Assert.True(bubble.LaidOut.Height > 200);
        // The same bubble takes a short text next, so the width must be measured anew and not stay
        // at 500.
        bubble.SetMessage("سلام");
        Assert.InRange(bubble.LaidOut.Width, 50, 300);
    }

    [Fact]
    public void Others_lines_show_their_author_and_open_the_profile_and_own_lines_show_nobody()
    {
        using var client = new TestClient();
        InstallServices();
        var parent = client.Game.Show(new Kessik.Engine.Layouts.Column().Sized(1080, 1200));
        var other = SceneObject.Instantiate(ChatMessageTemplates.OtherText, parent);
        var mine = SceneObject.Instantiate(ChatMessageTemplates.MyText, parent);
        var clicks = new List<string>();
        // Both views get the same handlers, so the list of clicks shows which of them raised an
        // event and in what order.
        foreach (var view in new ChatMessageItemUnityViewBase[] { other, mine })
        {
            view.AvatarClicked += author => clicks.Add($"avatar {author}");
            view.MessageClicked += (item, _) => clicks.Add($"message {item.ViewId}");
        }

        other.Bind(Item(1, author: 7, name: "بهرام", theme: "gold"));
        mine.Bind(Item(2, Me, name: "شیرین"));
        client.Game.Step();
        Assert.Equal((true, "بهرام", true), (other.AvatarRoot!.Active, other.nameText!.Text, other.nameText.Active));
        // The presentation does carry a name, but an own line clears the label and hides it
        // together with the avatar.
        Assert.Equal((false, "", false), (mine.AvatarRoot!.Active, mine.nameText!.Text, mine.nameText.Active));
        // The fixture gives 09:05 in Latin digits; the view turns them into Persian ones when it
        // binds.
        Assert.Equal("۰۹:۰۵", other.timeText!.Text);

        other.avatarButton!.Click();
        // The avatar of an own line raises nothing, so three clicks leave only two entries.
        mine.avatarButton!.Click();
        other.messageButton!.Click();
        Assert.Equal(["avatar 7", "message server:1"], clicks);

        var clanEvent = SceneObject.Instantiate(ChatMessageTemplates.ClanEvent, parent);
        clanEvent.MessageClicked += (item, _) => clicks.Add("event");
        // An event line has its digits converted too, 12 becoming ۱۲, and a template without an
        // avatar root counts as one that hides it.
        clanEvent.Bind(Item(3, author: 0, text: "بهرام به سطح 12 رسید", kind: ChatTimelineItemKind.ClanEvent));
        Assert.Equal("بهرام به سطح ۱۲ رسید", clanEvent.eventText!.Text);
        Assert.False(clanEvent.AvatarRoot?.Active ?? false);
        // Binding the event line raises no click of its own, so the count stays at the two from
        // before.
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_sticker_line_draws_its_sticker_once_and_clears_it_when_it_goes_back_to_the_pool()
    {
        using var client = new TestClient();
        InstallServices();
        var renderer = new CountingRenderer("tea", "wave");
        var view = SceneObject.Instantiate(ChatMessageTemplates.OtherSticker);
        view.Setup(renderer);

        view.Bind(Item(1, kind: ChatTimelineItemKind.Sticker, text: "", sticker: "tea"));
        // Only the edited flag differs. The view compares the sticker id with the one it has drawn
        // and does not draw again, so the count stays at 1.
        view.Bind(Item(1, kind: ChatTimelineItemKind.Sticker, text: "", sticker: "tea", edited: true));
        Assert.Equal((1, "tea"), (renderer.Drawn, view.RenderedStickerId));
        view.Bind(Item(1, kind: ChatTimelineItemKind.Sticker, text: "", sticker: "wave"));
        // CountingRenderer only adds children when drawing, so a single child named wave shows
        // that the view had the tea drawing cleared first.
        Assert.Equal((2, "wave"), (renderer.Drawn, Assert.Single(view.stickerContainer!.Children).Name));

        // A sticker the renderer cannot draw still clears the former one, so the line does not
        // keep showing the wrong picture.
        view.Bind(Item(1, kind: ChatTimelineItemKind.Sticker, text: "", sticker: "unknown"));
        client.Game.Step();
        Assert.Empty(view.stickerContainer.Children);
        // Draws a sticker again so that the release below has something to clear.
        view.Bind(Item(1, kind: ChatTimelineItemKind.Sticker, text: "", sticker: "tea"));
        view.OnReleaseToPool();
        client.Game.Step();
        Assert.Empty(view.stickerContainer.Children);
        Assert.Null(view.RenderedStickerId);
    }

    [Fact]
    public void The_tooltip_stays_inside_the_chat_shows_only_what_is_allowed_and_closes_on_a_choice_or_a_touch_outside()
    {
        using var client = new TestClient();
        var area = client.Game.Show(new Node().Sized(1080, 1200));
        var tooltip = SceneObject.Instantiate(new Template<ChatMessageToolTip>(() => new()), area);
        tooltip.chatContentBounds = area;
        var chosen = new List<string>();
        var bounds = area.WorldRect;

        // The first two heights lie 5 units inside opposite edges, where a panel centred on them
        // would stick out and must be pushed back. The centre comes last because the check after
        // the loop expects a panel with enough room to sit exactly on its height.
        foreach (var y in new[] { bounds.Max.Y - 5, bounds.Min.Y + 5, bounds.Center.Y })
        {
            tooltip.Setup(y, () => chosen.Add("delete"), () => chosen.Add("edit"), null, () => chosen.Add("copy"));
            client.Game.Step();
            var panel = tooltip.toolTipPanel!.WorldRect;
            Assert.InRange(panel.Min.Y, bounds.Min.Y - 0.5f, bounds.Max.Y);
            Assert.InRange(panel.Max.Y, bounds.Min.Y, bounds.Max.Y + 0.5f);
        }

        Assert.Equal(bounds.Center.Y, tooltip.toolTipPanel!.WorldRect.Center.Y, 1);
        // The report callback was passed as null, and a null callback hides its row.
        Assert.False(tooltip.reportButton!.Node.Active);
        tooltip.editButton!.Node.Find<KitButton>()!.Click();
        Assert.Equal(["edit"], chosen);
        // A choice runs its callback once and closes the tooltip at once, with no time advanced in
        // between.
        Assert.False(tooltip.IsOpen);

        // With only copy, its row has no line under it; a touch outside fades the panel out.
        tooltip.Setup(bounds.Center.Y, null, null, null, () => chosen.Add("copy"));
        Assert.False(tooltip.copyButton!.IsDeviderActive);
        client.Game.Advance(0.5);
        client.Game.Click(new(bounds.Min.X + 10, bounds.Max.Y - 10));
        client.Game.Advance(0.5);
        Assert.False(tooltip.IsOpen);
        // The touch outside closed the tooltip without running the copy callback.
        Assert.Equal(["edit"], chosen);

        // A panel taller than the area sits in its middle.
        area.Size = new(1080, 100);
        client.Game.Step();
        // The requested height is the area's edge, yet the panel is centred: with only 100 units
        // of height it cannot keep both of its edges inside.
        tooltip.Setup(area.WorldRect.Max.Y, () => { }, () => { }, () => { }, () => { });
        Assert.Equal(area.WorldRect.Center.Y, tooltip.toolTipPanel.WorldRect.Center.Y, 1);
    }

    [Fact]
    public void A_texts_colour_is_the_same_everywhere_and_the_empty_text_is_the_chats()
    {
        Assert.Equal(ChatDeterministicColor.FromString("chat"), ChatDeterministicColor.FromString(""));
        Assert.Equal(ChatDeterministicColor.FromString(null), ChatDeterministicColor.FromString("chat"));
        Assert.Equal(ChatDeterministicColor.FromString("42"), ChatDeterministicColor.FromString("42"));
        Assert.NotEqual(ChatDeterministicColor.FromString("42"), ChatDeterministicColor.FromString("43"));

        // "chat" hashes to 18752233 from 17; its remainder by 360 is 193: a blue of saturation 0.42 and value 0.82.
        var color = ChatDeterministicColor.FromString("chat");
        // The hash multiplies by 31 and adds each character: 17, 626, 19510, 604907, 18752233. Hue
        // 193 lies 13/60 into the sector from 180 to 240, so red is 0.82 × 0.58 = 0.4756, green
        // 0.82 × (1 - 0.42 × 13/60) = 0.7454, and blue the full 0.82.
        Assert.Equal((0.4756f, 0.7454f, 0.82f), (color.R, color.G, color.B), new ColorTolerance());
    }

    /// <summary>
    /// Compares each channel within 0.002, since the expected values are rounded to four places.
    /// </summary>
    private sealed class ColorTolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.002f && Math.Abs(x.Item2 - y.Item2) < 0.002f && Math.Abs(x.Item3 - y.Item3) < 0.002f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is returned.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
