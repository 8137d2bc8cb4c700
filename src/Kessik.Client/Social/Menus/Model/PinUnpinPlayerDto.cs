namespace Kessik.Client.Social.Menus;

/// <summary>Whom to pin or unpin.</summary>
public sealed class PinUnpinPlayerDto
{
    public int UserId { get; set; }
}
