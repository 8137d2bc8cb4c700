namespace Kessik.Client.Social.Clans;

/// <summary>One line of a clan's history, as people read it.</summary>
public sealed class ClanActionMessageDTO(string message)
{
    public string message = message;
}
