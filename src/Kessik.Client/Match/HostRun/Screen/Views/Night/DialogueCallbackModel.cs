namespace Kessik.Client.Match.HostRun.Screen.Views.Night;

/// <summary>One option of a night dialogue: what choosing it does, and the value it would send.</summary>
/// <param name="data">Gives the chosen seat's id, -1 while nobody is chosen; without it the option is always usable.</param>
/// <param name="choose">What picking a toggle's option does before it is confirmed, if anything.</param>
public sealed class DialogueCallbackModel(Action action, Func<object?>? data = null, Action? choose = null)
{
    public Action action { get; } = action;

    public Action? choose { get; } = choose;

    public Func<object?>? data { get; } = data;

    /// <summary>False while the option waits for a seat to be chosen.</summary>
    public bool IsUsable() => data?.Invoke() is not -1;
}
