/*
 * Draws one badge as three layers in the same place: locked, in progress and reached. Setup turns
 * them all off, and a layer comes on when its picture has been downloaded; an upper layer then
 * fades in while the locked picture fades out. A tap downloads the reached picture and opens it
 * large in Popup_Achievement. Downloads can end after the page has closed, so their callbacks
 * check that the component is alive before going on.
 */
using Kessik.Client.Net.Images;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Achievements;

/// <summary>One level's badge: locked, filling up or obtained. The last two replace the first; a tap shows it large.</summary>
public sealed class SingleAchievementPresenter : Component
{
    /// <summary>
    /// Together, the wait and the fade last 0.5 + 1 = 1.5 seconds, which is also when the progress
    /// starts to fill.
    /// </summary>
    private const float Side = 200, FootHeight = Extent.Small, WaitSeconds = 0.5f, FadeSeconds = 1;

    private readonly Image Disable = NewBadge(), InProgressBackground = NewBadge(), InProgressImage = NewBadge();
    private readonly Image CompeleteImage = NewBadge();
    private readonly ProgressBar InprogressSlider = new();
    private readonly Chip CompeleteText = new(tone: Tone.Primary);
    /// <summary>
    /// Each groups a state's widgets, so that one Active and one Opacity govern the whole state.
    /// </summary>
    private readonly Node InProgress = new Node().Fill(), Compelete = new Node().Fill();
    /// <summary>
    /// What a tap will show, read at the time of the tap. The last SetupButtonOnClick call counts.
    /// </summary>
    private string imageUrl = "", title = "", description = "";

    public void Setup() => (Disable.Active, InProgress.Active, Compelete.Active) = (false, false, false);

    /// <summary>
    /// Stores the address without loading anything; the download starts with the tap.
    /// </summary>
    public void SetupButtonOnClick(string imageUrl, string title, string description) =>
        (this.imageUrl, this.title, this.description) = (imageUrl, title, description);

    /// <summary>
    /// Stays off until the picture is there, so no empty badge is seen.
    /// </summary>
    public void SetUpDisable(string DisableImageUrl) => Download(DisableImageUrl, Disable, () => Disable.Active = true);

    /// <param name="thershold">The count under the badge; 0 shows none.</param>
    public void SetupObtained(string ImageUrl, int thershold)
    {
        (CompeleteText.Text, CompeleteText.Active) = (thershold > 0 ? $"{Persian.Digits(thershold)} بار" : "", thershold > 0);
        // Until this picture arrives, or if it fails, the locked badge stays in view.
        Download(ImageUrl, CompeleteImage, () => Uncover(Compelete));
    }

    /// <summary>
    /// The row passes the reached picture as InProgressImageUrl and the in-progress one as the
    /// background, so the reached badge rises from the bottom over the other.
    /// </summary>
    public void SetUpInProgress(string InProgressImageUrl, string BackGroundImageUrl, int value, int Threshold, float DotweenTime)
    {
        (InprogressSlider.Value, InProgressImage.FillMethod, InProgressImage.FillAmount) = (0, FillMethod.FromBottom, 0);
        // Has no follow-up: the download below alone decides when the group is uncovered.
        Download(BackGroundImageUrl, InProgressBackground, null);
        Download(InProgressImageUrl, InProgressImage, () =>
        {
            // The cast is needed, as whole numbers would divide to 0: 15 of 30 gives 0.5. A
            // threshold of 0 gives 0 instead of a division by zero.
            var share = Threshold > 0 ? (float)value / Threshold : 0;
            // Digits alone run left to right, so the value comes first to read as so many of the threshold.
            InprogressSlider.Text = Persian.Digits($"{value} / {Threshold}");
            Uncover(InProgress);
            // Bar and picture get the same value at each step, so they rise together, and the
            // delay lets the group fade in fully first.
            Tween.Run(0, share, DotweenTime, now => InprogressSlider.Value = InProgressImage.FillAmount = now, target: InProgress)
                .Eased(Ease.OutCirc).Delayed(WaitSeconds + FadeSeconds);
        });
    }

    public void OpenPopupAction()
    {
        LoadingOverlay.Show();
        // Success and failure both hide the overlay shown above; on failure it goes before the
        // message is opened.
        ServiceLocator.Find<ImageLoadManager>().SetImage(imageUrl, Open, onFail: (Action)LoadingOverlay.Hide + ReportFailure);

        void Open(Sprite texture)
        {
            LoadingOverlay.Hide();
            // Checked after the overlay is hidden, because that has to happen even if the page has
            // closed.
            if (!this.IsAlive())
                return;
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Achievement>().Setup(title, description, texture);
        }
    }

    protected override Node Layout() => new KitButton(OpenPopupAction)
    {
        new Node
        {
            Disable,
            InProgress.Holding(
                InProgressBackground, InProgressImage, new Stack { InprogressSlider }.DockBottom().Tall(FootHeight)),
            Compelete.Holding(CompeleteImage, CompeleteText.At(Anchor.Bottom)),
        }.Sized(Side, Side + FootHeight),
    };

    private static Image NewBadge() => new Image(mode: ImageMode.Fit).At(Anchor.Top).Sized(Side);

    /// <summary>
    /// Expects the group's picture to be in place. Starting at opacity 0 keeps the group from
    /// flashing up during the wait.
    /// </summary>
    private void Uncover(Node group)
    {
        (group.Active, group.Opacity) = (true, 0);
        group.FadeTo(1, FadeSeconds).Delayed(WaitSeconds);
        // Runs with the same wait and length as the fade above, so one picture turns into the
        // other.
        Disable.FadeTo(0, FadeSeconds).Delayed(WaitSeconds);
    }

    /// <summary>
    /// Sets the picture first and then runs done, which may be null, if the component is still
    /// alive.
    /// </summary>
    private void Download(string url, Image target, Action? done) => ServiceLocator.Find<ImageLoadManager>().SetImage(
        url,
        texture =>
        {
            ImageSetUtilities.SetImageFromTexture(target, texture);
            if (this.IsAlive())
                done?.Invoke();
        },
        onFail: ReportFailure);

    // A download can outlast the page, and then nobody misses its picture.
    private void ReportFailure()
    {
        // Goes through the manager, whose flag is shared by all badges, so several failures open
        // one message.
        if (this.IsAlive())
            ServiceLocator.Find<AchievementManager>().CreateErrorPopUp();
    }
}
