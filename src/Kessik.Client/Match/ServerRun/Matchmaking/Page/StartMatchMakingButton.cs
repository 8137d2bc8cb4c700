using Kessik.Client.Content.MatchTypes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>Whether the start button is offered.</summary>
public sealed record StartMatchMakingButtonData(bool MustShowStartMatchMakingButton);

public interface StartMatchMakingPresenter
{
    void Present(StartMatchMakingButtonData buttonData);
}

/// <summary>What the start button shows and does.</summary>
public sealed class StartMatchMakingViewModel
{
    public ReactiveProperty<bool> MustShowView { get; } = new(false);

    public ReactiveProperty<Action> StartMatchMakingAction { get; } = new(() => { });
}

public interface StartMatchMakingButtonView
{
    void Setup(StartMatchMakingViewModel viewModel);
}

public interface StartMatchMakingButtonViewFactory
{
    StartMatchMakingButtonView CreateView();
}

/// <summary>
/// A button that starts a plain server-run search by itself. Nothing presents it, so it stays hidden: searches start from
/// the home page.
/// </summary>
public sealed class StartMatchMakingPresenterImplementation : StartMatchMakingPresenter
{
    private readonly StartMatchMakingViewModel _startMatchMakingViewModel = new();
    private readonly StartMatchMakingController _startMatchMakingController;
    private StartMatchMakingButtonViewFactory _startMatchMakingButtonViewFactory;

    public StartMatchMakingPresenterImplementation(
        StartMatchMakingButtonViewFactory startMatchMakingButtonViewFactory, StartMatchMakingController startMatchMakingController)
    {
        (_startMatchMakingButtonViewFactory, _startMatchMakingController) =
            (startMatchMakingButtonViewFactory, startMatchMakingController);
        _startMatchMakingButtonViewFactory.CreateView().Setup(_startMatchMakingViewModel);
    }

    public void Present(StartMatchMakingButtonData buttonData)
    {
        _startMatchMakingViewModel.MustShowView.Value = buttonData.MustShowStartMatchMakingButton;
        _startMatchMakingViewModel.StartMatchMakingAction.Value =
            () => _startMatchMakingController.StartMatchMaking(MatchTypeNames.ServerRun, "player", null);
    }

    /// <summary>Takes another factory for the views made from now on.</summary>
    public void SetViewFactory(StartMatchMakingButtonViewFactory factory) => _startMatchMakingButtonViewFactory = factory;
}

public sealed class StartMatchMakingButtonViewImplementation : Component, StartMatchMakingButtonView
{
    public readonly Node content = new("Start match-making");
    public readonly GameButton button = new(Tone.Special, "میز سرور") { Icon = Glyph.Globe };

    // Kept from the set-up; the view subscribes to it there.
    private StartMatchMakingViewModel? _viewModel;
    private readonly List<IDisposable> subscriptions = [];

    public void Setup(StartMatchMakingViewModel viewModel)
    {
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
        _viewModel = viewModel;
        subscriptions.Add(viewModel.MustShowView.Subscribe(shown => content.Active = shown));
        subscriptions.Add(viewModel.StartMatchMakingAction.Subscribe(action => button.SetClicked(() =>
        {
            Log.Info("click on btn");
            action();
        })));
    }

    protected override Node Layout() => content.Holding(button).Hidden();

    protected override void OnDestroy() => subscriptions.ForEach(subscription => subscription.Dispose());
}

/// <summary>The button's template, among the scene's view configurations.</summary>
public sealed class StartMatchMakingGuiViewConfig : EngineViewConfig
{
    public Template<StartMatchMakingButtonViewImplementation> ViewTemplate { get; init; } =
        Template.Of<StartMatchMakingButtonViewImplementation>();
}

/// <summary>Makes the button under its section, from the template that the configuration names.</summary>
public sealed class StartMatchMakingButtonViewFactoryImplementation(Node voteOptionSection) : StartMatchMakingButtonViewFactory
{
    private EngineViewConfigProvider? _guiViewConfigProvider;

    public void SetViewConfigProvider(EngineViewConfigProvider provider) => _guiViewConfigProvider = provider;

    /// <exception cref="InvalidOperationException">No configuration names the button.</exception>
    public StartMatchMakingButtonView CreateView()
    {
        var config = _guiViewConfigProvider?.GetConfig<StartMatchMakingGuiViewConfig>()
            ?? throw new InvalidOperationException("No view configuration names the start button.");
        return SceneObject.Instantiate(config.ViewTemplate, voteOptionSection);
    }
}

/// <summary>Builds the start button when it starts, and leaves it hidden.</summary>
public sealed class StartMatchMakingButtionInitializer : Component
{
    /// <summary>Set in the scene.</summary>
    public StartMatchMakingButtonViewFactoryImplementation? startMatchMakingButtonViewFactoryImplementation;

    public EngineViewConfigProvider viewConfigRepository = new([new StartMatchMakingGuiViewConfig()]);

    /// <summary>Set in the scene.</summary>
    public MatchMakingController? matchMakingController;

    public StartMatchMakingPresenter? Presenter { get; private set; }

    protected override void Start()
    {
        if (startMatchMakingButtonViewFactoryImplementation is not { } factory || matchMakingController is not { } controller)
        {
            Log.Warning("[StartMatchMakingButtionInitializer] the start button has no factory or controller");
            return;
        }

        factory.SetViewConfigProvider(viewConfigRepository);
        Presenter = new StartMatchMakingPresenterImplementation(factory, controller);
    }
}

/// <summary>Stands in for the controller in set-ups without a search.</summary>
public sealed class MockedStartMatchMakingController : StartMatchMakingController
{
    public void StartMatchMaking(string matchType, string playerType, int? bidId) =>
        Log.Info("MockedStartMatchMakingController::StartMatchMaking");
}

public sealed class MockedLeaveMatchmakingController : LeaveMatchmakingController
{
    public void LeaveMatchmaking() => Log.Info("MockedLeaveMatchmakingController::LeaveMatchmaking");
}
