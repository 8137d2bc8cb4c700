using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Sleep;

/// <summary>Builds the presenter of the sleep before the mid-day elimination vote.</summary>
public sealed class MidDaySleepAnnouncementInitilizer : FeatureInitializer
{
    private MidDaySleepAnnouncementPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = new MidDaySleepAnnouncementPresenter(
            viewManagerContainer!, voiceChatEngineFactory?.GetVoiceChat(), uiStateCleanerInitializer!.GetUIStateCleaner());
        PresenterRegistry.Register(presenter);
    });

    public MidDaySleepAnnouncementPresenter GetMidDaySleepAnnouncementPresenter() => presenter!;
}

/// <summary>Builds the presenter of the early sleep of the bomb's defusal.</summary>
public sealed class EarlyMidDaySleepInitializer : FeatureInitializer
{
    private EarlyMidDaySleepPresenter? presenter;

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public VoiceChatEngineFactory? voiceChatEngineFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        presenter = CreatePresenter();
        PresenterRegistry.Register(presenter);
    });

    public EarlyMidDaySleepPresenter CreatePresenter() => new(viewManagerContainer!, voiceChatEngineFactory?.GetVoiceChat(),
        uiStateCleanerInitializer!.GetUIStateCleaner(), sharedGameModelInitializer!.GetGameModel());

    public EarlyMidDaySleepPresenter GetEarlyMidDaySleepPresenter() => presenter!;
}
