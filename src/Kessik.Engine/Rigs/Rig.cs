using Kessik.Engine.Drawing;

namespace Kessik.Engine.Rigs;

/// <summary>One layer of a rig, as it is at rest. Points count from the rig's centre, y up.</summary>
/// <param name="Parent">The part that carries this one, as an index into <see cref="Rig.Parts"/>, or -1.</param>
public sealed record RigPart(
    string Name, Sprite? Sprite, int Parent, Vector2 Center, Vector2 Joint, Vector2 Size, float Opacity, Color Tint);

/// <summary>
/// Layered pictures and the named clips that move them. It is built once, and any number of <see cref="RigView"/>s show it.
/// </summary>
public sealed class Rig(float width, float height)
{
    private readonly List<RigPart> parts = [];
    private readonly List<RigClip> clips = [];

    /// <summary>The box that a view fits into its own rectangle. Parts may move outside it.</summary>
    public Vector2 Size { get; } = new(width, height);

    public IReadOnlyList<RigPart> Parts => parts;
    public IReadOnlyList<RigClip> Clips => clips;

    /// <summary>
    /// Adds a layer above its parent and the parent's earlier children. Points count from the rig's centre, y up.
    /// </summary>
    /// <param name="sprite">Null for a part that only carries others, or that gets its picture from the view.</param>
    /// <param name="on">The earlier part that this one moves, turns, scales and fades with.</param>
    /// <param name="at">Where the middle of the picture lies.</param>
    /// <param name="joint">The point it turns and scales about; by default its middle.</param>
    /// <param name="size">By default the sprite's own, or without one the rig's.</param>
    public Rig Part(
        string name, Sprite? sprite = null, string? on = null, Vector2 at = default, Vector2? joint = null, Vector2? size = null,
        float opacity = 1, Color? tint = null)
    {
        if (HasPart(name))
            throw new ArgumentException($"The rig already has a part '{name}'.", nameof(name));
        var parent = on is null ? -1 : IndexOf(on);
        parts.Add(new(name, sprite, parent, at, joint ?? at, size ?? sprite?.Size ?? Size, opacity, tint ?? Color.White));
        return this;
    }

    /// <summary>Adds a clip. Whatever it has no keys for stays at rest.</summary>
    public Rig Clip(string name, float seconds, Action<RigClip>? addKeys = null)
    {
        if (FindClip(name) is not null)
            throw new ArgumentException($"The rig already has a clip '{name}'.", nameof(name));
        clips.Add(new(this, name, seconds));
        addKeys?.Invoke(clips[^1]);
        return this;
    }

    public RigClip? FindClip(string? name) => clips.Find(clip => clip.Name == name);

    public bool HasPart(string name) => parts.Exists(part => part.Name == name);

    internal int IndexOf(string name) => parts.FindIndex(part => part.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The rig has no part '{name}'.", nameof(name));
}
