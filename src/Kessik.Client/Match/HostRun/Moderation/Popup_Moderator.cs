using Features.LayerOne.Sound;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Moderation;

/// <summary>
/// Types out one of the moderator's messages beside a picture, and closes by itself. The match waits on it, so nothing else
/// closes it.
/// </summary>
public sealed class Popup_Moderator : BasePopup
{
    private const float SecondsForALetter = 0.07f, ReadingSeconds = 2, PauseBeforeFlight = 0.75f, FlightSeconds = 1.25f;
    private const float PictureSide = 200;

    private readonly Row imageTransform = new(Gap.Small);
    private readonly Subheading message = new();

    public void Setup(ModeratorData data, Action? onClose)
    {
        var writeTime = data.message.Length * SecondsForALetter;
        message.Text = data.message;
        message.Reveal(1 / SecondsForALetter);
        if (writeTime > 0)
            ServiceLocator.FindOrNull<AudioManager>()?.PlaySound(SoundType.TypingSound, stopTime: writeTime);

        if (data is SingleSprite { sprite: { } sprite })
            imageTransform.Add(new Image(sprite, ImageMode.Fit).Sized(PictureSide));
        if (data is GameObjectList list)
            imageTransform.Add(
                list.gameObjects.Select(node => node.With(shown => (shown.Scale, shown.Active) = (Vector2.One, true))));
        if (data is SingleTransform single)
            After(writeTime + PauseBeforeFlight, Borrow(single.image));
        imageTransform.Active = imageTransform.Children.Count > 0;
        After(writeTime + ReadingSeconds, () => Close(onClose));
    }

    protected override Node Layout() => new DialogFrame("گرداننده", Tone.Primary) { imageTransform, message.FillWidth() };

    /// <summary>Shows a picture of the table here instead, and returns what sends it back.</summary>
    private Action Borrow(Image original)
    {
        var copy = new Image(original.Sprite, ImageMode.Fit).Sized(PictureSide);
        imageTransform.Add(copy);
        original.Active = false;
        Lifetime.Register(() => original.Active = true);
        return () => copy.MoveWorldTo(original.WorldPosition, FlightSeconds).Eased(Ease.InOutQuad)
            .OnComplete(() => (copy.Opacity, original.Active) = (0, true));
    }
}
