namespace Kessik.Client.Social.Groups.Creation;

public sealed class Avatar
{
    /// <summary>The id of a built-in group avatar.</summary>
    public string current { get; set; } = "";
}
