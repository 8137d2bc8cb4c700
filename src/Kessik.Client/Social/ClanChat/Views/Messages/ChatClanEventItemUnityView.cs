/*
 * Draws a clan event as text on a tinted pill: the constructor drops the base line's sender, time
 * and state parts, Layout builds the pill, and the inherited Bind calls ApplyAlignment and then
 * BindContent to fill it.
 */
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>A line that tells what happened in the clan, on a pill in the middle of the list.</summary>
public sealed class ChatClanEventItemUnityView : ChatMessageItemUnityViewBase
{
    public ChatClanEventItemUnityView()
    {
        // The base's Bind, Awake and OnDestroy skip null parts, so no sender, time or state is
        // filled in and no click is wired.
        nameText = null;
        tagPresenter = null;
        avatarPresenter = null;
        avatarButton = null;
        messageButton = null;
        stateText = null;
        timeText = null;
    }

    public Pane? pillImage { get; init; } = new(Coat.Ink, 1, Corner.Round);

    public Label? eventText { get; init; } = new Caption("", Tone.Plain) { MaxLines = 3 };

    public Color pillColor { get; init; } = new(0.722f, 0.631f, 0.212f, 1);

    public override ChatTimelineItemKind Kind => ChatTimelineItemKind.ClanEvent;

    /// <summary>
    /// Bind also hides a supplied avatarRoot because of this, whoever the item's author is.
    /// </summary>
    public override bool ShowsSenderInfo => false;

    protected override void BindContent(ChatTimelineItemPresentation item)
    {
        eventText?.Text = Persian.Digits(item.Text);
        // The fill is 35% opaque, while the border keeps pillColor's own alpha.
        pillImage?.Color = pillColor.WithAlpha(0.35f);
        pillImage?.Border = (pillColor, 2);
    }

    /// <summary>Always in the middle, at the top of its place.</summary>
    protected override void ApplyAlignment(bool isMine)
    {
        if (alignmentLayout is null)
            return;
        alignmentLayout.Horizontal = Align.Center;
        alignmentLayout.Vertical = Align.Start;
    }

    protected override Node Layout()
    {
        var pill = new Stack();
        if (pillImage is not null)
            pill.Add(pillImage.Floating().Fill());
        if (eventText is not null)
            pill.Add(new Stack { eventText }.Padded(Gap.Medium, Gap.Tiny));
        // Without alignmentLayout a local column holds the pill, and ApplyAlignment returns
        // without centring it.
        var side = alignmentLayout ?? new Column().FillWidth();
        side.Padding = new Insets(Gap.Tiny, Gap.Large);
        side.Add(pill);
        return side;
    }
}
