using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>
/// Decides whether the player's footer has its bottom action panel, builds the panel with its pinging and notebook segments,
/// the notebook's presenter with it, and lets the turn and elimination messages reach them. The panel's presenter is also the seats' target-action handler, which the seats read
/// from here. Each piece has its own switch; with the panel's own switch off nothing is built.
/// </summary>
public sealed class BottomActionPanelInitializer : FeatureInitializer
{
    public const string PingingSegmentId = "pinging";
    public const string NotebookSegmentId = "notebook";

    private BottomActionPanelPresenter? presenter;
    private BottomActionPanelController? panelController;
    private GameModel? gameModel;
    private PingingActivationService? pingingActivationService;
    private NotebookActivationService? notebookActivationService;
    private NotebookController? notebookPresenter;
    private bool notebookTurnStateSubscribed;

    public ActionButtonIconAsset pingingSegmentIcon { get; set; } = Icon(Glyph.Megaphone);

    public ActionButtonIconAsset accuseIcon { get; set; } = Icon(Glyph.Target);

    public ActionButtonIconAsset vindicateIcon { get; set; } = Icon(Glyph.Shield);

    public ActionButtonIconAsset notebookIcon { get; set; } = Icon(Glyph.Book);

    /// <summary>Does all its work at once: a failure leaves this call itself.</summary>
    public override Task Initialize()
    {
        if (OptionalServiceLookup.FindOrNull<ButtomActionPanelActivationService>() is not { } panelSwitch || !panelSwitch.IsActive())
            return Task.CompletedTask;
        if (Kit.OptionalPart<BottomActionPanelUnityViewFactory>() is not { } panels
            || Kit.ViewConfigs.GetConfig<BottomActionPanelViewConfig>() is not { } config || panels.GetOrCreate(config) is not { } view)
            return Task.CompletedTask;
        gameModel = Kit.GameModel;
        var gameServer = Kit.GameServer;
        notebookActivationService = OptionalServiceLookup.FindOrNull<NotebookActivationService>();
        pingingActivationService = OptionalServiceLookup.FindOrNull<PingingActivationService>();
        var executor = new PlayerPingActionExecutor(gameServer, gameModel, PingingIndicatorDevTool.TrySimulateServerPing,
            () => GameplayTestMode.IsActive, () => pingingActivationService?.IsActive() == true);
        if (panels.GetFooterView() is not { } footerView)
            return Task.CompletedTask;
        presenter = new BottomActionPanelPresenter(view, footerView, gameModel);
        panelController = presenter;
        if (pingingActivationService?.IsActive() == true)
        {
            panelController.RegisterSegment(new(PingingSegmentId, "اتهام یا دفاع", pingingSegmentIcon, true, true,
                "اتهام یا دفاع را انتخاب کنید، سپس بازیکن را انتخاب کنید.", true));
            panelController.RegisterButton(PingingSegmentId, new("ping.accuse", "اتهام", accuseIcon, ActionButtonAvailability.TurnOnly, true,
                null, id => executor.Execute(PingType.Accuse, id)));
            panelController.RegisterButton(PingingSegmentId, new("ping.vindicate", "دفاع", vindicateIcon, ActionButtonAvailability.TurnOnly,
                true, null, id => executor.Execute(PingType.Vindicate, id)));
        }
        if (notebookActivationService?.IsActive() == true && EnsureNotebookPresenter())
        {
            panelController.LocalPlayerTurnChanged += OnLocalPlayerTurnChanged;
            notebookTurnStateSubscribed = true;
            panelController.RegisterSegment(new(NotebookSegmentId, "یادداشت", notebookIcon, false, false, null, false));
            panelController.RegisterButton(NotebookSegmentId, new("notebook.open", "یادداشت", notebookIcon, ActionButtonAvailability.AlwaysActive,
                false, OpenNotebook, null));
        }
        PresenterRegistry.Register(presenter);
        RegisterPanelViewToStateCleaner(view);
        return Task.CompletedTask;
    }

    /// <summary>None when the panel was not built.</summary>
    public BottomActionPanelPresenter? GetPresenter() => presenter;

    public PlayerTargetActionHandler? GetTargetActionHandler() => presenter;

    public void RegisterPanelViewToStateCleaner(BottomActionPanelView view) => Kit.StateCleaner.RegisterViewToGetClean<DayActionsState>(view);

    /// <summary>The notebook button: opens the notebook on the current day, or closes it.</summary>
    public void OpenNotebook()
    {
        if (notebookActivationService?.IsActive() != true || Notebook() is not { } notebook)
            return;
        var matchId = OptionalServiceLookup.FindOrNull<DataManager>() is null
            ? ""
            : DataStore.FieldOrNull<Features.Core.DataManagement.SagaMatchId>()?.Text ?? "";
        var day = Math.Max(0, gameModel?.GetGameStateAttribute<CurrentTimeOfDayAttribute>()?.DayNumber ?? 0);
        notebook.Toggle(matchId, day);
    }

    public void OnLocalPlayerTurnChanged(bool isLocalPlayerTurn) => notebookPresenter?.RefreshLocalPlayerTurn();

