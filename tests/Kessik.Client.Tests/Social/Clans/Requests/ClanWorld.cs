using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Net;
using Kessik.Client.Net.Caches;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Client.Player.Activation;
using Kessik.Client.Player.Users;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Social.Clans.Requests;

/// <summary>
/// The clan feature wired as the game wires it, against the real backend, with a wire on which a route can be made to
/// fail and which keeps what was sent.
/// </summary>
internal sealed class ClanWorld : IDisposable
{
    /// <param name="bots">Whether the backend's bots found and live in clans of their own.</param>
    public ClanWorld(bool bots = false)
    {
        Net = new ConnectedGame(tune: options => options with { ClanBots = bots });
        PopupSandbox.Install();
        UserFeatureInitializerImplementation.Install();
        new UserModelDataGetterRequestServiceInstaller().Install();
        new FeatureVersionContainerServiceInstaller().Install();
        new ClanActivationServiceInstaller().Install();
        ServiceLocator.Find<ClanActivationService>().SetClanActivationState(true);
        new ClanAssetManagerServiceInstaller().Install();
        WalletFeatureInitializer.InstallWallet(new WalletExceptionHandlerPresenterImplementation());
        new ClanPlusFeatureInitializer().OnInitialize();
        Wire = new Wire(ServiceLocator.Find<ServerConnection>());
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(Wire);
    }

    public ConnectedGame Net { get; }

    public Wire Wire { get; }

    public ClanDataGetterRequesterService Loader => ServiceLocator.Find<ClanDataGetterRequesterService>();

    public static T Initializer<T>() where T : class, Kessik.Client.Social.Clans.UseCases.ClanInitializer =>
        ServiceLocator.Find<ClanInitializerService>().RetrieveInitializer<T>()!;

    /// <summary>A new player, signed in, his model loaded, with coins enough for a clan and a tag.</summary>
    public int SignUp()
    {
        Net.SignUp();
        var id = (int)Net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        DataStore.Set<ID>($"{id}");
        Net.Backend.Wallets.Deposit(id, new Money(Currency.Coin, 10_000));
        Net.Backend.Wallets.Deposit(id, new Money(Currency.Gem, 1_000));
        var loaded = false;
        ServiceLocator.Find<UserModelDataGetterRequestService>().SendUserDataGetterRequest(() => loaded = true, null);
        Net.Settle();
        Assert.True(loaded);
        return id;
    }

    /// <summary>Signs in as a player made before, and loads his model.</summary>
    public void As(Player player)
    {
        DataStore.Set<AccessToken>(player.Token);
        DataStore.Set<ID>($"{player.Id}");
        ServiceLocator.Find<UserModelDataGetterRequestService>().SendUserDataGetterRequest(null, null);
        Net.Settle();
    }

    public Player NewPlayer() => new(SignUp(), DataStore.Field<AccessToken>().Text);

    /// <summary>How a clan takes members, as the server tells anyone.</summary>
    public string? JoinStateOf(int clanId) =>
        Await(new GetClanRequest(clanId).Ask(answer => answer.GetClanDto().ClanJoinState, _ => null));

    /// <summary>Runs the game until the task has ended.</summary>
    public T Await<T>(Task<T> task)
    {
        Net.Game.Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Loads the configuration as the start-up does, with the server's feature versions.</summary>
    public void LoadBaseData(bool expected = true)
    {
        var versions = Await(new FeatureVersionsDataGetterRequesterImplementation().RequestToGetFeatureVersions());
        ServiceLocator.Find<FeatureVersionContainerService>().Initialize(versions);
        bool? done = null;
        Loader.SendClanBaseDataRequest(() => done = true, () => done = false);
        Net.Settle();
        Assert.Equal(expected, done);
    }

    /// <summary>The own-clan load: true when it completed, false when it failed.</summary>
    public bool? LoadClan()
    {
        bool? done = null;
        Loader.SendClanDataRequest(() => done = true, () => done = false);
        Net.Settle();
        return done;
    }

    /// <summary>The answers of <see cref="UserClanState"/> since the last call.</summary>
    public List<bool> TakeClanStates()
    {
        var states = Net.Events.Select(heard => heard.Event).OfType<UserClanState>().Select(state => state.DoesUserHaveClan()).ToList();
        Net.Events.Clear();
        return states;
    }

    public void Dispose() => Net.Dispose();
}

internal sealed record Player(int Id, string Token);

/// <summary>Passes requests on, except to a path that is made to fail, and keeps what went out.</summary>
internal sealed class Wire(ServerConnection real) : ServerConnection
{
    /// <summary>By path, the status and body a request there fails with.</summary>
    public Dictionary<string, (long Status, string Body)> Faults { get; } = [];

    /// <summary>Verb, path and query of each request, in order.</summary>
    public List<string> Sent { get; } = [];

    /// <summary>The JSON body of each request that has one, in order.</summary>
    public List<string> Bodies { get; } = [];

    public void Fail(string path, long status = 500, string body = """{"code":"server_error","detail":"x","messages":[]}""") =>
        Faults[path] = (status, body);

    public void Request(HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
    {
        var address = new Uri(request.url);
        var path = address.AbsolutePath;
        Sent.Add($"{request.requestType} {address.PathAndQuery}{UnityServerConnection.FormatedParameters(request.parameters)}");
        if (request.requestType == HTTPRequestType.POST)
            Bodies.Add(request.body ?? "");
        if (Faults.TryGetValue(path, out var fault))
            onFailure?.Invoke(fault.Body, fault.Status);
        else
            real.Request(request, onSucceed, onFailure, onProgress);
    }

    public void RequestGetTexture(HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading) =>
        real.RequestGetTexture(request, onSucceed, onFailure, hasLoading);

    public void RequestGetSound(HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
        real.RequestGetSound(request, onSucceed, onFailure, audioType);

    public void SetUrl(string url) => real.SetUrl(url);

    public void SetConnectionPrefab(Template<UnityServerConnection>? connection) => real.SetConnectionPrefab(connection);

    public string GetBaseUrl() => real.GetBaseUrl();
}
