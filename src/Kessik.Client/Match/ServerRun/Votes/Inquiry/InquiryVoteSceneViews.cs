using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Text;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>
/// The inquiry's result over the table: under its title, a row for the citizens, the rizov and the Roriva, each dropping in
/// half a second after the one before and counting up to how many of that side have left the game. The rows are timed by the
/// popup itself, so a popup closed early takes its schedule with it.
/// </summary>
public sealed class Popup_InquiryResultSceneView : PopupView, InquiryResultPopupView
{
    public const float RowStagger = 0.5f, RowDuration = 0.5f, RowOffset = -50;

    /// <summary>
    /// Between two rows, more than the distance a row travels as it comes in, so that a row on its way never passes over the
    /// one beside it.
    /// </summary>
    public const float RowGap = -RowOffset + Gap.Tiny;

    private readonly GamePlayTheme theme;
    private readonly List<Routine> schedule = [];

    public Popup_InquiryResultSceneView(GamePlayTheme theme = GamePlayTheme.New)
        : base(new PopupViewConfig { isDarkBackgroundActive = true, canForceClose = true, openDuration = 0.35f })
    {
        this.theme = theme;
        citizenInquirySideResultView = new InquirySideResultSceneView("شهروند", Glyph.Group, Tone.Secondary);
        rizovInquirySideResultView = new InquirySideResultSceneView("ریزوف", Glyph.Mask, Tone.Danger);
        rorivaInquirySideResultView = new InquirySideResultSceneView("روریوا", Glyph.Eye, Tone.Special);
    }

    public InquirySideResultSceneView citizenInquirySideResultView { get; }

    public InquirySideResultSceneView rizovInquirySideResultView { get; }

    public InquirySideResultSceneView rorivaInquirySideResultView { get; }

    public int citizenCount { get; private set; }

    public int rizovCount { get; private set; }

    public int rorivaCount { get; private set; }

    public void SetCitizenCount(int count) => citizenCount = count;

    public void SetRizovCount(int count) => rizovCount = count;

    public void SetRorivaCount(int count) => rorivaCount = count;

    public void ShowContent()
    {
        foreach (var (row, count, index) in new[] { (citizenInquirySideResultView, citizenCount, 0), (rizovInquirySideResultView, rizovCount, 1), (rorivaInquirySideResultView, rorivaCount, 2) })
        {
            row.Hide();
            schedule.Add(After(Yield.RealSeconds(index * RowStagger), () =>
            {
                row.SetCount(count);
                row.SetAnimationDuration(RowDuration);
                row.SetInitialVerticalOffset(RowOffset);
                row.ShowView();
            }));
        }
    }

    public override void ClosePopup()
    {
        foreach (var routine in schedule)
            routine.Stop();
        schedule.Clear();
        base.ClosePopup();
    }

    public void ResetView() => ClosePopup();

    protected override Node Layout() => new DialogFrame(new Heading("نتیجهٔ استعلام"), ClosePopup, DialogArt.RibbonOf(theme))
    {
        new Paragraph("از هر گروه چند نفر از بازی بیرون رفته‌اند:", Tone.Quiet).AtStart(),
        new Column(RowGap)
        {
            citizenInquirySideResultView.Node, rizovInquirySideResultView.Node, rorivaInquirySideResultView.Node,
        }.FillWidth(),
    }.At(Anchor.Center);
}

/// <summary>
/// One side's row of the inquiry's result: its sign and name at the right, the count at the left in the side's colour, over a
/// bar of that colour. It comes in from its offset while it fades in, panel and all, and then counts from nothing to the number;
/// until its turn comes nothing of it is seen, not even its panel.
/// </summary>
public sealed class InquirySideResultSceneView : UnityView, InquirySideResultView
{
    public const float Height = 112;

    private readonly Color sideColor;

    // The row's panel and the disc behind its sign, which come and go with the row.
    private readonly Pane panel = new(Coat.Panel, 0.9f, Corner.Small) { GoldEdge = 1 };
    private readonly Pane disc = new(Coat.Ink, 0.7f, Corner.Round);
    private Vector2? rest;

    /// <param name="tone">The side's colour: turquoise for the citizens, pomegranate for the rizov, violet for the Roriva.</param>
    public InquirySideResultSceneView(string side, Glyph glyph, Tone tone)
    {
        var color = sideColor = Shades.Of(tone).Accent;
        sideText = new Subheading(side) { Align = TextAlign.Start };
        icon = new Icon(glyph, Extent.Small);
        countText = new Counter(0) { FontSize = TypeScale.Headline, FontWeight = FontWeight.Black };
        background = new Box(color, 4);
    }

    public Counter countText { get; }

    public Subheading sideText { get; }

    public Icon icon { get; }

    /// <summary>The side's coloured bar at the row's start; the icon and the count take its colour.</summary>
    public Box background { get; }

    public int deathCount { get; private set; }

    public float verticalOffset { get; private set; }

    public float duration { get; private set; } = RowDurationDefault;

    private const float RowDurationDefault = 0.5f;

    public long Shown => countText.Value;

    public void SetCount(int count) => deathCount = count;

    public void SetInitialVerticalOffset(float verticalOffset) => this.verticalOffset = verticalOffset;

    public void SetAnimationDuration(float duration) => this.duration = duration;

