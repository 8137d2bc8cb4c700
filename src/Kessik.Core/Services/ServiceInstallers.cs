namespace Kessik.Core.Services;

/// <summary>Creates one service and registers it. The start-up layers run these.</summary>
public abstract class AbstractSingleServiceInstaller
{
    public abstract void Install();

    /// <summary>Writes the line by which an installer, or a service that installs itself, announces a service.</summary>
    public static void LogInstalled(string serviceName) => Log.Info($"[ServiceInstallers]: Installed service: [{serviceName}]");

    protected static void RegisterService<T>(T service) where T : Service
    {
        if (!ServiceLocator.IsInited())
        {
            Log.Info("Service locator was not inited. Will init now.");
            ServiceLocator.Init();
        }
        ServiceLocator.Register(service);
    }

    /// <summary>
    /// Registers the service that <paramref name="create"/> makes unless one answering to <typeparamref name="T"/> is
    /// registered already, for an installer that runs again at every visit of its scene: a second instance would never be
    /// found, since the first answers every lookup, and would be kept until the process ends. True when it registered.
    /// </summary>
    protected static bool RegisterServiceOnce<T>(Func<Service> create) where T : class
    {
        if (ServiceLocator.FindOrNull<T>() is not null)
            return false;
        RegisterService(create());
        return true;
    }

    /// <summary>Removes the first registered <typeparamref name="T"/>; the argument only names the type.</summary>
    protected static void Uninstall<T>(T service) where T : class, Service => ServiceLocator.UnRegister<T>();
}

/// <summary>The base of an installer of several services.</summary>
public abstract class BaseServicesInstaller
{
    public abstract void InstallServices();
}
