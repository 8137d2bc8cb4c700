using System.Reflection;

namespace Kessik.Client.Ui.Facades;

/// <summary>The reflection by which components, facades and registries find each other.</summary>
internal static class ByName
{
    /// <summary>The class's name without "Component": <c>CreateTabComponent</c> is of the kind "CreateTab".</summary>
    public static string Kind(this Type component) => component.Name.Replace("Component", "");

    public static object? Read(this PropertyInfo property, object? owner) =>
        property.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>The value of a public field or property, or null if there is none of that name.</summary>
    public static object? Member(object owner, string name) =>
        owner.GetType().GetField(name)?.GetValue(owner) ?? owner.GetType().GetProperty(name)?.Read(owner);

    /// <summary>Where a registry keeps things: the hidden static fields that its own class declares.</summary>
    public static IEnumerable<FieldInfo> Slots(this Type registry) =>
        registry.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(slot => slot is { IsLiteral: false, IsInitOnly: false });

    public static void EmptySlots(this Type registry)
    {
        foreach (var slot in registry.Slots())
            slot.SetValue(null, null);
    }
}