    /// <returns>Whether the notebook's presenter exists now.</returns>
    public bool EnsureNotebookPresenter() => Notebook() is not null;

    /// <summary>The notebook's presenter, built at the first ask; none while the notebook's view is not to be had.</summary>
    private NotebookController? Notebook()
    {
        if (notebookPresenter is { } built)
            return built;
        if (Kit.OptionalPart<NotebookUnityViewFactory>() is not { } notebooks)
        {
            Log.Warning("[Notebook] Notebook view factory is not available.");
            return null;
        }
        if (notebooks.GetNotebookView() is not { } view)
        {
            Log.Warning("[Notebook] Notebook scene view could not be found.");
            return null;
        }
        var persistence = new DataManagerNotebookPersistence(() =>
            OptionalServiceLookup.FindOrNull<DataManager>() is null ? null : DataStore.FieldOrNull<Features.Core.DataManagement.NotebookData>());
        var notebook = new NotebookPresenter(view, persistence, gameModel ?? Kit.GameModel, () => panelController?.IsLocalPlayerTurn == true);
        notebookPresenter = notebook;
        PresenterRegistry.Register(notebook);
        Kit.StateCleaner.RegisterViewToGetClean<DayActionsState>(view);
        return notebook;
    }

    protected override void OnDestroy()
    {
        if (panelController is not null && notebookTurnStateSubscribed)
            panelController.LocalPlayerTurnChanged -= OnLocalPlayerTurnChanged;
        notebookPresenter?.Dispose();
    }

    private static UnityActionButtonIconAsset Icon(Glyph glyph) => new(KitArt.Of(glyph));
}

/// <summary>
/// Builds the badges of the pings over the seats and lets the game server's pings reach them. The presenter is built whether
/// pinging is on or not, and asks the switch at every ping, so that turning it on during the match takes effect at once; the
/// indicator itself is made here, and reset with the day's actions, only when pinging is on as the scene starts.
/// </summary>
public sealed class PingingIndicatorInitializer : FeatureInitializer
{
    private PingingIndicatorPresenter? presenter;

    /// <summary>Does all its work at once: a failure leaves this call itself.</summary>
    public override Task Initialize()
    {
        var activationService = OptionalServiceLookup.FindOrNull<PingingActivationService>();
        Func<bool> isFeatureActive = () => activationService?.IsActive() == true;
        // A ping needs both factories to be shown; without one of them there is nothing a ping could reach.
        if (Kit.OptionalPart<PingingIndicatorUnityViewFactory>() is { } indicators && Kit.OptionalPart<PlayerInfoUnityViewFactory>() is { } seats)
            presenter = Register(new PingingIndicatorPresenter(Kit.ViewConfigs, indicators, seats, isFeatureActive));
        else
            Log.Warning("[PingingIndicatorInitializer] the pings' indicator has no indicator factory or seat factory");
        RegisterIndicatorViewToStateCleaner(activationService);
        return Task.CompletedTask;
    }

    /// <summary>Makes the indicator and has it reset with the day's actions, while pinging is on and everything it needs is there.</summary>
    public void RegisterIndicatorViewToStateCleaner(PingingActivationService? activationService)
    {
        if (activationService?.IsActive() == true && Kit.OptionalPart<PingingIndicatorUnityViewFactory>() is { } indicators
            && Kit.ViewConfigs.GetConfig<PingingIndicatorViewConfig>() is { } config && indicators.GetOrCreate(config) is { } view)
        {
            Kit.StateCleaner.RegisterViewToGetClean<DayActionsState>(view);
            if (view is PingingIndicatorUnityView badges && Kit.OptionalPart<PlayerInfoUnityViewFactory>() is { } seats)
                badges.Speaks = sender => Kit.GameModel.GetGameStateAttribute<DaySpeakingAttribute>() is { CurrentSpeakerId: var speaker }
                    && seats.TryGetView<PlayerInfoParentView>(speaker, out var seat) && ReferenceEquals(seat, sender);
        }
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public PingingIndicatorPresenter? GetPingingIndicatorPresenter() => presenter;
}

/// <summary>
/// A developer's stand-in for the game server's echo of a ping: while the match is driven by a developer's tool, a ping is
/// shown at once by the indicator presenter that the tool holds, and is not sent.
/// </summary>
public sealed class PingingIndicatorDevTool : Component
{
    public PingingIndicatorPresenter? presenter { get; set; }

    /// <summary>Offers the ping to every such tool of the scene, in scene order, until one shows it.</summary>
    public static bool TrySimulateServerPing(int senderLogicalId, int receiverLogicalId, PingType pingType)
    {
        foreach (var tool in Stage.Root.FindAll<PingingIndicatorDevTool>(includeInactive: true))
        {
            if (tool.presenter is not { } shown)
                continue;
            shown.Present(new GeneralResponseModel<PlayerPingResponse>(new PlayerPingResponse
            {
                PlayerId = senderLogicalId,
                ReceiverId = receiverLogicalId,
                PingType = pingType,
            }));
            return true;
        }
        return false;
    }
}
