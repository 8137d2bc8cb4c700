namespace Kessik.Client.App.Information;

/// <summary>One point of the rules or of the tutorial: a sign, a title, and a few sentences.</summary>
internal sealed class Topic : Well
{
    /// <summary>The room that a popup gives its list of topics.</summary>
    public const float ListHeight = 960;

    public Topic(Glyph glyph, Tone tone, string title, string text) => this.Holding(
        new Row(Gap.Medium) { new Token(glyph, tone), new Subheading(title, tone).AtStart().Grow() }.FillWidth(),
        new Paragraph(text).AtStart());
}
