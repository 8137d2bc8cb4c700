using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Model;

/// <summary>A piece of what the table remembers between the game server's messages.</summary>
public interface GameStateAttribute;

/// <summary>
/// The store of one match's state attributes, one of each class. Adding keeps the first of a class, so presenters change a
/// value by getting the held attribute and setting its fields. It lives as long as the match scene and is never cleared.
/// Main thread only.
/// </summary>
public interface GameModel
{
    /// <summary>Appends the attribute, unless one of exactly its class is held; then the held one stays.</summary>
    void AddGameStateAttribute(GameStateAttribute attribute);

    /// <summary>Removes this very instance, when one of its class is held.</summary>
    void RemoveGameStateAttribute(GameStateAttribute attribute);

    /// <summary>The held attribute of exactly that class (a subclass does not match), or null.</summary>
    T? GetGameStateAttribute<T>() where T : class, GameStateAttribute;
}

public static class GameModelLookup
{
    /// <summary>The held attribute of exactly that class, where the table has always set it up before: its absence fails here, named.</summary>
    public static T RequireGameStateAttribute<T>(this GameModel model) where T : class, GameStateAttribute =>
        model.GetGameStateAttribute<T>() ?? throw new MissingLookupException($"The match holds no {typeof(T).Name} yet.");
}

public sealed class GameModelImplementation : GameModel
{
    private readonly List<GameStateAttribute> _gameStateAttributes = [];

    public void AddGameStateAttribute(GameStateAttribute attribute)
    {
        if (Held(attribute.GetType()) is null)
            _gameStateAttributes.Add(attribute);
    }

    public void RemoveGameStateAttribute(GameStateAttribute attribute)
    {
        if (Held(attribute.GetType()) is not null)
            _gameStateAttributes.RemoveAll(held => ReferenceEquals(held, attribute));
    }

    public T? GetGameStateAttribute<T>() where T : class, GameStateAttribute => (T?)Held(typeof(T));

    private GameStateAttribute? Held(Type type) => _gameStateAttributes.Find(held => held.GetType() == type);
}

public enum DayTimeSection
{
    Day = 0,
    Night = 1,
}

public enum PartOfDay
{
    Day = 0,
    MidDay = 1,
    Night = 2,
}

/// <summary>The side of the table that a seat faces.</summary>
public enum Direction
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
    None = 4,
}

public enum CosmeticItemsType
{
    TableItem = 0,
    ChairItem = 1,
    SpeakerItem = 2,
    AvatarFrameItem = 3,
    HandItem = 4,
    GraveItem = 5,
}
