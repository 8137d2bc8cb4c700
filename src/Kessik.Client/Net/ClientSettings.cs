using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kessik.Client.Net;

/// <summary>
/// Whom this client talks to, as read from the file that a backend writes. A host is a bare name, which gets its service's
/// usual scheme, or a whole origin such as "http://127.0.0.1:4000". The defaults lead nowhere.
/// </summary>
public sealed record ClientSettings
{
    /// <summary>Set once, before the game boots.</summary>
    public static ClientSettings Current { get; set; } = new();

    public string MetaServer { get; set; } = "meta.quorvel.invalid";

    public string PaymentServer { get; set; } = "pay.quorvel.invalid";

    /// <summary>A whole origin.</summary>
    public string CacheServer { get; set; } = "https://cache.quorvel.invalid";

    public string StageServer { get; set; } = "stage.quorvel.invalid";

    /// <summary>Holds the file that names another address for the meta server.</summary>
    public string FallbackStorage { get; set; } = "kessik.files.central.storage.invalid";

    public string ShareLinkHost { get; set; } = "share.attribution.invalid";

    public string ShareLinkCode { get; set; } = "kessik";

    public string MessengerHost { get; set; } = "messenger.invalid";

    public string AppStoreHost { get; set; } = "store.invalid";

    public string AppStoreIconHost { get; set; } = "s.store.invalid";

    /// <summary>Where an update is to be had when the server names no link.</summary>
    public string DownloadPage { get; set; } = "https://kessik.quorvel.invalid/download";

    /// <summary>Followed by the package id.</summary>
    public string StorePagePrefix { get; set; } = "https://play.store.invalid/details?id=";

    /// <summary>The social channel when the server names none: scheme, host and the namespace as its path.</summary>
    public string SocialSocket { get; set; } = "http://social.quorvel.invalid/social";

    /// <summary>The clan chat's address when the server names none; beyond this machine it is always encrypted.</summary>
    public string ClanChatSocket { get; set; } = "wss://chat.quorvel.invalid/clan";

    public string SupportEmail { get; set; } = "support@quorvel.invalid";

    public string SupportSubject { get; set; } = "پشتیبانی کسیک";

    /// <summary>The address of the tutorial video. Without one, the menu does not offer it.</summary>
    public string TutorialVideo { get; set; } = "";

    /// <summary>Keeps the log printed after the boot.</summary>
    public bool DeveloperConsole { get; set; }

    /// <summary>The key of the match cipher, the same for everyone on one backend.</summary>
    public string MatchCipherKey { get; set; } = "";

    public byte[] MatchCipherIv { get; set; } = [];

    /// <exception cref="InvalidDataException">The file is not a settings file.</exception>
    /// <summary>Makes the reader of settings files ready, which takes longer than any one file.</summary>
    public static void WarmUp() => JsonSerializer.Deserialize("{}", ClientSettingsJson.Default.ClientSettings);

    public static ClientSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), ClientSettingsJson.Default.ClientSettings)
                ?? throw new JsonException("It holds no object.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} is not a settings file: {error.Message}", error);
        }
    }

    // A record prints every member, and the cipher key must not reach a log that way.
    public override string ToString() => $"Settings for {MetaServer}";
}

// Generated, because this is read on the way to the first frame. It needs setters: it would blank init-only defaults.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ClientSettings))]
internal sealed partial class ClientSettingsJson : JsonSerializerContext;
