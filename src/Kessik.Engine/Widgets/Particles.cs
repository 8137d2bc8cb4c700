using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Engine.Widgets;

/// <summary>The bounds of a value that is drawn by chance, written as <c>(min, max)</c> or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>
/// Sends out copies of a sprite, by default a soft dot, from all over its rectangle: a <see cref="Burst"/> when it begins to
/// play, and <see cref="Rate"/> a second while it does. It runs in game time, and is emptied when hidden.
/// </summary>
/// <param name="capacity">The most particles alive at once; those beyond it are not born.</param>
/// <param name="seed">By default, one is taken from <see cref="Chance"/>.</param>
public class Particles(Sprite? sprite = null, int capacity = 128, int? seed = null) : Graphic
{
    /// <summary>The shares of its life over which a particle fades in and out.</summary>
    private const float FadeIn = 0.1f, FadeOut = 0.4f;

    private static readonly Sprite Dot = new(new(64), static canvas =>
    {
        using var glow = SKShader.CreateRadialGradient(
            new(32, 32), 32, [SKColors.White, SKColors.White.WithAlpha(0)], [0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        canvas.DrawPaint(paint);
    });

    private readonly Particle[] particles = new Particle[capacity];
    private readonly Random random = seed is { } given ? new(given) : Chance.Fork();
    private Routine? running;
    private Vector2 lastWorldPosition;
    private float playedFor;
    private float owed;
    private float reach;

    public Sprite Sprite { get; set; } = sprite ?? Dot;
    public int Burst { get; set; }
    public float Rate { get; set; }

    /// <summary>How long <see cref="Rate"/> goes on, in seconds. A looping emitter then begins again, burst and all.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>In seconds.</summary>
    public Between Life { get; set; } = (0.6f, 1);

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Between Direction { get; set; } = (0, 360);

    public Between Speed { get; set; } = (100, 300);

    /// <summary>A particle's width at birth.</summary>
    public Between ParticleSize { get; set; } = (16, 32);

    /// <summary>What that width is multiplied by at the end of its life.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>In degrees a second. Particles that spin are born at any angle.</summary>
    public Between Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these, multiplied by <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Whether particles add their light to what is behind them.</summary>
    public bool Glows { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves.</summary>
    public bool LeavesTrail { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int Count { get; private set; }

    /// <summary>Raised when emitting is over and the last particle has died.</summary>
    public event Action? Finished;

    protected internal override float Bleed => reach + Drift.Length();

    /// <summary>How far the particles must be moved to make up for the emitter's movement since their last step.</summary>
    private Vector2 Drift => LeavesTrail && Count > 0 ? ToLocal(lastWorldPosition) : default;

    /// <summary>Begins to emit, or begins again; particles that are alive go on. A hidden emitter does nothing.</summary>
    public void Play()
    {
        (IsEmitting, playedFor, owed) = (ActiveInTree, 0, 0);
        Emit(Burst);
    }

    /// <summary>Stops emitting, and lets the living particles finish unless told to <paramref name="clear"/> them.</summary>
    public void Stop(bool clear = false)
    {
        (IsEmitting, Count) = (false, clear ? 0 : Count);
        Repaint();
    }

    public void Emit(int count)
    {
        if (!ActiveInTree)
            return;
        Step(0);
        Spawn(count);
        if (running is not { IsRunning: true })
            running = StartRoutine(Run());
    }

    protected internal override void Draw(Painter painter)
    {
        if (Count == 0)
            return;

        // One image serves all sizes, so that a growing particle is not baked again and again.
        var shape = new Vector2(1, Sprite.Size.Y / Sprite.Size.X);
        var biggest = shape * ParticleSize.Max * Math.Max(1, EndScale);
        var image = painter.Bake(Sprite, new(biggest.X, biggest.Y));
        var (canvas, origin) = (painter.Canvas, Drift - new Vector2(Rect.Min.X, Rect.Max.Y));
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var lived = particle.Age / particle.Life;
            var half = shape * particle.Size * float.Lerp(1, EndScale, lived) / 2;
            var color = particle.Color * Color;
            var fade = Math.Min(1, Math.Min(lived / FadeIn, (1 - lived) / FadeOut));
            var paint = painter.ImagePaint(color.WithAlpha(color.A * fade));
            paint.BlendMode = Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.Save();
            canvas.Translate(origin.X + particle.Position.X, -origin.Y - particle.Position.Y);
            canvas.RotateDegrees(-particle.Angle);
            canvas.DrawImage(image, new SKRect(-half.X, -half.Y, half.X, half.Y), painter.Sampling, paint);
            canvas.Restore();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    private IEnumerable<Yield> Run()
    {
        while (IsEmitting || Count > 0)
        {
            yield return Yield.Frame;
            Step(Clock.Delta);
            if (IsEmitting)
                KeepEmitting(Clock.Delta);
        }

        running = null;
        Finished?.Invoke();
    }

    private void KeepEmitting(float seconds)
    {
        owed += Rate * Math.Min(seconds, Loops ? seconds : Duration - playedFor);
        Spawn((int)owed);
        owed %= 1;
        playedFor += seconds;
        if (!Loops && (Rate == 0 || playedFor >= Duration))
            IsEmitting = false;
        else if (playedFor >= Duration)
        {
            playedFor = 0;
            Spawn(Burst);
        }
    }

    private void Spawn(int count)
    {
        for (var area = Rect; count > 0 && Count < particles.Length; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
            particles[Count++] = new()
            {
                Position = area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle()),
                Velocity = new Vector2(cos, sin) * Speed.Pick(random),
                Angle = Spin == default ? 0 : 360 * random.NextSingle(),
                Spin = Spin.Pick(random),
                Size = ParticleSize.Pick(random),
                Life = Math.Max(0.001f, Life.Pick(random)),
                Color = Colors[random.Next(Colors.Count)],
            };
        }
    }

    private void Step(float seconds)
    {
        var (drift, area, kept) = (Drift, Rect, MathF.Exp(-Drag * seconds));
        var outside = Vector2.Zero;
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds + drift;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Life)
                particle = particles[--Count];
            else
                outside = Vector2.Max(outside, Vector2.Max(area.Min - particle.Position, particle.Position - area.Max));
        }

        var radius = ParticleSize.Max * Math.Max(1, EndScale) * Sprite.Size.Length() / Sprite.Size.X / 2;
        (reach, lastWorldPosition) = (Math.Max(outside.X, outside.Y) + radius, LeavesTrail ? WorldPosition : default);
        Repaint();
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Angle, Spin, Size, Age, Life;
        public Color Color;
    }
}
