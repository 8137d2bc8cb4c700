using Kessik.Client.Net;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Net;

/// <summary>
/// Sends everything on, but loses the answers to the first requests to one path, which the server still acts on, as a
/// connection cut at that moment would: the client hears nothing, or, when the loss is heard as a cut, a failure without a body.
/// </summary>
internal sealed class LosesAnswers(ServerConnection real, string path, int lost = 1, bool heardAsCut = false) : ServerConnection
{
    /// <summary>The attempt's key of each request to the path, in order.</summary>
    public List<string> Keys { get; } = [];

    public void Request(HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        if (new Uri(request.url).AbsolutePath != path)
        {
            real.Request(request, onSucceed, onFailure, onProgress);
            return;
        }

        Keys.Add(request.headers[PurchaseAttempt.Header] ?? "");
        if (Keys.Count > lost)
            real.Request(request, onSucceed, onFailure, onProgress);
        else if (heardAsCut)
            real.Request(request, (_, _) => onFailure?.Invoke("", 0), (_, _) => onFailure?.Invoke("", 0), onProgress);
        else
            real.Request(request, null, null, onProgress);
    }

    public void RequestGetTexture(HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading) =>
        real.RequestGetTexture(request, onSucceed, onFailure, hasLoading);

    public void RequestGetSound(HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
        real.RequestGetSound(request, onSucceed, onFailure, audioType);

    public void SetUrl(string url) => real.SetUrl(url);

    public void SetConnectionPrefab(Template<UnityServerConnection>? connection) => real.SetConnectionPrefab(connection);

    public string GetBaseUrl() => real.GetBaseUrl();
}
