namespace Kessik.Client.Economy.Gifting.Views;

/// <summary>A player as the gifting views show one: their face, their name and their public id; tapped, their card.</summary>
public sealed class PlayerInfoView : Component
{
    public const float FaceSide = Extent.Medium;

    /// <summary>The width that a place for one gives: a face and a long name.</summary>
    public const float Width = 360;

    private readonly Node face = new Node("Face").Sized(FaceSide);
    private Action? tapped;

    public Subheading Name { get; } = new Subheading().Named("PlayerName");

    public Caption Id { get; } = new Caption().Named("PlayerId");

    public void SetFace(Node? picture)
    {
        face.DestroyChildren();
        face.Add((picture ?? new Portrait(side: FaceSide)).Fill());
    }

    public void SetTapAction(Action? action) => tapped = action;

    protected override Node Layout()
    {
        var row = new Row(Gap.Small);
        row.Add(face);
        row.Add(new Column { Name.Lines(1), Id.Lines(1) }.Aligned(Align.Start).Grow());
        return new KitButton(() => tapped?.Invoke()) { row.Aligned(Align.Center).Fill() }.Fill();
    }
}
