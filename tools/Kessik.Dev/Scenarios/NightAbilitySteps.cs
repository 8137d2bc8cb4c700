using GameRules.Application.Contract.Boundary.Output;
using Kessik.Backend;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Night.Gun;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.MessageDialogs;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Scenarios;

/// <summary>
/// What a night-ability scenario reads of the game server's table, and how the player answers an ability's dialog by tapping:
/// the first glowing seat, the first code or gun that can be chosen, then the dialog's first button.
/// </summary>
public static class NightAbilitySteps
{
    /// <summary>The card of the person at the game server's table, by its name; none before the deal.</summary>
    public static string? RoleOfPlayer(LocalBackend backend, int seat = 0) =>
        backend.GameRooms.All.LastOrDefault() is { } room && room.Playing.Count > 0 ? room.RoleOf(seat).ToString() : null;

    /// <summary>
    /// The messages the game server has sent the seat, in order, but for the pings; a bot's seat only on a backend that writes
    /// the bots' seats down.
    /// </summary>
    public static IReadOnlyList<Response> SentTo(LocalBackend backend, int seat = 0) =>
        backend.GameRooms.All.LastOrDefault()?.ToldTo(seat) ?? [];

    /// <summary>The requests that the game server has had from the seat, in order, each with when it came and whether it was taken.</summary>
    public static IReadOnlyList<(DateTimeOffset At, GameRules.Application.Contract.Boundary.Input.Requests.Request Request, bool Taken)> TakenFrom(
        LocalBackend backend, int seat = 0) =>
        backend.GameRooms.All.LastOrDefault()?.RequestsOf(seat) ?? [];

    /// <summary>The gun that the gunner's dialog names a real one.</summary>
    public const string RealGun = "جنگی";

    /// <summary>
    /// Answers the dialog that is open, if any: picks the first glowing seat, and the first choice of a row of codes or guns,
    /// then presses the first button once it can be pressed. Answers whether it pressed.
    /// </summary>
    /// <param name="which">The dialogs to answer; any by default.</param>
    /// <param name="seat">The seats that the player would pick, the first glowing one of them; any by default, and none when none glows.</param>
    /// <param name="gun">The name of the gun to give; the first that can be given by default, and none when that one cannot.</param>
    public static bool Answer(Func<Popup_GameplayDialog, bool>? which = null, Func<int, bool>? seat = null, string? gun = null)
    {
        if (Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed && dialog.Node.Active
                && (which?.Invoke(dialog) ?? true)) is not { } dialog
            || Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true) is not { } seats
            || dialog.GetButtons() is not [DialogButtonView first, ..])
            return false;
        if (!first.IsInteractable)
        {
            switch (dialog)
            {
                case Popup_BoomberGameplayDialogue codes when codes.Passwords.Count > 0:
                    codes.Passwords[0].Press();
                    break;
                case Popup_GunnerGiveGunGameplayDialogue guns
                    when guns.Guns.FirstOrDefault(toggle => toggle.IsInteractable && (gun is null || toggle.Text == gun)) is { } chosen:
                    chosen.Press();
                    break;
                case Popup_GunnerGiveGunGameplayDialogue:
                    break;
                default:
                    var choice = seats.GetLogicalIdToSeatIdMapping().Keys.Order().FirstOrDefault(id => (seat?.Invoke(id) ?? true)
                        && seats.TryGetView<PlayerHighlightView>(id, out var glow) && ((PlayerHightlightUnityView)glow).IsShown, -1);
                    if (choice != -1)
                        ((Kessik.Engine.Component)seats.GetView<AvatarIconView>(choice)).Node.Find<Button>(includeInactive: true)?.Click();
                    break;
            }
        }
        if (!first.IsInteractable)
            return false;
        first.Press();
        return true;
    }
}
