using Features.LayerOne.Sound;

namespace Kessik.Client.Social.Friends;

/// <summary>The word on where a player's code is found, shown and hidden by its button.</summary>
public sealed class NewFriendTooltipBtn
{
    public Paragraph tooltip { get; } = new("شناسهٔ هر بازیکن زیر نامش در نمایه‌اش نوشته شده؛ شمارهٔ تماس هم اگر بازیکن اجازه داده باشد پیدایش می‌کند.", Tone.Quiet)
    {
        Active = false,
    };

    /// <summary>Whether the tooltip is shown.</summary>
    public bool trigger { get; private set; }

    public void Execute()
    {
        AudioManager.Play(trigger ? SoundType.ClosePopup : SoundType.OpenPopup);
        tooltip.Active = !trigger;
        trigger = !trigger;
    }

    public void CloseTooltip()
    {
        tooltip.Active = false;
        trigger = false;
    }
}
