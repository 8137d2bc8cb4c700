/*
 * Reflects over the client assembly and collects references from types in the server-run namespace
 * to types in the host-run one; the list must be empty. Named gathers the types in a type's
 * signatures, has Body add those that the IL tokens reach, and passes them all through Unwrapped
 * before IsHostRun looks at their namespaces. The second test points the same search at Crossing,
 * a known reference, since a search that found nothing would leave the first test green.
 */
using System.Reflection;
using System.Reflection.Emit;
using Kessik.Client.Match.ServerRun.Scene;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>The server-run wing stands on its own: what the two tables share lies outside both.</summary>
public sealed class WingTests
{
    private const string ServerRun = "Kessik.Client.Match.ServerRun", HostRun = "Kessik.Client.Match.HostRun";

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit Value that Body rebuilds from the code bytes.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Nothing_of_the_server_run_wing_names_anything_of_the_host_run_wing()
    {
        // The prefix match takes in sub-namespaces, and a type without a namespace is left out.
        var wing = typeof(ServerAuthoritativeGameInitializer).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(ServerRun, StringComparison.Ordinal) == true);

        var crossings = wing.SelectMany(type => Named(type).Where(IsHostRun).Select(named => $"{type.FullName} -> {named.FullName}"))
            .Distinct()
            .ToList();

        Assert.Empty(crossings);
    }

    [Fact]
    public void The_search_finds_a_crossing_in_a_method_body() =>
        Assert.Contains(typeof(Kessik.Client.Match.HostRun.Screen.MainGamePresenterManager), Named(typeof(Crossing)));

    private static bool IsHostRun(Type type) => type.Namespace?.StartsWith(HostRun, StringComparison.Ordinal) == true;

    /// <summary>Every type that the type's signatures and code name: its bases, members, attributes and the bodies' tokens.</summary>
    internal static IEnumerable<Type> Named(Type type)
    {
        IEnumerable<Type> signatures =
        [
            .. type.BaseType is { } baseType ? [baseType] : Array.Empty<Type>(),
            .. type.GetInterfaces(),
            .. type.GetCustomAttributesData().Select(attribute => attribute.AttributeType),
            .. type.GetFields(Declared).Select(field => field.FieldType),
            .. type.GetProperties(Declared).Select(property => property.PropertyType),
            .. type.GetEvents(Declared).Select(handler => handler.EventHandlerType!),
        ];
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var method in methods)
        {
            signatures = signatures.Concat(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo info)
                signatures = signatures.Concat([info.ReturnType]);
            signatures = signatures.Concat(Body(method));
        }
        return signatures.SelectMany(Unwrapped);
    }

    /// <summary>The types that a method's code reaches: those it makes, calls, reads, casts to or tests for.</summary>
    private static IEnumerable<Type> Body(MethodBase method)
    {
        // Abstract methods have no body, so they add only their signature.
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            yield break;
        // Tokens in generic code can stand for a type parameter, which ResolveMember looks up in
        // these arguments. GetGenericArguments throws on a constructor, hence the IsGenericMethod
        // test.
        var context = (Types: method.DeclaringType?.GetGenericArguments(), Methods: method.IsGenericMethod ? method.GetGenericArguments() : null);
        for (var at = 0; at < code.Length;)
        {
            // Two-byte opcodes start with 0xFE: the bytes FE 01 give 0xFE01, as a short -511, the
            // Value of ceq.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var op = Codes[value];
            at += op.Size;
            var operand = at;
            // The step must match the operand's exact length, or the next opcode is read from the
            // middle of one. A switch holds a count and then four bytes per target, so three
            // targets take 4 + 12 = 16 bytes.
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (BitConverter.ToInt32(code, operand) * 4),
                _ => 4,
            };
            if (op.OperandType is not (OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok))
                continue;
            var member = method.Module.ResolveMember(BitConverter.ToInt32(code, operand), context.Types, context.Methods);
            switch (member)
            {
                case Type named:
                    yield return named;
                    break;
                case FieldInfo field:
                    yield return field.DeclaringType!;
                    yield return field.FieldType;
                    break;
                case MethodBase called:
                    yield return called.DeclaringType!;
                    foreach (var parameter in called.GetParameters())
                        yield return parameter.ParameterType;
                    if (called is MethodInfo { IsGenericMethod: true } generic)
                        foreach (var argument in generic.GetGenericArguments())
                            yield return argument;
                    break;
            }
        }
    }

    /// <summary>
    /// Strips arrays, by-refs and pointers and splits closed generics, so a List of Card[] gives
    /// List and Card. Without this a host-run type inside a List would show only the List's own
    /// namespace.
    /// </summary>
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        return type.IsGenericType && !type.IsGenericTypeDefinition
            ? [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Unwrapped)]
            : [type];
    }

    private static class Crossing
    {
        /// <summary>
        /// The signature says object, so the host-run type appears only as a token in the body;
        /// naming it in the signature would let the test pass without reading any code.
        /// </summary>
        public static object Make() => typeof(Kessik.Client.Match.HostRun.Screen.MainGamePresenterManager).Name;
    }
}
