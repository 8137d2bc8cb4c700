/*
 * Builds one page for each family of interface pieces, with their tones, sizes and states side by
 * side. Each public method returns a new node tree that needs no running game or backend, and
 * KitScreens passes these methods to its entries as factories. Actions supplies the same tones and
 * words to several rows, while Offer and Rank build the repeated cards and list rows.
 */
using Kessik.Engine.Localization;

namespace Kessik.Dev.Catalogue;

/// <summary>Every piece of the kit, a sheet to each family.</summary>
internal static class KitSheets
{
    /// <summary>
    /// Feeds the button grid, the tile and round buttons and the chips in Indicators, so one more
    /// pair here adds a piece to all four.
    /// </summary>
    private static readonly (Tone Tone, string Text)[] Actions =
    [
        (Tone.Primary, "شروع"), (Tone.Secondary, "دعوت"), (Tone.Confirm, "تأیید"),
        (Tone.Danger, "خروج"), (Tone.Special, "ویژه"), (Tone.Quiet, "بعداً"),
    ];

    /// <summary>
    /// The tile and round buttons choose their pictures by adding the index to Glyph.Cup or
    /// Glyph.Mic. Six actions therefore take six consecutive enum members from each starting point,
    /// and reordering Glyph changes the pictures.
    /// </summary>
    public static Node Buttons() => new PageFrame("دکمه‌ها", back: () => { })
    {
        new Grid(new(316, 120), Gap.Medium) { Actions.Select(action => new GameButton(action.Tone, action.Text)) },
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "غیرفعال") { Interactable = false }.Grow(),
            new GameButton(Tone.Secondary, "ارسال") { IsBusy = true }.Grow(),
            new GameButton(Tone.Secondary, "ارسال") { Icon = Glyph.Send }.Grow(),
        },
        new Row(Gap.Medium)
        {
            new GameButton(Tone.Confirm, "۲۵۰", size: ButtonSize.Small) { Icon = Emblem.Coin },
            new GameButton(Tone.Danger, "حذف", size: ButtonSize.Small) { Icon = Glyph.Trash },
            new GameButton(Tone.Plain, "نوشته‌ای بلند که باید کوچک شود", size: ButtonSize.Small).Wide(480),
        },
        new Spacer(Gap.Small),
        new GameButton(Tone.Special, "چرخاندن گردونه", size: ButtonSize.Large) { Icon = Glyph.Wheel, Price = (Emblem.Gem, 5) },
        new Row(Gap.Large) { Actions.Select((action, i) => new TileButton(Glyph.Cup + i, action.Tone, action.Text)) },
        new Row(Gap.Large) { Actions.Select((action, i) => new RoundButton(Glyph.Mic + i, action.Tone)) },
        new Row(Gap.Large)
        {
            new IconButton(Glyph.Settings),
            new IconButton(Glyph.Mail) { Badge = { Count = 120 } },
            new IconButton(Glyph.Share, tone: Tone.Secondary),
            new IconButton(Glyph.Trash) { Interactable = false },
            new CurrencyPill(Emblem.Coin, 1_250_000),
        },
    };

    /// <summary>
    /// The kit-picker entry also instantiates this page and opens the Picker it finds in it, so a
    /// Picker has to stay here.
    /// </summary>
    public static Node Controls() => new PageFrame("تنظیمات", back: () => { })
    {
        // Adds to the page's existing bar rather than replacing it. C# does not let one
        // initialiser mix properties with child elements, which is why the body follows through
        // Holding.
        Bar = { new CurrencyPill(Emblem.Gem, 48, () => { }) },
    }.Holding(
        new Tabs("دوستان", "درخواست‌ها", "مسدودها").With(tabs => tabs.BadgeOf(1).Count = 3),
        new Well
        {
            new Switch("موسیقی", isOn: true, Glyph.Music),
            new Switch("لرزش", isOn: false, Glyph.Vibrate),
            new GameSlider { Value = 0.6f },
        },
        new Row { new Checkbox("قوانین را خوانده‌ام", isOn: true).Grow(), new Checkbox("دیگر نشان نده").Grow() },
        new Row { new RadioButton("بازی عمومی", isOn: true).Grow(), new RadioButton("بازی خصوصی").Grow() },
        new TextField("نامت را بنویس") { Title = "نام کاربری", Text = "شب‌گرد 42", Error = "این نام را کس دیگری برداشته است." },
        new TextField("چند خط دربارهٔ خودت بنویس", lines: 2),
        new Picker("ده نفره", "دوازده نفره", "سیزده نفره") { Value = 1 });

    /// <summary>
    /// A bar's fill and its text are set separately: 0.7 and the words for 7 of 10 agree only
    /// because both are written so, and a change to one needs the other.
    /// </summary>
    public static Node Indicators() => new PageFrame("نشان‌ها")
    {
        new Headline("شهروندان بردند!"),
        new Row(Gap.Medium)
        {
            Offer(Tone.Quiet, Emblem.Coin, "کیسهٔ سکه", 20),
            Offer(Tone.Primary, Emblem.Chest, "صندوق", 90),
            Offer(Tone.Special, Emblem.Ticket, "بلیت", 150),
        },
        new Row(Gap.Medium) { Actions.Select(action => new Chip(action.Text, action.Tone)) },
        new ProgressBar(0.7f) { Text = "۷ از ۱۰" },
        new ProgressBar(0.25f, Tone.Primary),
        new Divider(),
        new Row(Gap.Large)
        {
            new ProgressRing(value: 0.7f) { new Counter(21) },
            new Spinner(),
            new Seal(13, Extent.Large),
            new Badge(7),
            new Token(Glyph.Heal, Tone.Confirm),
            new NamePlate(12, "امیرحسین بزرگ"),
        },
        new Row(Gap.Medium)
        {
            new FaceCard(224).With(card => card.Show(Faces.Mina.Wearing("head-mirror"), "دکتر", Tone.Secondary)),
            new FaceCard(224).With(card => card.Show(Faces.Bahram, "ریزوف", Tone.Danger)),
            new FaceCard(224).With(card => card.Show(Faces.Azar, "روریوا", Tone.Special)),
            new FaceCard(224) { IsFaceDown = true },
        },
    };

    /// <summary>
    /// Both grids are read from the enums, so a new Glyph or Emblem appears without a change here.
    /// </summary>
    public static Node Icons() => new PageFrame("نمادها")
    {
        new Grid(new(Extent.Medium), Gap.Small) { Enum.GetValues<Glyph>().Select(glyph => new Icon(glyph)) },
        new Divider(),
        new Grid(new(Extent.Large), 12) { Enum.GetValues<Emblem>().Select(emblem => new Icon(emblem)) },
    };

    public static Node Portraits() => new PageFrame("چهره‌ها")
    {
        new Grid(new(Extent.Huge), Gap.Medium)
        {
            // The full set of faces comes first, then the variations: ringed, dimmed and a
            // portrait given no face.
            Faces.All.Select(face => new Portrait(face)),
            new Portrait(Faces.Shirin) { Ring = Tone.Primary },
            new Portrait(Faces.Bahram) { IsDimmed = true },
            new Portrait(),
        },
    };

    /// <summary>
    /// Shows a list in its different states. The failed one receives ShowLoading as its action, so
    /// taking it moves the list on to loading without any real request.
    /// </summary>
    public static Node Lists() => new PageFrame("فهرست‌ها")
    {
        new Row(Gap.Medium)
        {
            // The first list is never given rows and keeps its initial state; the second is shown
            // an empty sequence, which brings out its message.
            new Card { new ListView() }.Grow(),
            new Card { new ListView("هنوز دوستی نداری.", Glyph.Friends).With(list => list.Show([])) }.Grow(),
        },
        new Card { new ListView().With(list => list.ShowFailed(list.ShowLoading)) }.FillWidth(),
        new ListView().Grow().With(list => list.Show(Faces.All.Select(Rank))),
    };

    /// <summary>
    /// The price is in gems whatever the picture, and Grow lets the cards share the width of their
    /// row.
    /// </summary>
    private static Card Offer(Tone tone, Emblem picture, string name, int gems) =>
        new Card(tone) { new Icon(picture, Extent.Huge), new Subheading(name), new PriceTag(Emblem.Gem, gems) }.Grow();

    /// <summary>
    /// Select passes a zero-based index, so the seal and the name add one: the first face is player
    /// 1.
    /// </summary>
    private static ListRow Rank(Face face, int index)
    {
        var lead = new Row(Gap.Small) { new Seal(index + 1), new Portrait(face) };
        var row = new ListRow(lead, $"بازیکن {Persian.Digits(index + 1)}", new Caption("اتحاد شب‌گردها"));
        // Only the second row is highlighted, which leaves plain rows on both sides of it for
        // comparison.
        row.Highlight = index == 1 ? Tone.Primary : null;
        // Cups fall by 85 a row to keep the order believable: 4200, then 4115, then 4030.
        return row.Holding(new Quantity(Emblem.Cup, 4200 - index * 85));
    }
}
