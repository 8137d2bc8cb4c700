namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>Whether the match has been made and the match scene is on its way.</summary>
public sealed class GoToGameplayViewModel
{
    public ReactiveProperty<bool> MustGoToGameplay { get; } = new(false);
}

public sealed class MatchMadePresenterImplementation(GoToGameplayViewModel _goToGameplayViewModel) : MatchMadePresenter
{
    /// <summary>
    /// Tells the page that the match is made. The page stays in the meta scene after a made match whose table never came, so
    /// the value is lowered first and the next made match is news too.
    /// </summary>
    public void Present()
    {
        _goToGameplayViewModel.MustGoToGameplay.Value = false;
        _goToGameplayViewModel.MustGoToGameplay.Value = true;
    }
}

/// <summary>
/// Shows on the page that the match is made. It does not open the match scene: the link does that once the game server's
/// token for the match arrives.
/// </summary>
public sealed class MatchMadeView : Component
{
    /// <summary>Set in the scene.</summary>
    public MatchmakingPageEngineView? matchmakingPageEngineView;

    // Kept from the set-up; the view subscribes to it there.
    private GoToGameplayViewModel? _goToGameplayViewModel;
    private IDisposable? subscription;

    public void Setup(GoToGameplayViewModel viewModel)
    {
        subscription?.Dispose();
        _goToGameplayViewModel = viewModel;
        subscription = viewModel.MustGoToGameplay.Subscribe(made =>
        {
            if (made)
                matchmakingPageEngineView?.PresentMatchMade();
        });
    }

    protected override void OnDestroy() => subscription?.Dispose();
}

/// <summary>Builds the match-made hand-over when it starts; the scene's controller takes its presenter when it starts after.</summary>
public sealed class MatchMadeInitializer : Component
{
    /// <summary>Set in the scene.</summary>
    public MatchMadeView? matchMadeView;

    private MatchMadePresenter? _matchMadePresenter;

    /// <exception cref="InvalidOperationException">The initializer has not started yet.</exception>
    public MatchMadePresenter GetMatchMadePresenter() =>
        _matchMadePresenter ?? throw new InvalidOperationException("The match-made hand-over is not built yet.");

    /// <summary>Hands the view model to the view, and nothing else.</summary>
    public void SetupView(GoToGameplayViewModel viewModel) => matchMadeView?.Setup(viewModel);

    protected override void Start()
    {
        var viewModel = new GoToGameplayViewModel();
        _matchMadePresenter = new MatchMadePresenterImplementation(viewModel);
        SetupView(viewModel);
    }
}
