using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>A listener's like or dislike button, drawn with the player's own hand, with a draining cooldown.</summary>
public interface LikeAndDislikeOptionView : View
{
    void SetClickAction(Action action);

    void SetButtonVisibility(bool state);

    /// <summary>Disables the button and drains its overlay over that many seconds, then calls back once.</summary>
    void StartCoolDown(int cooldownTime, Action onComplete);

    /// <summary>Enables the button and hides the overlay, without calling back.</summary>
    void StopCoolDown();

    void SetHand(HandItemAsset hand);
}

public interface LikeViewConfig : ViewConfig;

public interface DislikeViewConfig : ViewConfig;

/// <summary>Makes the match's one like button and one dislike button on first use, and gives the same ones afterwards.</summary>
public interface LikeViewFactory
{
    LikeAndDislikeOptionView GetOrCreateLike(ViewConfig config);

    LikeAndDislikeOptionView GetOrCreateDislike(ViewConfig config);
}
