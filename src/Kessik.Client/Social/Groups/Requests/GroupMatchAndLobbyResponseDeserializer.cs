/*
 * Turns one JSON answer into a Lobby record and flat connection settings for the game and voice
 * servers. The constructor does all the work: it finds the lobby node, fills the record, then
 * walks the servers and picks settings by server type. Last, it copies the main lobby fields to
 * the flat properties and sets canJoin. The properties have no setters, so an instance does not
 * change after construction except through its allServers list. The Get methods return the same
 * values as the properties.
 */
using Kessik.Client.Net;
using Kessik.Client.Social.Socket.Requests;
using Quorvel.Fundamental.Json;

namespace Features.LayerThree.Group;

/// <summary>
/// Reads one group lobby and the connection data of its servers. The voice servers give their address, issuer and domain;
/// a signing key is the server's own and never comes to a client, so <see cref="vivoxSecretKey"/> stays "~".
/// </summary>
public sealed class GroupMatchAndLobbyResponseDeserializer
{
    /// <summary>
    /// Stands for a voice setting that was not supplied, so those strings are not null; the nakama
    /// strings use null instead.
    /// </summary>
    private const string Missing = "~";

    public GroupMatchAndLobbyResponseDeserializer(JsonNode? response, bool activeLobby)
    {
        Detail = response.Text("detail");
        // Two shapes are accepted: {"lobby": {...}} with the detail beside it, or the lobby's
        // fields at the top level. A null answer is read as an empty object.
        var lobby = response.ContainsKey("lobby") ? response.Child("lobby") : response ?? new JsonObject();
        var ownerNode = lobby.Child("owner");
        // Filled before the servers are checked, so Lobby is available even when the constructor
        // returns early. For a running match, match_type is set to 0 whatever the answer says.
        Lobby = new()
        {
            created_at = lobby.Text("created_at"),
            name = lobby.Text("name"),
            group = lobby.GetInt("group"),
            id = lobby.GetInt("id"),
            link = lobby.Text("link"),
            owner = new()
            {
                id = ownerNode.GetInt("id"),
                profile_name = ownerNode.Text("profile_name"),
                avatar = new() { current = ownerNode.Child("avatar").Text("current") },
                quorvel_id = ownerNode.Text("quorvel_id"),
            },
            servers = [.. lobby.Children("servers").Select(ReadServer)],
            shared = lobby.GetBoolean("shared"),
            uuid = lobby.Text("uuid"),
            visibility = lobby.GetInt("visibility"),
            match_type = activeLobby ? 0 : lobby.GetInt("match_type"),
            ActiveLobby = activeLobby,
        };
        // Without a "servers" key the flat properties keep their defaults: canJoin is false and
        // lobbyID 0, although Lobby.id may be set. An empty "servers" array passes this check and
        // ends with canJoin true.
        if (!lobby.ContainsKey("servers"))
            return;

        foreach (var server in lobby.Children("servers"))
        {
            // Each server's whole JSON is kept as text, also for types that the switch does not
            // know.
            allServers.Add(server.ToJsonString());
            // The type's name chooses which settings are read, and case matters. If two servers
            // share a type, the later one overwrites the earlier one's values.
            switch (server.Child("type").Text("name"))
            {
                case "nakama2":
                    // Address and port sit on the server itself, while the key and scheme come
                    // from a named config entry.
                    nakamaIP = server.Text("ip");
                    nakamaPort = server.GetInt("port");
                    // Should several entries match, the last one wins; with none, key and scheme
                    // stay null, or keep what an earlier server of this type gave.
                    foreach (var entry in ConfigsNamed(server, "nakama2_client_key"))
                        (nakamaServerKey, scheme) = (entry.Child("config").Text("key"), entry.Child("config").Text("scheme"));
                    break;
                case "vivox":
                    foreach (var entry in ConfigsNamed(server, "vivox_creds").Select(entry => entry.Child("config")))
                    {
                        vivoxActive = entry.GetBoolean("active");
                        // The default covers an absent value and the ?? a null result, so the
                        // property stays non-null.
                        vivoxDomain = entry.GetString("domain", Missing) ?? Missing;
                        vivoxIssuer = entry.GetString("issuer", Missing) ?? Missing;
                        vivoxServerURI = entry.GetString("server", Missing) ?? Missing;
                    }

                    break;
                case "photon_voice":
                    foreach (var entry in ConfigsNamed(server, "photon_voice_creds").Select(entry => entry.Child("config")))
                    {
                        // Voice over Photon has its own flag, apart from vivoxActive, so both can
                        // be true when both server types are listed.
                        photonVoiceActive = entry.GetBoolean("active");
                        photonVoiceUrl = entry.GetString("url", Missing) ?? Missing;
                        photonVoicePort = entry.GetInt("port");
                    }

                    break;
            }
        }

        // From here the flat properties repeat values already in Lobby, which is why Lobby must be
        // built first.
        lobbyLink = Lobby.link;
        // Rests on the presence of the "servers" key alone, not on whether a known server type or
        // usable address was found.
        canJoin = true;
        lobbyID = Lobby.id;
        lobbyName = Lobby.name;
        Log.Info($"lobbyName {lobbyName}");
        matchType = Lobby.match_type;
        deeplink = Lobby.link;
        owner = Lobby.owner.id;
    }

