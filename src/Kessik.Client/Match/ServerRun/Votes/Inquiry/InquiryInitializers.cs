using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Themes;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Votes.Inquiry;

/// <summary>The day's inquiry: its offer, its window, the raised hands and its result.</summary>
public sealed class InquiryVoteFeatureInitializer : FeatureInitializer
{
    private InquiryVotePresenter? presenter;
    private GameServer? gameServer;

    // The inquiry cannot be taken without the game server: a match without one does not start.
    public override Task Initialize() => FeatureTask.Of(() =>
    {
        gameServer = Kit.GameServer;
        var isNewArt = IsNewArt();
        var analytics = new InquiryResaultAnalyticsService();
        var utility = new GameplayUtility();
        var localeProvider = new EngineLocaleProvider();
        presenter = Register(new InquiryVotePresenter(
            Kit.GameModel, gameServer, Kit.ViewConfigs, Kit.Assets, Kit.Part<MyVoteOptionViewFactory>(),
            Kit.Part<InquiryVoteViewFactory>(), Kit.Part<PlayerInfoViewFactory>(), Kit.ViewManagers, Kit.StateCleaner,
            Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), utility, analytics, isNewArt, localeProvider));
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

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new InsufficientInquiryVotesPresenter(
        Kit.ViewManagers, Kit.StateCleaner)));

    public InsufficientInquiryVotesPresenter? getInsufficientInquiryVotesPresenter() => presenter;
}
