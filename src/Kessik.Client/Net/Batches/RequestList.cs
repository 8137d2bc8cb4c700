namespace Kessik.Client.Net.Batches;

/// <summary>A request with the callbacks for its answer.</summary>
public sealed record RequestQueryData<T>(MainServerRequest<T> request, Action<T>? OnSucceed, Action<string>? OnFailure);

/// <summary>Requests to be sent one after another.</summary>
public sealed class RequestList : IData
{
    public List<RequestQueryData<IData>> requestQuery { get; } = [];

    public void RegisterRequestQuery(MainServerRequest<IData> request, Action<IData>? onSucceed, Action<string>? onFailure) =>
        requestQuery.Add(new(request, onSucceed, onFailure));

    internal void RequireEntries()
    {
        if (requestQuery.Count == 0)
            throw new InvalidOperationException("There are no requests to send.");
    }
}
