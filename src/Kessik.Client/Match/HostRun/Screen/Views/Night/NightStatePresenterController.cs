/*
 * Links a night action to the seats: it picks the mark that chosen seats will show, then returns
 * the dialogue options that the seats' controller builds for the same action. That controller must
 * be assigned before SetNightStates is called, or the call throws.
 */
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>Turns a part of the night into the mark that chosen seats show, and into the dialogue's options.</summary>
public sealed class NightStatePresenterController : BasePresenter
{
    public PlayerInfoPresenterController? playerInfoPresenterController { get; set; }

    public List<DialogueCallbackModel> SetNightStates(NightActionState state)
    {
        var seats = playerInfoPresenterController ?? throw new InvalidOperationException("The seats are not set up yet.");
        seats.SetSelectorType(ConvertNightStateToSelector(state));
        return seats.GetNightStateDoneActions(state);
    }

    /// <summary>
    /// Several actions share one mark, and one role can have two: DrLecter gives Heal, while
    /// DrLecterShot gives ShotTarget. An action not listed here falls to Default without an error.
    /// </summary>
    public static PlayerSelectorType ConvertNightStateToSelector(NightActionState state) => state switch
    {
        NightActionState.DrLecter or NightActionState.Doctor => PlayerSelectorType.Heal,
        NightActionState.Rizov or NightActionState.Professional or NightActionState.MayorConfirm or NightActionState.FinalShot
            or NightActionState.DrLecterShot => PlayerSelectorType.ShotTarget,
        NightActionState.Detective => PlayerSelectorType.Inquiry,
        NightActionState.Psychiatrist => PlayerSelectorType.Silence,
        NightActionState.Roriva => PlayerSelectorType.Roriva,
        NightActionState.Ocean => PlayerSelectorType.Ocean,
        _ => PlayerSelectorType.Default,
    };
}
