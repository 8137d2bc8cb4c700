/*
 * Shows and hides the error line that a form owns: showing sets the text, fades the line in,
 * shakes it and plays a sound.
 */
using Features.LayerOne.Sound;

namespace Kessik.Client.App.SignUp;

/// <summary>A line under a form that says what is wrong with it. It is hidden until then.</summary>
public sealed class ErrorLine : Row
{
    private const float FadeSeconds = 0.1f, ShakeSeconds = 0.25f, ShakeStrength = 5;
    private const int Jolts = 20;

    private readonly Caption text = new Caption(tone: Tone.Danger).AtStart();

    public ErrorLine() : base(Gap.Tiny) =>
        this.FillWidth().Hidden().Holding(new Icon(Glyph.Warning, Extent.Tiny, Tone.Danger), text.Grow());

    public static void ErrorMassagesSetup(string errorMassage, ErrorLine errorObject)
    {
        // Running tweens are brought to their end first, so an error that comes mid-shake does not
        // start from a shifted position.
        errorObject.KillTweens(complete: true);
        (errorObject.text.Text, errorObject.Opacity, errorObject.Active) = (errorMassage, 0, true);
        errorObject.FadeTo(1, FadeSeconds);
        // The shake waits for the fade, so the whole effect ends after 0.1 + 0.25 = 0.35 seconds.
        errorObject.ShakePosition(new(ShakeStrength), ShakeSeconds, Jolts).Delayed(FadeSeconds);
        AudioManager.Play(SoundType.HardError);
    }

    public static void ErrorMassagesRemove(ErrorLine errorObject) => errorObject.Active = false;
}
