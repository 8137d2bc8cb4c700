namespace Kessik.Client.Social.Profiles;

/// <summary>Whose card to open.</summary>
public sealed class ShowProfileDto
{
    public int UserId { get; set; } = -1;
}
