namespace Kessik.Client.Social.Friends;

/// <summary>How a new friend's row glows: how many times, how long each half, and how bright.</summary>
public sealed class BlinkingFriendDto
{
    public int FadeRepeatTime { get; set; } = 3;

    /// <summary>Seconds for each half of a glow.</summary>
    public float FadeDuration { get; set; } = 0.3f;

    public float FadeOutAmount { get; set; } = 0.2f;
}
