using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>
/// Fires a text toast on the application's toast controller, found in the service registry when it is fired. The chat's
/// inner layers are built without the application's screens, so both are bound by name; where either is missing, no toast
/// is shown. With <c>lookupFailureFaults</c> a registry that fails to answer fails the caller; without it nothing fails.
/// </summary>
internal sealed class ChatRuntimeToast(bool lookupFailureFaults)
{
    public const float Seconds = 3;

    /// <summary>The toast controller's place for a toast queued at once.</summary>
    public const int Instantly = 2;

    private const string RegistryName = "Kessik.Core.Services.ServiceLocator, Kessik.Core";
    private const string ToastServiceName = "Kessik.Client.Ui.Toasts.ToastController, Kessik.Client";

    public void Fire(string text)
    {
        var registry = Type.GetType(RegistryName, throwOnError: false);
        var serviceType = Type.GetType(ToastServiceName, throwOnError: false);
        var find = registry?.GetMethod("FindOrNull", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        var fire = serviceType?.GetMethods(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(method =>
            method.Name == "FireToast" && method.GetParameters() is [var first, var second, var third]
            && first.ParameterType == typeof(string) && second.ParameterType == typeof(float) && third.ParameterType.IsEnum);
        if (find is null || fire is null || serviceType is null)
            return;

        object? service;
        try
        {
            service = find.MakeGenericMethod(serviceType).Invoke(null, null);
        }
        catch (TargetInvocationException failure) when (lookupFailureFaults && failure.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
        catch (TargetInvocationException)
        {
            return;
        }
        if (service is null)
            return;
        var place = Enum.ToObject(fire.GetParameters()[2].ParameterType, Instantly);
        try
        {
            fire.Invoke(service, [text, Seconds, place]);
        }
        catch (TargetInvocationException failure) when (lookupFailureFaults && failure.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
        }
        catch (TargetInvocationException)
        {
            // A toast that cannot be shown is skipped.
        }
    }
}
