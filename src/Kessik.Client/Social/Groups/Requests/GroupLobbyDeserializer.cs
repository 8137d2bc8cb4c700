using Kessik.Client.Net;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>The lobbies of a group.</summary>
public class GroupLobbyDeserializer : IData
{
    public GroupLobbyDeserializer(JsonNode? response)
    {
        GetResponse = new()
        {
            Count = response.GetInt("count"),
            Results = response.ContainsKey("results") && response["results"] is JsonArray results ? results : new JsonArray(),
        };
        Lobbies = [.. GetResponse.Results.OfType<JsonNode>().Select(entry => new GroupMatchAndLobbyResponseDeserializer(entry, ActiveLobby()).Lobby)];
    }

    public GroupLobbyPage GetResponse { get; }

    public List<Lobby> Lobbies { get; }

    /// <summary>False for the lobbies of a group, true for its running matches.</summary>
    public virtual bool ActiveLobby() => false;
}
