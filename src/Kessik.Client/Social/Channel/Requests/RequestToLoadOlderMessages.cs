using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Socket.Requests;

/// <summary>Asks for a page of a private conversation's older messages. Its members are the keys of "list_chat".</summary>
public sealed class RequestToLoadOlderMessages : GameEvent
{
    // Its values are sent by name, so the names stay as the server spells them.
#pragma warning disable CS8981
    public enum directions
#pragma warning restore CS8981
    {
        previous = 0,
        next = 1,
    }

    /// <param name="id">The oldest message held; none asks from the newest.</param>
    public RequestToLoadOlderMessages(string? recipient, string? id, directions direction, string limit)
    {
        this.recipient = recipient;
        offset = id ?? "";
        this.direction = direction.ToString();
        this.limit = limit;
    }

    /// <summary>The oldest message held, empty for the newest page; none leaves it out of a history request.</summary>
    public string? offset { get; set; }

    public string direction { get; set; }

    public string? recipient { get; set; }

    public string limit { get; set; }
}
