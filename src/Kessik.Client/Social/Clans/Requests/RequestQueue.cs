namespace Kessik.Client.Social.Clans.Requests;

/// <summary>
/// Requests run strictly one after another: a step gets the callback that runs the next one and the callback of the
/// queue's failure, and calls exactly one of them.
/// </summary>
public sealed class RequestQueue
{
    private readonly Queue<Action<Action, Action>> steps = new();
    private Action? onComplete;
    private Action? onFailure;

    public void Add(Action<Action, Action> step) => steps.Enqueue(step);

    public void Start(Action? onComplete, Action? onFailure)
    {
        (this.onComplete, this.onFailure) = (onComplete, onFailure);
        ProcessNext();
    }

    public void ProcessNext()
    {
        if (steps.TryDequeue(out var step))
            step(ProcessNext, () => onFailure?.Invoke());
        else
            onComplete?.Invoke();
    }
}

/// <summary>The same queue whose steps succeed with a result and fail with an error.</summary>
public sealed class RequestQueue<TResult, TError>
{
    private readonly Queue<Action<Action<TResult>, Action<TError>>> steps = new();
    private Action<TResult>? onItemSuccess;
    private Action? onComplete;
    private Action<TError>? onFailure;

    public void Add(Action<Action<TResult>, Action<TError>> step) => steps.Enqueue(step);

    public void Start(Action<TResult>? onItemSuccess, Action? onComplete, Action<TError>? onFailure)
    {
        (this.onItemSuccess, this.onComplete, this.onFailure) = (onItemSuccess, onComplete, onFailure);
        ProcessNext();
    }

    public void ProcessNext()
    {
        if (!steps.TryDequeue(out var step))
        {
            onComplete?.Invoke();
            return;
        }

        step(
            result =>
            {
                onItemSuccess?.Invoke(result);
                ProcessNext();
            },
            error => onFailure?.Invoke(error));
    }
}
