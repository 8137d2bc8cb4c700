using System.Collections;
using System.Reflection;
using Kessik.Client.App;
using Kessik.Core.Services;

namespace Kessik.Dev.Scenarios;

/// <summary>
/// Puts the client's static state back to what a new process has. It finds that state by itself, so a new static field needs no
/// entry here: a field that can be assigned gets its first value again, and a collection that began empty is emptied.
/// </summary>
internal static class ClientStatics
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static List<Action>? restorers;

    /// <summary>The first call notes the state instead, so it must come before any of the client has run.</summary>
    public static void Reset()
    {
        restorers ??= [.. new[] { typeof(KessikGame).Assembly, typeof(ServiceLocator).Assembly }.SelectMany(StateOf).SelectMany(
            Restorers)];
        restorers.ForEach(restore => restore());
    }

    /// <summary>A generic base has its own statics for each set of arguments that a class gives it.</summary>
    private static IEnumerable<FieldInfo> StateOf(Assembly assembly) => assembly.GetTypes()
        .SelectMany(Lineage).Distinct()
        .Where(type =>
            type.Assembly == assembly && !type.ContainsGenericParameters && !type.Name.StartsWith("<>", StringComparison.Ordinal))
        .Where(type => type.Namespace != typeof(Tone).Namespace) // The kit keeps only pictures, which are slow to make again.
        .SelectMany(type => type.GetFields(OwnStatics))
        .Where(field => !field.IsLiteral && (!field.IsInitOnly || ClearOf(field.FieldType) is not null));

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : [type, .. Lineage(type.BaseType)];

    private static IEnumerable<Action> Restorers(FieldInfo field)
    {
        var first = field.GetValue(null);
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, first);
        if (first is IEnumerable items && ClearOf(first.GetType()) is { } clear && !items.Cast<object>().Any())
            yield return () => clear.Invoke(first, null);
    }

    private static MethodInfo? ClearOf(Type type) =>
        type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
}
