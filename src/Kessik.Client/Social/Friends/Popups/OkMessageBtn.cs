using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Friends;

/// <summary>The button under a sent request's confirmation: it puts the confirmation away and closes the popup.</summary>
public sealed class OkMessageBtn(Func<Node> message, Func<SocialBasePopup> popup)
{
    private const float CloseDelay = 0.1f;

    public void Execute()
    {
        AudioManager.Play(SoundType.ButtonClick);
        message().Active = false;
        popup().Close(null, CloseDelay);
    }
}
