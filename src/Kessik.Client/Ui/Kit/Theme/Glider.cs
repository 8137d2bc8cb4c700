namespace Kessik.Client.Ui.Kit;

/// <summary>One value of a piece that eases to each new target, leaving alone whatever else animates the piece.</summary>
internal sealed class Glider(Node piece, Action<float> show)
{
    private Tween? tween;
    private float current;

    /// <summary>A piece that is not on screen has nothing to move from, and is set at once.</summary>
    public void To(float target, float seconds = Motion.Quick)
    {
        if (!piece.ActiveInTree || target == current)
        {
            Jump(target);
            return;
        }

        tween?.Kill();
        tween = Tween.Run(current, target, seconds, Show, piece).Eased(Ease.OutCubic).InRealTime();
    }

    public void Jump(float target)
    {
        tween?.Kill();
        Show(target);
    }

    private void Show(float value) => show(current = value);
}
