using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Moderation;

/// <summary>
/// Types out one of the moderator's messages beside a picture, and closes by itself. A picture borrowed from the table flies
/// back to its place first. The match waits on its message's close action, so that runs once however the popup goes: a
/// close-all that destroys it without its animation runs it too. It lays only a light veil over the table, and none over the
/// header, so that the moderator's line and the countdown stay readable while the message shows.
/// </summary>
public sealed class Popup_Moderator : BasePopup
{
    public const float SecondsForALetter = 0.07f;

    private const float ReadingSeconds = 2, PauseBeforeFlight = 0.75f, FlightSeconds = 1.25f, PictureSide = 200;

    private readonly Row imageTransform = new Row(Gap.Small).Hidden();
    private readonly Subheading message = new();
    private Action? onClose;
    private int messageChangeLength;
    private Image? originalImage;
    private Image? newImage;

    public Popup_Moderator() => popupAnimation.SpareTheHeader();

    /// <returns>Null, showing nothing, for a message of no known kind.</returns>
    public Popup_Moderator? Setup(ModeratorData? data, Action? onCloseCurrentModerator)
    {
        onClose = onCloseCurrentModerator;
        Lifetime.Register(() => MainThread.Post(ReportClosed));
        switch (data)
        {
            case SingleTransform single:
                SetSizeFitterActive(false);
                imageTransform.Active = true;
                SetParent(single.image);
                single.image.Active = false;
                StartPlayMessage(single.message);
                ShowAnimate(single);
                return this;
            case SingleSprite sprite:
                SetSizeFitterActive(true);
                if (sprite.sprite is { } picture)
                {
                    imageTransform.Add(new Image(picture, ImageMode.Fit).Sized(PictureSide));
                    imageTransform.Active = true;
                }

                StartPlayMessage(sprite.message);
                DelayCall(GetWriteTime(ReadingSeconds), () => CloseModerator(0));
                return this;
            case GameObjectList list:
                SetSizeFitterActive(true);
                foreach (var node in list.gameObjects)
                {
                    imageTransform.Add(node);
                    (node.Scale, node.Active) = (Vector2.One, true);
                }

                StartPlayMessage(list.message);
                imageTransform.Active = imageTransform.Children.Count > 0;
                DelayCall(GetWriteTime(ReadingSeconds), () => CloseModerator(0));
                return this;
            default:
                onClose = null;
                return null;
        }
    }

    /// <returns>How many letters are typed.</returns>
    public int StartPlayMessage(string messageText)
    {
        message.Text = messageText;
        message.Reveal(1 / SecondsForALetter);
        messageChangeLength = messageText.Length;
        if (messageChangeLength > 0)
            ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(SoundType.TypingSound, stopTime: GetWriteTime(0));
        Visible = true;
        return messageChangeLength;
    }

    public float GetWriteTime(float plus) => messageChangeLength * SecondsForALetter + plus;

    public void CloseModerator(int frameDelay)
    {
        Log.Info("close moderator");
        WaitFrame(() => Close(() =>
        {
            imageTransform.Active = false;
            ReportClosed();
        }), frameDelay);
    }

    /// <summary>The row's own layout suits a message with a picture beside it; a borrowed picture sits above the text.</summary>
    public void SetSizeFitterActive(bool state) => imageTransform.Spacing = state ? Gap.Small : 0;

    /// <summary>Shows a copy of a picture of the table here; the original is hidden meanwhile, and comes back at the end.</summary>
    public void SetParent(Image image)
    {
        originalImage = image;
        newImage = image is ModeratorAnimation animated
            ? animated.Copy()
            : new Image(image.Sprite, ImageMode.Fit).Sized(image.Sprite is null ? 100 : PictureSide);
        imageTransform.Add(newImage);
        Lifetime.Register(() => image.Active = true);
    }

    public void ShowAnimate(SingleTransform singleTransform)
    {
        singleTransform.image.Active = false;
        if (newImage is { } copy && originalImage?.Parent is not null)
        {
            copy.MoveWorldTo(originalImage.WorldPosition, FlightSeconds).Eased(Ease.InOutQuad)
                .Delayed(GetWriteTime(PauseBeforeFlight)).OnComplete(Landed);
            return;
        }

        Log.Warning($"Moderator is newImage null? {newImage is null}, is original parent null? {originalImage?.Parent is null}");
        DelayCall(GetWriteTime(ReadingSeconds), Landed);

        void Landed()
        {
            Log.Info("the moderator's picture is back on the table");
            newImage?.Opacity = 0;
            singleTransform.image.Active = true;
            CloseModerator(1);
        }
    }

    private void ReportClosed()
    {
        var closed = onClose;
        onClose = null;
        closed?.Invoke();
    }

    protected override Node Layout() => new DialogFrame("گرداننده", Tone.Primary) { imageTransform, message.FillWidth() };
}
