namespace Kessik.Client.Social.Clans.Main;

/// <summary>A warning of the tag's time: what runs out, how long is left, and the button that acts on it.</summary>
public sealed class ClanTagStateSectionPresentation : Component
{
    public Paragraph tagStateMessage { get; } = new Paragraph().Lines(1);

    public Subheading tagStateTime { get; } = new Subheading(tone: Tone.Primary).Lines(1);

    public ClanTagStateButtonPresentation clanTagStateButtonPresentation { get; } = new();

    public void Setup(ClanTagStateSectionPresentationDTO dto)
    {
        if (dto.messageTextDto is { } message)
            (tagStateMessage.Text, tagStateMessage.Color) = (message.GetText(), Lettering(message.GetColor()));
        if (dto.timeTextDto is { } time)
            tagStateTime.Text = time.GetText();
        if (dto.clanTagStateButtonPresentationDto is { } button)
            clanTagStateButtonPresentation.Setup(button);
        Node.RebuildLayout();
    }

    protected override Node Layout() => new Card(Tone.Primary)
    {
        new Row(Gap.Small)
        {
            new Icon(Glyph.Clock, Extent.Small, Tone.Primary), tagStateMessage, tagStateTime, new Node().Grow(), clanTagStateButtonPresentation,
        }.FillWidth(),
    };

    // White on the page's indigo is the kit's ivory.
    private static Color Lettering(Color color) => color == ClanTagStateTexts.White ? Shades.Of(Tone.Plain).Accent : color;
}
