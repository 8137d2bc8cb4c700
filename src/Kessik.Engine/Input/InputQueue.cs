namespace Kessik.Engine.Input;

/// <summary>Takes the host's input events, and hands them out at the start of the next frame.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = [];

    internal static bool HasEvents => Events.Count > 0;

    public static void Post(InputEvent input) => Events.Enqueue(input);

    internal static void Dispatch()
    {
        Keyboard.BeginFrame();
        while (Events.TryDequeue(out var input))
        {
            if (input is KeyPressed or KeyReleased or TextTyped or TextComposed)
                Log.Guard(Keyboard.Handle, input);
            else
                Log.Guard(Pointer.Handle, input);
        }
    }

    internal static void Reset()
    {
        Events.Clear();
        Keyboard.Reset();
        Pointer.Reset();
    }
}
