namespace Features.LayerTwo.GameStartupFlowHandler;

/// <summary>One of the game's pages on a social network. The member names are the stored JSON keys.</summary>
public sealed record SocialMediaModel(string? name, string? url, string? image);
