using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>
/// The shop's catalogue services against the real backend, signed in as a new player, with a wire that keeps what was sent
/// and on which a path can be made to answer something else or to fail.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public ShopWorld()
    {
        Net = new ConnectedGame();
        new FeatureVersionContainerServiceInstaller().Install();
        if (ServiceLocator.FindOrNull<FeatureLevelCacheScheduler>() is null)
            ServiceLocator.Register(new FeatureLevelCacheScheduler());
        ServiceLocator.Register(new FeatureInitBufferServiceImplementation());
        ServiceLocator.Register(new ShopConfigurationProviderImplementation());
        new ShopCommonConfigurationGetterRequesterInstaller().Install();
        Wire = new ShopWire(ServiceLocator.Find<ServerConnection>());
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(Wire);
        Net.SignUp();
    }

    public ConnectedGame Net { get; }

    public ShopWire Wire { get; }

    public FeatureVersionContainerService Versions => ServiceLocator.Find<FeatureVersionContainerService>();

    /// <summary>Learns the server's feature versions, as the start-up does.</summary>
    public Dictionary<FeatureConfigType, int> LoadVersions()
    {
        var versions = Await(new FeatureVersionsDataGetterRequesterImplementation().RequestToGetFeatureVersions())!;
        Versions.Initialize(versions);
        return versions;
    }

    /// <summary>The shop's configuration, loaded as the start-up loads it; true when it completed.</summary>
    public bool? LoadConfiguration()
    {
        bool? done = null;
        ServiceLocator.Find<ShopCommonConfigurationGetterRequester>().SendRequest(() => done = true, () => done = false);
        Net.Settle();
        return done;
    }

    /// <summary>Forgets the kept copy of a feature, though its version stays the current one.</summary>
    public void LoseKeptCopy(FeatureConfigType type) =>
        Device.Preferences.DeleteKey(CacheHandlerImplementation.GetCacheKey(type, LoadVersions()[type]));

    public T Await<T>(Task<T> task)
    {
        Net.Game.Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>How many requests went to the path.</summary>
    public int SentTo(string path) => Wire.Sent.Count(sent => sent.Split(' ')[1].Split('?')[0] == path);

    public void Dispose() => Net.Dispose();
}

/// <summary>Passes requests on, except to a path told to answer otherwise, and keeps what went out.</summary>
internal sealed class ShopWire(ServerConnection real) : ServerConnection
{
    private readonly Dictionary<string, (bool Succeeds, long Status, string Body)> overrides = [];

    /// <summary>Verb, path and query of each request, in order.</summary>
    public List<string> Sent { get; } = [];

    /// <summary>The full address of each request, in order.</summary>
    public List<string> Addresses { get; } = [];

    public void Answer(string path, string body) => overrides[path] = (true, 200, body);

    public void Fail(string path, long status = 500) =>
        overrides[path] = (false, status, """{"code":"server_error","detail":"x","messages":[]}""");

    public void Heal(string path) => overrides.Remove(path);

    public void Request(HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        var address = new Uri(request.url);
        Addresses.Add(request.url);
        Sent.Add($"{request.requestType} {address.AbsolutePath}{address.Query}");
        if (!overrides.TryGetValue(address.AbsolutePath, out var answer))
            real.Request(request, onSucceed, onFailure, onProgress);
        else if (answer.Succeeds)
            onSucceed?.Invoke(answer.Body, 200);
        else
            onFailure?.Invoke(answer.Body, answer.Status);
    }

    public void RequestGetTexture(HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading) =>
        real.RequestGetTexture(request, onSucceed, onFailure, hasLoading);

    public void RequestGetSound(HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
        real.RequestGetSound(request, onSucceed, onFailure, audioType);

    public void SetUrl(string url) => real.SetUrl(url);

    public void SetConnectionPrefab(Template<UnityServerConnection>? connection) => real.SetConnectionPrefab(connection);

    public string GetBaseUrl() => real.GetBaseUrl();
}
