using System.Diagnostics.CodeAnalysis;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>
/// Which popup class implements which view interface, read from the classes' <see cref="PopupImplementsAttribute"/> once, on
/// first use; a later class overrides an earlier one for the same interface.
/// </summary>
public static class PopupViewRegistry
{
    private static Dictionary<Type, Type>? _map;

    [MemberNotNull(nameof(_map))]
    public static void Initialize()
    {
        var map = new Dictionary<Type, Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsAbstract || !type.IsAssignableTo(typeof(Page)))
                    continue;
                foreach (var attribute in type.GetCustomAttributes(typeof(PopupImplementsAttribute), inherit: true).Cast<PopupImplementsAttribute>())
                    map[attribute.InterfaceType] = type;
            }
        }

        _map = map;
    }

    /// <exception cref="InvalidOperationException">No popup is registered for the interface.</exception>
    public static Type Resolve(Type interfaceType)
    {
        if (_map is null)
            Initialize();
        return _map.TryGetValue(interfaceType, out var popup)
            ? popup
            : throw new InvalidOperationException("No popup registered for interface " + interfaceType.Name);
    }

    private static IEnumerable<Type> TypesOf(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
