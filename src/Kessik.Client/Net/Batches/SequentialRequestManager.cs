using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Net.Batches;

/// <summary>Sends its requests in turn, stops at the first failure, and reports its progress on the event bus.</summary>
public sealed class SequentialRequestManager : Component, Service
{
    private readonly RequestList list = new();
    private int currentRequest;
    private bool hasDownload;

    private int Count => list.requestQuery.Count;

    public void RegisterRequestQuery(MainServerRequest<IData> request, Action<IData>? onSucceed, Action<string>? onFailure) =>
        list.RegisterRequestQuery(request, onSucceed, onFailure);

    /// <summary>Runs every entry registered so far, from the first.</summary>
    public void StartRequsts(bool hasLoading)
    {
        list.RequireEntries();
        currentRequest = 0;
        hasDownload = true;
        DoRequest();
    }

    /// <summary>True from the start until the last entry has succeeded, so also after a failure.</summary>
    public bool HasAnyDownload() => hasDownload;

    private void DoRequest()
    {
        var entry = list.requestQuery[currentRequest];
        entry.request.SetProgressCallback(DownloadProgress);
        entry.request.SendRequest(entry.OnSucceed + (_ => NextRequest()), entry.OnFailure);
    }

    private void DownloadProgress(int percent)
    {
        if (percent is not (0 or 100))
            Propagate(new SequentialDownloadProgressEvent(currentRequest, Count, percent));
    }

    private void NextRequest()
    {
        if (++currentRequest < Count)
        {
            DoRequest();
            Propagate(new SequentialOneDownloadFinishedEvent(currentRequest, Count));
        }
        else
        {
            Propagate(new SequentialDownloadCompletEvent(Count));
            hasDownload = false;
        }
    }

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
