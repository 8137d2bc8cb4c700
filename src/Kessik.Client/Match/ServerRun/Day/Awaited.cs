// TEMPORARY: stands for what the screen branch commits; removed when it is merged.
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Screen
{
    /// <summary>
    /// Values follow the order from 0, so PlayerSpeaking is also the default; a member inserted
    /// earlier renumbers those after it.
    /// </summary>
    public enum HeaderTitleTextKey
    {
        PlayerSpeaking,
        YourSpeakTime,
        GameMasterSpeaking,
        YourDefenseTime,
    }

    public interface HeaderTitleViewManager
    {
        /// <summary>
        /// A call with the key alone passes an empty array, not null.
        /// </summary>
        void SetTitle(HeaderTitleTextKey key, params object[] smartStringArguments);
    }

    public interface HeaderTimerViewManager
    {
        /// <summary>
        /// Both instants must be of the same kind: DateTime subtraction ignores Kind, so a UTC
        /// start with a local end is off by the zone's offset.
        /// </summary>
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

    public interface PhaseAnnouncerViewManager
    {
        Task PresentPhaseAnnouncerAsync(Kessik.Client.Match.ServerRun.Assets.PhaseAnnouncerAssetUniqueIdentifiers assetId);
    }

    public sealed class SkipTurnViewModel
    {
        /// <summary>
        /// Null until set, so whoever runs it has to check first.
        /// </summary>
        public Action? OnInputAction { get; set; }
    }

    public interface SkipTurnView : View
    {
        void Setup(SkipTurnViewModel skipTurnViewModel);

        void ActivateView();

        void DeactivateView();
    }

    /// <summary>
    /// Adds no members to ViewConfig; the type alone keeps another view's config out of CreateView.
    /// </summary>
    public interface SkipTurnViewConfig : ViewConfig;

    public interface SkipTurnViewFactory
    {
        SkipTurnView CreateView(SkipTurnViewConfig skipTurnViewConfig);
    }
}
