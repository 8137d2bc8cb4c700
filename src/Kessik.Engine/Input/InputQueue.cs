namespace Kessik.Engine.Input;

/// <summary>Takes the host's input events, and hands them out at the start of the next frame.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = [];

    internal static bool HasEvents => Events.Count > 0;

    /// <summary>
    /// How many events the player has given since the process began, pointer moves counted only while the pointer is down:
    /// whether the player has done anything meanwhile. A pointer that only passes over the window, as it does when the window
    /// opens under it, is no doing.
    /// </summary>
    public static long Given { get; private set; }

    public static void Post(InputEvent input)
    {
        Events.Enqueue(input);
        if (input is not (PointerMoved or PointerLost) || Pointer.IsDown)
            Given++;
    }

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
