using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The stickers that may go into a group's chat: the player's own, and those the group owns. A tap on one that may be used
/// sends it and closes the chooser; any other says where to get it.
/// </summary>
public sealed class Popup_ChoseSticker : SocialBasePopup
{
    public const string Title = "استیکرها";

    public SetupChooseStickerComponent Chooser { get; } = new();

    public void Closing()
    {
        AudioManager.Play(SoundType.ClosePopup);
        Close(null, 0.1f);
    }

    protected override Node Layout() => new DialogFrame(Title, Closing) { Chooser.Node };
}
