using System.Globalization;
using System.Text.RegularExpressions;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>The server's clock, as the shared time tool measures it.</summary>
public sealed class GameplayUtility : Ui.ViewPorts.Utility
{
    public DateTime GetDateTimeUtc() => Quorvel.Fundamental.Tools.Utility.GetDateTimeUtc();
}

public sealed class EngineGameplayLogger : GameplayLogger
{
    public void Log(string message) => Kessik.Engine.Log.Info(message);

    public void LogWarning(string message) => Kessik.Engine.Log.Warning(message);

    public void LogError(string message) => Kessik.Engine.Log.Error(message);
}

public sealed class EngineLocaleProvider : LocaleProvider
{
    public bool IsForeignLanguage() => PlayerRestriction.Applies();
}

/// <summary>A table of texts, each under the name of its key.</summary>
public sealed class StringTable(string name, IReadOnlyDictionary<string, string> entries)
{
    public string Name { get; } = name;

    public IReadOnlyDictionary<string, string> Entries { get; } = entries;
}

/// <summary>
/// Role names from a table whose entries are keyed by the role's class name, such as <c>DoctorRoleType</c>. The match's own
/// presenters name roles through <see cref="Start.RoleMappings"/>; this reads a table of the other shape.
/// </summary>
public sealed class EngineRoleNameProvider(StringTable table) : RoleNameProvider
{
    public string GetRoleName(GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType role)
    {
        var key = role.GetType().Name;
        if (table.Entries.TryGetValue(key, out var name))
            return name;
        Log.Error($"[EngineRoleNameProvider] the table {table.Name} has no entry {key}");
        return "";
    }
}

/// <summary>
/// The texts of one key enumeration from one table. Placeholders {0}, {1} ... take the arguments in turn; numbers are written
/// in Persian digits.
/// </summary>
public sealed partial class EngineLocalizedTextProvider<TKey>(StringTable table) : LocalizedTextProvider<TKey> where TKey : struct, Enum
{
    public string GetText(TKey key, params object?[] smartStringArguments)
    {
        if (!table.Entries.TryGetValue(key.ToString(), out var entry))
        {
            Log.Error($"[EngineLocalizedTextProvider] the table {table.Name} has no entry {key}");
            return "";
        }
        return Placeholder().Replace(entry, match =>
        {
            var index = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            return index < smartStringArguments.Length ? Show(smartStringArguments[index]) : match.Value;
        });
    }

    private static string Show(object? argument) => argument switch
    {
        null => "",
        string text => text,
        IFormattable number => Persian.Digits(number.ToString(null, CultureInfo.InvariantCulture)),
        _ => argument.ToString() ?? "",
    };

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
