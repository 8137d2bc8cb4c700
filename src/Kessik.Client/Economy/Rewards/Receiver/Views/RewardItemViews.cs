/*
 * Builds the view of a reward on the overlay and takes it away again. The factory picks a template
 * by the reward's kind, ViewTemplate makes it under the host and finds the view component on it,
 * and the view is named and reset before the caller gets it. The caller then fills it through
 * ApplyVisual and the Show methods, which must follow the reset because the reset hides the loan
 * and tier lines. Subclasses differ in their Footer and in the Show methods they override. The
 * formatter turns a remaining time into text of the kind ShowLoanText takes.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Economy.Rewards.Receiver.UseCases;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>
/// One reward on the overlay: its picture or animated rig in a ring of light, two turning sunbursts behind it, the flashes the
/// animator lights, and the line under it that says how many or for how long.
/// </summary>
public abstract class ScreenRewardItemView : Component, RewardItemView
{
    /// <summary>
    /// The view is wide enough for its largest effect, 260. FooterDrop follows from PictureSide:
    /// 130 / 2 + 8 = 73 below the centre, so a change here moves both lines under the picture.
    /// </summary>
    public const float Side = 300, PictureSide = 130;

    // The line under the picture starts just below it, so that it grows with the picture rather than apart from it.
    private const float FooterDrop = (PictureSide / 2) + 8;

    /// <summary>
    /// Serves only as a pattern: GlowImage and ResetView copy it and no image holds it directly,
    /// because a change to a shared glow would show on every view at once.
    /// </summary>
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

    /// <summary>
    /// Fading this node fades the whole view, whereas movement and scale belong to Content inside
    /// it.
    /// </summary>
    public Node CanvasGroup => Node;

    public Image Icon => icon;

    public RigView Skeleton => skeleton;

    public Image SunburstLayerOne => sunburstLayerOne;

    public Image SunburstLayerTwo => sunburstLayerTwo;

    public Image CenterGlow => centerGlow;

    public Image HighlightBurst => highlightBurst;

    public Image SunburstGlow => sunburstGlow;

    public Image HighlightBurstGlow => highlightBurstGlow;

    /// <summary>
    /// Leaves exactly one of icon and skeleton active, so a view given a second visual of the other
    /// kind does not show both.
    /// </summary>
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
                // The rig is set first, since the animation is looked up by name on it; with no
                // name, nothing is played here.
                if (!string.IsNullOrEmpty(rig.StartingAnimation))
                    skeleton.Play(rig.StartingAnimation, loop: true);
                // Without a material the tint stays as it was.
                if (rig.Material is { } tint)
                    skeleton.Tint = tint;
                break;
            default:
                throw new NotSupportedException($"'{visual.Asset.GetType().Name}' is not renderable by '{GetType().Name}'.");
        }
    }

    /// <summary>
    /// Empty here so that a caller can pass an amount to a view of any kind; the currency view
    /// overrides it.
    /// </summary>
    public virtual void ShowAmount(long amount)
    {
    }

    /// <summary>
    /// Null or empty text hides the line together with its pane. The line stands at the same place
    /// as the Footer.
    /// </summary>
    public virtual void ShowLoanText(string text)
    {
        loanRoot.Active = !string.IsNullOrEmpty(text);
        loanText.Text = text ?? "";
    }

    /// <summary>
    /// Does nothing except in the supporter view, which overrides it.
    /// </summary>
    public virtual void ShowSupporterTier(string tierLabel)
    {
    }

    /// <summary>Puts every part as a new view has it: effects dark, glows white, each glow a light of this view's own.</summary>
    public virtual void ResetView()
    {
        loanRoot.Active = false;
        (CanvasGroup.Opacity, CanvasGroup.BlocksInput) = (1, true);
        (content.Scale, content.Rotation) = (Vector2.One, 0);
        // The effects stay active but at alpha 0, so raising the alpha is enough to light one.
        foreach (var effect in new[] { sunburstLayerOne, sunburstLayerTwo, centerGlow, highlightBurst })
            (effect.Active, effect.Rotation, effect.Scale, effect.Alpha) = (true, 0, Vector2.One, 0);
        foreach (var glow in new[] { sunburstGlow, highlightBurstGlow })
        {
            (glow.Active, glow.Rotation, glow.Scale) = (true, 0, Vector2.One);
            // Changes the alpha alone and keeps the tone's colour.
            glow.Color = glow.Color.WithAlpha(1);
            glow.Glow = (glow.Glow ?? GlowMaterial).Copy();
        }
    }

    /// <summary>The line under the picture, for the amount or the supporter's tier.</summary>
    protected virtual Node? Footer => null;

    /// <summary>
    /// Later children lie over earlier ones, so the sunbursts stay behind the picture and the
    /// highlight flashes in front of it. A view with no Footer gets an empty node in its place.
    /// </summary>
    protected override Node Layout() => new Node
    {
        content.Holding(
            sunburstGlow, sunburstLayerOne, sunburstLayerTwo, centerGlow,
            icon, skeleton,
            highlightBurstGlow, highlightBurst,
            Footer?.At(Anchor.Center, Anchor.Top, 0, -FooterDrop) ?? new Node(),
            loanRoot.Holding(new Pane(Coat.Ink, 0.8f, Corner.Small) { GoldEdge = 2 }.Fill().Floating(), new Row { loanText }.Padded(16, 6))),
    }.Sized(Side);

    /// <summary>
    /// Sets colour and size only; the effect becomes dark when ResetView puts its alpha to 0.
    /// </summary>
    private static Image Effect(Scenery shape, float side, Tone tone) =>
        new Image(KitArt.Of(shape)) { Color = Shades.Of(tone).Accent }.Sized(side);

    /// <summary>
    /// Has no picture of its own and starts from a separate copy of GlowMaterial, whose intensity
    /// is 0.
    /// </summary>
    private static Image GlowImage(float side, Tone tone) =>
        new Image { Color = Shades.Of(tone).Accent, Glow = GlowMaterial.Copy() }.Sized(side);
}

public sealed class ScreenCurrencyRewardItemView : ScreenRewardItemView
{
    private readonly Heading amountText = new("", Tone.Primary);

    protected override Node Footer => amountText;

    public override void ShowAmount(long amount) => amountText.Text = Persian.Digits(amount);
}

/// <summary>
/// Adds no Footer, so an asset reward shows its picture and, when given, the loan line.
/// </summary>
public class ScreenAssetRewardItemView : ScreenRewardItemView;

public sealed class ScreenSupporterRewardItemView : ScreenRewardItemView
{
    private readonly Stack tierRoot = new Stack().Named("TierRoot");
    private readonly Subheading tierText = new("", Tone.Special);

    /// <summary>
    /// Each read builds a new pane and row inside tierRoot; Layout reads it once.
    /// </summary>
    protected override Node Footer => tierRoot.Holding(new Pane(Coat.Panel, 0.9f, Corner.Small) { GoldEdge = 2 }.Fill().Floating(), new Row { tierText }.Padded(18, 6));

    public override void ShowSupporterTier(string tierLabel)
    {
        tierRoot.Active = !string.IsNullOrEmpty(tierLabel);
        tierText.Text = tierLabel ?? "";
    }

    /// <summary>
    /// Hides the tier line as well, so ShowSupporterTier has to come after the reset.
    /// </summary>
    public override void ResetView()
    {
        base.ResetView();
        tierRoot.Active = false;
    }
}

/// <summary>
/// Means that the kind of reward is known but no template is bound for it; a kind with no case at
/// all gives NotSupportedException instead.
/// </summary>
public sealed class MissingRewardPrefabException(string message) : Exception(message);

/// <summary>A template whose instances carry a component of the given kind.</summary>
public sealed class ViewTemplate<T>(Template template) where T : Component
{
    public Template Template { get; } = template;

    /// <summary>
    /// The template may yield a node or a component, and a component is traced back to its node
    /// before T is looked up there.
    /// </summary>
    public T Instantiate(Node parent)
    {
        var made = Template.InstantiateUntyped(parent);
        var node = made as Node ?? ((Component)made).Node;
        return node.Get<T>() ?? throw new InvalidOperationException($"'{Template.Name}' made no '{typeof(T).Name}'.");
    }
}

/// <summary>Picks the template of a reward by its kind, makes its view under the host and destroys it again.</summary>
public sealed class ScreenRewardItemViewFactory : RewardItemViewFactory
{
    private readonly IReadOnlyDictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>> currencyPrefabs;
    private readonly IReadOnlyDictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>> assetPrefabs;
    private readonly ViewTemplate<ScreenSupporterRewardItemView>? supporterPrefab;

    /// <summary>
    /// Both maps are required, though they may be empty. The supporter template may be null, which
    /// matters only once a supporter reward is created.
    /// </summary>
    public ScreenRewardItemViewFactory(
        IReadOnlyDictionary<string, ViewTemplate<ScreenCurrencyRewardItemView>> currencyPrefabs,
        IReadOnlyDictionary<AssetType, ViewTemplate<ScreenAssetRewardItemView>> assetPrefabs,
        ViewTemplate<ScreenSupporterRewardItemView>? supporterPrefab)
    {
        this.currencyPrefabs = currencyPrefabs ?? throw new ArgumentNullException(nameof(currencyPrefabs));
        this.assetPrefabs = assetPrefabs ?? throw new ArgumentNullException(nameof(assetPrefabs));
        this.supporterPrefab = supporterPrefab;
    }

    public RewardItemView Create(RewardInstanceId instanceId, RewardItem reward, RewardViewHost host)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (host is not ScreenRewardViewHost screenHost)
            throw new ArgumentException(
                $"Expected a '{nameof(ScreenRewardViewHost)}' but received '{host?.GetType().Name ?? "null"}'.", nameof(host));
        // The lookup comes before Instantiate in each case, so a missing binding throws before
        // anything is put under the host. Currencies are found by identifier, assets by asset
        // type.
        ScreenRewardItemView view = reward switch
        {
            CurrencyRewardItem => currencyPrefabs.TryGetValue(reward.Identifier, out var currency) ? currency.Instantiate(screenHost.Content)
                : throw new MissingRewardPrefabException("No currency reward prefab is bound for identifier '" + reward.Identifier + "'."),
            AssetRewardItem asset => assetPrefabs.TryGetValue(asset.AssetType, out var template) ? template.Instantiate(screenHost.Content)
                : throw new MissingRewardPrefabException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "No asset reward prefab is bound for asset type '{0}' (reward '{1}').", asset.AssetType, reward.Identifier)),
            SupporterRewardItem => supporterPrefab?.Instantiate(screenHost.Content)
                ?? throw new MissingRewardPrefabException("No supporter reward prefab is bound (reward '" + reward.Identifier + "')."),
            _ => throw new NotSupportedException("No reward item prefab is bound for reward type '" + reward.GetType().Name + "'."),
        };
        view.Node.Name = $"{reward.Identifier}_{instanceId}";
        // Gives the view its own glows and hides its optional lines before anyone fills it.
        view.ResetView();
        return view;
    }

    public void Release(RewardItemView view)
    {
        // Null, a view of another type, or one whose node is already gone is passed over.
        if (view is ScreenRewardItemView screen && screen.Node.IsAlive())
        {
            // The glows are this view's own copies, so they are let go before the node is
            // destroyed.
            screen.SunburstGlow.Glow = null;
            screen.HighlightBurstGlow.Glow = null;
            screen.Node.Destroy();
        }
    }
}

/// <summary>"برای ۱ روز و ۲ ساعت": each part that is at least one, in Persian digits, with nothing rounded.</summary>
public sealed class DefaultLoanItemTextFormatter : LoanItemTextFormatter
{
    public const string Prefix = "برای";

    /// <summary>
    /// Takes whole days from the total and the rest from the clock parts: 26 hours and 5 seconds
    /// gives 1 day, 2 hours, 0 minutes and 5 seconds, and the minutes are left out. A time under
    /// one second gives the prefix and its space alone.
    /// </summary>
    public string Format(TimeSpan remaining)
    {
        List<string> parts = [];
        Add((long)remaining.TotalDays, "روز");
        Add(remaining.Hours, "ساعت");
        Add(remaining.Minutes, "دقیقه");
        Add(remaining.Seconds, "ثانیه");
        return Prefix + " " + string.Join(" و ", parts);

        void Add(long value, string unit)
        {
            if (value >= 1)
                parts.Add($"{Persian.Digits(value)} {unit}");
        }
    }
}
