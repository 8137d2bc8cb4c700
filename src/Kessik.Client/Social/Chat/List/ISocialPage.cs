namespace Kessik.Client.Social.Chat;

/// <summary>The social page as the chat list knows it.</summary>
public interface ISocialPage
{
    /// <summary>None until the social socket has made it.</summary>
    SocialManager? SocialManager { get; }

    /// <summary>Draws the conversation list again, newest first.</summary>
    void ReloadChatList();
}
