/*
 * Puts the common widgets on two pages, one of form fields and one of buttons and small pieces,
 * and brings some of them into states that only use would give. Each method builds its widgets,
 * shows the page and only then raises the error, picks the option or sends the pointer events, so
 * the widgets are on the stage when that happens.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Dev.Catalogue;

internal sealed class WidgetScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Play("widgets-form", Form),
        Play("widgets-buttons", Buttons, seconds: 0.6),
    ];

    private static void Form(HeadlessGame game)
    {
        // canHandleError is set here because InvokeError is called on this field below; the short
        // number matches the message, which asks for 11 digits.
        var phone = new FixedCustomRTLInputField("شمارهٔ همراه", Glyph.Phone) { canHandleError = true, Text = "۰۹۱۲۳۴" };
        var policy = new RTLDropdown { options = ["عضویت آزاد", "با درخواست", "بسته"] };
        game.Show(new PageFrame("ساختن اتحاد")
        {
            new Spacer(Gap.Huge),
            new Headline("به کسیک خوش آمدی").With(new RTLCurvedText { curveLengthCoefficient = 2 }),
            new FixedCustomRTLInputField("نام اتحاد را بنویس") { Title = "نام" },
            new FixedCustomRTLInputField(lines: 2) { Title = "شعار", Text = "شب که می‌شود، ما بیداریم!" },
            phone,
            policy,
        });
        phone.InvokeError("شمارهٔ همراه باید ۱۱ رقم باشد.");
        // One step is run between showing the page and choosing from the dropdown. The index is
        // zero-based, so the second of the three options is selected.
        game.Step();
        policy.SelectOption(policy.options[1]);
    }

    private static void Buttons(HeadlessGame game)
    {
        // The same button is made twice, to be seen after a press that is over and during one that
        // still lasts.
        var (granted, held) = (FloorButton(), FloorButton());
        var (music, ticket, bubble) = (new ToggleButton("موسیقی", Glyph.Music), new TicketSingleObject(), new BubbleHandler());
        var lastOption = new ToolTipSingleOption("اخراج از اتحاد", Glyph.Exit, tone: Tone.Danger);
        music.Setup(isOn: true, isActive: true, onChange: null);
        ticket.SetTicketText("۳ بلیت");
        lastOption.SetDeviderActivationState(false);
        game.Show(new PageFrame("ابزارها")
        {
            new Spacer(Gap.Tiny),
            new Row(Gap.Medium) { granted, held },
            new Well { music, new ToggleButton("لرزش", Glyph.Vibrate) },
            new Card { new ToolTipSingleOption("نمایه", Glyph.User), new ToolTipSingleOption("ارتقا", Glyph.Crown), lastOption }
                .Wide(480),
            ticket,
            new Banner { new Icon(Emblem.Gift), new Paragraph("جایزه‌ات آماده است!") }.With(bubble),
            new CustomGridLayoutGroup(new(Extent.Large), Gap.Medium, columns: 3)
            {
                Enumerable.Range(1, 7).Select(number => new Seal(number, Extent.Large)),
            },
        });

        Press(granted);
        game.Advance(1.2);
        // The first press lasts 1.2 seconds and ends here. The second begins right after it and
        // gets no end, so that button is still held when the picture is taken.
        game.Send(new PointerLost());
        Press(held);
        // The default scale is zero, so the bubble starts from nothing when it is opened.
        bubble.bubble.Scale = default;
        bubble.OpenMessageBubble();

        // Sends only the press, at the button's centre turned into pixels; ending it is left to
        // the caller. The button must be on the stage already, or its rectangle would not tell
        // where it is.
        void Press(Component button) => game.Send(new PointerPressed(Stage.ToPixels(button.Node.WorldRect.Center)));
    }

    private static HoldButtonComponent FloorButton() => new()
    {
        enabledSprite = Glyph.Mic,
        disabledSprite = Glyph.MicOff,
        enabledText = "نوبت توست",
        disabledText = "گرفتن نوبت",
        isTextChangable = true,
    };
}
