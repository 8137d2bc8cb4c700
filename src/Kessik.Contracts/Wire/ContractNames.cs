using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kessik.Contracts.Wire;

/// <summary>
/// The one table from a wire name to a contract type and back. The wire names a type by its module and full name, as
/// the game server's own build of the contract does; a generic name carries its arguments with their modules. Nothing
/// that this table does not hold is named on the wire or made from it.
/// </summary>
public static partial class ContractNames
{
    public const string FrameworksModule = "Frameworks.Contract";
    public const string GameRulesModule = "GameRules.Application.Contract";
    public const string InterfaceAdaptersModule = "InterfaceAdapters.Contract";

    /// <summary>Every contract module carries this identity where a name spells it out.</summary>
    public const string ModuleIdentity = "Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static IReadOnlyList<string> Modules { get; } = [FrameworksModule, GameRulesModule, InterfaceAdaptersModule];

    private static readonly FrozenDictionary<Type, string> ModuleOfType;
    private static readonly FrozenDictionary<(string Module, string Name), Type> TypeOfName;

    // After every field initialiser, so that the lists of the other part are there.
    static ContractNames()
    {
        Types = [.. FrameworksTypes, .. GameRulesTypes, .. InterfaceAdaptersTypes];
        ModuleOfType = Modules.SelectMany(module => TypesOf(module).Select(type => (type, module)))
            .ToFrozenDictionary(pair => pair.type, pair => pair.module);
        TypeOfName = ModuleOfType.ToFrozenDictionary(pair => (pair.Value, FullNameOf(pair.Key)), pair => pair.Key);
    }

    /// <summary>The table's types in the order of their modules and their declaration; generic ones open.</summary>
    public static IReadOnlyList<Type> Types { get; }

    public static IReadOnlyList<Type> TypesOf(string module) => module switch
    {
        FrameworksModule => FrameworksTypes,
        GameRulesModule => GameRulesTypes,
        InterfaceAdaptersModule => InterfaceAdaptersTypes,
        _ => [],
    };

    public static bool IsModule(string? module) => module is FrameworksModule or GameRulesModule or InterfaceAdaptersModule;

    /// <summary>A closed contract type: in the table itself, or a generic one of the table over types of the table.</summary>
    public static bool Contains(Type type) => type.IsConstructedGenericType
        ? ModuleOfType.ContainsKey(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(Contains)
        : !type.IsGenericTypeDefinition && ModuleOfType.ContainsKey(type);

    /// <summary>The module that declares a contract type; a generic one is declared where its definition is.</summary>
    public static string ModuleOf(Type type) =>
        ModuleOfType.GetValueOrDefault(type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type)
        ?? throw NotInContract(type);

    /// <summary>The full name the wire gives a closed contract type.</summary>
    public static string NameOf(Type type)
    {
        if (!Contains(type))
            throw NotInContract(type);
        if (!type.IsConstructedGenericType)
            return FullNameOf(type);
        var name = new StringBuilder(FullNameOf(type.GetGenericTypeDefinition())).Append('[');
        foreach (var (argument, index) in type.GenericTypeArguments.Select((argument, index) => (argument, index)))
        {
            if (index > 0)
                name.Append(',');
            name.Append('[').Append(NameOf(argument)).Append(", ").Append(ModuleOf(argument)).Append(", ")
                .Append(ModuleIdentity).Append(']');
        }
        return name.Append(']').ToString();
    }

    /// <summary>
    /// The contract type that a module and a full name stand for. A module may come with its identity; a generic name's
    /// arguments must name contract modules too. Anything else resolves to nothing.
    /// </summary>
    public static bool TryResolve(string? module, string? typeName, [NotNullWhen(true)] out Type? type)
    {
        type = null;
        if (typeName is null || !IsModule(ModuleName(module)))
            return false;
        type = Resolve(ModuleName(module)!, typeName.Trim());
        return type is not null;
    }

    /// <summary>The module's own name from an assembly name that may carry version, culture and key.</summary>
    public static string? ModuleName(string? assemblyName) => assemblyName?.Split(',')[0].Trim();

    private static Type? Resolve(string module, string typeName)
    {
        var open = typeName.IndexOf('[');
        if (open < 0)
            return TypeOfName.GetValueOrDefault((module, typeName));
        if (!typeName.EndsWith(']') || TypeOfName.GetValueOrDefault((module, typeName[..open])) is not { } definition
            || SplitArguments(typeName[(open + 1)..^1]) is not { } arguments
            || arguments.Count != definition.GetGenericArguments().Length)
            return null;
        var resolved = new Type[arguments.Count];
        for (var index = 0; index < arguments.Count; index++)
        {
            if (SplitQualifiedName(arguments[index]) is not var (argumentName, argumentModule)
                || !IsModule(argumentModule) || Resolve(argumentModule, argumentName) is not { } argument)
                return null;
            resolved[index] = argument;
        }
        try
        {
            return definition.MakeGenericType(resolved);
        }
        catch (ArgumentException)
        {
            // An argument that breaks the definition's constraints names no type.
            return null;
        }
    }

    // "[A, M, Version=...],[B, M]" into "A, M, Version=..." and "B, M", minding brackets nested in generic arguments.
    private static List<string>? SplitArguments(string text)
    {
        var arguments = new List<string>();
        var depth = 0;
        var start = -1;
        for (var index = 0; index < text.Length; index++)
        {
            switch (text[index])
            {
                case '[':
                    if (depth++ == 0)
                        start = index + 1;
                    break;
                case ']':
                    if (--depth < 0)
                        return null;
                    if (depth == 0)
                        arguments.Add(text[start..index]);
                    break;
                case ',' or ' ' when depth == 0:
                    break;
                default:
                    if (depth == 0)
                        return null;
                    break;
            }
        }
        return depth == 0 && arguments.Count > 0 ? arguments : null;
    }

    // "Full.Name`1[[...]], Module, Version=..." into the full name and the module, past the commas inside brackets.
    private static (string Name, string Module)? SplitQualifiedName(string text)
    {
        var depth = 0;
        for (var index = 0; index < text.Length; index++)
        {
            depth += text[index] switch { '[' => 1, ']' => -1, _ => 0 };
            if (text[index] == ',' && depth == 0)
                return (text[..index].Trim(), ModuleName(text[(index + 1)..])!);
        }
        return null;
    }

    // The namespace and the name, nested types joined by "+", as the contract's modules spell them.
    private static string FullNameOf(Type type) =>
        type.IsNested ? FullNameOf(type.DeclaringType!) + "+" + type.Name : $"{type.Namespace}.{type.Name}";

    private static ArgumentException NotInContract(Type type) =>
        new($"{type} is not a type of the contract.", nameof(type));
}