    public Lobby Lobby { get; }

    public string Detail { get; }

    public bool canJoin { get; }

    public int lobbyID { get; }

    public string? lobbyLink { get; }

    public string? lobbyName { get; }

    /// <summary>
    /// Initialised before the constructor body runs, so it is an empty list, not null, after an
    /// early return.
    /// </summary>
    public List<string> allServers { get; } = [];

    public int matchType { get; }

    public int owner { get; }

    public string? deeplink { get; }

    public string? nakamaIP { get; }

    public string? nakamaServerKey { get; }

    public int nakamaPort { get; }

    public string? scheme { get; }

    public bool vivoxActive { get; }

    /// <summary>
    /// Has no source in the answer and is null for each lobby.
    /// </summary>
    public string? nakamaMatchmakingQuery => null;

    public string vivoxServerURI { get; } = Missing;

    public string vivoxIssuer { get; } = Missing;

    public string vivoxDomain { get; } = Missing;

    public string vivoxSecretKey => Missing;

    public bool photonVoiceActive { get; }

    public string photonVoiceUrl { get; } = Missing;

    public int photonVoicePort { get; }

    /// <summary>
    /// These methods mirror the properties one to one; a new setting needs both if callers are to
    /// reach it either way.
    /// </summary>
    public bool GetCanJoin() => canJoin;
    public string? GetLobbyName() => lobbyName;
    public string? GetDeepLink() => deeplink;
    public int GetLobbyID() => lobbyID;
    public string? GetLobbyLink() => lobbyLink;
    public int GetMatchType() => matchType;
    public int GetOwner() => owner;
    public string? GetNakamaIP() => nakamaIP;
    public int GetNakamaPort() => nakamaPort;
    public string? GetNakamaScheme() => scheme;
    public string? GetNakamaMatchmakingQuery() => nakamaMatchmakingQuery;
    public string? GetNakamaServerKey() => nakamaServerKey;
    public string GetVivoxServerURI() => vivoxServerURI;
    public string GetVivoxIssuer() => vivoxIssuer;
    public string GetVivoxDomain() => vivoxDomain;
    public string GetVivoxSecretKey() => vivoxSecretKey;
    public bool GetVivoxActive() => vivoxActive;
    public string GetPhotonVoiceUrl() => photonVoiceUrl;
    public int GetPhotonVoicePort() => photonVoicePort;
    public bool GetPhotonVoiceActive() => photonVoiceActive;

    /// <summary>
    /// Filters the server's "config" list by exact name. The result is lazy and may be empty, in
    /// which case the callers' loops leave the settings untouched.
    /// </summary>
    private static IEnumerable<JsonNode> ConfigsNamed(JsonNode server, string name) =>
        server.Children("config").Where(entry => entry.Text("name") == name);

    /// <summary>
    /// Copies the server's general fields into the record for Lobby.servers. Its config entries are
    /// not carried over; the settings drawn from them are found in the flat properties.
    /// </summary>
    private static Server ReadServer(JsonNode server) => new()
    {
        id = server.GetInt("id"),
        type = new() { id = server.Child("type").GetInt("id"), name = server.Child("type").Text("name") },
        server_key = server.Text("server_key"),
        uuid = server.Text("uuid"),
        is_active = server.GetBoolean("is_active"),
        updated_time = server.Text("updated_time"),
        created_time = server.Text("created_time"),
        name = server.Text("name"),
        priority = server.GetInt("priority"),
        url = server.Text("url"),
        ip = server.Text("ip"),
        port = server.GetInt("port"),
        max_concurrency = server.GetInt("max_concurrency"),
    };
}
