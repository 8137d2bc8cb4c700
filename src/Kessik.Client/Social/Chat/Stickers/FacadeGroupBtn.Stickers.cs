namespace Kessik.Client.Social.Groups;

/// <summary>The group chat's two buttons: its sticker button and its chat box.</summary>
public sealed partial class FacadeGroupBtn
{
    private GroupBtn_OpenStickersService? openChoeseStickers;

    public GroupBtn_OpenStickersService OpenChoseStickers => Kept(ref openChoeseStickers);
}
