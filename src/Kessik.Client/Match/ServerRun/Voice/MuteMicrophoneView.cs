using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>The player's microphone button: shown while they may speak, with the icon of the microphone's state.</summary>
public interface MuteMicrophoneView : View
{
    /// <summary>What a tap does; only the last action given is ever run.</summary>
    void SetClickAction(Action action);

    /// <summary>Shows or hides the button and the turn's mark, and shows the muted icon when shown.</summary>
    void SetMicrophoneVisibilityState(bool state);

    /// <summary>The muted icon when true, the open one when false.</summary>
    void SetMuteState(bool state);
}

/// <summary>Makes the one microphone button of the match, on the first request, for every presenter that shows it.</summary>
public interface MuteMicrophoneViewFactory
{
    MuteMicrophoneView GetOrCreate(ViewConfig viewConfig);
}

public interface MuteMicrophoneViewConfig : ViewConfig;

/// <summary>The button's template, for either art.</summary>
public sealed class MuteMicrophoneEngineViewConfig : EngineViewConfig, MuteMicrophoneViewConfig
{
    public required Template<MuteMicrophoneEngineView> ViewTemplate { get; init; }
}

/// <summary>The microphone button's configuration, the same in both arts.</summary>
public sealed class MuteMicrophoneConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(Kessik.Client.Player.Themes.GamePlayTheme theme) =>
        [new MuteMicrophoneEngineViewConfig { ViewTemplate = MuteMicrophoneEngineView.Template }];
}
