namespace Kessik.Client.Social.Clans.Requests;

/// <summary>
/// Requests run strictly one after another: a step gets the callback that runs the next one and the callback of the
/// queue's failure, and calls exactly one of them.
/// </summary>
public sealed class RequestQueue
{
    private readonly Queue<Action<Action, Action>> _steps = new();
    private Action? _onComplete;
    private Action? _onFailure;

    public void Add(Action<Action, Action> step) => _steps.Enqueue(step);

    public void Start(Action? onComplete, Action? onFailure)
    {
        (_onComplete, _onFailure) = (onComplete, onFailure);
        ProcessNext();
    }

    public void ProcessNext()
    {
        if (_steps.TryDequeue(out var step))
            step(ProcessNext, () => _onFailure?.Invoke());
        else
            _onComplete?.Invoke();
    }
}

/// <summary>The same queue whose steps succeed with a result and fail with an error.</summary>
public sealed class RequestQueue<TResult, TError>
{
    private readonly Queue<Action<Action<TResult>, Action<TError>>> _steps = new();
    private Action<TResult>? _onItemSuccess;
    private Action? _onComplete;
    private Action<TError>? _onFailure;

    public void Add(Action<Action<TResult>, Action<TError>> step) => _steps.Enqueue(step);

    public void Start(Action<TResult>? onItemSuccess, Action? onComplete, Action<TError>? onFailure)
    {
        (_onItemSuccess, _onComplete, _onFailure) = (onItemSuccess, onComplete, onFailure);
        ProcessNext();
    }

    public void ProcessNext()
    {
        if (!_steps.TryDequeue(out var step))
        {
            _onComplete?.Invoke();
            return;
        }

        step(
            result =>
            {
                _onItemSuccess?.Invoke(result);
                ProcessNext();
            },
            error => _onFailure?.Invoke(error));
    }
}
