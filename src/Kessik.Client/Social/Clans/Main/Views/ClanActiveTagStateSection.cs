namespace Kessik.Client.Social.Clans.Main;

/// <summary>What an active tag shows: that it is in force, and for the leader the way to its management.</summary>
public sealed class ClanActiveTagStateSection : Component
{
    public GameButton manageButton { get; } = new(Tone.Secondary, ClanTagStateTexts.Manage, size: ButtonSize.Small) { Icon = Glyph.Tag };

    protected override Node Layout() => new Card(Tone.Confirm)
    {
        new Row(Gap.Small)
        {
            new Icon(Glyph.Check, Extent.Small, Tone.Confirm), new Paragraph(ClanTagStateTexts.Active).Lines(1), new Node().Grow(), manageButton,
        }.FillWidth(),
    };
}
