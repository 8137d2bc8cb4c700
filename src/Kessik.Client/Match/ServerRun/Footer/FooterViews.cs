using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>The common mark of the footers at the foot of the table.</summary>
public interface FooterView : View;

/// <summary>The local player's footer, which slides up to reveal the bottom action panel hanging beneath it.</summary>
public interface PlayerFooterView : FooterView
{
    void SetBottomActionExtensionExpanded(bool isExpanded, bool animate);
}

/// <summary>
/// The game master's footer: in ability mode it holds the game master's ability panel, in speech mode the speech panel, each
/// on a background of its own.
/// </summary>
public interface GameMasterFooterView : FooterView
{
    void ShowAbilityMode();

    void ShowSpeechMode();

    void Hide();

    ViewPlacement GetViewPlacementForAbilityPanel();

    ViewPlacement GetViewPlacementForSpeakPanel();
}

public interface FooterViewConfig : ViewConfig;

public interface PlayerFooterViewConfig : FooterViewConfig;

public interface GameMasterFooterViewConfig : FooterViewConfig;

/// <summary>Makes the footers on demand, one of each kind per match.</summary>
public interface FooterViewFactory
{
    /// <summary>The footer of that kind made earlier, whatever the configuration; otherwise a new one from the configuration.</summary>
    TFooterView GetOrCreateFooterView<TFooterView>(FooterViewConfig footerViewConfig) where TFooterView : class, FooterView;
}
