namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

/// <summary>
/// A soft light that breathes around a seat. Switched off, it dies out instead of stopping at once, as particles do.
/// </summary>
public sealed class ParticlePresenterController(Tone tone, float side = 300, bool includeMe = true) : Component
{
    /// <summary>The scale that the light breathes out to.</summary>
    public const float LargestBreath = 1.12f;

    private const float BreathSeconds = 1.2f, DieOutSeconds = 0.6f;

    private readonly Glow glow = new(side, tone) { Opacity = 0 };

    /// <summary>Whether its own light counts, besides those of its children.</summary>
    public bool includeMe { get; } = includeMe;

    public Tone Tone => tone;

    /// <summary>The light is breathing, or about to.</summary>
    public bool IsLooping { get; private set; }

    public void SetActive(bool state)
    {
        if (state)
            Play();
        else
            SetActiveLoop(false);
    }

    public void Play()
    {
        if (!includeMe)
            return;
        SetActiveLoop(true);
        glow.KillTweens();
        glow.FadeTo(1, 0.25f).OnComplete(() =>
            glow.ScaleTo(LargestBreath, BreathSeconds).From(Vector2.One).Eased(Ease.InOutSine).Yoyo());
    }

    public void SetActiveLoop(bool state)
    {
        IsLooping = state;
        if (state)
            return;
        glow.KillTweens();
        glow.FadeTo(0, DieOutSeconds);
    }

    protected override Node Layout() => new Node { glow };
}
