/*
 * Supplies the smallest popup that can be closed in any way, and the key press and clicks that
 * tests send to it.
 */
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Popups;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;

namespace Kessik.Client.Tests.Ui.Popups;

internal sealed class ProbePopup() : BasePopup(ClosedBy.Anything)
{
    protected override Node Layout() => new DialogFrame("آزمایش") { new Paragraph("سلام") };
}

internal static class PopupGestures
{
    public static void PressBack(this HeadlessGame game) => game.Send(new KeyPressed(Key.Escape));

    /// <summary>
    /// This point has to stay clear of the dialog, or the tap would land on the content.
    /// </summary>
    public static void TapBackground(this HeadlessGame game) => game.Click(new(0, -900));

    public static void Tap(this HeadlessGame game, Node node) => game.Click(node.WorldRect.Center);
}
