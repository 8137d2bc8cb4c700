/*
 * Drives the reaction chips and the plus button of a supporter banner card, with fakes in place of
 * icons, base data, server and bubble. Draw instantiates a card, runs both setupers on it and
 * steps the game before a test touches it. A test then clicks a chip, or calls OnClickAction on an
 * entry that the fake bubble kept. Afterwards it compares what the server was asked, which chips
 * are drawn and what the reactions attribute holds. xUnit creates a new instance for each test
 * case, so the fakes in the fields start fresh every time.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Reactions;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Supporters;

public sealed class BannerReactionTests
{
    private readonly BannerPictures pictures = new();
    private readonly BaseData data = new();
    private readonly ReactServer server = new();
    private readonly Bubbles bubbles = new();

    /// <summary>
    /// Amounts are cut, not rounded, to one decimal, and a zero decimal is dropped: 1099 is 1.099
    /// thousand, cut to 1.0 and shown as "1k", while 1100 gives "1.1k". A thousand million and
    /// negative amounts come out as plain digits.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1099, "1k")]
    [InlineData(1100, "1.1k")]
    [InlineData(15_999, "15.9k")]
    [InlineData(999_999, "999.9k")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_999_999, "1.9M")]
    [InlineData(1_000_000_000, "1000000000")]
    [InlineData(-3, "-3")]
    public void A_count_is_shortened_and_rounded_down(int amount, string shown) => Assert.Equal(shown, ReactionCounts.FormatAmount(amount));

    /// <summary>A card with its two reaction setupers run, as the view manager runs them.</summary>
    private (SupporterTabSupportBannerUnityView Card, SupportReactionsAttribute Reactions) Draw(TestClient client, SupportReactionsAttribute reactions)
    {
        var card = Template.Of<SupporterTabSupportBannerUnityView>().Instantiate();
        client.Game.Show(card.Node);
        var model = Banners.Full(reactions: reactions);
        // Both setupers get the same propagator, model and card, because a choice made through the
        // plus button has to show up in the chip row that the other setuper draws.
        var propagator = new EventPropagatorImplementation();
        _ = new ReactionsSectionElementViewSetuper(pictures, propagator, server).SetupElementView(model, card);
        _ = new ReactionAdderElementViewSetuper(pictures, data, bubbles, server, propagator).SetupElementView(model, card);
        // The setupers' results are discarded rather than awaited, so the game is stepped here
        // before a test reads the card.
        client.Game.Advance(0.1);
        return (card, reactions);
    }

    /// <summary>
    /// Keyed by reaction slug. Indexing a slug without a chip throws, which is why tests for an
    /// absent chip use ContainsKey.
    /// </summary>
    private static Dictionary<string, SupportReactionView> Chips(SupporterTabSupportBannerUnityView card) =>
        card.RetrieveAttributeView<SupportReactionsSectionAttributeUnityView>()!.views;

    private static SupportReactionUnityView Chip(SupporterTabSupportBannerUnityView card, string slug) => (SupportReactionUnityView)Chips(card)[slug];

    [Fact]
    public void A_first_reaction_from_the_bubble_makes_a_highlighted_chip_of_one()
    {
        using var client = new TestClient();
        var (card, reactions) = Draw(client, new SupportReactionsAttribute([], null));
        card.RetrieveAttributeView<SupportReactionAdderAttributeUnityView>()!.plusButton.Click();
        // The bubble lists the slugs in the order of BaseData.Reactions, so entry 1 is "laugh".
        Assert.Equal(["heart", "laugh", "fire"], bubbles.Shown!.Select(entry => ((ReactionIconSpriteAsset)entry.Asset).GetIdentifier()));

        bubbles.Shown![1].OnClickAction();
        client.Game.Advance(0.1);

        // 12 is the default id that Banners.Full gives the banner.
        Assert.Equal(["add 12 laugh"], server.Asked);
        Assert.Equal(1, bubbles.Closed);
        Assert.True(Chip(card, "laugh").IsSelected);
        // Chips show their count in Persian digits, although FormatAmount itself returns Latin
        // ones.
        Assert.Equal("۱", Chip(card, "laugh").AmountText);
        Assert.Equal("laugh", reactions.MySelectedReactionSlug);
        // The entry handed over at opening is itself updated, without the bubble being opened
        // again.
        Assert.True(bubbles.Shown[1].IsReactionSelected);
    }

    [Fact]
    public void Changing_the_own_reaction_moves_the_count_and_the_last_of_a_kind_takes_its_chip_away()
    {
        using var client = new TestClient();
        // The own reaction is the single "fire". Moving it to "heart" takes fire from 1 to 0,
        // which drops its entry and chip, and heart from 4 to 5.
        var (card, reactions) = Draw(client, new SupportReactionsAttribute(
            [new() { ReactionSlug = "heart", Amount = 4 }, new() { ReactionSlug = "fire", Amount = 1 }], "fire"));

        ((SupportReactionUnityView)Chips(card)["heart"]).button.Click();
        client.Game.Advance(0.6);

        // A change of reaction is one add request; no remove is sent before it.
        Assert.Equal(["add 12 heart"], server.Asked);
        Assert.False(Chips(card).ContainsKey("fire"));
        Assert.Equal("۵", Chip(card, "heart").AmountText);
        Assert.True(Chip(card, "heart").IsSelected);
        Assert.Equal("heart", reactions.MySelectedReactionSlug);
        Assert.Equal([("heart", 5)], reactions.ReactionsData.Select(entry => (entry.ReactionSlug, entry.Amount)));

        // The highlighted chip again takes the reaction back.
        Chip(card, "heart").button.Click();
        client.Game.Advance(0.6);
        // A removal names just the banner, since the request carries no slug.
        Assert.Equal("remove 12", server.Asked[^1]);
        Assert.Equal("۴", Chip(card, "heart").AmountText);
        Assert.False(Chip(card, "heart").IsSelected);
        Assert.Null(reactions.MySelectedReactionSlug);
        card.RetrieveAttributeView<SupportReactionAdderAttributeUnityView>()!.plusButton.Click();
        Assert.DoesNotContain(bubbles.Shown!, entry => entry.IsReactionSelected);
    }

    [Fact]
    public void A_refused_request_leaves_the_banner_as_it_was()
    {
        using var client = new TestClient();
        // The fake reads this at each request, so it has to be set before the click.
        server.Accepts = false;
        var (card, reactions) = Draw(client, new SupportReactionsAttribute([new() { ReactionSlug = "heart", Amount = 2 }], "heart"));
        Chip(card, "heart").button.Click();
        client.Game.Advance(0.6);

        Assert.Equal(["remove 12"], server.Asked);
        // The count would be 1 and the highlight gone if the card or the model changed without the
        // server's consent.
        Assert.Equal("۲", Chip(card, "heart").AmountText);
        Assert.True(Chip(card, "heart").IsSelected);
        Assert.Equal("heart", reactions.MySelectedReactionSlug);
    }

    [Fact]
    public void Taking_back_a_reaction_whose_chip_was_never_drawn_only_changes_the_counts()
    {
        using var client = new TestClient();
        // The first chip's icon cannot be had, so the own reaction after it is never drawn.
        pictures.MissingReactions.Add("heart");
        // With a single slug on offer, entry 0 of the bubble is the player's own reaction, and
        // choosing it means taking it back.
        data.Reactions = ["fire"];
        var (card, reactions) = Draw(client, new SupportReactionsAttribute(
            [new() { ReactionSlug = "heart", Amount = 3 }, new() { ReactionSlug = "fire", Amount = 1 }], "fire"));
        Assert.False(Chips(card).ContainsKey("fire"));

        card.RetrieveAttributeView<SupportReactionAdderAttributeUnityView>()!.plusButton.Click();
        bubbles.Shown![0].OnClickAction();
        client.Game.Advance(0.6);

        Assert.Equal(["remove 12"], server.Asked);
        Assert.Null(reactions.MySelectedReactionSlug);
        // Fire falls from 1 to 0 and leaves the data, while heart stays in it although its chip
        // could not be drawn either.
        Assert.Equal(["heart"], reactions.ReactionsData.Select(entry => entry.ReactionSlug));
    }

    [Fact]
    public void Reactions_switched_off_hide_the_plus_button_but_keep_the_chips()
    {
        using var client = new TestClient();
        // Set before Draw, because the setupers run there.
        data.ReactionsActive = false;
        var (card, _) = Draw(client, new SupportReactionsAttribute([new() { ReactionSlug = "heart", Amount = 2 }], null));
        Assert.False(card.RetrieveAttributeView<SupportReactionAdderAttributeUnityView>()!.content.Active);
        // A chip already on the card still sends its request while the plus button is hidden.
        Chip(card, "heart").button.Click();
        client.Game.Advance(0.1);
        Assert.Equal(["add 12 heart"], server.Asked);
    }

    [Fact]
    public void The_bubble_marks_the_own_reaction_smaller_in_its_ring()
    {
        using var client = new TestClient();
        var plus = new Kessik.Engine.Layouts.Stack();
        client.Game.Show(plus);
        // Here the real popup is opened, with entries made by hand, instead of the Bubbles fake.
        var popup = client.Open<Popup_ChooseSupportReaction>(it => it.Setup(
        [
            new(new ReactionIconSpriteAsset("heart", BannerPictures.Picture), () => { }, isReactionSelected: true),
            new(new ReactionIconSpriteAsset("fire", BannerPictures.Picture), () => { }, isReactionSelected: false),
        ], plus));

        Assert.True(popup.Icons[0].IsSelected);
        Assert.Equal(0.8f, popup.Icons[0].iconImage.Scale.X);
        Assert.False(popup.Icons[1].IsSelected);
        Assert.Equal(1f, popup.Icons[1].iconImage.Scale.X);
    }
}
