using GameRules.Application.Contract.Boundary.Input.Requests;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;
using SkiaSharp;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>The pictures of a ping's badge, by the kind of ping: a background, an icon and a frame.</summary>
public sealed class PingingImagesRepository(IReadOnlyList<PingingImageEntry> images)
{
    public const float BadgeSide = 128;

    /// <summary>
    /// Ours: an accusation is a pomegranate disc with a target, a defence a turquoise disc with a shield; both in a gold ring
    /// with a point towards the face below, the newer art's ring glazed, the older one's flat.
    /// </summary>
    public static PingingImagesRepository For(GamePlayTheme theme) => new(
    [
        new(PingType.Accuse, Disc(Shades.Of(Tone.Danger), theme), KitArt.Of(Glyph.Target), Frame(theme)),
        new(PingType.Vindicate, Disc(Shades.Of(Tone.Secondary), theme), KitArt.Of(Glyph.Shield), Frame(theme)),
    ]);

    public IReadOnlyList<PingingImageEntry> images { get; } = images;

    public bool TryGetSprites(PingType pingType, out Sprite? background, out Sprite? icon, out Sprite? frame)
    {
        var entry = images.FirstOrDefault(entry =>
            entry.PingType == pingType && entry is { Background: not null, Icon: not null, Frame: not null });
        (background, icon, frame) = (entry?.Background, entry?.Icon, entry?.Frame);
        return entry is not null;
    }

    private static Sprite Disc(Shades colour, GamePlayTheme theme) => new(new(BadgeSide), canvas =>
    {
        var centre = new SKPoint(BadgeSide / 2, BadgeSide / 2 - 6);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = colour.Lip.WithAlpha(0.45f).ToSkia();
        canvas.DrawCircle(centre.X, centre.Y + 4, BadgeSide * 0.4f, paint);
        paint.Shader = theme == GamePlayTheme.New
            ? SKShader.CreateRadialGradient(new(centre.X - 12, centre.Y - 14), BadgeSide * 0.5f,
                [Color.Lerp(colour.Top, Color.White, 0.3f).ToSkia(), colour.Top.ToSkia(), colour.Bottom.ToSkia()], [0, 0.55f, 1], SKShaderTileMode.Clamp)
            : null;
        if (paint.Shader is null)
            paint.Color = colour.Top.ToSkia();
        canvas.DrawCircle(centre, BadgeSide * 0.4f, paint);
    });

    private static Sprite Frame(GamePlayTheme theme) => new(new(BadgeSide), canvas =>
    {
        var centre = new SKPoint(BadgeSide / 2, BadgeSide / 2 - 6);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = theme == GamePlayTheme.New ? 6 : 5 };
        ring.Color = Shades.Of(Tone.Primary).Accent.ToSkia();
        canvas.DrawCircle(centre, BadgeSide * 0.4f, ring);
        using var point = new SKPaint { IsAntialias = true, Color = Shades.Of(Tone.Primary).Accent.ToSkia() };
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X - 12, centre.Y + BadgeSide * 0.38f);
        builder.LineTo(centre.X + 12, centre.Y + BadgeSide * 0.38f);
        builder.LineTo(centre.X, BadgeSide - 2);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, point);
        if (theme != GamePlayTheme.New)
            return;
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Shades.Of(Tone.Plain).Accent.WithAlpha(0.55f).ToSkia() };
        canvas.DrawArc(new SKRect(centre.X - 30, centre.Y - 30, centre.X + 30, centre.Y + 30), 200, 70, false, shine);
    });
}

public sealed record PingingImageEntry(PingType pingType, Sprite? background, Sprite? icon, Sprite? frame)
{
    public PingType PingType => pingType;

    public Sprite? Background => background;

    public Sprite? Icon => icon;

    public Sprite? Frame => frame;
}

/// <summary>
/// Draws the badges of the pings over the receivers' seats: each pops in, stays three seconds, and then for as long as the
/// accusation or defence stands, the rest of its sender's speech, and shrinks away. A seat shows one badge at a time, and
/// takes no new one in its first seconds; several seats may show theirs at once.
/// </summary>
public sealed class PingingIndicatorUnityView : UnityView, PingingIndicatorView
{
    private const string IconName = "PingIcon", FrameName = "PingFrame";

    private const float StandingCheckSeconds = 0.1f;

