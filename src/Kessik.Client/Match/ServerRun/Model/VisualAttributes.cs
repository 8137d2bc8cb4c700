namespace Kessik.Client.Match.ServerRun.Model;

/// <summary>A piece of how a seated player is drawn outside the seat: on announcers, selectors and popups.</summary>
public interface VisualAttribute;

/// <summary>The avatar's id: a number, in text.</summary>
public sealed record AvatarVisualAttribute(string ID) : VisualAttribute;

public sealed record NameVisualAttribute(string Name, string ProfileTheme) : VisualAttribute;

/// <summary>The seat number shown: the logical id and one.</summary>
public sealed record NumberVisualAttribute(int Number) : VisualAttribute;

public sealed record PlayerUUIDAttribute(string PlayerUuid) : VisualAttribute;

public sealed record ServerIdAttribute(int ServerId) : VisualAttribute;

public sealed record PlayerDirectionAttribute(Direction Direction) : VisualAttribute;

/// <summary>One seated player's visuals, in the order avatar, name, number, id text, numeric id, direction.</summary>
public sealed class PlayerVisualAttributes(List<VisualAttribute> visualAttributes)
{
    public List<VisualAttribute> VisualAttributes { get; } = visualAttributes;

    /// <summary>The first of that kind, or null.</summary>
    public T? GetAttribute<T>() where T : class, VisualAttribute => VisualAttributes.OfType<T>().FirstOrDefault();
}

/// <summary>A cosmetic's picture for each side of the table; one that faces no side is under <see cref="Direction.None"/>.</summary>
public sealed class CosmeticUrlsForDirections(Dictionary<Direction, string> urlsByDirection)
{
    public Dictionary<Direction, string> urlsByDirection { get; } = urlsByDirection;
}
