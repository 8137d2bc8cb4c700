/*
 * Pins down the rules of the reward domain objects: which arguments their constructors refuse,
 * which edge values they accept, how attributes are looked up and compared, and how a presentation
 * becomes entries. The refusals run as one theory over a table of constructor calls, and the other
 * tests build their objects directly. No game, scene or service is needed.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;

namespace Kessik.Client.Tests.Economy.Rewards;

public sealed class RewardItemTests
{
    /// <summary>
    /// Each row holds a call that must throw, the parameter it must name and the start of its
    /// message. The calls are wrapped in actions so that they run inside the test and not while the
    /// table is built. The last row passes two nulls because a single one could be taken for a null
    /// array instead of a null entry.
    /// </summary>
    public static TheoryData<Action, string, string> Refusals => new()
    {
        { () => _ = new CurrencyRewardItem(" ", 1), "identifier", "A reward identifier must not be null, empty, or whitespace." },
        { () => _ = new CurrencyRewardItem("coin", 0), "amount", "A currency reward amount must be greater than zero." },
        { () => _ = new CurrencyRewardItem("coin", 1, null!), "attributes", "" },
        { () => _ = new LoanDurationAttribute(TimeSpan.Zero), "duration", "A loan duration must be greater than zero." },
        { () => _ = new RemoteVisualAttribute(""), "url", "A remote visual url must not be null, empty, or whitespace." },
        { () => _ = new CouponVisualAttribute("\t"), "visualIdentifier", "A coupon visual identifier is required." },
        { () => _ = new SupporterTierAttribute(null!), "tierLabel", "A supporter tier label must not be null, empty, or whitespace." },
        { () => _ = new RewardDestinationId(""), "value", "A reward destination identifier must not be null, empty, or whitespace." },
        { () => _ = new GrantedRewardsPresentation([]), "items", "A granted rewards presentation must contain at least one item." },
        {
            () => _ = RewardAttributes<AssetRewardAttribute>.Of(new RemoteVisualAttribute("https://a"), new RemoteVisualAttribute("https://b")),
            "attributes", "A reward attribute collection must not contain two 'RemoteVisualAttribute' entries."
        },
        { () => _ = RewardAttributes<AssetRewardAttribute>.Of(null!, null!), "attributes", "A reward attribute collection must not contain null entries." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_argument_is_refused_by_name(Action build, string parameter, string message)
    {
        // ThrowsAny also accepts subclasses such as ArgumentNullException and
        // ArgumentOutOfRangeException, so a row fixes the parameter and the message but not the
        // exact exception class.
        var error = Assert.ThrowsAny<ArgumentException>(build);

        Assert.Equal(parameter, error.ParamName);
        // The framework appends the parameter's name to the message of an ArgumentException, so
        // only the start can be compared.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_edges_of_the_rules_are_accepted()
    {
        Assert.Equal(1, new CurrencyRewardItem("coin", 1).Amount);
        Assert.Equal(5_000_000_000L, new CurrencyRewardItem("coin", 5_000_000_000L).Amount);
        Assert.Equal(TimeSpan.FromTicks(1), new LoanDurationAttribute(TimeSpan.FromTicks(1)).Duration);
        Assert.Equal(2, RewardAttributes<AssetRewardAttribute>.Of(new LoanDurationAttribute(TimeSpan.FromDays(3)), new RemoteVisualAttribute("https://a")).Count);
    }

    [Fact]
    public void Attributes_are_found_by_class_in_order_and_compared_by_identity()
    {
        var coupon = new CouponVisualAttribute("kiss");
        var attributes = RewardAttributes<CurrencyRewardAttribute>.Of(new RemoteVisualAttribute("https://a"), coupon);

        Assert.False(RewardAttributes<CurrencyRewardAttribute>.Empty.TryGet<CouponVisualAttribute>(out _));
        Assert.True(attributes.TryGet<CouponVisualAttribute>(out var found));
        Assert.Same(coupon, found);
        // Neither attribute was created as this type, so the lookup also matches an entry through
        // a type it derives from, not just through its exact class.
        Assert.True(attributes.Has<NonVisualRewardAttribute>());
        Assert.Throws<NotSupportedException>(() => attributes.GetEnumerator().Reset());

        // Items made without attributes are equal, while two separate collections made by Of()
        // differ although both are empty. Equality of the attributes thus goes by the collection
        // instance, not by its contents.
        Assert.Equal(new CurrencyRewardItem("coin", 5), new CurrencyRewardItem("coin", 5));
        Assert.NotEqual(new CurrencyRewardItem("coin", 5, RewardAttributes<CurrencyRewardAttribute>.Of()),
            new CurrencyRewardItem("coin", 5, RewardAttributes<CurrencyRewardAttribute>.Of()));
        Assert.NotEqual(new RewardDestinationId("coin"), new RewardDestinationId("Coin"));
        Assert.Equal("coin", new RewardDestinationId("coin").ToString());
    }

    [Fact]
    public void A_presentation_gives_one_entry_per_item_in_order_each_with_a_new_id()
    {
        var coins = new GrantedRewardPresentationItem(new CurrencyRewardItem("coin", 100), new RewardDestinationId("coin"));
        var presentation = new GrantedRewardsPresentation([coins, coins, new(new SupporterRewardItem("vip-supporter"))]);

        // The same item stands in the list twice and must still give two entries. Two calls with
        // three entries each make the six distinct ids counted below, so ids are not reused
        // between calls either.
        var entries = RewardPresentationEntries.Create(presentation);
        var again = RewardPresentationEntries.Create(presentation);

        Assert.Equal([coins.Reward, coins.Reward, presentation.Items[2].Reward], entries.Select(entry => entry.Reward));
        Assert.Equal([new RewardDestinationId("coin"), new RewardDestinationId("coin"), (RewardDestinationId?)null], entries.Select(entry => entry.Destination));
        Assert.Equal(6, entries.Concat(again).Select(entry => entry.InstanceId).Distinct().Count());
        // The pattern is a version 4 GUID in lower case with hyphens.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[0-9a-f]{4}-[0-9a-f]{12}$", entries[0].InstanceId.ToString());
        var error = Assert.Throws<ArgumentException>(() => new GrantedRewardsPresentation([coins, coins, null!]));
        Assert.StartsWith("A granted rewards presentation must not contain a null item (index 2).", error.Message, StringComparison.Ordinal);
    }
}
