namespace Kessik.Backend.Meta.Chat;

/// <summary>How fast each player writes: at most <see cref="ChatRules.LinesPerWindow"/> lines in any
/// <see cref="ChatRules.RateWindow"/>, private and group lines together.</summary>
public sealed class ChatPace(TimeProvider time)
{
    private readonly Dictionary<int, Queue<DateTimeOffset>> written = [];

    /// <summary>Counts a line when the player may write one now; says whether they may.</summary>
    public bool Allows(int player)
    {
        var now = time.GetUtcNow();
        lock (written)
        {
            if (!written.TryGetValue(player, out var lines))
                written[player] = lines = new();
            while (lines.Count > 0 && now - lines.Peek() >= ChatRules.RateWindow)
                lines.Dequeue();
            if (lines.Count >= ChatRules.LinesPerWindow)
                return false;
            lines.Enqueue(now);
            return true;
        }
    }
}
