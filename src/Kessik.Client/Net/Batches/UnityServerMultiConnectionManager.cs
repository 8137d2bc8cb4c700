/*
 * Sends a list's requests one at a time. DoRequest sends an entry, either outcome ends in Finish,
 * and NextRequest moves on until the index reaches the count. The list and index travel as
 * arguments, so the class holds no state between runs.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Net.Batches;

/// <summary>Runs a list of requests to its end, whatever becomes of each.</summary>
public sealed class UnityServerMultiConnectionManager : Component, Service
{
    /// <summary>Fails unless the server connection has been registered.</summary>
    public void Init() => ServiceLocator.Find<ServerConnection>();

    public void StartRequsts(bool hasLoading, RequestList list)
    {
        list.RequireEntries();
        DoRequest(list, 0);
    }

    private static void DoRequest(RequestList list, int index)
    {
        Log.Warning($"{index}");
        var entry = list.requestQuery[index];
        entry.request.SendRequest(
            answer => Finish("Succeed", entry.OnSucceed, answer),
            text => Finish("Failed", entry.OnFailure, text));

        // The callback runs before the next request is sent, so one that throws ends the chain.
        // Entries it adds to the list are still sent, because the count is read anew each time.
        void Finish<T>(string outcome, Action<T>? callback, T result)
        {
            Log.Warning(outcome);
            callback?.Invoke(result);
            NextRequest(list, index);
        }
    }

    private static void NextRequest(RequestList list, int index)
    {
        Log.Warning($"{++index}");
        if (index < list.requestQuery.Count)
            DoRequest(list, index);
    }
}
