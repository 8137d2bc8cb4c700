using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Desktop;
using Kessik.Dev.Shots;
using Kessik.Engine;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Match;

/// <summary>
/// A night's dialog at the game server's table asks for a seat: while it is open, a pointer on any seat reaches that seat's
/// button, in both arts and in the usual, the smallest and a wide window.
/// </summary>
public sealed class NightDialogReachTests
{
    public static TheoryData<string, int, int> Screens => new()
    {
        { "sr-ability-shot-new", 1080, 1920 },
        { "sr-ability-shot-old", 1080, 1920 },
        { "sr-ability-shot-new", 216, 384 },
        { "sr-ability-shot-new", 1280, 1000 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_seat_can_be_tapped_while_a_night_dialog_is_open(string name, int width, int height) =>
        ScreenCatalogue.Named(name).Render(new PixelSize(width, height), _ =>
        {
            Assert.Contains(Stage.Root.FindAll<Popup_GameplayDialog>(), dialog => dialog.Node.ActiveInTree);
            var seats = Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)!;
            var unreachable = from seat in seats.GetLogicalIdToSeatIdMapping().Keys.Order()
                              let button = ((Component)seats.GetView<AvatarIconView>(seat)).Node.Find<Button>(includeInactive: true)!
                              where Pointer.HitTest(button.WorldRect.Center)?.FindAbove<Button>() != button
                              select seat + 1;
            Assert.Empty(unreachable);
        });
}
