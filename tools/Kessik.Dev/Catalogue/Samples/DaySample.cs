/*
 * Lays out a twelve-seat table by day with fixed players and fixed states, for a picture or, with
 * every seat moving, for timing. Layout builds the tree, OnEnable places the seats and follows
 * stage resizes, and Start gives particular seats their states. Seat positions come from a table
 * for one half of the ring, blended by stage height and mirrored for the other half. Each Seat
 * owns its portrait, plate, glow and timer and changes them through its own methods.
 */
namespace Kessik.Dev.Catalogue.Samples;

/// <summary>A table of twelve by day.</summary>
/// <param name="allSeatsMove">Every seat pulses and runs its timer without end, which is what the bench times.</param>
internal sealed class DaySample(bool allSeatsMove) : Component
{
    /// <summary>
    /// These are indexes from 0, while plates count from 1: Speaker 3 is player number 4, the one
    /// the banner names.
    /// </summary>
    private const int Me = 0, Speaker = 3, Eliminated = 7;

    // Anticlockwise from my seat.
    private static readonly (string Name, Face Face)[] Players =
    [
        ("شیرین", Faces.Shirin), ("بهرام", Faces.Bahram), ("نازنین", Faces.Nazanin), ("کاوه", Faces.Kaveh),
        ("آرش", Faces.Arash), ("مهتاب", Faces.Mahtab), ("رستم", Faces.Rostam), ("فرهاد", Faces.Farhad),
        ("لاله", Faces.Laleh), ("سهراب", Faces.Sohrab), ("نیما", Faces.Nima), ("پریسا", Faces.Parisa),
    ];

    // The places of the right half, as shares of the room between the bars, on a tall stage and on the shortest.
    private static readonly (Vector2 Tall, Vector2 Short)[] Places =
    [
        (new(0.5f, 0), new(0.5f, 0)),
        (new(0.755f, 0.06f), new(0.705f, 0.01f)),
        (new(0.87f, 0.285f), new(0.885f, 0.2f)),
        (new(0.87f, 0.505f), new(0.885f, 0.5f)),
        (new(0.87f, 0.735f), new(0.885f, 0.8f)),
        (new(0.745f, 0.945f), new(0.705f, 0.99f)),
        (new(0.5f, 1), new(0.5f, 1)),
    ];

    /// <summary>
    /// One seat for each player in the same order, so an index means the same in both arrays.
    /// </summary>
    private readonly Seat[] seats = [.. Players.Select((player, i) => new Seat(i + 1, player.Name, player.Face))];
    private readonly FaceCard roleCard = new(180) { Rotation = -5 };

