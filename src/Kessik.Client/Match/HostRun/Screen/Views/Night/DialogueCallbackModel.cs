namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>One option of a night dialogue: what choosing it does, and the value it would send.</summary>
/// <param name="data">Gives the chosen seat's id, -1 while nobody is chosen; without it the option is always usable.</param>
public sealed class DialogueCallbackModel(Action action, Func<object?>? data = null)
{
    public Action action { get; } = action;

    public Func<object?>? data { get; } = data;

    /// <summary>False while the option waits for a seat to be chosen.</summary>
    public bool IsUsable() => data?.Invoke() is not -1;
}
