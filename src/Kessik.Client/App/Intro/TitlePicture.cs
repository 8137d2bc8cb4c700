namespace Kessik.Client.App.Intro;

/// <summary>The game's name under the tea house's window.</summary>
public sealed class TitlePicture : Component
{
    private const string Tagline = "شهر در خواب است؛ به چه کسی اعتماد می‌کنی؟";

    private readonly Logo logo = new();
    private readonly Column motto = new(Gap.Medium) { new Picture(Scenery.Flourish), new Paragraph(Tagline, Tone.Quiet) };

    /// <summary>Takes the place of the motto, since a short window has no room for both.</summary>
    public Node? Footer { get; init; }

    protected override Node Layout() => new Node
    {
        new Backdrop(),
        new Lantern(-420),
        new Lantern(420),
        new Column { new ArchScene().Sized(800, 930), new Stack { new Glow(760) { Alpha = 0.4f }, logo }, Footer ?? motto },
    }.Fill();

    protected override void Start()
    {
        logo.PopIn(delay: 0.1f);
        (Footer ?? motto).FadeIn(delay: 0.4f);
    }
}