    /// <summary>Unseen until its turn comes.</summary>
    public void Hide()
    {
        foreach (var part in Parts)
            part.Alpha = 0;
        foreach (var chrome in Chrome)
        {
            chrome.KillTweens();
            chrome.Opacity = 0;
        }
        countText.Value = 0;
    }

    /// <summary>Whether the whole row, panel and all, is in sight.</summary>
    public bool IsInSight => Chrome.All(static chrome => chrome.Opacity >= 1) && icon.Alpha >= 1 && sideText.Alpha >= 1;

    /// <summary>Whether nothing of the row is seen, panel included.</summary>
    public bool IsUnseen => Chrome.All(static chrome => chrome.Opacity <= 0) && Parts.All(static part => part.Alpha <= 0);

    private Node[] Chrome => [panel, disc];

    private Graphic[] Parts => [icon, background, countText, sideText];

    public void ShowView()
    {
        var colour = background.Color;
        foreach (var part in new Graphic[] { icon, background, countText })
        {
            part.KillTweens();
            part.Color = colour.WithAlpha(0);
        }
        sideText.KillTweens();
        sideText.Alpha = 0;
        var at = rest ??= Node.AnchoredPosition;
        Node.KillTweens();
        Node.AnchoredPosition = at + new Vector2(0, verticalOffset);
        _ = Node.MoveTo(at, duration);
        _ = icon.AlphaTo(1, duration);
        _ = countText.AlphaTo(1, duration);
        _ = sideText.AlphaTo(1, duration);
        foreach (var chrome in Chrome)
        {
            chrome.KillTweens();
            _ = chrome.FadeTo(1, duration);
        }
        countText.Value = 0;
        background.AlphaTo(1, duration).OnComplete(() => countText.CountTo(deathCount, 0.5f));
    }

    public void ResetView() => Hide();

    protected override Node Layout()
    {
        icon.Color = sideColor;
        countText.Color = sideColor;
        var body = new Row(Gap.Medium)
        {
            new Stack { disc.Fill(), icon.At(Anchor.Center) }.Sized(Extent.Medium),
            sideText.Grow(),
            countText.Sized(120, Extent.Medium),
        }.Padded(Gap.Medium, 0).Fill();
        return new Node
        {
            panel.Fill(),
            body,
            background.Sized(10, Height - Gap.Huge).At(Anchor.Right),
        }.FillWidth().Sized(0, Height);
    }
}

/// <summary>The small button on the table that opens the last inquiry's result again: a magnifier, with the word under it.</summary>
public sealed class InquiryResultButtonSceneView(GamePlayTheme theme = GamePlayTheme.New) : UnityView, InquiryResultButtonView
{
    public KitButton button { get; } = theme == GamePlayTheme.New
        ? new RoundButton(Glyph.Search, Tone.Secondary, null, Extent.Touch) { Name = "InquiryResult" }
        : new TileButton(Glyph.Search, Tone.Secondary, "استعلام") { Name = "InquiryResult" };

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    public void SetOnInputAction(Action action) => button.SetClicked(action);

    public void ResetView() => Node.Active = false;

    // At the table's top corner, under the header and clear of the top seats' chairs, however tall the window.
    protected override Node Layout()
    {
        const float Width = Extent.Touch + Gap.Large;
        Node face = theme == GamePlayTheme.New
            ? new Column(Gap.Tiny) { button.At(Anchor.Center), new Caption("استعلام", Tone.Plain) }.Sized(Width, Extent.Touch + 48)
            : new Stack { button.At(Anchor.Center) }.Sized(Width, Extent.Touch + 48);
        return new Node { face.At(Anchor.TopRight, Anchor.TopRight, -Gap.Small, -240) }.Fill();
    }
}

public sealed class InquiryVoteButtonSceneViewConfig : UnityViewConfig, InquiryVoteButtonViewConfig, EngineViewConfig;

public sealed class InquiryVotePopupSceneViewConfig : UnityViewConfig, InquiryVotePopupViewConfig, EngineViewConfig;

/// <summary>Makes the result's popups over the table and its button on the footer's layer, a new one at each call.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class InquiryVoteSceneViewFactory : Component, InquiryVoteViewFactory
{
    public Node? inquiryVoteButtonViewPlacement { get; set; }

    public Node? inquiryVotePopupViewPlacement { get; set; }

    public InquiryResultButtonView CreateInquiryVoteButtonView(InquiryVoteButtonViewConfig config)
    {
        var parent = inquiryVoteButtonViewPlacement ?? Stage.Root.FindAll<FooterLayer>(includeInactive: true).FirstOrDefault() ?? Node;
        return ServerRun.Start.Views.CardMaking.Make<InquiryResultButtonView>(config, parent);
    }

    public InquiryResultPopupView CreateInquiryVotePopupView(InquiryVotePopupViewConfig config) =>
        ServerRun.Start.Views.CardMaking.Make<InquiryResultPopupView>(config, inquiryVotePopupViewPlacement ?? Node);

    protected override Node Layout() => new Node("inquiry results").Fill();
}

/// <summary>The inquiry result's templates in each art.</summary>
public sealed class InquiryVoteViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new InquiryVotePopupSceneViewConfig { ViewPrefab = new Template<Popup_InquiryResultSceneView>(() => new(theme)) },
        new InquiryVoteButtonSceneViewConfig { ViewPrefab = new Template<InquiryResultButtonSceneView>(() => new(theme)) },
    ];
}
