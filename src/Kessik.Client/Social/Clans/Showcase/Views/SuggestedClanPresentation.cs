namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>Where the suggested clans' rows go; it does nothing of its own.</summary>
public sealed class SuggestedClanPresentation(Node presentersContainer)
{
    public Node presentersContainer { get; } = presentersContainer;
}
