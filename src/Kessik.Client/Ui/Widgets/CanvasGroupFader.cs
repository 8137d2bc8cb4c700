/*
 * Drives its node's opacity, either at once or frame by frame in a single routine. Every entry
 * point first stops the running fade, so two never write the opacity together. All values pass
 * through `ApplyAlpha`, which keeps input in step with visibility. A fade starts from the current
 * opacity, so turning one round midway does not jump.
 */
namespace Kessik.Client.Ui.Widgets;

/// <summary>Shows and hides its node by opacity, in real time. A fade that is stopped or replaced does not call back.</summary>
public sealed class CanvasGroupFader : Component
{
    private const float Invisible = 0.01f;

    private Routine? activeFade;

    public float fadeDuration { get; init; } = 0.2f;

    public bool disableInteractionWhenHidden { get; init; } = true;

    public void ShowInstant() => HideInstant(1);

    public void HideInstant(float alpha = 0)
    {
        StopActiveFade();
        ApplyAlpha(alpha);
    }

    public void FadeIn(Action? onComplete = null) => FadeTo(1, onComplete);

    public void FadeOut(Action? onComplete = null) => FadeTo(0, onComplete);

    public void StopActiveFade() => activeFade?.Stop();

    private void FadeTo(float target, Action? onComplete)
    {
        StopActiveFade();
        // On an inactive node the request is dropped: the opacity stays as it was and `onComplete`
        // is not called.
        if (!Node.ActiveInTree)
            return;
        if (fadeDuration > 0)
            activeFade = StartRoutine(Fade(Node.Opacity));
        else
            Finish();

        IEnumerable<Yield> Fade(float start)
        {
            for (var elapsed = 0f; elapsed < fadeDuration;)
            {
                elapsed += (float)Clock.RealDelta;
                ApplyAlpha(float.Lerp(start, target, Math.Min(1, elapsed / fadeDuration)));
                yield return Yield.Frame;
            }

            Finish();
        }

        void Finish()
        {
            // Cleared before the callback, which may itself start a fade and store its routine
            // here.
            activeFade = null;
            ApplyAlpha(target);
            onComplete?.Invoke();
        }
    }

    private void ApplyAlpha(float alpha)
    {
        Node.Opacity = alpha;
        if (disableInteractionWhenHidden)
            Node.Interactable = Node.BlocksInput = alpha > Invisible;
    }
}
