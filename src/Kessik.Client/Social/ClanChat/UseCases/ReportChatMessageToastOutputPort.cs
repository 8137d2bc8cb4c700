using System.Reflection;
using System.Runtime.ExceptionServices;
using Brindlemoor.Features.Chat.Domain;

namespace Brindlemoor.Features.Chat.Application;

/// <summary>Tells the player, in a toast, how a report ended. Only a report the server already held says so.</summary>
public sealed class ReportChatMessageToastOutputPort : ReportChatMessageOutputPort
{
    public const string ReportSucceededText = "گزارش پیام ثبت شد.";
    public const string AlreadyReportedText = "شما قبلا این پیام را گزارش کردید.";
    public const string ReportFailedText = "خطا در ارتباط با سرور";

    private readonly ChatRuntimeToast toast = new(lookupFailureFaults: true);

    public void ShowReportSucceeded(ChatServerMessageId reportedMessageId) => toast.Fire(ReportSucceededText);

    public void ShowReportFailed(ChatServerMessageId reportedMessageId) => toast.Fire(ReportFailedText);

    public void ShowAlreadyReported(ChatServerMessageId reportedMessageId) => toast.Fire(AlreadyReportedText);
}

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
