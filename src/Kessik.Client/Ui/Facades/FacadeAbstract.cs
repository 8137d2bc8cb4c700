using System.Runtime.CompilerServices;

namespace Kessik.Client.Ui.Facades;

/// <summary>Hands out the services of one kind of component, through a public property named after each variant.</summary>
public abstract class FacadeAbstract<TType> : IFacadeAbstract where TType : FacadeAbstract<TType>
{
    private readonly Dictionary<string, IService> kept = new(StringComparer.OrdinalIgnoreCase);

    public IService Find(Enum identifire)
    {
        var (name, facade) = (identifire.ToString(), typeof(TType).Name);
        var property = typeof(TType).GetProperty(name)
            ?? throw new InvalidOperationException($"You should Create property by name {name} in {facade} class.");
        var service = (IService)property.Read(This())!;
        if (service.Identifier is null)
            Log.Error($"You should create {name} property in class {facade} through createNewService method.");
        return service;
    }

    /// <summary>Drops the service that is kept under a name, in any letter case.</summary>
    public void ResetField(string fieldName) => kept.Remove(fieldName);

    public TType This() => (TType)this;

    public TService CreateNewService<TService>() where TService : IService, new() =>
        typeof(TService).Name.Replace("Service", "").Split('_') is [_, var variant, ..]
            ? new() { Identifier = variant }
            : throw new InvalidOperationException($"The name {typeof(TService).Name} has no variant after an underscore.");

    /// <summary>A service that is created on first use. Properties that pass the same name share it.</summary>
    protected TService Kept<TService>([CallerMemberName] string fieldName = "") where TService : IService, new() =>
        (TService)(kept.GetValueOrDefault(fieldName) ?? (kept[fieldName] = CreateNewService<TService>()));

    /// <summary>
    /// As <see cref="Kept{TService}(string)"/>, with the service held in the facade's own field; a reset of the property's
    /// name makes the next read create a fresh one.
    /// </summary>
    protected TService Kept<TService>(ref TService? field, [CallerMemberName] string fieldName = "")
        where TService : class, IService, new()
    {
        if (field is null || !kept.ContainsKey(fieldName))
            kept[fieldName] = field = CreateNewService<TService>();
        return field;
    }
}
