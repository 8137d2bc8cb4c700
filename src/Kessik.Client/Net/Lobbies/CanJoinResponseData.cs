/*
 * Reads the server's answer to a request to join, entirely within the constructor. The presence of
 * "servers" decides between admission and refusal; on admission each server's type and config
 * entries fill the matching properties, which the Get methods pass on. A refusal for a block also
 * writes to DataStore, so constructing this object has a lasting effect. Derived classes choose
 * through isRejoin how much of the block is stored.
 */
using Features.Core.DataManagement;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Lobbies;

/// <summary>An admission, which names the servers of the match, or a refusal. Reading a block also stores its terms.</summary>
public class CanJoinResponseData : IData
{
    /// <summary>
    /// Stands for a voice setting that its config entry lacks. A property still "" means that no
    /// such config entry was read.
    /// </summary>
    private const string Unset = "~";

    public CanJoinResponseData(JsonNode? answer) : this(answer, isRejoin: false)
    {
    }

    /// <summary>
    /// A rejoin's refusal stores only the end of the block; otherwise the reason and any
    /// "god_block_info" are stored too.
    /// </summary>
    protected CanJoinResponseData(JsonNode? answer, bool isRejoin)
    {
        // The key alone decides: an empty list of servers still counts as an admission.
        canJoin = answer.ContainsKey("servers");
        nakamaIP = canJoin ? "" : ".";
        foreach (var server in answer.Children("servers"))
            ReadServer(server);
        // A refusal with any other code leaves the stored block as it was.
        if (canJoin || answer.Text("code") != "you_are_blocked")
            return;
        if (isRejoin)
        {
            deadline = answer.Child("block_info").GetLong("un_block_time");
            // The store's field holds an int, so the time is clamped, while deadline keeps the
            // full value: 3000000000 is stored as 2147483647, and -5 as 0.
            DataStore.Set<UnBlockTime>(Math.Clamp(deadline, 0, int.MaxValue));
        }
        else
            StoreBlock(answer);
    }

    public bool canJoin { get; }

    public string nakamaIP { get; private set; }
    public int nakamaPort { get; private set; }
    public string nakamaServerKey { get; private set; } = "";
    public string scheme { get; private set; } = "";

    public bool vivoxActive { get; private set; }
    public string vivoxServerURI { get; private set; } = "";
    public string vivoxIssuer { get; private set; } = "";
    public string vivoxDomain { get; private set; } = "";
    public string vivoxSecretKey { get; private set; } = "";

    public bool photonVoiceActive { get; private set; }
    public string photonVoiceUrl { get; private set; } = "";
    public int photonVoicePort { get; private set; }

    /// <summary>The meta server sends no query of its own: the match-type's is used.</summary>
    public string nakamaMatchmakingQuery => "";

    /// <summary>When the player's block ends, in Unix seconds.</summary>
    public long deadline { get; private set; }

    /// <summary>The answer carries the end of a block as <see cref="deadline"/> only.</summary>
    public DateTime unblockTime { get; }

    public bool GetCanJoin() => canJoin;
    public string GetNakamaIP() => nakamaIP;
    public int GetNakamaPort() => nakamaPort;
    public string GetNakamaScheme() => scheme;
    public string GetNakamaMatchmakingQuery() => nakamaMatchmakingQuery;
    public string GetNakamaServerKey() => nakamaServerKey;
    public string GetVivoxServerURI() => vivoxServerURI;
    public string GetVivoxIssuer() => vivoxIssuer;
    public string GetVivoxDomain() => vivoxDomain;
    public string GetVivoxSecretKey() => vivoxSecretKey;
    public bool GetVivoxActive() => vivoxActive;
    public string GetPhotonVoiceUrl() => photonVoiceUrl;
    public int GetPhotonVoicePort() => photonVoicePort;
    public bool GetPhotonVoiceActive() => photonVoiceActive;

    private void ReadServer(JsonNode server)
    {
        var kind = server.Child("type").Text("name");
        // The address stands on the server itself, whereas its key and scheme come from a config
        // entry below. With several servers of this type, the last one read wins.
        if (kind == "nakama2")
            (nakamaIP, nakamaPort) = (server.Text("ip"), server.GetInt("port"));
        foreach (var entry in server.Children("config"))
        {
            var values = entry.Child("config");
            // An entry counts only under its own type of server: "vivox_creds" under "nakama2"
            // matches no case and is ignored.
            switch (kind, entry.Text("name"))
            {
                case ("nakama2", "nakama2_client_key"):
                    (nakamaServerKey, scheme) = (values.Text("key"), values.Text("scheme"));
                    break;
                case ("vivox", "vivox_creds"):
                    (vivoxActive, vivoxDomain, vivoxIssuer) = (values.GetBoolean("active"), Setting("domain"), Setting("issuer"));
                    (vivoxServerURI, vivoxSecretKey) = (Setting("server"), Setting("secret_key"));
                    break;
                case ("photon_voice", "photon_voice_creds"):
                    (photonVoiceActive, photonVoiceUrl) = (values.GetBoolean("active"), Setting("url"));
                    photonVoicePort = values.GetInt("port");
                    break;
            }

            string Setting(string key) => values.GetString(key, Unset) ?? Unset;
        }
    }

    private void StoreBlock(JsonNode? answer)
    {
        // The order matters, since each Store call overwrites deadline. With a block ending at
        // 1000 and an active god block ending at 5000, both ends are stored in their own fields
        // and deadline is left at 5000.
        Store<UnBlockTime, BlockReason>(answer.Child("block_info"));
        if (answer.Child("god_block_info") is var godBlock && godBlock.GetBoolean("is_blocked"))
            Store<GodUnBlockTime, GodBlockReason>(godBlock);
    }

    private void Store<TTime, TReason>(JsonNode block) where TTime : IntegerDataField where TReason : StringDataField
    {
        deadline = block.GetLong("un_block_time");
        DataStore.Set<TTime>(Math.Clamp(deadline, 0, int.MaxValue));
        DataStore.Set<TReason>(block.Text("block_reason"));
    }
}
