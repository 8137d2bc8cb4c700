using Kessik.Core.Services;
using static Kessik.Client.Ui.Toasts.Toast;

namespace Kessik.Client.Ui.Toasts;

/// <summary>Shows short notices over everything else, one at a time and in the order they were fired.</summary>
public sealed class ToastController(ToastsParent toastParentObject) : Service
{
    private readonly Dictionary<TriggerPlace, Queue<ToastModel>> queues = new()
    {
        [TriggerPlace.MetaLoaded] = [],
        [TriggerPlace.Instantly] = [],
    };

    private bool showingToast;

    public void FireToast(ToastKey key, float duration = UsualSeconds, TriggerPlace triggerPlace = TriggerPlace.Instantly) =>
        FireToast(ToastMessagesConfig.Instance.GetMessage(key), duration, triggerPlace);

    public void FireToast(
        ToastKey key, object?[] args, float duration = UsualSeconds, TriggerPlace triggerPlace = TriggerPlace.Instantly) =>
        FireToast(ToastMessagesConfig.Instance.GetMessage(key, args), duration, triggerPlace);

    public void FireToast(string? text, float duration = UsualSeconds, TriggerPlace triggerPlace = TriggerPlace.Instantly)
    {
        queues.GetValueOrDefault(triggerPlace)?.Enqueue(new(text ?? "", duration, triggerPlace));
        CheckQueue();
    }

    /// <summary>Shows the next toast of that place now, if it has one.</summary>
    public void DequeueToast(TriggerPlace triggerPlace)
    {
        if (!queues.TryGetValue(triggerPlace, out var queue) || !queue.TryDequeue(out var model))
            return;
        showingToast = true;
        toastParentObject.CreateNewToast().Setup(model, () =>
        {
            showingToast = false;
            CheckQueue();
        });
    }

    private void CheckQueue()
    {
        if (!showingToast)
            DequeueToast(TriggerPlace.Instantly);
    }
}

/// <summary>Runs once the boot object, which carries the <see cref="ToastsParent"/>, is on the stage.</summary>
public sealed class ToastController_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        Log.Info("Toast Service Installer");
        var controller = new ToastController(
            Stage.Find<ToastsParent>(includeInactive: true) ?? throw new InvalidOperationException("There is no toast parent."));
        RegisterService(controller);

        // Sharing only copies the text, and nothing else would tell the player so.
        Device.Shared += _ => controller.FireToast(ToastMessagesConfig.SharedMessage);
    }
}
