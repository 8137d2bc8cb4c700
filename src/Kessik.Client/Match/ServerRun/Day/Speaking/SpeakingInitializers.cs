using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Day.Challenges;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Inventory;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>What the day's initializers share: the footer's reaction buttons.</summary>
internal static class DayFeatures
{
    public static LikeViewFactory LikeButtons() => LikeAndDislikeUnityViewFactory.OnFooter();

    public static ChallengeRequestViewFactory ChallengeButton() => ChallengeRequestUnityViewFactory.OnFooter();
}

/// <summary>Builds the day's speaking turns and their controls, and lets the game server's turn messages reach them.</summary>
public sealed class PlayerSpeakInitializer : FeatureInitializer
{
    private PlayerSpeakPresenter? presenter;

    /// <summary>How often the speaker's ring is redrawn.</summary>
    public int timerUpdateIntervalInMs { get; set; } = 200;

    /// <summary>
    /// The stickers the player owns, in the inventory's saved order, those without a saved place last; the stored order when
    /// no order is known, and none when the inventory cannot be read.
    /// </summary>
    public static List<string> GetInventoryStickerIds()
    {
        List<string> owned;
        try
        {
            owned = [.. DataStore.Field<StickerInventory>().value];
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakInitializer] the sticker inventory could not be read: {error.Message}");
            return [];
        }
        try
        {
            if (ServiceLocator.FindOrNull<InventoryOrders>()?.StickerOrder() is { Count: > 0 } priorities)
                return [.. owned.OrderBy(id => priorities.TryGetValue(id, out var priority) ? priority : int.MaxValue)];
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerSpeakInitializer] the sticker order could not be read: {error.Message}");
        }
        return owned;
    }

    public override Task Initialize() => FeatureTask.Of(() =>
    {
        var stickers = GetInventoryStickerIds();
        var restrictionService = ServiceLocator.FindOrNull<RestrictionService>();
        presenter = Register(new PlayerSpeakPresenter(
            Kit.GameServer, restrictionService, Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), timerUpdateIntervalInMs,
            Kit.GameModel, Kit.Part<MuteMicrophoneViewFactory>(),
            Kit.OptionalPart<ChallengeRequestViewFactory>() ?? DayFeatures.ChallengeButton(),
            Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.ViewManagers, Kit.Part<SkipTurnViewFactory>(),
            Kit.OptionalPart<LikeViewFactory>() ?? DayFeatures.LikeButtons(),
            Kit.OptionalPart<StickerPanelButtonViewFactory>() ?? StickerPanelButtonUnityViewFactory.OnFooter(),
            Kit.OptionalPart<StickerPanelViewFactory>() ?? StickerPanelUnityViewFactory.OnPopupLayer(), Kit.Assets, stickers,
            Kit.StateCleaner, new GameplayUtility(), new EngineLocaleProvider(), GameMasterSpeech(),
            Kit.Feature<PlayerInfoEngineInitializer>().GetAvatarPresenter()));
    });

    public PlayerSpeakPresenter? GetPresenter() => presenter;

    // The game master's own speech panel, where the scene has the footer and the panel's factory.
    private GameMaster.GameMasterSpeechControls? GameMasterSpeech() =>
        Kit.OptionalPart<Footer.FooterViewFactory>() is { } footers && Kit.OptionalPart<GameMaster.GameMasterSpeechPanelViewFactory>() is { } panels && Kit.OptionalPart<PlayerVisualViewFactory>() is { } cards
            ? new(footers, panels, cards, Kit.ViewConfigs, Kit.Assets, Kit.StateCleaner)
            : null;
}

/// <summary>Builds the stand-alone next-speaker mark for the developer tools; no message reaches it.</summary>
public sealed class NextPlayerInitializer : FeatureInitializer
{
    private NextPlayerPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = new NextPlayerPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>()));

    public NextPlayerPresenter? GetNextPlayerPresenterImplementation() => presenter;
}

/// <summary>Builds the defence speeches and lets the game server's defence turns reach them.</summary>
public sealed class PlayerDefendSpeakInitializer : FeatureInitializer
{
    private PlayerDefendSpeakPresenter? presenter;

    /// <summary>How often the defender's ring is redrawn.</summary>
    public int timerUpdateIntervalInMs { get; set; } = 200;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new PlayerDefendSpeakPresenter(
        Kit.GameServer, Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), timerUpdateIntervalInMs, Kit.GameModel,
        Kit.Part<MuteMicrophoneViewFactory>(), Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.ViewManagers,
        Kit.Part<SkipTurnViewFactory>(), Kit.StateCleaner, new GameplayUtility(), Kit.Assets,
        Kit.Feature<PlayerInfoEngineInitializer>().GetAvatarPresenter())));

    public PlayerDefendSpeakPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the microphone of the side's night consultation; only the developer tools hand it a consultation.</summary>
public sealed class TeammatesConsulatingSpeakInitilizer : FeatureInitializer
{
    private TeammatesConsulatingSpeakPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new TeammatesConsulatingSpeakPresenter(
        Kit.ViewConfigs, Kit.Part<MuteMicrophoneViewFactory>(), Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(),
        Kit.StateCleaner, Kit.GameModel)));

    public TeammatesConsulatingSpeakPresenter? GetTeammatesConsultingSpeakPresenter() => presenter;
}

/// <summary>
/// Builds the day speaker's own microphone presenter, which the developer tools hand a speaking turn directly; it is not
/// registered, so no message of the game server reaches it. The live table's button is driven by the speaking presenters.
/// </summary>
public sealed class MuteMicrophoneInitializer : FeatureInitializer
{
    private MuteMicrophonePresenter? muteMicrophonePresenter;

    public override Task Initialize() => FeatureTask.Of(() => muteMicrophonePresenter = new MuteMicrophonePresenter(
        Kit.ViewConfigs, Kit.Part<MuteMicrophoneViewFactory>(), Kit.GameModel,
        Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), new GameplayUtility()));

    public MuteMicrophonePresenter? GetMuteMicrophonePresenter() => muteMicrophonePresenter;
}
