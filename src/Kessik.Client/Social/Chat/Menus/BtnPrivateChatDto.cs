namespace Kessik.Client.Social.Chat;

/// <summary>What another player's card tells its private chat button.</summary>
public sealed class BtnPrivateChatDto
{
    public string? PlayerId { get; set; }

    /// <summary>Closes the card: what to do after, and how long to wait.</summary>
    public Action<Action?, float>? CloseProfilePopup { get; set; }

    public string? OpponnentProfileName { get; set; }
    public string? OpponnentProfileTheme { get; set; }
    public string? Avatar { get; set; }
}
