namespace Kessik.Client.Social.Chat;

/// <summary>What a chat list run is asked: rebuild every conversation (0), or repair one (its id).</summary>
public class InitializeChatListDto
{
    public int CacheShouldFix { get; set; }

    /// <summary>Called once the repaired conversation is ready; true when it must go because the player has left that group.</summary>
    public Action<bool>? CacheInitilizingEnded { get; set; }
}
