namespace Kessik.Client.Social.Socket;

/// <summary>
/// Adds and removes the handlers of the social channel's events. An event holds at most one handler of each class, so
/// a view that subscribes again without having left, or a second view of the same kind, adds nothing.
/// </summary>
public sealed class RegisterRemoveAction
{
    /// <exception cref="ArgumentException">The handler belongs to no object.</exception>
    public void Execute<THandler>(THandler value, ref THandler? eventField, bool add, string eventName)
        where THandler : Delegate
    {
        var owner = ClassOf(value);
        if (!add)
        {
            eventField = (THandler?)Delegate.Remove(eventField, value);
            Log.Info($"RegisterAction  {eventName} : Remove {owner}");
            return;
        }

        if (eventField is not null)
        {
            if (Owners(eventField).Contains(owner))
            {
                Log.Info("RegisterAction : method already exist");
                return;
            }

            eventField = (THandler)Delegate.Combine(eventField, value);
        }
        else
            eventField = value;

        Log.Info($"RegisterAction {eventName} : Register {SocketIOManager.Json(Owners(eventField))}");
    }

    private static string[] Owners(Delegate handlers) => [.. handlers.GetInvocationList().Select(ClassOf)];

    private static string ClassOf(Delegate handler) =>
        (handler.Target ?? throw new ArgumentException($"The handler {handler.Method.Name} belongs to no object."))
        .GetType().Name;
}
