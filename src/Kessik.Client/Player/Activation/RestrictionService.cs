using System.Text.Json.Nodes;
using Kessik.Core.Services;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Activation;

/// <summary>Whether the game runs without its offers, rewards and notices.</summary>
public interface RestrictionService : Service
{
    bool IsRestricted();
}

/// <summary>
/// The one answer to whether the player is restricted, wherever it is asked: a restriction service that is missing, or that
/// fails to answer, counts as no restriction, and leaves nothing in the log.
/// </summary>
public static class PlayerRestriction
{
    /// <summary>Asks the registered restriction service.</summary>
    public static bool Applies() => Applies(ServiceLocator.FindOrNull<RestrictionService>());

    /// <summary>Asks the given restriction service, which a feature was handed as it was built.</summary>
    public static bool Applies(RestrictionService? service)
    {
        try
        {
            return service?.IsRestricted() == true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return false;
        }
    }
}

public sealed record RestrictionConfig(IReadOnlyList<string?> restrictedLocales)
{
    public const string ResourcePath = "Localization/Configs/RestrictionConfig";

    public static RestrictionConfig? Load() =>
        Resources.Find<string>($"{ResourcePath}.json") is { } json
            && JsonNode.Parse(json)?[nameof(restrictedLocales)] is JsonArray locales
            ? new([.. locales.Select(locale => (string?)locale)])
            : null;

    public bool IsLocaleRestricted(string locale) => restrictedLocales.Contains(locale);
}

/// <summary>Selects Persian as it is created, and restricts nobody, whatever its configuration holds.</summary>
public sealed class RestrictionServiceImplementation : RestrictionService
{
    public RestrictionServiceImplementation(RestrictionConfig? config) =>
        (this.config, StringTables.SelectedLocale) = (config, "fa");

    public RestrictionConfig? config { get; }

    public bool IsRestricted() => false;

    public string GetTimeZone() => Clock.Provider.LocalTimeZone.Id is not "" and var id ? id : "Asia/Tehran";
}

public sealed class RestrictionServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var config = RestrictionConfig.Load();
        if (config is null)
        {
            Log.Warning($"[RestrictionService]: No RestrictionConfig found at Resources/{RestrictionConfig.ResourcePath}. "
                + "Restriction will never be applied.");
        }

        RegisterService(new RestrictionServiceImplementation(config));
    }
}
