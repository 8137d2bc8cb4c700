/*
 * Shows a clan's code inside a button; a tap puts the code on the clipboard and confirms it with a
 * toast.
 */
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A clan's code, which a tap copies.</summary>
public sealed class ClanIdPresentation : ClanPresentation<string>
{
    public Caption idText { get; } = new Caption(tone: Tone.Quiet).Lines(1);

    public Button button { get; } = new KitButton();

    protected override Node Layout()
    {
        button.Add(new Row(Gap.Tiny) { new Icon(Glyph.Copy, Extent.Tiny, Tone.Quiet), idText }.Tall(Extent.Touch));
        return button;
    }

    protected override void Show(string data)
    {
        idText.Text = Persian.Code(data);
        button.SetClicked(() =>
        {
            // Copies the code as it was given, not the label's text, which has passed through
            // Persian.Code for display.
            Device.Clipboard = data;
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanIdCopied, 3, TriggerPlace.Instantly);
        });
    }
}
