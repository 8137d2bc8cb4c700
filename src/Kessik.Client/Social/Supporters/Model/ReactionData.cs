namespace Kessik.Client.Social.Supporters.Model;

public sealed class ReactionData
{
    public string ReactionSlug = "";

    /// <summary>How many players gave it.</summary>
    public int Amount;
}
