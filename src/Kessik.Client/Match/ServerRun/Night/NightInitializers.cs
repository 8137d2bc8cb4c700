using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Night;

// The features of the night: the intro night and its teammates, the start of every night, its three parts, and the moves
// between the phases. Each builds its presenter from the products of earlier features and registers it.

public sealed class TeammatesIntroductionNightInitializer : FeatureInitializer
{
    private TeammatesIntroductionNightPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new TeammatesIntroductionNightPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoUnityViewFactory>(), Kit.GameModel, Kit.ViewManagers, Kit.StateCleaner)));

    public TeammatesIntroductionNightPresenter? GetTeammatesIntroductionNightPresenter() => presenter;
}

/// <summary>The board's day and night, which only the developer tools drive directly: nothing is registered.</summary>
public sealed class DayAndNightEngineInitializer : FeatureInitializer
{
    private DayAndNightPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = new(Kit.Part<UnityDayAndNightView>()));

    public DayAndNightPresenter? GetDayAndNightPresenter() => presenter;
}

public sealed class AnnounceIntroNightInitializer : FeatureInitializer
{
    private AnnounceIntroNightPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceIntroNightPresenter(
        Kit.ViewManagers, Kit.Part<UnityDayAndNightView>(), Kit.StateCleaner, Kit.Part<VoiceChatEngineFactory>().GetVoiceChat(),
        Kit.GameModel)));

    public AnnounceIntroNightPresenter? GetAnnounceIntroNightPresenter() => presenter;
}

public sealed class AnnounceStartNightInitializer : FeatureInitializer
{
    private AnnounceStartNightPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceStartNightPresenter(
        Kit.ViewManagers, Kit.Part<UnityDayAndNightView>(), Kit.GameModel, Kit.Part<PlayerInfoUnityViewFactory>(),
        Kit.ViewConfigs, Kit.Part<MuteMicrophoneEngineViewFactory>(), Kit.Part<VoiceChatEngineFactory>().GetVoiceChat(),
        Kit.StateCleaner)));

    public AnnounceStartNightPresenter? GetAnnounceStartNightPresenter() => presenter;
}

/// <summary>The three parts of the night, over one clock of the server.</summary>
public sealed class NightPartsInitializer : FeatureInitializer
{
    private NightPartOnePresenter? partOne;
    private NightPartTwoPresenter? partTwo;
    private NightPartThreePresenter? partThree;

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        VoiceChat? voiceChat = null;
        try
        {
            voiceChat = Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat();
        }
        catch (Exception)
        {
            // The night's parts need no voice: they go on without it, and say nothing of it.
        }
        var utility = new GameplayUtility();
        partOne = Register(new NightPartOnePresenter(Kit.GameModel, Kit.ViewManagers, utility));
        partTwo = Register(new NightPartTwoPresenter(Kit.GameModel, Kit.ViewManagers, utility));
        partThree = Register(new NightPartThreePresenter(Kit.GameModel, Kit.ViewManagers, Kit.StateCleaner, utility, voiceChat));
    });

    public NightPartOnePresenter? GetNightPartOnePresenter() => partOne;

    public NightPartTwoPresenter? GetNightPartTwoPresenter() => partTwo;

    public NightPartThreePresenter? GetNightPartThreePresenter() => partThree;
}

public sealed class DayToNightTransitionInitializer : FeatureInitializer
{
    private DayToNightTransitionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new DayToNightTransitionPresenter(
        Kit.ViewManagers, Kit.StateCleaner, Kit.GameModel)));

    public DayToNightTransitionPresenter? GetDayToNightTransitionPresenter() => presenter;
}

public sealed class NightPartOneToTwoTransitionInitializer : FeatureInitializer
{
    private NightPartOneToTwoTransitionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new NightPartOneToTwoTransitionPresenter(
        Kit.ViewManagers, Kit.StateCleaner)));

    /// <summary>The move from the night's first part to its second, under the name the developer tools read it by.</summary>
    public NightPartOneToTwoTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}

public sealed class NightPartTwoToThreeTransitionInitializer : FeatureInitializer
{
    private NightPartTwotoThreeTransitionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new NightPartTwotoThreeTransitionPresenter(
        Kit.ViewManagers, Kit.StateCleaner)));

    /// <summary>The move from the night's second part to its third, under the name the developer tools read it by.</summary>
    public NightPartTwotoThreeTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}

public sealed class NightToDayTransitionInitializer : FeatureInitializer
{
    private NightToDayTransitionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new NightToDayTransitionPresenter(
        Kit.ViewManagers, Kit.StateCleaner, Kit.Part<VoiceChatEngineFactory>().GetVoiceChat(), Kit.GameModel)));

    public NightToDayTransitionPresenter? GetNightToDayTransitionPresenter() => presenter;
}
