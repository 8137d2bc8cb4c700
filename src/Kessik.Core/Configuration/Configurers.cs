namespace Quorvel.Foundation.Core.ConfigurationManagement;

/// <summary>Applies several configurers in the order added. An error in one ends the run.</summary>
public sealed class CompositeConfigurer<T> : Configurer<T>
{
    private readonly List<Configurer<T>> configurers = [];

    public void AddConfigurer(Configurer<T> configurer) => configurers.Add(configurer);

    public void Configure(T entity) => configurers.ForEach(configurer => configurer.Configure(entity));

    public void RegisterSelf(ConfigurationManager manager) => manager.Register(this);
}

/// <summary>Runs actions in the order added. One that fails is logged and skipped.</summary>
public sealed class DynamicConfigurer<T> : Configurer<T>
{
    private readonly List<Action<T>> configActions = [];

    public void AddConfigAction(Action<T> action) => configActions.Add(action);

    public void Configure(T entity) => configActions.ForEach(action => TryExecute(action, entity));

    public void RegisterSelf(ConfigurationManager manager) => manager.Register(this);

    private static void TryExecute(Action<T> action, T entity)
    {
        try
        {
            action(entity);
        }
        catch (Exception exception)
        {
            Log.Error($"Error executing config command {action} on {entity} \n Reason: {exception}");
        }
    }
}
