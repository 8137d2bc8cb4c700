namespace Kessik.Backend.Meta;

/// <summary>How fast each player writes in a chat: at most so many lines in any window of that length, by the server's clock.</summary>
public sealed class WritingPace(TimeProvider time, int linesPerWindow, TimeSpan window)
{
    private readonly Dictionary<int, Queue<DateTimeOffset>> written = [];

    /// <summary>Counts a line when the player may write one now; says whether they may.</summary>
    public bool Allows(int player) => Allows(player, out _);

    /// <summary>
    /// Counts a line when the player may write one now; says whether they may, and otherwise how long it is until the oldest
    /// line of the window leaves it and another may come.
    /// </summary>
    public bool Allows(int player, out TimeSpan wait)
    {
        var now = time.GetUtcNow();
        lock (written)
        {
            if (!written.TryGetValue(player, out var lines))
                written[player] = lines = new();
            while (lines.Count > 0 && now - lines.Peek() >= window)
                lines.Dequeue();
            if (lines.Count >= linesPerWindow)
            {
                wait = lines.Peek() + window - now;
                return false;
            }

            lines.Enqueue(now);
            wait = TimeSpan.Zero;
            return true;
        }
    }
}
