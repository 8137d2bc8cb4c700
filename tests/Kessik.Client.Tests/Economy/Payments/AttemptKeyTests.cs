using Kessik.Client.Economy.Payments;
using Kessik.Client.Net;
using Kessik.Client.Net.Clients;
using Kessik.Client.Net.Transport;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Audio;
using Kessik.Engine.Drawing;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class AttemptKeyTests
{
    [Fact]
    public void A_purchase_whose_answer_was_lost_is_asked_again_with_its_key_and_charged_once()
    {
        using var world = new PaymentWorld();
        world.Hold(Currency.Gem, 100);
        var lossy = new LosesFirstAnswer(ServiceLocator.Find<ServerConnection>(), "/api/player/purchase_with_out_cash/");
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(lossy);

        var purchase = world.Buy(PaymentWorld.Package(111, new CostWithInGameCurrency(20, InGameCurrency.Gem)));
        world.Net.Settle();
        Assert.Equal(80, world.Gems);
        world.Net.Game.Advance(VirtualMoneyPurchaseHandler.TimeLimit.TotalSeconds + 0.5);

        Assert.IsType<PurchaseSuccessResult>(world.Await(purchase));
        Assert.Equal(80, world.Gems);
        Assert.Equal(2, lossy.Keys.Count);
        Assert.Single(lossy.Keys.Distinct());

        // A new purchase is a new attempt, with a key of its own.
        Assert.IsType<PurchaseSuccessResult>(world.Await(world.Buy(PaymentWorld.Package(111, new CostWithInGameCurrency(20, InGameCurrency.Gem)))));
        Assert.Equal(60, world.Gems);
        Assert.Equal(2, lossy.Keys.Distinct().Count());
    }

    /// <summary>Sends everything on, but drops the answer to the first request to one path, as a connection cut at that moment would.</summary>
    private sealed class LosesFirstAnswer(ServerConnection real, string path) : ServerConnection
    {
        private bool lost;

        public List<string> Keys { get; } = [];

        public void Request(HTTPRequest request, Action<string, int>? onSucceed, Action<string, long>? onFailure, Action<int>? onProgress)
        {
            if (new Uri(request.url).AbsolutePath != path)
            {
                real.Request(request, onSucceed, onFailure, onProgress);
                return;
            }

            Keys.Add(request.headers[PurchaseAttempt.Header] ?? "");
            if (!lost)
            {
                lost = true;
                real.Request(request, null, null, onProgress);
            }
            else
            {
                real.Request(request, onSucceed, onFailure, onProgress);
            }
        }

        public void RequestGetTexture(HTTPRequest request, Action<Sprite>? onSucceed, Action<string, long>? onFailure, bool hasLoading) =>
            real.RequestGetTexture(request, onSucceed, onFailure, hasLoading);

        public void RequestGetSound(HTTPRequest request, Action<AudioClip>? onSucceed, Action<string>? onFailure, AudioType audioType) =>
            real.RequestGetSound(request, onSucceed, onFailure, audioType);

        public void SetUrl(string url) => real.SetUrl(url);

        public void SetConnectionPrefab(Template<UnityServerConnection>? connection) => real.SetConnectionPrefab(connection);

        public string GetBaseUrl() => real.GetBaseUrl();
    }
}
