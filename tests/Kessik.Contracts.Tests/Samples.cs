/*
 * Builds contract objects by reflection for the wire tests. ClosedTypes gives the types to try,
 * and Make picks a way to build each: simple values directly, collections through List and
 * Dictionary, other types through their constructor or Fill, whose members come back to Make by
 * way of Value. The draws share one Random, so their order is part of the result: an added draw
 * changes the values that follow it. The depth passed along is what ends the recursion for types
 * that contain each other.
 */
using System.Collections;
using System.Reflection;
using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Contracts.Wire;
using Newtonsoft.Json.Linq;

namespace Kessik.Contracts.Tests;

/// <summary>Fills every member of a contract type with a value of its own, seeded, so that a failure replays.</summary>
public sealed class Samples(int seed)
{
    private readonly Random random = new(seed);

    private static readonly Type[] Roles = [.. Concrete(typeof(RoleType))];
    private static readonly Type[] Responses = [.. Concrete(typeof(Response))];

    /// <summary>Every type of the table, generic ones closed over a request or a response of the contract.</summary>
    public static IEnumerable<Type> ClosedTypes() => ContractNames.Types.SelectMany(type => type.IsGenericTypeDefinition
        ? ArgumentsFor(type).Select(argument => type.MakeGenericType(argument))
        : [type]);

    /// <summary>
    /// The constraint on the type parameter decides between requests and responses. A handful of
    /// each is enough, as trying each envelope with each message would multiply the cases.
    /// </summary>
    private static IEnumerable<Type> ArgumentsFor(Type definition) =>
        definition.GetGenericArguments()[0].GetGenericParameterConstraints().Contains(typeof(Request))
            ? [typeof(Request), typeof(PlayerPingRequest), .. Concrete(typeof(Request)).Take(3)]
            : [typeof(StartGameSuccessResponseModel), typeof(RoleDistributionResponse), typeof(PlayerPingResponse)];

    /// <summary>
    /// Builds a non-null value, testing for special types before general ones. The order matters:
    /// IEnumerable&lt;T&gt; and IReadOnlyList&lt;T&gt; are interfaces, so ListItem must recognise
    /// them before the abstract check throws.
    /// </summary>
    public object Make(Type type, int depth = 0)
    {
        // Gives -1 to 999, as the upper bound is not included.
        if (type == typeof(int)) return random.Next(-1, 1000);
        if (type == typeof(bool)) return random.Next(2) == 1;
        // The cases cover an empty text, one with quotes to escape and letters outside ASCII, and
        // a plain one.
        if (type == typeof(string)) return random.Next(3) switch { 0 => "", 1 => "سلام \"دنیا\"", _ => $"text {random.Next()}" };
        if (type == typeof(Guid)) return new Guid([.. Enumerable.Range(0, 16).Select(_ => (byte)random.Next(256))]);
        if (type == typeof(DateTime)) return new DateTime(random.NextInt64(DateTime.UnixEpoch.Ticks, DateTime.MaxValue.Ticks / 2), DateTimeKind.Utc);
        if (type == typeof(TimeSpan)) return new TimeSpan(random.NextInt64(0, TimeSpan.TicksPerDay * 3));
        // Quarters from 0 to 24.75 have an exact binary form, so no rounding can upset the
        // comparison.
        if (type == typeof(float)) return (float)random.Next(100) / 4;
        if (type.IsEnum) return Pick(Enum.GetValues(type).Cast<object>().ToArray());
        // The second case is a string that looks like a date, which Json.NET would by default turn
        // into a date on reading, and so write differently.
        if (type == typeof(JToken)) return random.Next(3) switch
        {
            0 => new JValue(random.Next()),
            1 => new JValue("2026-01-01T00:00:00+03:30"),
            _ => new JObject { ["level"] = random.Next(5), ["tags"] = new JArray("a", "ب") },
        };
        if (type == typeof(RoleType)) return Make(Pick(Roles), depth + 1);
        if (type == typeof(Response)) return Make(Pick(Responses), depth + 1);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ValueTuple<,>))
            return Activator.CreateInstance(type, Make(type.GenericTypeArguments[0]), Make(type.GenericTypeArguments[1]))!;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return Dictionary(type, depth);
        if (ListItem(type) is { } item)
            return List(item, depth);
        // A nullable value is made as its underlying type, and Value lets only reference types be
        // null, so such members are always filled.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Make(underlying, depth);
        if (type.IsAbstract || type.IsInterface)
            throw new InvalidOperationException($"No sample for the abstract {type}.");
        // A type made with its members, as an envelope is with its payload, is made so, and of samples that are there.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null && type.GetConstructors() is [var constructor])
            return constructor.Invoke([.. constructor.GetParameters().Select(parameter => Make(parameter.ParameterType, depth + 1))]);
        return Fill(type, depth);
    }

    /// <summary>
    /// Sets the public fields and properties of an instance made without arguments. Readonly fields
    /// and fields of type Task are left alone. The instance stays boxed as an object, so values set
    /// on a struct are kept.
    /// </summary>
    private object Fill(Type type, int depth)
    {
        var instance = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && field.FieldType != typeof(Task))
                field.SetValue(instance, Value(field.FieldType, depth));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.CanWrite)
                property.SetValue(instance, Value(property.PropertyType, depth));
        return instance;
    }

    // Past a little depth a reference is null, so that samples stay small and null is written too.
    private object? Value(Type type, int depth) =>
        !type.IsValueType && (depth > 2 || random.Next(8) == 0) ? null : Make(type, depth + 1);

    /// <summary>
    /// Makes a List&lt;T&gt; of 0 to 2 items, which also suits members declared as
    /// IEnumerable&lt;T&gt; or IReadOnlyList&lt;T&gt;. The items come straight from Make and so are
    /// not null.
    /// </summary>
    private IList List(Type item, int depth)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        for (var count = random.Next(3); count > 0; count--)
            list.Add(Make(item, depth + 1));
        return list;
    }

    private IDictionary Dictionary(Type type, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        for (var count = random.Next(3); count > 0; count--)
        {
            var key = Make(type.GenericTypeArguments[0], depth + 1);
            // An empty or repeated key is skipped without another try, so the result may hold
            // fewer entries than were drawn.
            if (key is string text && text.Length == 0 || dictionary.Contains(key))
                continue;
            dictionary[key] = Make(type.GenericTypeArguments[1], depth + 1);
        }
        return dictionary;
    }

    private static Type? ListItem(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(List<>) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>))
            ? type.GenericTypeArguments[0]
            : null;

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];

    /// <summary>
    /// Abstract types are not filtered out here; that rests on the table listing none, since Make
    /// would throw on one.
    /// </summary>
    private static IEnumerable<Type> Concrete(Type baseType) =>
        ContractNames.Types.Where(type => !type.IsGenericTypeDefinition && baseType.IsAssignableFrom(type));
}
