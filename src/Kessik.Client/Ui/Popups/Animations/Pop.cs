namespace Kessik.Client.Ui.Popups.Animations;

/// <summary>
/// The motion of every popup: it grows past its size with a squash and settles, and to go it swells and shrinks.
/// Callers join their fade to the sequence.
/// </summary>
internal static class Pop
{
    public const float StartScale = 0.7f, Squash = 0.14f;

    public static Vector2 SquashScale(float uniform, float amount) => uniform * new Vector2(1 + amount, 1 - amount);

    public static Sequence In(Node content, float scale, float squash, float seconds) => new Sequence(content)
        .Append(content.ScaleTo(SquashScale(1.06f * scale, squash), 0.55f * seconds).Eased(Ease.OutCubic))
        .Append(content.ScaleTo(scale, 0.45f * seconds).Eased(Ease.OutBack));

    public static Tween FadeIn(Node content, float seconds) => content.FadeTo(1, 0.3f * seconds).Eased(Ease.OutSine);

    public static Sequence Out(Node content, float scale, float startScale, float seconds) => new Sequence(content)
        .Append(content.ScaleTo(1.02f * scale, 0.25f * seconds).Eased(Ease.OutQuad))
        .Append(content.ScaleTo(startScale * scale, 0.75f * seconds).Eased(Ease.InBack));

    public static Tween FadeOut(Node content, float seconds) => content.FadeTo(0, 0.5f * seconds).Eased(Ease.InSine);
}
