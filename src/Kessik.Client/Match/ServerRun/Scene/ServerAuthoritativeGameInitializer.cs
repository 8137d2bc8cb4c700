using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Player.Themes;
using Kessik.Client.Services.Analytics;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// The server-run match scene's composition root. It joins the match's room, builds every feature in the repository's order,
/// starts voice, and only then lets the game server's messages reach the presenters. A failure before that shows the
/// connection error, whose one button goes home, and no presenter ever runs for that match.
/// </summary>
public sealed class ServerAuthoritativeGameInitializer : Component
{
    /// <summary>How long the scene settles before it joins.</summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(2000);

    /// <summary>
    /// How long the table waits, once it has joined, to be built and for its match to begin, or for the match so far on a
    /// return: the game server begins a match within its wait for the players and replays one at once, so a table still
    /// waiting then was never let in (its match is over, or the join or the link was lost), and it goes home with the
    /// connection error. A table is let in when it hears the match's start after its join; what else the match sends, which
    /// reaches every connection of a player whose seat counts as present (an earlier one may not have closed yet), may take
    /// the loading overlay down but lets nobody in.
    /// </summary>
    public static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(90);

    private List<FeatureInitializer> featureInitializers = [];
    private bool isClosing;
    private TableKit? kit;
    private MetaNavigator metaNavigator = new MetaNavigatorImplementation();

    /// <summary>The chosen art theme's containers, which the theme's choice sets before the root starts; else the new art's.</summary>
    public UnityAssetContainerRepository? assetContainerRepository { get; set; }

    /// <summary>The chosen art theme's configurations, set with <see cref="assetContainerRepository"/>.</summary>
    public EngineViewConfigProvider? configProvider { get; set; }

    /// <summary>Runs after every feature; its start is not waited for.</summary>
    public FeatureInitializer? voiceChatInitializer { get; set; }

    public Node? featureInitializerContainer { get; set; }

    public JoinMatchInitializer joinMatchInitializer { get; set; } = new();

    public FeatureInitializerRepository? featureInitializerRepository { get; set; }

    /// <summary>The initializers that were built, in running order.</summary>
    public IReadOnlyList<FeatureInitializer> Built => featureInitializers;

    /// <summary>The kit the features of this match were handed; none before the root starts building them.</summary>
    public TableKit? Kit => kit;

