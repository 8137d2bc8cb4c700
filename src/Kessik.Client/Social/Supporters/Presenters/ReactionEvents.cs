namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The server took this reaction as the player's own.</summary>
public sealed class AddNewReactionEvent(string reactionSlug) : Event<string>
{
    public readonly string reactionSlug = reactionSlug;

    public string GetData() => reactionSlug;
}

/// <summary>The server took the player's reaction back.</summary>
public sealed class RemoveLastReactionEvent(string reactionName) : Event<string>
{
    public readonly string reactionName = reactionName;

    public string GetData() => reactionName;
}
