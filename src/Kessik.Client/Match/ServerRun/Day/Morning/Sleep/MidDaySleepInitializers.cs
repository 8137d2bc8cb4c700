/*
 * Two initializers build and register the presenters of the mid-day sleeps, and their getters hand
 * out the registered instance once Initialize has run. Voice is optional for both, so a match
 * without a voice engine passes null.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Day.Morning.Sleep;

/// <summary>Builds the presenter of the sleep before the mid-day elimination vote.</summary>
public sealed class MidDaySleepAnnouncementInitilizer : FeatureInitializer
{
    private MidDaySleepAnnouncementPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new MidDaySleepAnnouncementPresenter(
        Kit.ViewManagers, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.StateCleaner)));

    public MidDaySleepAnnouncementPresenter GetMidDaySleepAnnouncementPresenter() => Made(presenter);
}

/// <summary>Builds the presenter of the early sleep of the bomb's defusal.</summary>
public sealed class EarlyMidDaySleepInitializer : FeatureInitializer
{
    private EarlyMidDaySleepPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    /// <summary>
    /// Each call makes a new presenter that is neither registered nor stored; only Initialize does
    /// that. Use the getter below to reach the registered one.
    /// </summary>
    public EarlyMidDaySleepPresenter CreatePresenter() => new(Kit.ViewManagers, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
        Kit.StateCleaner, Kit.GameModel);

    public EarlyMidDaySleepPresenter GetEarlyMidDaySleepPresenter() => Made(presenter);
}
