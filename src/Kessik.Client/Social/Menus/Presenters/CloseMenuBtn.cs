namespace Kessik.Client.Social.Menus;

/// <summary>Closes a context menu from a button of its own.</summary>
public static class CloseMenuBtn
{
    public static void Execute(Node menuContent)
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ClosePopup);
        menuContent.Active = false;
    }
}
