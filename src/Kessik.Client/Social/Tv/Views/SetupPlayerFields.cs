namespace Kessik.Client.Social.Tv;

/// <summary>The parts of one player's place on a match TV item.</summary>
public sealed class SetupPlayerFields(Popup_RizovTv? popup) : RizovTvBaseFields(popup)
{
    public Portrait avatar { get; } = new(side: Extent.Medium);
    public Caption name { get; } = new Caption(tone: Tone.Plain).Lines(1);
    public Quantity cup { get; } = new(Emblem.Cup);
    public KitButton AvatarBtn { get; } = new();
}