    protected override async void Start()
    {
        try
        {
            await Yield.Seconds(SettleTime.TotalSeconds).AsTask(Lifetime);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        var built = kit = new TableKit(
            configProvider ?? MatchScene.ConfigProviderFor(GamePlayTheme.New), assetContainerRepository ?? MatchScene.RepositoryFor(GamePlayTheme.New));
        featureInitializers = [];
        metaNavigator = new MetaNavigatorImplementation();
        Initialize(built);
    }

    /// <summary>
    /// A table that is gone hears no more of its match: the link may still hand over what was on its way while it closes,
    /// and a presenter of this table would show it on views that are no longer on the stage.
    /// </summary>
    protected override void OnDestroy()
    {
        if (kit is not null)
            PresenterRegistry.Clear();
    }

    private static FlowLogger? Flow => ServiceLocator.FindOrNull<FlowLogger>();

    private void Initialize(TableKit kit)
    {
        if (IsInitializersNotValid(out var templates))
        {
            Flow?.AddLogToState(FlowLogger.StepsName.Initializer, "[Failed] initializer not valid");
            Log.Warning("[GameInitializer] no feature initializers are assigned in the repository");
            return;
        }
        Log.Info($"[GameInitializer] Starting initialization of {templates.Count} features...");
        InitializeFeatures(kit, templates).Observed();
        Log.Info("[GameInitializer] All features processed.");
    }

    private bool IsInitializersNotValid([NotNullWhen(false)] out IReadOnlyList<Template<FeatureInitializer>?>? templates) =>
        (templates = featureInitializerRepository?.FeatureInitializers) is not { Count: > 0 };

    private async Task InitializeFeatures(TableKit kit, IReadOnlyList<Template<FeatureInitializer>?> templates)
    {
        PresenterRegistry.Clear();
        var startsBefore = ReliableUdpClient.StartsHeard;
        try
        {
            await joinMatchInitializer.Initialize();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            CloseGameScene();
            Flow?.AddLogToState(FlowLogger.StepsName.JoinSagaMatch,
                $"[Failed] cant join match.\n[Exception]: {exception.Message}\n[StackTrace]: {exception.StackTrace}");
            return;
        }
        _ = AwaitTheMatch(startsBefore).Observed();

        var stopwatch = Stopwatch.StartNew();
        foreach (var template in templates)
        {
            if (template is null)
            {
                Log.Warning("[GameInitializer] a null feature initializer reference was skipped");
                continue;
            }
            FeatureInitializer? copy = null;
            try
            {
                copy = template.Instantiate(featureInitializerContainer ?? Node);
                await kit.Build(copy);
                featureInitializers.Add(copy);
                Log.Info("[GameInitializer] Successfully initialized: " + copy.Node.Name);
            }
            // The scene that is being left takes its initializers first, and this one last: neither's end is a failure.
            catch (Exception exception) when (!Lifetime.IsCancellationRequested && copy?.Lifetime.IsCancellationRequested != true)
            {
                Log.Error($"[GameInitializer] Error initializing {template.Name}: {exception}");
                ServiceLocator.FindOrNull<AnalyticsEventManager>()?.SendErrorEvent(
                    ErrorSeverity.Error, exception.Message + " \n " + exception.StackTrace);
                CloseGameScene();
                Flow?.AddLogToState(FlowLogger.StepsName.Initializer, "[Failed] failed to initialize feature " + template.Name);
                return;
            }
        }
        stopwatch.Stop();
        Flow?.AddLogToState(FlowLogger.StepsName.Initializer, $"[Success] Initialers resolve dependency time: {stopwatch.ElapsedMilliseconds}");
        Log.Info($"[GameInitializer] Initialers resolve dependency time: {stopwatch.ElapsedMilliseconds}");
        stopwatch.Restart();
        Log.Info($"[GameInitializer] Initializers initialize time: {stopwatch.ElapsedMilliseconds}");
        stopwatch.Restart();

        await StartVoiceChat(kit);
        PresenterRegistry.SetReady();
        Log.Info($"[GameInitializer] join match time {stopwatch.ElapsedMilliseconds}");
    }

    /// <param name="startsBefore">How many starts of a match the link had heard before the join.</param>
    private async Task AwaitTheMatch(int startsBefore)
    {
        try
        {
            await Yield.Seconds(JoinPatience.TotalSeconds).AsTask(Lifetime);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (isClosing || PresenterRegistry.IsReady && ReliableUdpClient.StartsHeard != startsBefore)
            return;
        Log.Warning($"[GameInitializer] the match did not begin within {JoinPatience.TotalSeconds} s of the join");
        Flow?.AddLogToState(FlowLogger.StepsName.JoinSagaMatch, "[Failed] the match never began");
        CloseGameScene();
    }

    private async Task StartVoiceChat(TableKit kit)
    {
        if (voiceChatInitializer is null)
            return;
        try
        {
            _ = kit.Build(voiceChatInitializer).Observed();
        }
        catch (Exception exception)
        {
            Log.Info($"voiceChatInitializer {exception}");
        }
    }

    private void CloseGameScene()
    {
        isClosing = true;
        Flow?.SendAndClearLogs().Observed();
        // The table is loading no more, and its overlay would cover the error's one button.
        if (Stage.Find<LoadingOverlayUnityView>() is { IsShown: true } loading)
            loading.HideLoading();
        // The table goes no further: only the error's one button, which goes home, closes it, not the back key.
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            "خطا در اتصال", "خطا در اتصال به بازی لطفا مجددا تلاش کنید", "متوجه شدم", "",
            confirmButtonAction: metaNavigator.NavigateToMeta)
            .DisableBackgroundClose().DisableBackButton();
    }
}
