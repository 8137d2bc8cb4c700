// TEMPORARY: stands for what the seats, the screen and the assets branches commit; removed when they are merged.
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Match.ServerRun.Seats
{
    public interface PlayerInfoViewFactory
    {
        T CreateView<T>(ViewConfig config, int playerLogicalId) where T : class, View;

        T GetView<T>(int playerLogicalId) where T : class, View;

        bool TryGetView<T>(int playerLogicalId, out T? view) where T : class, View;
    }

    public interface PlayerInfoParentView : View
    {
        Task PlayScaleUpAnimation();

        Task PlayScaleDownAnimation();
    }

    public interface AvatarIconView : View
    {
        void SetOnClickAction(Action? action);
    }

    public interface PlayerEmoteButtonView : View
    {
        void Show();

        void Hide();
    }

    public interface PlayerSelectionView : View
    {
        void SetSelectorIndicatorAsset(PlayerSelectorIndicatorAsset? asset);

        void SetSelectionState(bool isSelected);
    }

    public interface PlayerHighlightView : View
    {
        void SetPlayerHighlightAsset(PlayerHighLightAsset? asset);

        void ShowHightlight();

        void HideHightlight();
    }

    public interface PlayerSpeakView : View
    {
        void SetMuteState(bool state);

        void SetMuteAction(Action action);

        void SetRemainingPercent(float percent);

        void HideView();

        void ShowView();

        void SetSpeaker(SpeakerItemAsset item);
    }

    public interface NextPlayerView : View
    {
        void SetNextPlayerIconVisibility(bool isShown);
    }

    public interface PlayerStickerReactionView : View
    {
        void ShowImageSticker();

        void ShowAnimationSticker();

        void SetStickerAsset(StickerAnimationAsset stickerAsset);

        void SetStickerAsset(StickerImageAsset stickerAsset);

        void Hide();
    }

    public interface PlayerChallengeAcceptedView : View
    {
        void Show();

        void Hide();
    }

    public interface OtherLikeAndDislikeView : View
    {
        void Show(int coolDown);

        void Hide();

        void SetHand(HandItemAsset hand);
    }

    public interface PlayerSpeakViewConfig : ViewConfig;

    public interface GameMasterPlayerSpeakViewConfig : ViewConfig;

    public interface NextPlayerViewConfig : ViewConfig;

    public interface PlayerStickerReactionViewConfig : ViewConfig;

    public interface PlayerChallengeAcceptedViewConfig : ViewConfig;

    public interface OtherLikeViewConfig : ViewConfig;

    public interface OtherDislikeViewConfig : ViewConfig;

    public interface PlayerInfoPresenter
    {
        void ShowBubbleOption(int playerLogicalId);
    }

    public sealed class PlayerInfoEngineViewFactory : SceneObjectStandIn;

    public abstract class SceneObjectStandIn;
}

namespace Kessik.Client.Match.ServerRun.Assets
{
    public interface HandItemAsset : Asset<string>;

    public sealed class HandViewModel(HandGesture gesture, Rig? skeleton, string? animationName, object? spineMaterial)
    {
        public HandGesture gesture { get; } = gesture;

        public Rig? skeleton { get; } = skeleton;

        public string? animationName { get; } = animationName;

        public object? spineMaterial { get; } = spineMaterial;
    }

    public interface UnityHandItemAsset : HandItemAsset
    {
        HandViewModel? GetModel(HandGesture gesture);
    }

    public interface HandItemAssetContainer : AssetContainer<string, HandItemAsset>;

    public interface StickerAsset : Asset<string>;

    public interface StickerImageAsset : StickerAsset;

    public interface StickerAnimationAsset : StickerAsset;

    public interface StickerAssetContainer : AssetContainer<string, StickerAsset>
    {
        List<StickerAsset> GetAllStickerAssets();
    }

    public interface SpeakerItemAsset;

    public interface SpeakerItemAssetContainer : AssetContainer<string, SpeakerItemAsset>;

    public enum PlayerSelectorAssetIdentifier
    {
        Default = 0,
        Detective = 1,
        Roriva = 2,
        Doctor = 3,
        Ocean = 4,
        God = 5,
    }

    public enum PlayerHighLightAssetIdentifier
    {
        White = 0,
        Green = 1,
        Yellow = 2,
    }

    public interface PlayerSelectorIndicatorAsset : Asset<PlayerSelectorAssetIdentifier>;

    public interface PlayerHighLightAsset : Asset<PlayerHighLightAssetIdentifier>;

    public interface PlayerSelectorIndicatorAssetContainer : AssetContainer<PlayerSelectorAssetIdentifier, PlayerSelectorIndicatorAsset>;

    public interface PlayerHighlightAssetContainer : AssetContainer<PlayerHighLightAssetIdentifier, PlayerHighLightAsset>;
}

namespace Kessik.Client.Match.ServerRun.Screen
{
    public enum HeaderTitleTextKey
    {
        PlayerSpeaking,
        YourSpeakTime,
        GameMasterSpeaking,
        YourDefenseTime,
    }

    public interface HeaderTitleViewManager
    {
        void SetTitle(HeaderTitleTextKey key, params object[] smartStringArguments);
    }

    public interface HeaderTimerViewManager
    {
        void StartTimer(DateTime startTime, DateTime endTime);

        void ResetTimer();
    }

    public enum SoundTypeAssetUniqueIdentifier
    {
        TurnSpeechEnd,
    }

    public interface SFXViewManager
    {
        Task PlaySFXSound(SoundTypeAssetUniqueIdentifier sound);
    }

    public enum PhaseAnnouncerAssetUniqueIdentifiers
    {
        MySpeakingTurn,
        MyDefendSpeakingTurn,
    }

    public interface PhaseAnnouncerViewManager
    {
        Task PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers assetId);
    }

    public sealed class SkipTurnViewModel
    {
        public Action? OnInputAction { get; set; }
    }

    public interface SkipTurnView : View
    {
        void Setup(SkipTurnViewModel skipTurnViewModel);

        void ActivateView();

        void DeactivateView();
    }

    public interface SkipTurnViewConfig : ViewConfig;

    public interface SkipTurnViewFactory
    {
        SkipTurnView CreateView(SkipTurnViewConfig skipTurnViewConfig);
    }
}

namespace Kessik.Client.Match.ServerRun.Voice
{
    public interface MuteMicrophoneView : View
    {
        void SetClickAction(Action action);

        void SetMicrophoneVisibilityState(bool state);

        void SetMuteState(bool state);
    }

    public interface MuteMicrophoneViewConfig : ViewConfig;

    public interface MuteMicrophoneViewFactory
    {
        MuteMicrophoneView GetOrCreate(ViewConfig viewConfig);
    }
}
