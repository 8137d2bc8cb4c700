/*
 * Checks how loaned inventory items are saved, watched and reported when they end. Watching joins
 * a registrar, a watcher and an event propagator to a Recorder, so a test reads the events list to
 * see what was reported. Loans are dated from the game clock, which moves on when a test calls
 * Advance, with seconds as the unit. The saved loans live in the static DataStore, so a test that
 * depends on them sets the field before it calls the registrar. Each test creates its TestClient
 * before the registrar, the watcher and the loans.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.Inventory.Loans;

public sealed class LoanRegistrarTests
{
    /// <summary>
    /// The stored loan "x" ends at hour 11. A fresh end at 10 leaves 11 in place, 12 replaces it,
    /// and an equal end of 11 gives 11 either way.
    /// </summary>
    [Theory]
    [InlineData(10, 11)]
    [InlineData(12, 12)]
    [InlineData(11, 11)]
    public void A_saved_loan_is_replaced_only_by_one_that_ends_later(int freshHour, int keptHour)
    {
        using var client = new TestClient();
        var (registrar, _) = Watching();
        DataStore.Set<LoanInventoryItems<Coupon>>(new List<Coupon> { Coupon("x", At(11)), Coupon("y", At(9)) });

        // "z" comes twice in one call, so the rule must also hold between fresh items: 13 wins
        // over 8. "w" has no end and must not be saved, while the stored "y", absent from this
        // call, must stay.
        registrar.SaveLoanItems([Coupon("x", At(freshHour)), Coupon("z", At(8)), Coupon("z", At(13)), Coupon("w", null)]);

        Assert.Equal([("x", At(keptHour)), ("y", At(9)), ("z", At(13))], Saved<Coupon>().Select(coupon => (coupon.Slug, End(coupon))));
    }

    /// <summary>
    /// The loan ends at the current moment, so it is due as soon as it is added. The null beside it
    /// must be passed over, and the reset must not make the registrar forget that this loan was
    /// already reported.
    /// </summary>
    [Fact]
    public void A_loan_that_has_ended_is_reported_once_even_across_a_reset()
    {
        using var client = new TestClient();
        var (registrar, events) = Watching();
        var ended = Sticker("s", Now(client));

        registrar.AddWatchers([ended, null]);
        registrar.ResetWatchers();
        registrar.AddWatchers([ended]);
        client.Game.Advance(3);

        Assert.Equal([ended], events.OfType<LoanItemExpiredEvent<Sticker>>().Select(expired => expired.GetData()));
    }

    [Fact]
    public void A_watched_loan_ends_once_at_its_first_end()
    {
        using var client = new TestClient();
        var (registrar, events) = Watching();
        var lent = Sticker("s", Now(client).AddSeconds(5));

        // The second call offers the same slug with an end at 60 seconds, and the same loan again;
        // neither may move or double the watch. Nothing is due after 3 seconds, the event comes by
        // 7, and 70 more seconds pass the later end without a second event.
        registrar.AddWatchers([lent]);
        registrar.AddWatchers([Sticker("s", Now(client).AddSeconds(60)), lent]);
        client.Game.Advance(3);
        Assert.Empty(events);
        client.Game.Advance(4);

        Assert.Equal([lent], events.OfType<LoanItemExpiredEvent<Sticker>>().Select(expired => expired.GetData()));
        client.Game.Advance(70);
        Assert.Single(events);
    }

    /// <summary>
    /// Calls the watcher directly, without the registrar, because here a second Watch does move the
    /// end: from 2 to 10 seconds. So 5 seconds bring nothing and 11 bring one event.
    /// </summary>
    [Fact]
    public void A_watch_begun_again_replaces_the_first_and_a_reset_stops_all()
    {
        using var client = new TestClient();
        var events = new Recorder();
        var propagator = new EventPropagatorImplementation();
        propagator.RegisterListener(events);
        var watcher = new LoanItemExpirationWatcher(propagator);
        // The sticker has no expiry of its own, so the end that counts is the one handed to Watch.
        var lent = Sticker("s", null);

        watcher.Watch(lent, Now(client).AddSeconds(2));
        watcher.Watch(lent, Now(client).AddSeconds(10));
        client.Game.Advance(5);
        Assert.Empty(events);
        client.Game.Advance(6);
        Assert.Single(events);

        watcher.Watch(lent, Now(client).AddSeconds(2));
        // Dispose comes while a 2-second watch is pending; the count staying at one shows that the
        // watch was dropped.
        watcher.Dispose();
        client.Game.Advance(5);
        Assert.Single(events);
    }

    [Fact]
    public void An_avatar_keeps_its_latest_loan_and_an_extended_loan_ends_at_its_new_end()
    {
        using var client = new TestClient();
        var (registrar, events) = Watching();
        var early = new LoanAvatarInventory("7", Now(client).AddSeconds(5));
        // Two loans of avatar "7" end at 5 and 2 seconds, and the later is kept. The entry with an
        // empty id and the one with a default end must both be gone from the stored list.
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory>
        {
            early, new("7", Now(client).AddSeconds(2)), new("", Now(client).AddSeconds(2)), new("8", default),
        });

        registrar.AddWatchersForLoanAvatars();
        Assert.Equal([early], DataStore.Field<AvatarWithExpirationInventory>().value);

        var extended = new LoanAvatarInventory("7", Now(client).AddSeconds(30));
        // Storing a new end and adding watchers again must replace the 5-second watch. At 10
        // seconds nothing has ended; at 35 the loan of 30 has, and the event carries the extended
        // loan, not the early one.
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { extended });
        registrar.AddWatchersForLoanAvatars();
        client.Game.Advance(10);
        Assert.Empty(events);
        client.Game.Advance(25);

        Assert.Equal([extended], events.OfType<LoanItemExpiredEvent<LoanAvatarInventory>>().Select(expired => expired.GetData()));
    }

    /// <summary>
    /// Uses int as a kind for which no field is registered. The message names it by its runtime
    /// name, Int32, not by the C# keyword.
    /// </summary>
    [Fact]
    public void A_kind_without_its_field_is_refused_by_name()
    {
        using var client = new TestClient();
        var (registrar, _) = Watching();

        var error = Assert.Throws<InvalidOperationException>(() => registrar.SaveLoanItems(new[] { 1 }));
        Assert.Equal("LoanInventoryItems<Int32> is not registered.", error.Message);
    }

    internal static DateTimeOffset Now(TestClient client) => new(Clock.UtcNow, TimeSpan.Zero);

    /// <summary>
    /// The "O" format keeps the full precision and the offset, so the end read back from the text
    /// equals the one given. A null end gives a sticker without an expiry.
    /// </summary>
    internal static Sticker Sticker(string slug, DateTimeOffset? end) =>
        new(1, 2, "sticker", slug, 2, 0, end is { } time ? Expiration.FromTimestamp(time.ToString("O")) : null);

    private static DateTimeOffset At(int hour) => new(2040, 1, 1, hour, 0, 0, TimeSpan.Zero);

    private static Coupon Coupon(string slug, DateTimeOffset? end) =>
        new(1, 3, slug, 0, 1, end is { } time ? Expiration.FromTimestamp(time.ToString("O")) : null);

    /// <summary>
    /// Works only for a coupon that has an end, since the cast requires the expiry to be a
    /// LoanItemExpiry.
    /// </summary>
    private static DateTimeOffset End(Coupon coupon) => ((LoanItemExpiry)coupon.Expiry.CreateItemExpiry()).EndTime;

    private static List<T> Saved<T>() => DataStore.Field<LoanInventoryItems<T>>().value!;

    /// <summary>
    /// The recorder is registered before the registrar is handed out, so even a loan reported
    /// during the first AddWatchers call is recorded.
    /// </summary>
    private static (LoanItemExpirationRegistrar, Recorder) Watching()
    {
        var events = new Recorder();
        var propagator = new EventPropagatorImplementation();
        propagator.RegisterListener(events);
        return (new LoanItemExpirationRegistrar(new LoanItemExpirationWatcher(propagator)), events);
    }

    internal sealed class Recorder : List<Event>, EventListener
    {
        public void OnEvent(Event propagatedEvent) => Add(propagatedEvent);
    }
}
