using Kessik.Client.Player.Activation;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Users.Names;

public sealed record LocaleNamePool(string locale, IReadOnlyList<string> names);

/// <summary>The names that stand in for non-Latin ones in some locales. A locale that is not listed shows every name.</summary>
public sealed record PlayerNameLocalizationConfig(params IReadOnlyList<LocaleNamePool> localeNamePools)
{
    public IReadOnlyList<string>? GetNamePool(string? locale) =>
        localeNamePools.FirstOrDefault(pool => pool.locale == locale)?.names;
}

public interface PlayerNameLocalizationService : Service
{
    /// <summary>What to show in place of a profile name. The same name always gets the same replacement.</summary>
    string GetDisplayName(string rawName);
}

public sealed class PlayerNameLocalizationServiceImplementation(PlayerNameLocalizationConfig? config)
    : PlayerNameLocalizationService
{
    private const int k_MaxLatinScriptCodePoint = 591;

    public string GetDisplayName(string rawName) =>
        PlayerRestriction.Applies() && !string.IsNullOrEmpty(rawName)
        && config?.GetNamePool(StringTables.SelectedLocale) is [_, ..] pool
        && rawName.Any(letter => letter > k_MaxLatinScriptCodePoint)
            ? StablePick.From(pool, rawName)
            : rawName;
}

public sealed class PlayerNameLocalizationServiceInstaller : AbstractSingleServiceInstaller
{
    public const string k_ConfigResourcePath = "Localization/Configs/PlayerNameLocalizationConfig";

    public override void Install()
    {
        var config = Resources.Find<PlayerNameLocalizationConfig>(k_ConfigResourcePath);
        if (config is null)
        {
            Log.Warning("[PlayerNameLocalizationService]: No PlayerNameLocalizationConfig found at "
                + $"Resources/{k_ConfigResourcePath}. Player names are shown unchanged.");
        }
        RegisterService(new PlayerNameLocalizationServiceImplementation(config));
    }
}
