using Kessik.Core.Services;
using Kessik.Core.Tools;
using Kessik.Engine.Localization;

namespace Kessik.Client.App.Users;

public sealed record LocaleAllowedAvatars(string locale, IReadOnlyList<string> allowedAvatarIds);

/// <summary>The only avatars that some locales may show. A locale that is not listed may show all.</summary>
public sealed record AvatarRestrictionConfig(params IReadOnlyList<LocaleAllowedAvatars> localeAllowedAvatars)
{
    public const string Path = "Localization/Configs/AvatarRestrictionConfig";

    public IReadOnlyList<string>? GetAllowedAvatarIds(string? locale) =>
        localeAllowedAvatars.FirstOrDefault(entry => entry.locale == locale)?.allowedAvatarIds;
}

public sealed class AvatarRestrictionService(AvatarRestrictionConfig? config) : Service
{
    private IReadOnlyList<string>? Allowed => config?.GetAllowedAvatarIds(StringTables.SelectedLocale);

    public bool IsAvatarRestricted(string? avatarId) =>
        !string.IsNullOrEmpty(avatarId) && (config is null || Allowed?.Contains(avatarId) == false);

    /// <summary>The id itself if it may be shown; else always the same one of those that may.</summary>
    public string GetDisplayAvatarId(string avatarId) =>
        IsAvatarRestricted(avatarId) && Allowed is [_, ..] allowed ? StablePick.From(allowed, avatarId) : avatarId;
}

public sealed class AvatarRestrictionServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var config = Resources.Find<AvatarRestrictionConfig>(AvatarRestrictionConfig.Path);
        if (config is null)
        {
            Log.Warning("[AvatarRestrictionService]: No AvatarRestrictionConfig found at "
                + $"Resources/{AvatarRestrictionConfig.Path}. Every avatar will be treated as restricted.");
        }

        RegisterService(new AvatarRestrictionService(config));
    }
}

internal static class StablePick
{
    /// <summary>The same item for the same key, on every device.</summary>
    public static string From(IReadOnlyList<string> items, string key) =>
        items[(int)(Convert.ToUInt32(new MD5Hasher().GetHash(key)![..8], 16) % items.Count)];
}
