namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>A value that tells its subscribers when it changes, and a new subscriber at once what it is.</summary>
public sealed class ReactiveProperty<T>(T initial)
{
    private readonly List<Action<T>> subscribers = [];

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;
            field = value;
            foreach (var subscriber in subscribers.ToArray())
                subscriber(value);
        }
    } = initial;

    /// <returns>Ends the subscription.</returns>
    public IDisposable Subscribe(Action<T> subscriber)
    {
        subscribers.Add(subscriber);
        subscriber(Value);
        return new Subscription(() => subscribers.Remove(subscriber));
    }

    private sealed class Subscription(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
