namespace Kessik.Dev.Catalogue.Samples;

/// <summary>A table of twelve by day.</summary>
/// <param name="allSeatsMove">Every seat pulses and runs its timer, without end: the heaviest scene that a match could show.</param>
internal sealed class DaySample(bool allSeatsMove) : Component
{
    private const int Me = 0, Speaker = 3, Eliminated = 7;

    // Anticlockwise from my seat. A place is a share of the room between the bars.
    private static readonly (string Name, Face Face, Vector2 Place)[] Players =
    [
        ("شیرین", Faces.Shirin, new(0.5f, 0)),
        ("بهرام", Faces.Bahram, new(0.765f, 0.065f)),
        ("نازنین", Faces.Nazanin, new(0.87f, 0.285f)),
        ("کاوه", Faces.Kaveh, new(0.87f, 0.505f)),
        ("آرش", Faces.Arash, new(0.87f, 0.735f)),
        ("مهتاب", Faces.Mahtab, new(0.745f, 0.945f)),
        ("رستم", Faces.Rostam, new(0.5f, 1)),
        ("فرهاد", Faces.Farhad, new(0.255f, 0.945f)),
        ("لاله", Faces.Laleh, new(0.13f, 0.735f)),
        ("سهراب", Faces.Sohrab, new(0.13f, 0.505f)),
        ("نیما", Faces.Nima, new(0.13f, 0.285f)),
        ("پریسا", Faces.Parisa, new(0.235f, 0.065f)),
    ];

    private readonly Seat[] seats = [.. Players.Select((player, i) => new Seat(i + 1, player.Name, player.Face).At(player.Place, Anchor.Center))];
    private readonly FaceCard roleCard = new(180) { Rotation = -5 };

    protected override Node Layout() => new Node
    {
        new Backdrop(Mood.Day),
        new Node { new GameTable().Fill(new(50, 215, 70, 215)), seats }.Fill(new(350, 0, 350, 0)),
        new Banner
        {
            new Column { new Icon(Emblem.Sun, Extent.Large), new Caption("روز دوم", Tone.Primary) },
            new Column { new Subheading("نوبت صحبت بازیکن شماره ۴ است."), new Caption("برای گرفتن چالش دست بلند کنید.") }.Grow(),
            new IconButton(Glyph.Exit, tone: Tone.Quiet),
        }.DockTop(Gap.Medium),
        new BottomBar
        {
            roleCard.At(Anchor.BottomRight, -Gap.Large, Gap.Medium).Floating(),
            new Spacer().Wide(0),
            new TileButton(Glyph.Like, Tone.Confirm, "موافقم").Wide(168),
            new TileButton(Glyph.Dislike, Tone.Danger, "مخالفم").Wide(168),
            new TileButton(Glyph.Hand, Tone.Primary, "چالش").Wide(168),
            new TileButton(Glyph.Smile, Tone.Quiet, "استیکر").Wide(168),
        },
    }.Fill();

    protected override void Start()
    {
        roleCard.Show((Faces.Arash with { Clothes = (Clothes.Shirt, Dye.Ivory) }).Wearing("head-mirror"), "دکتر", Tone.Secondary);
        seats[Me].MarkAsMine();
        seats[Speaker].Speak();
        seats[Eliminated].Eliminate();
        seats[2].React(Glyph.Dislike, Tone.Danger);
        seats[8].React(Glyph.Like, Tone.Confirm);
        seats[10].React(Glyph.Hand, Tone.Primary);
        for (var i = 0; allSeatsMove && i < seats.Length; i++)
            seats[i].KeepMoving(seconds: 3 + i / 4f);
    }

    private sealed class Seat : Node
    {
        private const float PortraitSide = 152;

        private readonly Portrait portrait;
        private readonly NamePlate plate;
        private readonly Glow glow = new Glow(340).Hidden();
        private readonly ProgressRing timer = new ProgressRing(PortraitSide + 24, 0.72f).Hidden();
        private readonly Node head;

        public Seat(int number, string name, Face face)
        {
            (portrait, plate) = (new(face, PortraitSide), new(number, name));
            head = new Node { glow, timer, portrait }.At(Anchor.Center, 0, 16);
            Add([head, plate.At(Anchor.Center, 0, -68)]);
        }

        public void MarkAsMine() => portrait.Ring = plate.Tone = Tone.Primary;

        public void Speak() => (glow.Active, timer.Active, plate.Tone) = (true, true, Tone.Confirm);

        public void Eliminate()
        {
            portrait.IsDimmed = true;
            head.Add(new Icon(Emblem.Cross, Extent.Large));
        }

        /// <summary>Puts a token on the table's side of the seat.</summary>
        public void React(Glyph glyph, Tone tone) =>
            new Token(glyph, tone, 80).At(Anchor.Center, AnchorMin.X < 0.5f ? 124 : -124, 32).With(Add).PopIn();

        public void KeepMoving(float seconds)
        {
            timer.Active = true;
            portrait.Pulse(scale: 1.05f, seconds / 5);
            Tween.Run(1, 0, seconds, left => timer.Value = left, timer).Eased(Ease.Linear).Looped();
        }
    }
}
