using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Net;

/// <summary>
/// The service through which meta-server requests and image downloads go out. Callbacks run on the main thread; a failure
/// gets the answer's body or a <see cref="FailureText"/>, and the HTTP status, which is 0 when no answer came.
/// </summary>
public interface ServerConnection : Service
{
    void Request(HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress);

    /// <summary>
    /// Sets a reading's exchange out now, for the first <see cref="Request"/> of the same request to take up. A connection
    /// that cannot sends each request when it is made.
    /// </summary>
    void AskAhead(HTTPRequest request)
    {
    }

    void RequestGetTexture(HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading);

    void RequestGetSound(HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType);

    /// <summary>Changes the base URL of the requests that are constructed from now on.</summary>
    void SetUrl(string url);

    void SetConnectionPrefab(Template<UnityServerConnection>? connection);

    /// <summary>Scheme and host, with no slash at the end.</summary>
    string GetBaseUrl();
}