    /// <summary>
    /// The seats are added after the table inside one shared node, so the fractions in Places are
    /// measured against that node and not the whole stage.
    /// </summary>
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
            new Spacer(),
            new TileButton(Glyph.Like, Tone.Confirm, "موافقم").Wide(168),
            new TileButton(Glyph.Dislike, Tone.Danger, "مخالفم").Wide(168),
            new TileButton(Glyph.Hand, Tone.Primary, "چالش").Wide(168),
            new TileButton(Glyph.Smile, Tone.Quiet, "استیکر").Wide(168),
        },
    }.Fill();

    /// <summary>
    /// Resized only reports later changes, so the seats are also placed once here.
    /// </summary>
    protected override void OnEnable()
    {
        Stage.Resized += PlaceSeats;
        PlaceSeats();
    }

    /// <summary>
    /// Undoes the subscription made in OnEnable; without it the stage's event would keep a
    /// reference to the disabled sample and go on calling it.
    /// </summary>
    protected override void OnDisable() => Stage.Resized -= PlaceSeats;

    protected override void Start()
    {
        // Copies the shared face with other clothes and a prop, leaving Faces.Arash as it is for
        // the seat that uses it.
        var doctor = Faces.Arash with { Clothes = (Clothes.Shirt, Dye.Ivory), Props = ["head-mirror"] };
        roleCard.Show(doctor, "دکتر", Tone.Secondary);
        seats[Me].MarkAsMine();
        seats[Speaker].Speak();
        seats[Eliminated].Eliminate();
        // A token goes on the side facing the table, judged by the seat's anchor, so the seats
        // must already be placed. Seat 2 is on the right and gets -124; seats 8 and 10 are on the
        // left and get 124.
        seats[2].React(Glyph.Dislike, Tone.Danger);
        seats[8].React(Glyph.Like, Tone.Confirm);
        seats[10].React(Glyph.Hand, Tone.Primary);
        // Periods grow by a quarter of a second per seat, from 3 to 5.75, so the timers drift
        // apart instead of moving in step. With allSeatsMove false the loop ends at once.
        for (var i = 0; allSeatsMove && i < seats.Length; i++)
            seats[i].KeepMoving(seconds: 3 + i / 4f);
    }

    private void PlaceSeats()
    {
        // 0 at a height of 1920 or more, 1 at 1440 or less, and in between a share: 1680 gives
        // 0.5.
        var shortness = Math.Clamp((1920 - Stage.Size.Y) / 480, 0, 1);
        for (var i = 0; i < seats.Length; i++)
        {
            // Folds twelve seats onto seven places: seat 7 uses place 5 and seat 11 uses place 1,
            // while seats 0 and 6 have the middle places to themselves. The fold relies on there
            // being twelve seats.
            var (tall, low) = Places[Math.Min(i, seats.Length - i)];
            var place = Vector2.Lerp(tall, low, shortness);
            // Indexes 0 to 6 use the place as given; later ones flip X, so on a tall stage seat 7
            // goes from 0.745 to 0.255.
            seats[i].At(i < Places.Length ? place : place with { X = 1 - place.X }, Anchor.Center);
        }
    }

    private sealed class Seat : Node
    {
        private const float PortraitSide = 152;

        /// <summary>
        /// Kept as fields because the state methods below change them after the seat is built.
        /// </summary>
        private readonly Portrait portrait;
        private readonly NamePlate plate;
        private readonly Glow glow = new Glow(340).Hidden();
        private readonly ProgressRing timer = new ProgressRing(PortraitSide + 24, 0.72f).Hidden();
        private readonly Node head;

        public Seat(int number, string name, Face face)
        {
            (portrait, plate) = (new(face, PortraitSide), new(number, name));
            // Glow and timer are added before the portrait, and both start hidden until Speak or
            // KeepMoving turns them on.
            head = new Node { glow, timer, portrait }.At(Anchor.Center, 0, 16);
            Add([head, plate.At(Anchor.Center, 0, -68)]);
        }

        /// <summary>
        /// One assignment colours both the portrait's ring and the plate.
        /// </summary>
        public void MarkAsMine() => portrait.Ring = plate.Tone = Tone.Primary;

        public void Speak() => (glow.Active, timer.Active, plate.Tone) = (true, true, Tone.Confirm);

        public void Eliminate()
        {
            // Only the portrait is dimmed. The cross is a new child of the head, so each call
            // would add another.
            portrait.IsDimmed = true;
            head.Add(new Icon(Emblem.Cross, Extent.Large));
        }

        /// <summary>Puts a token on the table's side of the seat.</summary>
        public void React(Glyph glyph, Tone tone) =>
            new Token(glyph, tone, 80).At(Anchor.Center, AnchorMin.X < 0.5f ? 124 : -124, 0).With(Add).PopIn();

        /// <summary>
        /// The pulse takes a fifth of the timer's period. The timer runs evenly from 1 to 0 and
        /// starts over, with no end of its own.
        /// </summary>
        public void KeepMoving(float seconds)
        {
            timer.Active = true;
            portrait.Pulse(scale: 1.05f, seconds / 5);
            Tween.Run(1, 0, seconds, left => timer.Value = left, timer).Eased(Ease.Linear).Looped();
        }
    }
}
