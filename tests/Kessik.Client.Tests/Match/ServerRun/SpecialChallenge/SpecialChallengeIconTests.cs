/*
 * Checks the motion of the auction icon: the emblem's show, bounce and wave, and the comet that
 * flies from a buyer's seat to the owner badge. Each test opens an auction with a live response
 * and then steps the game clock by hand, so the checks depend on how the advanced seconds add up.
 * The client is created before the table, and views are read between steps.
 */
using System.Numerics;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialChallenge;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.SpecialChallenge;
using static Kessik.Client.Tests.Match.ServerRun.SpecialChallenge.PaidTable;
using ContractCurrency = GameRules.Application.Contract.Ports.Gateways.Inventory.Currency;

namespace Kessik.Client.Tests.Match.ServerRun.SpecialChallenge;

public sealed class SpecialChallengeIconTests
{
    private static ContractCurrency Gems(int amount) => new() { name = "gem", amount = amount };

    [Fact]
    public void The_emblem_rests_at_its_base_scale_after_it_shows_bounces_and_stops_waving()
    {
        using var client = new TestClient();
        var table = new PaidTable();
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        var emblem = table.Icon.Node.Find("Emblem")!;
        // Checks the scale and also the resulting width, so a change of the emblem's own size that
        // breaks its side on screen fails too.
        void AtRest(string when)
        {
            Assert.True(Math.Abs(emblem.Scale.X - 1.3f) < 1e-4f, $"{when}: {emblem.Scale}");
            // It waves by turning, so its side on screen is its own side at that scale.
            Assert.True(Math.Abs(emblem.Size.X * emblem.Scale.X - SpecialChallengeIconSceneView.Side) < 0.5f, $"{when}: {emblem.Size}");
        }

        Assert.Equal(1.3f, table.Icon.iconBaseScale);
        client.Game.Advance(0.6);
        AtRest("shown");
        table.Icon.Tap();
        // Lands in the middle of the bounce, so the scale must differ here; 0.3 seconds later,
        // half a second after the tap, it must be back.
        client.Game.Advance(0.2);
        Assert.NotEqual(1.3f, emblem.Scale.X);
        client.Game.Advance(0.3);
        AtRest("after the bounce");
        table.Icon.SetParticipating(false);
        AtRest("no longer waving");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_bid_comet_arcs_up_from_the_buyers_seat_and_lands_on_the_owner_badge_whatever_the_effect_layers_scale(float layerScale)
    {
        using var client = new TestClient();
        var table = new PaidTable();
        var screen = table.Day.Screen;
        // Gives player 9 a number view on the table, the seat from which the comet is to start.
        screen.Find<PlayerInfoUnityViewFactory>().CreateView<PlayerNumberView>(screen.Configs.GetConfig<PlayerNumberViewConfig>()!, 9);
        Live(new SpecialChallengeAuctionOpenedResponse { initialPriceOptions = [Gems(5)] });
        client.Game.Advance(0.6);
        screen.Find<SpecialChallengeIconSceneViewFactory>().EffectLayer.Scale = new(layerScale);

        var end = table.Icon.SeatBadgeWorldPosition;
        // The first owner's badge is still hidden, but the comet aims where it will pop up, off the emblem's middle.
        Assert.True(Vector2.Distance(end, table.Icon.Node.WorldRect.Center) > 30, $"{end} {table.Icon.Node.WorldRect.Center}");
        Live(new SpecialChallengeBidAcceptedResponse { newOwnerPlayerId = 9, nextChallengePriceOptions = [Gems(10)] });
        var traveler = screen.Root.Find("BidEffectTraveler")!;
        // Read before the clock moves, so this is the point of departure.
        var start = traveler.WorldPosition;
        Assert.True(Vector2.Distance(start, end) > 100, $"{start} {end}");

        // Half way through the flight the comet is well above the straight line from the seat to the badge.
        client.Game.Advance(0.7);
        var now = traveler.WorldPosition;
        // The height of the straight line at the comet's present X. From (0, 0) to (400, 200) with
        // the comet at X 200 it is 100, so at layer scale 1 the comet must be above 150, and at
        // 0.5 above 125.
        var chord = start.Y + (end.Y - start.Y) * (now.X - start.X) / (end.X - start.X);
        Assert.True(now.Y > chord + 50 * layerScale, $"{start} {now} {end}");
        // Ghosts of the comet and its glow trail behind it.
        var ghosts = screen.Root.Subtree().Where(node => node.Name == "BidTrailGhost").ToList();
        // Needed because the check on all ghosts would pass on an empty list.
        Assert.NotEmpty(ghosts);
        Assert.All(ghosts, ghost => Assert.NotNull(ghost.Find("BidEffectAura")));

        // Brings the flight to 1.39 seconds, just before landing, while the traveler still exists
        // to be measured; half a second later it must be gone.
        client.Game.Advance(0.69);
        Assert.True(Vector2.Distance(traveler.WorldPosition, end) < 8, $"{traveler.WorldPosition} {end}");
        client.Game.Advance(0.5);
        Assert.Null(screen.Root.Find("BidEffectTraveler"));
        Assert.Equal(10, table.Icon.ShownSeatNumber);
    }
}
