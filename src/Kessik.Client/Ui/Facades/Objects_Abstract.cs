using System.Reflection;

namespace Kessik.Client.Ui.Facades;

/// <summary>
/// Static slots through which services reach the live components of a scene. A subclass declares them as private static
/// fields: <c>pinUnpinPlayer</c> takes a <c>PinUnpinPlayerComponent</c>, and <c>createTabs</c> lists <c>CreateTabComponent</c>s.
/// </summary>
public abstract class Objects_Abstract : Component
{
    private static readonly Dictionary<string, FieldInfo> fields = new(StringComparer.OrdinalIgnoreCase);

    public static void AddNewService<T>(T serviceShouldAdd) where T : SceneObject =>
        Slot(serviceShouldAdd.GetType().Kind()).SetValue(null, serviceShouldAdd);

    /// <param name="removeNullItems">First drops what is destroyed or has no variant. Only for facade components.</param>
    public static void AddNewServiceToList<T>(T serviceShouldAdd, bool removeNullItems) where T : SceneObject
    {
        var slot = ListSlot(serviceShouldAdd.GetType());
        var list = (List<T>?)slot.GetValue(null) ?? [];
        if (removeNullItems)
            list.RemoveAll(item => !item.IsAlive() || IdentifierOf(item) == "Null");
        list.Add(serviceShouldAdd);
        slot.SetValue(null, list);
    }

    /// <summary>Whether a registry of live components has woken in this process, so that components may enter themselves.</summary>
    public static bool IsIndexed => fields.Count > 0;

    public static void ClearList<T>() where T : SceneObject => ListSlot(typeof(T)).SetValue(null, new List<T>());

    /// <summary>The active ones, in all scenes.</summary>
    protected static List<T> Search<T>() where T : SceneObject => [.. Stage.FindAll<T>()];

    protected override void Awake()
    {
        foreach (var slot in GetType().Slots())
            fields.TryAdd(slot.Name, slot);
    }

    protected override void OnDestroy() => GetType().EmptySlots();

    private static FieldInfo ListSlot(Type component) => Slot($"{component.Kind()}s");

    private static FieldInfo Slot(string name) =>
        fields.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no slot named {name}.");

    private static string IdentifierOf(object item) =>
        (item as TComponent)?.IdentifierName ?? throw new InvalidOperationException($"{item} has no identifier.");
}
