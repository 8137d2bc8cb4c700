using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.GameMaster;

// The game master's two panels in its footer, as the presenters see them: the speech panel while the game master speaks, and
// the ability panel for the seat the game master picked.

public interface GameMasterSpeechPanelView : View
{
    void Show();

    void Hide();

    ViewPlacement GetMuteOptionContainer();

    ViewPlacement GetSkipOptionContainer();

    ViewPlacement GetPlayerVisualContainer();
}

public interface GameMasterSpeechOptionView : View;

/// <summary>The game master's own microphone; the callback takes the new muted state.</summary>
public interface GameMasterMuteOptionView : GameMasterSpeechOptionView
{
    void SetOnMuteAction(Action<bool>? action);
}

/// <summary>Ends the game master's own speech.</summary>
public interface GameMasterSkipOptionView : GameMasterSpeechOptionView
{
    void SetSkipAction(Action? action);
}

public interface GameMasterSpeechPanelViewFactory
{
    GameMasterSpeechPanelView GetOrCreate(GameMasterSpeechPanelViewConfig config, ViewPlacement placement);

    /// <exception cref="InvalidOperationException">The panel has no place for that option, or is not made yet.</exception>
    T GetOrCreateOptionView<T>(ViewConfig config) where T : class, GameMasterSpeechOptionView;
}

public interface GameMasterAbilityPanelView : View
{
    void Show();

    void Hide();

    ViewPlacement GetAbilityContainer();

    ViewPlacement GetSpeechContainer();

    ViewPlacement GetPlayerVisualContainer();
}

public interface GameMasterAbilityView : View
{
    void SetEnabled(bool isEnabled);
}

/// <summary>A bubble that folds out with two kicks: at once, or when the next morning comes.</summary>
public interface KickAbilityView : GameMasterAbilityView
{
    void SetDirectKickAction(Action? action);

    void SetKickInNextMorningAction(Action? action);
}

/// <summary>A bubble with two warnings: in private, or before everybody.</summary>
public interface WarningAbilityView : GameMasterAbilityView
{
    void SetPublicWarningAction(Action? action);

    void SetPrivateWarningAction(Action? action);
}

public interface RevokeVoteAbilityView : GameMasterAbilityView
{
    void SetRevokeVoteAbilityAction(Action? action);
}

public interface SkipAbilityView : GameMasterAbilityView
{
    void SetSkipAbilityAction(Action? action);
}

/// <summary>The game master's reservation of a speech, held down to reserve and held again to cancel.</summary>
public interface SpeechAbilityView : GameMasterAbilityView
{
    void Setup(Action? speechReservationAction, Action? cancelSpeechReservationAction, Action? toastAction);

    void ShowMasterSpeechReservation();

    void ShowMasterCancelSpeechReservation();

    void SetSpeechReservationAbilityVisibility(bool isVisible);
}

public interface GameMasterAbilityPanelViewFactory
{
    GameMasterAbilityPanelView GetOrCreate(GameMasterAbilityPanelViewConfig config, ViewPlacement placement);

    /// <exception cref="InvalidOperationException">The panel is not made yet.</exception>
    T GetOrCreateAbilityView<T>(ViewConfig config) where T : class, GameMasterAbilityView;
}

public interface GameMasterSpeechPanelViewConfig : ViewConfig;

public interface GameMasterMuteOptionViewConfig : ViewConfig;

public interface GameMasterSkipOptionViewConfig : ViewConfig;

public interface GameMasterAbilityPanelViewConfig : ViewConfig;

public interface KickAbilityViewConfig : ViewConfig;

public interface RevokeVoteAbilityViewConfig : ViewConfig;

public interface SkipAbilityViewConfig : ViewConfig;

public interface SpeechAbilityViewConfig : ViewConfig;

public interface WarningAbilityViewConfig : ViewConfig;
