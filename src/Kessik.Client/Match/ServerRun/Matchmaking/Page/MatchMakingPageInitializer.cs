using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>Builds the page's presenter over the scene's controller and the page's view, before anything starts.</summary>
public sealed class MatchMakingPageInitializer : Component
{
    /// <summary>Set in the scene.</summary>
    public MatchmakingPageEngineViewFactory? matchmakingPageEngineViewFactory;

    /// <summary>The page's view, placed in the scene.</summary>
    public MatchmakingPageEngineView? matchmakingPageEngineView;

    private MatchMakingPagePresenter? _matchMakingPagePresenter;

    /// <exception cref="InvalidOperationException">The initializer has not woken yet.</exception>
    public MatchMakingPagePresenter GetMatchMakingPagePresenter() =>
        _matchMakingPagePresenter ?? throw new InvalidOperationException("The match-making page is not built yet.");

    protected override void Awake()
    {
        var controller = Stage.Find<MatchMakingController>(includeInactive: true)
            ?? throw new InvalidOperationException("The meta scene has no match-making controller.");
        var view = matchmakingPageEngineView ?? throw new InvalidOperationException("The match-making page has no view.");
        _matchMakingPagePresenter = new MatchMakingPagePresenterImplementation(controller, view);
    }
}

/// <summary>Makes the page's view afresh.</summary>
public interface MatchmakingPageViewFactory
{
    MatchMakingPageView GetOrCreateView();

    void Destroy();
}

/// <summary>Makes the view from its template under its container, in place of the one it made before.</summary>
public sealed class MatchmakingPageEngineViewFactory(Template<MatchmakingPageEngineView> matchMakingPageViewTemplate, Node container)
    : MatchmakingPageViewFactory
{
    private MatchmakingPageEngineView? current;

    public MatchMakingPageView GetOrCreateView()
    {
        Destroy();
        return current = SceneObject.Instantiate(matchMakingPageViewTemplate, container);
    }

    public void Destroy()
    {
        current?.Node.Destroy();
        current = null;
    }
}

/// <summary>Changes the meta page.</summary>
public interface PageNavigator
{
    void Navigate(GamePages gamePage);
}

public sealed class PageNavigatorImplementation : PageNavigator
{
    public void Navigate(GamePages gamePage) =>
        ServiceLocator.Find<EventManager>().Propagate(new ChangePageEvent((int)gamePage), this);
}