    private readonly Dictionary<View, ActiveIndication> activeIndications = new(ReferenceEqualityComparer.Instance);
    private readonly Image backgroundImage = new Image(mode: ImageMode.Fit) { Name = "PingBadge" }.Sized(PingingImagesRepository.BadgeSide);
    private readonly Image iconImage = new Image(mode: ImageMode.Fit) { Name = IconName }.Sized(58);
    private readonly Image frameImage = new Image(mode: ImageMode.Fit) { Name = FrameName }.Sized(PingingImagesRepository.BadgeSide);

    public PingingImagesRepository? imagesRepository { get; init; }

    public float appearDuration { get; init; } = 0.2f;

    public float receiverHoldDuration { get; init; } = 3;

    /// <summary>
    /// Beside the face, on the side of the table's middle, for a seat on the left half of the table; a seat on the right half
    /// has it mirrored. Nothing of it reaches the seat above or below, whose name stays readable, nor the seat's own name.
    /// </summary>
    public Vector2 targetOffset { get; init; } = new(SeatFace.Side / 2 + PingingImagesRepository.BadgeSide / 2 - 24, SeatFace.Rise + 24);

    /// <summary>Where a seat at the foot of the table has its badge: above the face, over the table, clear of the seats beside it.</summary>
    public Vector2 footOffset { get; init; } = new(0, 124);

    public float disappearDuration { get; init; } = 0.2f;

    public float disappearScale { get; init; } = 0.8f;

    public Node indicatorTransform => backgroundImage;

    /// <summary>The badges up now, by receiving seat.</summary>
    public int ActiveCount => activeIndications.Count;

    public IEnumerable<Node> Badges => activeIndications.Values.Select(indication => indication.Badge);

    public bool TryIndicate(View sender, View receiver, PingType pingType)
    {
        if (sender is not Component from || receiver is not Component target)
            return false;
        if (activeIndications.TryGetValue(receiver, out var held) && !held.Settled)
            return false;
        if (imagesRepository is null || !imagesRepository.TryGetSprites(pingType, out var background, out var icon, out var frame))
            return false;
        // One that only stands on for its sender's speech gives way to the sender's newer word on that seat.
        if (held is not null)
            Discard(receiver, held);
        Node.Active = true;
        var (badge, parent) = Clone(background, icon, frame);
        badge.LocalPosition = Place(parent.ToLocal(target.Node.WorldPosition), parent.ToLocal(Node.WorldPosition));
        (badge.Scale, badge.Rotation, badge.Opacity) = (Vector2.Zero, 0, 0);
        var indication = new ActiveIndication(badge);
        activeIndications[receiver] = indication;
        indication.Lifecycle = StartRoutine(Lifecycle(from, receiver, indication));
        return true;
    }

    /// <summary>
    /// Whether a seat is the one whose turn it is, as the table knows it; without it a badge stands while the sender's speech
    /// ring is up.
    /// </summary>
    public Func<View, bool>? Speaks { get; set; }

    private static bool RingIsUp(Component seat) => seat.Node.FindAll<SpeechRing>(includeInactive: true).Any(ring => ring.IsShown);

    // Pops in and holds its seconds, in which the seat takes no other ping; then stands while its sender's turn lasts (the
    // turn's ring may come up after the ping, once the turn's banner has gone), and leaves.
    private IEnumerable<Yield> Lifecycle(Component sender, View receiver, ActiveIndication indication)
    {
        var badge = indication.Badge;
        yield return new Sequence(badge)
            .Append(badge.FadeTo(1, appearDuration).Eased(Ease.OutQuad))
            .Join(badge.ScaleTo(1, appearDuration).Eased(Ease.OutBack));
        var ringSeen = RingIsUp(sender);
        var held = 0f;
        while (held < receiverHoldDuration)
        {
            yield return Yield.Seconds(StandingCheckSeconds);
            held += StandingCheckSeconds;
            ringSeen |= RingIsUp(sender);
        }
        indication.Settled = true;
        while (Stands())
            yield return Yield.Seconds(StandingCheckSeconds);
        yield return new Sequence(badge)
            .Append(badge.FadeTo(0, disappearDuration).Eased(Ease.InQuad))
            .Join(badge.ScaleTo(disappearScale, disappearDuration).Eased(Ease.InBack));
        Complete(receiver, indication);

        // While the sender's ring is up; before it has come up, while the sender's turn is the table's.
        bool Stands()
        {
            if (RingIsUp(sender))
                return ringSeen = true;
            return !ringSeen && Speaks?.Invoke((View)sender) == true;
        }
    }

