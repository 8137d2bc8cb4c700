/*
 * Checks where the client finds its servers: the resolver's defaults, the settings file of a test
 * backend, and the fallback address fetched when a host cannot be reached. The fallback tests set
 * the current address with SetUrl, then await the retriever's answer through the game, and judge
 * it by the requests made and the lines logged.
 */
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Core.Services;
using static Kessik.Client.Tests.Net.ConnectedGame;

namespace Kessik.Client.Tests.Net;

public sealed class AddressTests
{
    [Fact]
    public void Without_settings_every_address_leads_nowhere()
    {
        var resolver = new DomainResolverServiceImplementation(new());

        // The .invalid ending is reserved and never resolves, so a client without settings cannot
        // reach a real server. Going through the enum brings a newly added key under the same
        // rule.
        Assert.All(Enum.GetValues<DomainKey>().Except([DomainKey.PackageName]),
            key => Assert.EndsWith(".invalid", resolver.GetHost(key)));
        Assert.Equal("https://pay.quorvel.invalid/api/v2/", resolver.GetZarinPalPaymentBaseUrl());
        Assert.Equal("http://stage.quorvel.invalid", resolver.GetStageScoreboardBaseUrl());
    }

    [Fact]
    public void The_backends_settings_file_gives_its_address_and_cipher_and_leaves_the_other_hosts_alone()
    {
        using var net = new ConnectedGame();
        var (settings, secrets) = (ClientSettings.Current, net.Backend.Secrets);

        Assert.Equal(net.Backend.Address, net.Connection.GetBaseUrl());
        Assert.Equal(secrets.MatchCipherKey, settings.MatchCipherKey);
        Assert.Equal(secrets.MatchCipherIv, settings.MatchCipherIv);
        Assert.Equal(new ClientSettings().PaymentServer, settings.PaymentServer);

        // Cut-off JSON, a bare null, a null value, a misspelt key and an unusable cipher value
        // must each be refused with the same exception; a misspelt key is not silently skipped.
        string[] files = ["{", "null", """{"meta_server":null}""", """{"meta_sever":"x"}""", """{"match_cipher_iv":"!"}"""];
        foreach (var damaged in files)
        {
            File.WriteAllText(net.Backend.SettingsFile, damaged);
            Assert.Throws<InvalidDataException>(() => ClientSettings.Load(net.Backend.SettingsFile));
        }
    }

    [Fact]
    public void An_unreachable_host_is_replaced_by_the_fallback_address_once()
    {
        using var net = new ConnectedGame();
        var retriever = new ServerUriRetrieverServiceImplementation();
        net.Connection.SetUrl("https://blocked.invalid");
        var before = new ProbeRequest(Answer(200)).Send();
        net.Settle();

        net.Connection.SetUrl(net.Game.Await(retriever.GetNewAvailableUri())!);
        var after = new ProbeRequest(Answer(200)).Send();
        net.Settle();

        Assert.Equal(["failed hostUnreachable", "ok 0"], before.Heard.Concat(after.Heard));
        // The fallback is good for one switch: a second request gives null and logs the single
        // error checked below.
        Assert.Null(net.Game.Await(retriever.GetNewAvailableUri()));
        Assert.Equal("Fallback already attempted and failed.", Assert.Single(net.Game.TakeErrors()).Message);
    }

    /// <summary>
    /// Each case calls the retriever twice. A file that fails to load, parse or name a service is
    /// asked for again, giving 2 requests; one that names the current address, here differing only
    /// in case, is settled after 1. Two errors are logged either way.
    /// </summary>
    [Theory]
    [InlineData(404, """{"service":"https://b"}""", "URL failed after", 2)]
    [InlineData(200, "[]", "parse failed after", 2)]
    [InlineData(200, """{"service":" "}""", "missing service key", 2)]
    [InlineData(200, """{"service":"HTTPS://A"}""", "same as current", 1)]
    public void A_useless_fallback_file_yields_nothing_and_only_a_failed_one_is_tried_again(
        int status, string file, string line, int asked)
    {
        using var net = new ConnectedGame();
        ServiceLocator.UnRegister<DomainResolverService>();
        ServiceLocator.Register(
            new DomainResolverServiceImplementation(new() { FallbackStorage = $"{net.Backend.Address}{Answer(status, file)}&" }));
        net.Connection.SetUrl("https://a");
        var retriever = new ServerUriRetrieverServiceImplementation();

        Assert.Null(net.Game.Await(retriever.GetNewAvailableUri()));
        Assert.Null(net.Game.Await(retriever.GetNewAvailableUri()));

        Assert.Equal((asked, 2), (net.Arrivals.Count, net.Game.TakeErrors().Count));
        Assert.Contains(net.Game.Lines, entry => entry.Message.Contains(line));
    }
}
