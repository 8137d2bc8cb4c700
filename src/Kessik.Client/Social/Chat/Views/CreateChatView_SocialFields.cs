namespace Kessik.Client.Social.Chat;

/// <summary>A private chat view has no pieces of its own.</summary>
public sealed class CreateChatView_SocialFields;
