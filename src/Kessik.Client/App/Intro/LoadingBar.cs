/*
 * Moves a bar and its marker to a target between 0 and 1, at once or by a tween. SetProgress
 * stores the target, Show draws each step, and Arrive draws the end and settles whether the bar is
 * complete. ShowLoading swaps the bar for the spinner, which starts hidden.
 */
using Kessik.Core.Services;

namespace Kessik.Client.App.Intro;

/// <summary>Shows either a spinner or a bar with a marker that moves along it.</summary>
public sealed class LoadingBar : Component, Service
{
    private const float BarWidth = 720;
    private const float offsetBulletX = 10;
    private const float loadingBarWidth = BarWidth - offsetBulletX;

    private readonly ProgressBar loadingbarImage = new(tone: Tone.Primary);
    private readonly Icon bullet = new(Emblem.Coin);
    private readonly Stack progressbarContainer = [];
    private readonly Row loadingContainer = new(Gap.Medium)
    {
        new Spinner(),
        new Paragraph("در حال باز کردن چای‌خانه", Tone.Quiet).With(new SplashLoadingCountdownText()),
    };

    /// <summary>
    /// The target and not what is drawn; during a tween ShownAmount lags behind it.
    /// </summary>
    private float currentAmount;
    private bool isCompleted;

    /// <summary>How full the bar looks at this moment.</summary>
    public float ShownAmount => loadingbarImage.Value;

    public bool IsCompleted() => isCompleted;

    public void ShowLoading(bool activationState) =>
        (loadingContainer.Active, progressbarContainer.Active) = (activationState, !activationState);

    public void CompleteLoadingBar(float duration) => SetProgress(1, duration);

    public void SetProgress(float progress, float duration)
    {
        progress = Math.Clamp(progress, 0, 1);
        // An instant call for the target already set changes nothing, so a tween on its way there
        // runs on.
        if (duration <= 0 && progress == currentAmount)
            return;

        // Tweens are tagged with the bar, which lets this find the earlier one before it can fight
        // the new one over the value.
        Tween.KillAll(loadingbarImage);
        (currentAmount, isCompleted) = (progress, false);
        if (duration > 0)
            Tween.Run(ShownAmount, progress, duration, Show, target: loadingbarImage).Eased(Ease.OutCubic).OnComplete(Arrive);
        else
            Arrive();
    }

    protected override Node Layout() => new Stack
    {
        loadingContainer.Hidden(),
        progressbarContainer.Holding(loadingbarImage, bullet.Floating()).Wide(BarWidth),
    };

    protected override void Awake()
    {
        ServiceLocator.Register(this);
        Show(0);
    }

    protected override void OnDestroy() => ServiceLocator.UnRegister(typeof(LoadingBar));

    private void Arrive()
    {
        Show(currentAmount);
        // True only on arrival at 1, so a tween to 1 does not count as complete while it runs.
        isCompleted = currentAmount >= 1;
    }

    /// <summary>The bar fills from the right, so the marker's distance counts from there.</summary>
    private void Show(float amount)
    {
        loadingbarImage.Value = amount;
        // Measured from the centre, with 710 units of travel: 0 gives 350, 0.5 gives -5 and 1
        // gives -360, the left edge.
        bullet.AnchoredPosition = new(BarWidth / 2 - (amount * loadingBarWidth + offsetBulletX), 0);
    }
}