    public void ResetView()
    {
        ClearAll();
        Node.Active = false;
    }

    protected override Node Layout()
    {
        backgroundImage.Add(iconImage.At(Anchor.Center, 0, 6));
        backgroundImage.Add(frameImage.Fill());
        backgroundImage.Active = false;
        return new Node("PingingIndicator") { backgroundImage }.Fill().With(n => n.CatchesPointer = false);
    }

    protected override void OnDisable() => ClearAll();

    // A seat at the foot of the table has its neighbours' names beside its face, and the table above it.
    private Vector2 Place(Vector2 seat, Vector2 middle)
    {
        if (MathF.Abs(seat.X - middle.X) < SeatFace.Side / 2 && seat.Y < middle.Y)
            return seat + footOffset;
        return seat + targetOffset with { X = seat.X <= middle.X ? targetOffset.X : -targetOffset.X };
    }

    protected override void OnDestroy() => ClearAll();

    /// <returns>The badge and what it stands in: the indicator's own parent, or this view.</returns>
    private (Node Badge, Node Parent) Clone(Sprite? background, Sprite? icon, Sprite? frame)
    {
        var badge = new Image(background, ImageMode.Fit) { Name = "PingBadge", CatchesPointer = false }.Sized(PingingImagesRepository.BadgeSide);
        badge.Add(new Image(icon, ImageMode.Fit) { Name = IconName, Color = Shades.Of(Tone.Plain).Accent }.Sized(iconImage.Size.X).At(Anchor.Center, 0, 6));
        badge.Add(new Image(frame, ImageMode.Fit) { Name = FrameName }.Fill());
        badge.AnchorMin = badge.AnchorMax = Anchor.Center;
        var parent = indicatorTransform.Parent ?? Node;
        badge.SetParent(parent);
        return (badge, parent);
    }

    private void Complete(View receiver, ActiveIndication indication)
    {
        if (!activeIndications.TryGetValue(receiver, out var held) || !ReferenceEquals(held, indication))
            return;
        activeIndications.Remove(receiver);
        indication.Badge.Destroy();
        if (activeIndications.Count == 0)
            Node.Active = false;
    }

    private void Discard(View receiver, ActiveIndication indication)
    {
        indication.Stop();
        activeIndications.Remove(receiver);
    }

    private void ClearAll()
    {
        foreach (var indication in activeIndications.Values)
            indication.Stop();
        activeIndications.Clear();
    }

    private sealed class ActiveIndication(Node badge)
    {
        public Node Badge { get; } = badge;

        public Routine? Lifecycle { get; set; }

        /// <summary>Past its first seconds: it only stands on for its sender's speech, or leaves.</summary>
        public bool Settled { get; set; }

        public void Stop()
        {
            Lifecycle?.Stop();
            Tween.KillAll(Badge);
            Badge.Destroy();
        }
    }
}

public sealed class PingingIndicatorUnityViewConfig : UnityViewConfig, PingingIndicatorViewConfig, EngineViewConfig;

/// <summary>Makes the match's one ping indicator over the seats, on the layer of the seats' marks.</summary>
[OnTableLayer(typeof(SeatMarksLayer))]
public sealed class PingingIndicatorUnityViewFactory : Component, PingingIndicatorViewFactory
{
    public Node? holder { get; set; }

    public PingingIndicatorView? pingingIndicatorView { get; private set; }

    public PingingIndicatorView? GetOrCreate(ViewConfig config)
    {
        if (pingingIndicatorView is not null)
            return pingingIndicatorView;
        if (config is not PingingIndicatorUnityViewConfig { ViewPrefab: { } template })
        {
            Log.Error("[PingingIndicatorUnityViewFactory] View config or view prefab is missing. The ping indicator was not created.");
            return null;
        }
        holder ??= Node.Parent ?? Stage.Root.FindAll<SeatMarksLayer>(includeInactive: true).FirstOrDefault();
        if (holder is null)
        {
            Log.Error("[PingingIndicatorUnityViewFactory] Could not find the seats' marks layer. The ping indicator was not created.");
            return null;
        }
        return pingingIndicatorView = (PingingIndicatorView)template.InstantiateUntyped(holder);
    }
}

/// <summary>The ping indicator's template in each art.</summary>
public sealed class PingingIndicatorViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new PingingIndicatorUnityViewConfig
        {
            ViewPrefab = new Template<PingingIndicatorUnityView>(() => new() { imagesRepository = PingingImagesRepository.For(theme) }),
        },
    ];
}
