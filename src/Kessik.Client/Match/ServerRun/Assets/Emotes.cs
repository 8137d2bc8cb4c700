using Kessik.Client.Content.Emotes;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>An emote thrown from one seat at another, by its name.</summary>
public interface EmoteAsset : Asset<string>;

public interface EmoteAssetContainer : AssetContainer<string, EmoteAsset?>;

/// <summary>How one emote looks and flies; a flat emote carries its picture in the same configuration.</summary>
public sealed class EmoteSpineAsset(EmotePresentationConfig config) : EmoteAsset
{
    private readonly EmotePresentationConfig _config = config;

    public string GetIdentifier() => _config.emoteName;

    public EmotePresentationConfig GetConfig() => _config;
}

/// <summary>The emotes shipped under <see cref="resourceFolderPath"/>, read once when the match opens, found in any letter case.</summary>
public sealed class EmoteUnityAssetContainer : UnityAssetContainer, EmoteAssetContainer
{
    public const string DefaultFolder = "EmoteConfigs";

    private List<EmotePresentationConfig> emotePresentationConfigs = [];

    /// <summary>
    /// Files each emote drawn in Art/Emotes under <see cref="DefaultFolder"/>, its configuration taken from the shipped ones when
    /// it is first asked for; one drawn without a shipped configuration is none. The game's content does it as it is mounted, once
    /// a process.
    /// </summary>
    public static void RegisterShipped()
    {
        foreach (var emote in Resources.List("Art/Emotes").Select(path => Path.GetFileNameWithoutExtension(path)))
            Resources.Register<EmotePresentationConfig>(
                $"{DefaultFolder}/{emote}", () => EmotePresentationConfigRepository.Shipped.FindEmotePresentationConfig(emote));
    }

    public string resourceFolderPath { get; init; } = DefaultFolder;

    public override void Initialize()
    {
        Log.Info("[EmoteUnityAssetContainer] Initialize");
        Log.Info("[EmoteUnityAssetContainer] Load Assets From Path : " + resourceFolderPath);
        emotePresentationConfigs = [.. Resources.LoadAll<EmotePresentationConfig>(resourceFolderPath)];
        Log.Info("[EmoteUnityAssetContainer] Successfully Loaded Assets From Path : " + resourceFolderPath);
    }

    public Task<EmoteAsset?> GetAsset(string identifier)
    {
        var config = emotePresentationConfigs.FirstOrDefault(
            config => config.emoteName.ToLowerInvariant() == identifier.ToLowerInvariant());
        return Task.FromResult<EmoteAsset?>(config is null ? null : new EmoteSpineAsset(config));
    }
}
