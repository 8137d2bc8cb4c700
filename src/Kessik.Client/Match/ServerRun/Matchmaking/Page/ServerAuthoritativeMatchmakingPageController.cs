using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>
/// The server-run search's place among the meta pages. It holds the page's view and its tips, which turn only while the page
/// is shown. The back key does nothing here: the page's own button asks before it gives up.
/// </summary>
public sealed class ServerAuthoritativeMatchmakingPageController(MatchmakingPageEngineView view, GameTipViewHandler tips)
    : SinglePageController
{
    public MatchmakingPageEngineView View => view;

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        tips.Node.Active = true;
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        tips.Node.Active = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed()
    {
    }

    protected override Node Layout() => new Stack { view.Node.Fill(), tips.Node.Hidden() };
}
