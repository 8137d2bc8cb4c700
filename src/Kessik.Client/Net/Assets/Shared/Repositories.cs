using Kessik.Engine.Drawing;

namespace Infrastructure.ShareModel;

public sealed class PrefabRepository(params IReadOnlyList<Template> prefabs)
{
    /// <summary>The first template whose own name occurs in <paramref name="name"/>, in any case.</summary>
    public Template? GetPrefab(string name)
    {
        var match = prefabs.FirstOrDefault(prefab => name.Contains(prefab.Name, StringComparison.OrdinalIgnoreCase));
        if (match is null)
            Log.Warning($"Prefab with name '{name}' not found!");
        return match;
    }
}

public sealed record SpriteEntry(string key, int uniqueIdentifier, Sprite? sprite);

/// <summary>Icons by key or number. The first entry that matches counts, and a failed lookup gives the default.</summary>
public sealed class SpriteRepository(Sprite defaultCouponSprite, params IReadOnlyList<SpriteEntry> spriteList)
{
    public Sprite? GetSprite(string key)
    {
        if (spriteList.FirstOrDefault(entry => entry.key == key) is { } match)
            return match.sprite;
        Log.Warning($"Sprite with key '{key}' not found!");
        return defaultCouponSprite;
    }

    public Sprite GetSpriteById(int id)
    {
        if (spriteList.FirstOrDefault(entry => entry.uniqueIdentifier == id)?.sprite is { } sprite)
            return sprite;
        Log.Error($"Sprite with Image Id : '{id}' not found!");
        return defaultCouponSprite;
    }
}
