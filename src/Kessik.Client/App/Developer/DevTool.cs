using System.Reflection;

namespace Kessik.Client.App.Developer;

/// <summary>Marks an operation of a developer's tool that the match's developer menu offers.</summary>
/// <param name="title">What the menu calls it.</param>
/// <param name="arguments">What the menu passes, one value for each of the operation's parameters.</param>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class GameplayDevOptionAttribute(string title, params object[] arguments) : Attribute
{
    public string Title { get; } = title;

    public IReadOnlyList<object> Arguments { get; } = arguments;
}

/// <summary>
/// A developer's tool: a scene object that drives a feature of the match without its server. Its operations marked with
/// <see cref="GameplayDevOptionAttribute"/> are offered in the developer menu.
/// </summary>
public abstract class DevTool : Component
{
    /// <summary>The tool's marked operations, in the order the tool declares them.</summary>
    public IReadOnlyList<DevOption> Options => [.. GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
        .Select(method => (method, option: method.GetCustomAttribute<GameplayDevOptionAttribute>()))
        .Where(marked => marked.option is not null && Fits(marked.method, marked.option))
        .OrderBy(marked => marked.method.MetadataToken)
        .Select(marked => new DevOption(marked.option!.Title, () => marked.method.Invoke(this, [.. marked.option.Arguments])))];

    // A marking whose values do not fit the operation is a mistake of the tool's, and is left out of the menu.
    private static bool Fits(MethodInfo method, GameplayDevOptionAttribute option)
    {
        var parameters = method.GetParameters();
        var fits = parameters.Length == option.Arguments.Count
            && parameters.Zip(option.Arguments).All(pair => pair.First.ParameterType.IsInstanceOfType(pair.Second));
        if (!fits)
            Log.Error($"[DevTool] {method.DeclaringType?.Name}.{method.Name} is marked with values that do not fit it.");
        return fits;
    }
}

/// <summary>One entry of the developer menu.</summary>
public sealed record DevOption(string Title, Action Run);
