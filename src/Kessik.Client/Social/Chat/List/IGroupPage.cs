namespace Kessik.Client.Social.Chat;

/// <summary>The groups page as the chat list knows it.</summary>
public interface IGroupPage
{
    SocialManager? SocialManager { get; }

    /// <summary>Shows each group row's last line and unread count again.</summary>
    void ReloadGroups();
}
