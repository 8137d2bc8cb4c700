using Kessik.Engine.Drawing;

namespace Kessik.Engine.Tweens;

/// <summary>The usual tweens of a node, with the node as their target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Tweens <see cref="Node.AnchoredPosition"/>.</summary>
        public Tween<Vector2> MoveTo(Vector2 end, float duration) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration, node);

        public Tween<float> MoveXTo(float end, float duration) =>
            Tween.To(() => node.AnchoredPosition.X, x => node.AnchoredPosition = node.AnchoredPosition with { X = x }, end,
                duration, node);

        public Tween<float> MoveYTo(float end, float duration) =>
            Tween.To(() => node.AnchoredPosition.Y, y => node.AnchoredPosition = node.AnchoredPosition with { Y = y }, end,
                duration, node);

        public Tween<Vector2> MoveLocalTo(Vector2 end, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration, node);

        public Tween<Vector2> MoveWorldTo(Vector2 end, float duration) =>
            Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, end, duration, node);

        /// <summary>
        /// Moves from where the node is through points in world space, at an even pace, on straight lines or a smooth curve.
        /// </summary>
        public Tween<Vector2> MoveAlong(IReadOnlyList<Vector2> points, float duration, bool smooth = true)
        {
            TweenPath? path = null;
            return Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, points[^1], duration,
                (start, _, t) => (path ??= new([start, .. points], smooth)).At(t), node);
        }

        public Tween<Vector2> ScaleTo(Vector2 end, float duration) =>
            Tween.To(() => node.Scale, value => node.Scale = value, end, duration, node);

        public Tween<Vector2> ScaleTo(float end, float duration) => node.ScaleTo(new Vector2(end), duration);

        /// <summary>Turns through every degree between the two angles, not the short way round.</summary>
        public Tween<float> RotateTo(float degrees, float duration) =>
            Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, duration, node);

        public Tween<Vector2> ResizeTo(Vector2 end, float duration) =>
            Tween.To(() => node.Size, value => node.Size = value, end, duration, node);

        /// <summary>Tweens <see cref="Node.Opacity"/>, and so fades the children too.</summary>
        public Tween<float> FadeTo(float opacity, float duration) =>
            Tween.To(() => node.Opacity, value => node.Opacity = value, opacity, duration, node);

        /// <summary>
        /// Swings out by <paramref name="amount"/> and back, less each time. <paramref name="elasticity"/>, from 0 to 1, is how
        /// far each swing goes back past the start: at 0 it never does.
        /// </summary>
        public Tween<Vector2> PunchPosition(Vector2 amount, float duration, int swings = 3, float elasticity = 1) =>
            Disturb(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, duration, t =>
                amount * Swing(t, swings, elasticity));

        public Tween<Vector2> PunchScale(float amount, float duration, int swings = 3, float elasticity = 1) =>
            Disturb(node, () => node.Scale, value => node.Scale = value, duration, t => new(amount * Swing(t, swings, elasticity)));

        public Tween<Vector2> PunchRotation(float degrees, float duration, int swings = 3) =>
            Disturb(node, () => new(node.Rotation), value => node.Rotation = value.X, duration, t =>
                new(degrees * Swing(t, swings)));

        /// <summary>
        /// Jitters by up to <paramref name="strength"/> and ends where it began. Each jolt heads roughly against the last, strayed
        /// by up to <paramref name="randomness"/> degrees (0 goes straight back, 180 anywhere); with <paramref name="fadeOut"/>
        /// the jolts grow smaller towards the end.
        /// </summary>
        public Tween<Vector2> ShakePosition(
            Vector2 strength, float duration, int jolts = 10, float randomness = DefaultRandomness, bool fadeOut = true) =>
            Disturb(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, duration,
                Jitter(strength, jolts, randomness, fadeOut));

        /// <inheritdoc cref="ShakePosition"/>
        public Tween<Vector2> ShakeScale(
            float strength, float duration, int jolts = 10, float randomness = DefaultRandomness, bool fadeOut = true) =>
            Disturb(node, () => node.Scale, value => node.Scale = value, duration, Jitter(new(strength), jolts, randomness, fadeOut));

        public Tween<Vector2> ShakeRotation(float degrees, float duration, int jolts = 10) =>
            Disturb(node, () => new(node.Rotation), value => node.Rotation = value.X, duration,
                Jitter(new(degrees), jolts, DefaultRandomness, fadeOut: true));

        /// <summary>
        /// Moves <see cref="Node.AnchoredPosition"/> to <paramref name="end"/> in <paramref name="jumps"/> hops, each rising
        /// <paramref name="power"/> above the straight way. It runs at an even pace unless eased otherwise.
        /// </summary>
        public Tween<Vector2> JumpTo(Vector2 end, float power, int jumps, float duration)
        {
            var hops = Math.Max(1, jumps);
            return Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration,
                (start, to, t) => t >= 1 ? to : Vector2.Lerp(start, to, t) + new Vector2(0, power * MathF.Abs(MathF.Sin(t * hops * MathF.PI))), node)
                .Eased(Ease.Linear);
        }

        /// <inheritdoc cref="Tween.KillAll"/>
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }

    extension(Graphic graphic)
    {
        public Tween<Color> ColorTo(Color end, float duration) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration, graphic);

        /// <summary>Tweens the alpha of this graphic's own colour.</summary>
        public Tween<float> AlphaTo(float end, float duration) =>
            Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, end, duration, graphic);
    }

    private static Tween<Vector2> Disturb(
        Node node, Func<Vector2> get, Action<Vector2> set, float duration, Func<float, Vector2> offset) =>
        Tween.To(get, set, default, duration, (rest, _, t) => t is > 0 and < 1 ? rest + offset(t) : rest, node)
            .Eased(Ease.Linear);

    /// <summary>How far a jolt strays from heading straight back, in degrees: about a radian.</summary>
    private const float DefaultRandomness = 57.29578f;

    /// <summary>A fading wave whose first crest is 1, and whose troughs reach <paramref name="elasticity"/> of theirs.</summary>
    private static float Swing(float t, int swings, float elasticity = 1)
    {
        var wave = MathF.Sin(t * swings * MathF.PI) * Math.Min(1, (1 - t) / (1 - 0.5f / swings));
        return wave < 0 ? wave * Math.Clamp(elasticity, 0, 1) : wave;
    }

    private static Func<float, Vector2> Jitter(Vector2 strength, int jolts, float randomness, bool fadeOut)
    {
        var stray = Math.Clamp(randomness, 0, 180) * MathF.PI / 180;
        var points = new Vector2[Math.Max(1, jolts) + 2];
        var angle = Chance.Range(0, MathF.Tau);
        for (var i = 1; i < points.Length - 1; i++)
        {
            // Each jolt goes roughly against the last, which is what reads as shaking.
            angle += MathF.PI + Chance.Range(-stray, stray);
            var share = fadeOut ? 1 - (i - 1f) / (points.Length - 2) : 1;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * strength * share;
        }

        return t =>
        {
            var place = t * (points.Length - 1);
            var index = Math.Min((int)place, points.Length - 2);
            return Vector2.Lerp(points[index], points[index + 1], place - index);
        };
    }
}
