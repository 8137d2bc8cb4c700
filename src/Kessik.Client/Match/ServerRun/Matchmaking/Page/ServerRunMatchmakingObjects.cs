namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>
/// What the meta scene holds of server-run match-making: the page among the meta pages, and the objects that drive it. The
/// hand-over starts before the controller, which takes its presenter when it starts.
/// </summary>
public sealed class ServerRunMatchmakingObjects
{
    public ServerRunMatchmakingObjects()
    {
        var view = new MatchmakingPageEngineView();
        var pageInitializer = new MatchMakingPageInitializer { matchmakingPageEngineView = view };
        var tips = new GameTipViewHandler { matchMakingPageInitializer = pageInitializer };
        Page = new ServerAuthoritativeMatchmakingPageController(view, tips);
        var madeView = new MatchMadeView { matchmakingPageEngineView = view };
        var madeInitializer = new MatchMadeInitializer { matchMadeView = madeView };
        Controller = new MatchMakingController { madeInitializer = madeInitializer };
        view.matchmakingController = Controller;
        var startButtonSection = new Node("Start button section");
        var startButton = new StartMatchMakingButtionInitializer
        {
            startMatchMakingButtonViewFactoryImplementation = new(startButtonSection),
            matchMakingController = Controller,
        };
        Objects = new Node("Server-run match-making")
        {
            madeView.Node, madeInitializer.Node, Controller.Node, pageInitializer.Node, startButton.Node,
            startButtonSection.DockBottom(),
        };
        pageInitializer.matchmakingPageEngineViewFactory = new(Template.Of<MatchmakingPageEngineView>(), Objects);
    }

    public ServerAuthoritativeMatchmakingPageController Page { get; }

    public MatchMakingController Controller { get; }

    public Node Objects { get; }
}
