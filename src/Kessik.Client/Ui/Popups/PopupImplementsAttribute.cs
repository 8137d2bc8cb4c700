namespace Kessik.Client.Ui.Popups;

/// <summary>Names a view interface by which a presenter may open this popup without knowing its class.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PopupImplementsAttribute(Type interfaceType) : Attribute
{
    public Type InterfaceType { get; } = interfaceType;
}
