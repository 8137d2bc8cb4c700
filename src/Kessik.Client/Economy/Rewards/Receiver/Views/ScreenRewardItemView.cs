using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// One reward on the overlay: its picture or animated rig in a ring of light, two turning sunbursts behind it, the flashes the
/// animator lights, and the line under it that says how many or for how long.
/// </summary>
public abstract class ScreenRewardItemView : Component, RewardItemView
{
    public const float Side = 300, PictureSide = 130;

    // The line under the picture starts just below it, so that it grows with the picture rather than apart from it.
    private const float FooterDrop = (PictureSide / 2) + 8;

    private static readonly ImageGlow GlowMaterial = new() { Intensity = 0, Radius = 0.5f, Softness = 2 };

    private readonly Node content = new Node().Sized(Side).Named("Content");
    private readonly Image icon = new Image(mode: ImageMode.Fit).Sized(PictureSide).Named("Icon");
    private readonly RigView skeleton = new RigView().Sized(PictureSide).Named("Skeleton");
    private readonly Stack loanRoot = new Stack().At(Anchor.Center, Anchor.Top, 0, -FooterDrop).Named("LoanRoot");
    private readonly Caption loanText = new Caption("", Tone.Plain);
    private readonly Image sunburstLayerOne = Effect(Scenery.Rays, 180, Tone.Primary);
    private readonly Image sunburstLayerTwo = Effect(Scenery.Rays, 180, Tone.Special);
    private readonly Image centerGlow = Effect(Scenery.Glow, 210, Tone.Primary);
    private readonly Image highlightBurst = Effect(Scenery.Rays, 200, Tone.Plain);
    private readonly Image sunburstGlow = GlowImage(260, Tone.Primary);
    private readonly Image highlightBurstGlow = GlowImage(240, Tone.Plain);

    /// <summary>What moves and scales; the view's own node stays where it was made.</summary>
    public Node Content => content;

    public Node CanvasGroup => Node;

    public Image Icon => icon;

    public RigView Skeleton => skeleton;

    public Image SunburstLayerOne => sunburstLayerOne;

    public Image SunburstLayerTwo => sunburstLayerTwo;

    public Image CenterGlow => centerGlow;

    public Image HighlightBurst => highlightBurst;

    public Image SunburstGlow => sunburstGlow;

    public Image HighlightBurstGlow => highlightBurstGlow;

    public virtual void ApplyVisual(RewardVisualData visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        switch (visual.Asset)
        {
            case SpriteRewardVisualAsset sprite:
                skeleton.Active = false;
                icon.Active = true;
                icon.Sprite = sprite.Sprite;
                break;
            case SkeletalRewardVisualAsset rig:
                icon.Active = false;
                skeleton.Active = true;
                skeleton.Rig = rig.SkeletonDataAsset;
                if (!string.IsNullOrEmpty(rig.StartingAnimation))
                    skeleton.Play(rig.StartingAnimation, loop: true);
                if (rig.Material is { } tint)
                    skeleton.Tint = tint;
                break;
            default:
                throw new NotSupportedException($"'{visual.Asset.GetType().Name}' is not renderable by '{GetType().Name}'.");
        }
    }

    public virtual void ShowAmount(long amount)
    {
    }

    public virtual void ShowLoanText(string text)
    {
        loanRoot.Active = !string.IsNullOrEmpty(text);
        loanText.Text = text ?? "";
    }

    public virtual void ShowSupporterTier(string tierLabel)
    {
    }

    /// <summary>Puts every part as a new view has it: effects dark, glows white, each glow a light of this view's own.</summary>
    public virtual void ResetView()
    {
        loanRoot.Active = false;
        (CanvasGroup.Opacity, CanvasGroup.BlocksInput) = (1, true);
        (content.Scale, content.Rotation) = (Vector2.One, 0);
        foreach (var effect in new[] { sunburstLayerOne, sunburstLayerTwo, centerGlow, highlightBurst })
            (effect.Active, effect.Rotation, effect.Scale, effect.Alpha) = (true, 0, Vector2.One, 0);
        foreach (var glow in new[] { sunburstGlow, highlightBurstGlow })
        {
            (glow.Active, glow.Rotation, glow.Scale) = (true, 0, Vector2.One);
            glow.Color = glow.Color.WithAlpha(1);
            glow.Glow = (glow.Glow ?? GlowMaterial).Copy();
        }
    }

    /// <summary>The line under the picture, for the amount or the supporter's tier.</summary>
    protected virtual Node? Footer => null;

    protected override Node Layout() => new Node
    {
        content.Holding(
            sunburstGlow, sunburstLayerOne, sunburstLayerTwo, centerGlow,
            icon, skeleton,
            highlightBurstGlow, highlightBurst,
            Footer?.At(Anchor.Center, Anchor.Top, 0, -FooterDrop) ?? new Node(),
            loanRoot.Holding(new Pane(Coat.Ink, 0.8f, Corner.Small) { GoldEdge = 2 }.Fill().Floating(), new Row { loanText }.Padded(16, 6))),
    }.Sized(Side);

    private static Image Effect(Scenery shape, float side, Tone tone) =>
        new Image(KitArt.Of(shape)) { Color = Shades.Of(tone).Accent }.Sized(side);

    private static Image GlowImage(float side, Tone tone) =>
        new Image { Color = Shades.Of(tone).Accent, Glow = GlowMaterial.Copy() }.Sized(side);
}
