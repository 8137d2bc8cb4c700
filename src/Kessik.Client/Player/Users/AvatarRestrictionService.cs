using Kessik.Core.Services;
using Kessik.Core.Tools;
using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Users;

public sealed record LocaleAllowedAvatars(string locale, IReadOnlyList<string> allowedAvatarIds);

/// <summary>The only avatars that some locales may show. A locale that is not listed may show all.</summary>
public sealed record AvatarRestrictionConfig(params IReadOnlyList<LocaleAllowedAvatars> localeAllowedAvatars)
{
    public const string Path = "Localization/Configs/AvatarRestrictionConfig";

    public IReadOnlyList<string>? GetAllowedAvatarIds(string? locale) =>
        localeAllowedAvatars.FirstOrDefault(entry => entry.locale == locale)?.allowedAvatarIds;
}

public interface AvatarRestrictionService : Service
{
    bool IsAvatarRestricted(string? avatarId);

    /// <summary>The id itself if it may be shown; else always the same one of those that may.</summary>
    string GetDisplayAvatarId(string avatarId);
}

/// <summary>Without a config every avatar counts as restricted, as its installer warns, and each is shown as it is.</summary>
public sealed class AvatarRestrictionServiceImplementation(AvatarRestrictionConfig? config) : AvatarRestrictionService
{
    private IReadOnlyList<string>? Allowed => config?.GetAllowedAvatarIds(StringTables.SelectedLocale);

    public bool IsAvatarRestricted(string? avatarId) =>
        !string.IsNullOrEmpty(avatarId) && (config is null || Allowed?.Contains(avatarId) == false);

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

        RegisterService(new AvatarRestrictionServiceImplementation(config));
    }
}

internal static class StablePick
{
    private const int k_HashHexDigitCount = 8, k_HexBase = 16;

    /// <summary>The same item for the same key, on every device.</summary>
    public static string From(IReadOnlyList<string> items, string key) => items[(int)GetStableBucketIndex(key, items.Count)];

    /// <summary>The first hexadecimal digits of the text's MD5, as an unsigned number, modulo the pool's size.</summary>
    public static uint GetStableBucketIndex(string text, int poolSize) =>
        Convert.ToUInt32(new MD5Hasher().GetHash(text)![..k_HashHexDigitCount], k_HexBase) % (uint)poolSize;
}
