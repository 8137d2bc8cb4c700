/*
 * Holds one row of a private conversation's history, together with the reader that builds it from
 * JSON. GetChatsResponse runs Read over the rows of an answer, and Read leaves both players to
 * Sender.Read. The properties start with empty values, so a row made by hand has no null texts or
 * players.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Chat;

public sealed class GetChatsDto
{
    public string id { get; set; } = "";
    public Sender sender { get; set; } = new();
    public Receiver receiver { get; set; } = new();
    public string uuid { get; set; } = "";
    public bool is_active { get; set; }
    public DateTime updated_time { get; set; }
    public DateTime created_time { get; set; }

    /// <summary>The time shown for the line.</summary>
    public DateTime client_sent_time { get; set; }

    public string message { get; set; } = "";
    public bool is_read { get; set; }
    public bool sender_delete { get; set; }
    public bool receiver_delete { get; set; }

    /// <summary>
    /// Each flag is looked for before it is read, so a row without "is_read" counts as unread and
    /// one without "is_active" as inactive. The receiver is read as a Receiver, which adds nothing
    /// to Sender but keeps the two sides apart by type.
    /// </summary>
    internal static GetChatsDto Read(JsonNode row) => new()
    {
        id = row.Text("id"),
        sender = Sender.Read<Sender>(row.Child("sender")),
        receiver = Sender.Read<Receiver>(row.Child("receiver")),
        uuid = row.Text("uuid"),
        is_active = row.ContainsKey("is_active") && row.GetBoolean("is_active"),
        updated_time = row.GetDateTime("updated_time"),
        created_time = row.GetDateTime("created_time"),
        client_sent_time = row.GetDateTime("client_sent_time"),
        message = row.Text("message"),
        is_read = row.ContainsKey("is_read") && row.GetBoolean("is_read"),
        sender_delete = row.ContainsKey("sender_delete") && row.GetBoolean("sender_delete"),
        receiver_delete = row.ContainsKey("receiver_delete") && row.GetBoolean("receiver_delete"),
    };
}
