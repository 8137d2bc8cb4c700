using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>Three guests at the tea house's window, with the night town behind them. Give it a size, or let it fill.</summary>
public sealed class ArchScene : Node
{
    private const float SillLine = 60, BlinkSeconds = 0.16f, GlanceSeconds = 1.2f;

    private static readonly Vector2 FullSize = new(860, 1000);

    /// <summary>Places in the sky, from the middle of the scene.</summary>
    private static readonly Vector2[] StarPlaces = [new(-160, 174), new(-15, 299), new(270, 34), new(-250, 70), new(10, 90)];

    private static readonly Face[] Regulars =
        [Faces.Nazanin, Faces.Kaveh, Faces.Bahram with { Mouth = Mouth.Smirk, Eyes = Eyes.Sly }];

    private readonly Node scene = new Node().Sized(FullSize.X, FullSize.Y);
    private readonly Icon[] stars =
        [.. StarPlaces.Select(at => new Icon(Emblem.Sparkle, 64).At(Anchor.Center, at.X, at.Y).Hidden())];
    private readonly (Face Face, Image Bust)[] guests =
    [
        Guest(Regulars[0], x: -198, side: 380),
        Guest(Regulars[1], x: 198, side: 380),
        Guest(Regulars[2], x: 0, side: 450),
    ];

    public ArchScene()
    {
        var opening = new Node().Masked().At(Anchor.Bottom, 0, SillLine).Sized(694, 480);
        Add(scene
            .Holding(new Picture(Scenery.Arch).At(Anchor.Top).Sized(820, 956))
            .Holding(stars)
            .Holding(opening.Holding(guests.Select(guest => guest.Bust)))
            .Holding(new Picture(Scenery.Sill).At(Anchor.Bottom).Sized(860, 130)));
    }

    /// <summary>Assembles the guests ahead of the first scene. Any thread may call this.</summary>
    public static void WarmUp() => Array.ForEach(Regulars, face => _ = face.Bust);

    /// <summary>A star twinkles, and a guest blinks or looks at the others.</summary>
    public void Stir(Random random)
    {
        var star = stars[random.Next(stars.Length)];
        star.Active = true;
        star.ScaleTo(1, 0.5f).From(Vector2.Zero).Eased(Ease.InOutSine).Yoyo(2).OnComplete(() => star.Active = false);

        var (face, bust) = guests[random.Next(guests.Length)];
        var (eyes, seconds) = random.Next(3) == 0 ? (Eyes.Glance, GlanceSeconds) : (Eyes.Laughing, BlinkSeconds);
        bust.Sprite = (face with { Eyes = eyes }).Bust;
        After(seconds, () => bust.Sprite = face.Bust);
    }

    protected override void Arrange(Vector2 size) =>
        scene.Scale = new(Math.Min(1, Math.Min(size.X / FullSize.X, size.Y / FullSize.Y)));

    private static (Face, Image) Guest(Face face, float x, float side) =>
        (face, new Image(face.Bust).At(Anchor.Bottom, x).Sized(side));
}
