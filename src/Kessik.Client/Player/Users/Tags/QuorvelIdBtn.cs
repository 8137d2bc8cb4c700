/*
 * Shows a player's public code as a button that copies it and confirms with a short toast.
 */
using Kessik.Client.Ui.Toasts;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Users.Tags;

/// <summary>A player's public code, which a tap copies.</summary>
public sealed class QuorvelIdBtn : Component
{
    private const string CodePrefix = "QRV";
    private const float ToastSeconds = 1.5f;
    private static readonly LocalizedString IdCopied = new("user_profile", "id_copied");

    /// <summary>The code, perhaps after a label.</summary>
    public Caption idText { get; } = new Caption(tone: Tone.Secondary).Lines(1);

    public void Execute()
    {
        // Cuts off a label before the code: "ID: QRV12" copies "QRV12". Without the prefix IndexOf
        // gives -1, which Math.Max turns into 0, so the whole text is copied.
        Device.Clipboard = idText.Text[Math.Max(0, idText.Text.IndexOf(CodePrefix, StringComparison.Ordinal))..];
        Toast.Show(IdCopied.GetLocalizedString(), ToastSeconds);
    }

    protected override Node Layout() =>
        new KitButton(Execute) { new Row(Gap.Tiny) { idText, new Icon(Glyph.Copy, Extent.Tiny, Tone.Secondary) } }
            .Tall(Extent.Touch);
}
