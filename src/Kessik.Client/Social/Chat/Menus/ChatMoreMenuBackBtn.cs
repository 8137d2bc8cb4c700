using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Chat;

/// <summary>The cover behind the more menu's panel: a tap on it closes the menu.</summary>
public sealed class ChatMoreMenuBackBtn : Component
{
    /// <summary>The more menu's panel.</summary>
    public Node? moreMenu { get; set; }

    public void Execute()
    {
        AudioManager.Play(SoundType.ClosePopup);
        moreMenu?.Active = false;
        Node.Active = false;
    }
}
