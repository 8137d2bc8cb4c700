namespace Kessik.Client.Social.Menus;

/// <summary>Hides the arrow that points at more rows below.</summary>
public static class DownArrowBtn
{
    public static void Execute(Node downArrowBtn)
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ButtonClick);
        downArrowBtn.Active = false;
    }
}
