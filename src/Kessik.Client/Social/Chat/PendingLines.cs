namespace Kessik.Client.Social.Chat;

/// <summary>
/// The lines that the player has sent in one conversation and the server has not echoed yet, oldest first. The server
/// echoes one writer's lines in the order they were sent, so each echo confirms the oldest line still waiting: lines sent
/// in quick succession keep their order.
/// </summary>
public sealed class PendingLines<T> where T : class
{
    private readonly Queue<T> waiting = new();

    public int Count => waiting.Count;

    /// <summary>The waiting lines, oldest first.</summary>
    public IReadOnlyCollection<T> All => waiting;

    public void Add(T line) => waiting.Enqueue(line);

    /// <summary>The line that an echo confirms, which waits no more; none when nothing waits.</summary>
    public T? Confirm() => waiting.TryDequeue(out var oldest) ? oldest : null;

    public void Clear() => waiting.Clear();
}
