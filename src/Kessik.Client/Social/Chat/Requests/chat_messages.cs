/*
 * Holds one row of a group's history, together with the reader that builds it from JSON.
 * RetrieveGroupChatListResponse runs Read over the rows under "chat_messages". Read leaves the
 * player to Sender.Read and the donated package to DonationConfigItem.Read.
 */
using Features.LayerThree.Group;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Chat;

#pragma warning disable CS8981, IDE1006 // The row keeps the server's name.
public sealed class chat_messages
#pragma warning restore CS8981, IDE1006
{
    public string id { get; set; } = "";
    public Sender sender { get; set; } = new();
    public DateTime created_time { get; set; }

    /// <summary>The time shown for the line.</summary>
    public DateTime client_sent_time { get; set; }

    /// <summary>
    /// Read from the row's own "senderName" key, apart from the profile_name inside sender; the two
    /// are not compared or merged.
    /// </summary>
    public string senderName { get; set; } = "";
    public string message { get; set; } = "";

    /// <summary>"system", "donation", "level_up", or another text for a member's line.</summary>
    public string type { get; set; } = "";

    /// <summary>The donated package's configuration, on a donation line.</summary>
    public DonationConfigItem config { get; set; } = new();

    /// <summary>
    /// The donation's settings lie three levels down, at config, package, config. The same path is
    /// followed whatever the type is, so check type before relying on config.
    /// </summary>
    internal static chat_messages Read(JsonNode row) => new()
    {
        id = row.Text("id"),
        sender = Sender.Read<Sender>(row.Child("sender")),
        created_time = row.GetDateTime("created_time"),
        client_sent_time = row.GetDateTime("client_sent_time"),
        senderName = row.Text("senderName"),
        message = row.Text("message"),
        type = row.Text("type"),
        config = DonationConfigItem.Read(row.Child("config").Child("package").Child("config")),
    };
}
