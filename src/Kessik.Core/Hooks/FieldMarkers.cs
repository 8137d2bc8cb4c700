namespace Quorvel.Utility.Unity;

public enum TypeNameMode
{
    PartialName,
    FullName,
    AssemblyQualifiedName,
}

/// <summary>Tells tooling that a text holds the name of a type derived from one of these. It has no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TypeAttribute(Type[] types) : Attribute
{
    public TypeAttribute(Type type) : this([type])
    {
    }

    public Type[] types { get; } = types;

    public bool includeAbstracts { get; set; }

    public TypeNameMode typeNameMode { get; set; }
}

/// <summary>Tells tooling to fill an array with every asset of its element type. It has no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AutoFillAssetArrayAttribute(string propertyName) : Attribute
{
    public string propertyName { get; } = propertyName;
}
