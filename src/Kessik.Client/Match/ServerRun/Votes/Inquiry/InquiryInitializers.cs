using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>The day's inquiry: its offer, its window, the raised hands and its result.</summary>
public sealed class InquiryVoteFeatureInitializer : FeatureInitializer
{
    private InquiryVotePresenter? presenter;
    private GameServer? gameServer;

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public MyVoteOptionViewFactory? myVoteOptionViewFactory { get; set; }

    public InquiryVoteViewFactory? inquiryVoteViewFactory { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    // The inquiry cannot be taken without the game server: a match without one does not start.
    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServer = ServiceLocator.Find<GameServerConnectionService>();
        var isNewArt = IsNewArt();
        var voiceChat = voiceChatEngineFactory?.GetVoiceChat();
        var analytics = new InquiryResaultAnalyticsService();
        var utility = new GameplayUtility();
        var localeProvider = new EngineLocaleProvider();
        presenter = new InquiryVotePresenter(
            sharedGameModelInitializer!.GetGameModel(), gameServer, viewConfigProvider!, assetProvider!, myVoteOptionViewFactory!, inquiryVoteViewFactory!,
            playerInfoViewFactory!, viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner(), voiceChat, utility, analytics, isNewArt,
            localeProvider);
        PresenterRegistry.Register(presenter);
    });

    public InquiryVotePresenter? GetInquiryVotePresenter() => presenter;

    /// <summary>Whether the table is drawn in the new art; false when the theme cannot be told.</summary>
    public bool IsNewArt()
    {
        try
        {
            return ServiceLocator.Find<GamePlayThemeSelectionService>().ShouldShowNewArtThemeForGamePlay();
        }
        catch (Exception)
        {
            return false;
        }
    }
}

/// <summary>The inquiry that too few asked for.</summary>
public sealed class InsufficientInquiryVotesInitializer : FeatureInitializer
{
    private InsufficientInquiryVotesPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new InsufficientInquiryVotesPresenter(viewManagerContainer!, uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public InsufficientInquiryVotesPresenter? getInsufficientInquiryVotesPresenter() => presenter;
}
