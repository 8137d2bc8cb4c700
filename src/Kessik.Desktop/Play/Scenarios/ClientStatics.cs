using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Kessik.Client.App;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Services;

namespace Kessik.Desktop.Play.Scenarios;

/// <summary>
/// Puts the client's static state back to what a new process has. It finds that state by itself, so a new static field needs no
/// entry here: a field that can be assigned gets its first value again, and a collection that began empty is emptied.
/// The native image keeps the metadata of the client's and the core's assemblies whole, so their statics are found there too.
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
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Both assemblies are rooted in the image, their types kept whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Both assemblies are rooted in the image, their fields kept whole.")]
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

    /// <summary>
    /// How a collection is emptied: by its own Clear. The image keeps the metadata of that method only where it is asked for, so
    /// the kinds of collection that the statics hold ask for it here; without it a set or a queue of the old client's stayed
    /// full in the next.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The kinds of collection that the statics hold keep Clear below.")]
    [DynamicDependency(nameof(HashSet<>.Clear), typeof(HashSet<>))]
    [DynamicDependency(nameof(Queue<>.Clear), typeof(Queue<>))]
    [DynamicDependency(nameof(ConditionalWeakTable<,>.Clear), typeof(ConditionalWeakTable<,>))]
    [DynamicDependency(nameof(ConcurrentDictionary<,>.Clear), typeof(ConcurrentDictionary<,>))]
    private static MethodInfo? ClearOf(Type type) =>
        type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
}
