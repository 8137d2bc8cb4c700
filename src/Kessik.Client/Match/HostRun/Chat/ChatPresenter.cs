using Kessik.Client.Ports.Chat;
using Kessik.Engine.Text;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Chat;

/// <summary>
/// The simple chat pane of earlier matches: what is typed goes into a bubble at the foot of the pane. It sends nothing; the
/// after-match chat has taken its place for talking to others.
/// </summary>
public sealed class ChatPresenter : Component
{
    private readonly TextField inputField = new(ChatStaticTexts.WriteHere);
    private readonly MessageItemPresenter template = new();
    private readonly Node content = new Node { Name = "Content" }.FillWidth();

    public IReadOnlyList<Node> Items => content.Children;

    public void OnSendMessage()
    {
        template.SetMessage(inputField.Text);
        template.UpdateView(content.MinSize.Y);
        content.Add(template.Copy().Bubble);
        content.MinSize = new(0, content.MinSize.Y + template.Bubble.Size.Y);
        inputField.Text = "";
    }

    protected override Node Layout() => new Column(Gap.Small)
    {
        new ScrollView(content).FillWidth().Grow(),
        new Row(Gap.Small)
        {
            inputField.With(field => field.Submitted += _ => OnSendMessage()).Grow(),
            new RoundButton(Glyph.Send, Tone.Primary, OnSendMessage),
        }.FillWidth(),
    }.Fill().Padded(Gap.Medium);
}

/// <summary>One bubble of <see cref="ChatPresenter"/>, as wide as its text allows and as tall as its lines need.</summary>
public sealed class MessageItemPresenter
{
    private readonly Label text = new() { Direction = TextDirection.RightToLeft, Wraps = true };

    public MessageItemPresenter() => Bubble = new Stack { new Well().Fill(), text.Fill() }.Padded(Gap.Medium);

    public Node Bubble { get; }

    public float widthOffset { get; init; } = 148.05f;

    public float heightOffset { get; init; } = 165;

    public float maxWidth { get; init; } = 880;

    public float maxWidthOffset { get; init; } = 230;

    public string Text => text.Text;

    public void SetMessage(string message) => text.Text = message;

    /// <summary>Sizes the bubble for its text, and places it at the right, <paramref name="anchorYOffset"/> below the top.</summary>
    public void UpdateView(float anchorYOffset)
    {
        var width = Math.Min(Measure(text.Text).X + widthOffset, maxWidth);
        var height = heightOffset + text.Text.Split('\n').Sum(line =>
        {
            var size = Measure(line);
            return size.Y * Math.Max(1, MathF.Ceiling(size.X / (maxWidth - maxWidthOffset)));
        });
        Bubble.Size = new(width, height);
        (Bubble.AnchorMin, Bubble.AnchorMax) = (Anchor.TopRight, Anchor.TopRight);
        Bubble.AnchoredPosition = new(-width / 2, -height / 2 - anchorYOffset);
    }

    /// <summary>A new bubble with the same text, size and place.</summary>
    public MessageItemPresenter Copy()
    {
        var copy = new MessageItemPresenter
        {
            widthOffset = widthOffset,
            heightOffset = heightOffset,
            maxWidth = maxWidth,
            maxWidthOffset = maxWidthOffset,
        };
        copy.SetMessage(Text);
        copy.Bubble.Size = Bubble.Size;
        (copy.Bubble.AnchorMin, copy.Bubble.AnchorMax) = (Bubble.AnchorMin, Bubble.AnchorMax);
        copy.Bubble.AnchoredPosition = Bubble.AnchoredPosition;
        return copy;
    }

    // The text's own size on one unwrapped line.
    private Vector2 Measure(string line) =>
        new Label(line) { FontSize = text.FontSize, FontWeight = text.FontWeight, Wraps = false }.PreferredSize();
}
