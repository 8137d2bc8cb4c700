/*
 * Lets a player rate the game master through a button and a popup, each split into a contract and
 * a drawn view. The views hold no voting logic: callers hand in callbacks, and a tap runs
 * whichever callback is set at that moment. The factory puts both on the table, keeping one button
 * but no popup. Showing, hiding and cooling down are separate calls, so the caller decides their
 * order.
 */
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>The button that lets a player rate the game master, with its cooldown after each rating.</summary>
public interface RateGodButtonView : View
{
    void SetAction(Action? action);

    void Show();

    void Hide();

    /// <summary>
    /// When the time has run out, onComplete is called and nothing else changes; taps return only
    /// through StopCoolDown, so the caller needs that call after a full cooldown as well as to cut
    /// one short.
    /// </summary>
    void StartCoolDown(int cooldownTime, Action? onComplete);

    void StopCoolDown();
}

/// <summary>Good, bad or no vote, for the game master.</summary>
public interface RateGodPopupView : View
{
    void Show();

    void Hide();

    void SetBackAction(Action? action);

    void SetGoodAction(Action? action);

    void SetBadAction(Action? action);

    void SetNoVoteAction(Action? action);
}

public interface RateGodPopupViewFactory
{
    RateGodPopupView CreatePopup(ViewConfig config);

    /// <summary>The one button of the match, made at the first call.</summary>
    RateGodButtonView GetOrCreateButton(ViewConfig config);
}

public interface RateGodPopupViewConfig : ViewConfig;

public interface RateGodOptionViewConfig : ViewConfig;

/// <summary>A round button with a crown; while it cools down, a dark wedge drains off it and it takes no taps.</summary>
public sealed class RateGodButtonSceneView : UnityView, RateGodButtonView
{
    private readonly RoundButton button = new(Glyph.Crown, Tone.Primary);
    private readonly Image cooldownImage = new Image(Disc) { FillMethod = FillMethod.Clockwise }.Hidden();
    private Tween<float>? tweenerCore;
    private Action? action;

    // The shade that drains off the button as its cooldown runs.
    private static Sprite Disc { get; } = new(new(100, 100), canvas =>
    {
        // Alpha 0xb4 is 180 of 255, about 71% opaque, so the crown still shows through. Radius 50
        // around (50, 50) just fills the 100 by 100 sprite.
        using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0x0b, 0x10, 0x26, 0xb4), IsAntialias = true };
        canvas.DrawCircle(50, 50, 50, paint);
    });

    public bool IsShown => Node.Active;

    public bool IsClickable => button.Interactable;

    /// <summary>
    /// The image keeps a fill amount even while hidden, so a wedge that is not shown is reported as
    /// 0.
    /// </summary>
    public float CooldownFill => cooldownImage.Active ? cooldownImage.FillAmount : 0;

    public void SetAction(Action? action) => this.action = action;

    public void Show()
    {
        cooldownImage.Active = false;
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public void ResetView() => Hide();

    /// <summary>
    /// Call this after Show, which would hide the wedge again.
    /// </summary>
    public void StartCoolDown(int cooldownTime, Action? onComplete)
    {
        button.Interactable = false;
        cooldownImage.Active = true;
        cooldownImage.FillAmount = 1;
        // An earlier run must end first, or two tweens would write the same fill amount.
        tweenerCore?.Kill();
        // The fill falls evenly from 1 to 0: with a cooldownTime of 20 it stands at 0.75 after 5
        // seconds.
        tweenerCore = Tween.Run(1, 0, cooldownTime, fill => cooldownImage.FillAmount = fill, cooldownImage).Eased(Ease.Linear);
        tweenerCore.OnComplete(() => onComplete?.Invoke());
    }

    public void StopCoolDown()
    {
        button.Interactable = true;
        cooldownImage.Active = false;
        tweenerCore?.Kill();
    }

    /// <summary>A tap, as the player makes it: none while the cooldown runs.</summary>
    public void Press() => button.Click();

    protected override Node Layout()
    {
        button.SetClicked(() => action?.Invoke());
        // The wedge comes after the button in the stack so that it is drawn over it.
        return new Stack { button, cooldownImage.Fill() }.At(Anchor.TopLeft, Anchor.TopLeft, Gap.Medium, -300);
    }
}

/// <summary>How was the game master? Three choices, the kindest first.</summary>
public sealed class RateGodPopupSceneView() : PopupView(Dimmed.Config()), RateGodPopupView
{
    private readonly GameButton goodButton = new(Tone.Confirm, "خوب بود") { Icon = Glyph.Like };
    private readonly GameButton badButton = new(Tone.Danger, "بد بود") { Icon = Glyph.Dislike };
    private readonly GameButton noVoteButton = new(Tone.Secondary, "نظری ندارم");
    /// <summary>
    /// Each may be null, and its press then does nothing. A press only runs the callback and leaves
    /// the popup open, so closing it is up to the callback through Hide.
    /// </summary>
    private Action? back, good, bad, noVote;

    public void Show() => OpenPopup();

    public void Hide() => ClosePopup();

    /// <summary>
    /// Closes the popup but keeps its four callbacks.
    /// </summary>
    public void ResetView() => ClosePopup();

    public void SetBackAction(Action? action) => back = action;

    public void SetGoodAction(Action? action) => good = action;

    public void SetBadAction(Action? action) => bad = action;

    public void SetNoVoteAction(Action? action) => noVote = action;

    public void PressBack() => back?.Invoke();

    public void PressGood() => good?.Invoke();

    public void PressBad() => bad?.Invoke();

    public void PressNoVote() => noVote?.Invoke();

    protected override Node Layout()
    {
        goodButton.SetClicked(PressGood);
        badButton.SetClicked(PressBad);
        noVoteButton.SetClicked(PressNoVote);
        return new DialogFrame("ناظر را ارزیابی کنید", PressBack, Tone.Primary)
        {
            new Paragraph("ناظر این بازی میز را چطور گرداند؟").FillWidth(),
            new Row(Gap.Medium) { goodButton, badButton },
            noVoteButton,
        };
    }
}

/// <summary>Rating popups on the popup layer; the one rate button beside the header.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class RateGodPopupSceneViewFactory : Component, RateGodPopupViewFactory
{
    private RateGodButtonView? rateGodButtonView;

    public ViewConfigProvider? configProvider { get; set; }

    public Node? popupCanvasContent { get; set; }

    public Node? rateButtonViewPlacement { get; set; }

    /// <summary>
    /// The popup is not remembered here, so a caller that wants to hide it later must keep the
    /// returned view.
    /// </summary>
    public RateGodPopupView CreatePopup(ViewConfig config) => ViewTemplates.Make<RateGodPopupView>(config, popupCanvasContent ?? Node);

    /// <summary>
    /// Only the first call uses the config and the placement; later calls return the same button
    /// whatever they pass, so rateButtonViewPlacement has to be set before it.
    /// </summary>
    public RateGodButtonView GetOrCreateButton(ViewConfig config) =>
        rateGodButtonView ??= ViewTemplates.Make<RateGodButtonView>(config, rateButtonViewPlacement ?? Node);

    protected override Node Layout() => new Node().Fill();
}

/// <summary>
/// Has no members of its own; the rating interface it carries is what tells it from the option's
/// config below.
/// </summary>
public sealed class RateGodPopupSceneViewConfig : UnityViewConfig, RateGodPopupViewConfig, EngineViewConfig;

public sealed class RateGodOptionSceneViewConfig : UnityViewConfig, RateGodOptionViewConfig, EngineViewConfig;
