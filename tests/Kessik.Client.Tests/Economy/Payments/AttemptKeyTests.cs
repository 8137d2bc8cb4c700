/*
 * Checks that a gem purchase whose answer is lost is sent again under the same key, so that the
 * backend charges it once.
 */
using Kessik.Client.Economy.Payments;
using Kessik.Client.Net;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Currency = Kessik.Backend.Meta.Wallet.Currency;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class AttemptKeyTests
{
    [Fact]
    public void A_purchase_whose_answer_was_lost_is_asked_again_with_its_key_and_charged_once()
    {
        using var world = new PaymentWorld();
        world.Hold(Currency.Gem, 100);
        // The wrapper takes the registered connection before that is removed, and requests to this
        // path still reach the server through it.
        var lossy = new LosesAnswers(ServiceLocator.Find<ServerConnection>(), "/api/player/purchase_with_out_cash/");
        ServiceLocator.UnRegister<ServerConnection>();
        ServiceLocator.Register(lossy);

        var purchase = world.Buy(PaymentWorld.Package(111, new CostWithInGameCurrency(20, InGameCurrency.Gem)));
        world.Net.Settle();
        Assert.Equal(80, world.Gems);
        // The wallet already stands at 80, so the first request was charged. Running out the time
        // limit is what makes the handler ask again.
        world.Net.Game.Advance(VirtualMoneyPurchaseHandler.TimeLimit.TotalSeconds + 0.5);

        Assert.IsType<PurchaseSuccessResult>(world.Await(purchase));
        Assert.Equal(80, world.Gems);
        Assert.Equal(2, lossy.Keys.Count);
        Assert.Single(lossy.Keys.Distinct());

        // A new purchase is a new attempt, with a key of its own.
        Assert.IsType<PurchaseSuccessResult>(world.Await(world.Buy(PaymentWorld.Package(111, new CostWithInGameCurrency(20, InGameCurrency.Gem)))));
        Assert.Equal(60, world.Gems);
        // The wallet went 100, 80, 60 over the two purchases, which is one key and one charge for
        // each.
        Assert.Equal(2, lossy.Keys.Distinct().Count());
    }
}
