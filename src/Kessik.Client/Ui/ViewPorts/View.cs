namespace Kessik.Client.Ui.ViewPorts;

/// <summary>Every view of the table. Resetting returns it to how it was made: hidden, idle, empty.</summary>
public interface View
{
    void ResetView();
}

/// <summary>The view managers that the whole table shares, one of each, made when the match scene opens.</summary>
public interface ViewManagerContainer
{
    /// <exception cref="InvalidOperationException">No manager is filed under that type.</exception>
    T GetViewManager<T>() where T : class;
}

/// <summary>The clock of the game server: the device's UTC time corrected by the measured offset.</summary>
public interface Utility
{
    DateTime GetDateTimeUtc();
}

public interface LocaleProvider
{
    /// <summary>Whether the player is held to the restricted version of the game; false when nothing says so.</summary>
    bool IsForeignLanguage();
}

/// <summary>The table's texts of one kind, each under the name of its key.</summary>
public interface LocalizedTextProvider<in TKey> where TKey : struct, Enum
{
    /// <summary>The entry of that key, its placeholders {0}, {1} ... filled from the arguments in turn.</summary>
    string GetText(TKey key, params object?[] smartStringArguments);
}

/// <summary>The shown name of a role, from a table keyed by the role's class name.</summary>
public interface RoleNameProvider
{
    string GetRoleName(GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType role);
}

public interface GameplayLogger
{
    void Log(string message);

    void LogWarning(string message);

    void LogError(string message);
}
