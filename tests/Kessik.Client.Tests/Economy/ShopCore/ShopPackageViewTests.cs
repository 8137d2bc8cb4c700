/*
 * Checks the cards that show shop packages: how a factory builds them from templates and reuses
 * them, and how their parts reset, lay out and animate. Tests step or advance a headless game by
 * hand, so layout and animation are read at chosen moments. A card is given back not by a call on
 * the factory but by a ResetShopPackageViewEvent on the propagator the factory was built with, so
 * both must share one propagator; the Factory helper returns such a pair with a parent already on
 * show. Other tests need no factory and try the view configuration lookups, the single parts and
 * the animators on their own.
 */
using System.Numerics;
using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Layouts;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ShopPackageViewTests
{
    private sealed class SpecialLimitedShopPackageModel(List<ShopPackageAttribute> attributes) : LimitedShopPackageModel(attributes);

    [Fact]
    public void A_returned_card_is_given_out_again_only_for_its_own_class_oldest_first()
    {
        using var game = new HeadlessGame();
        var (factory, shop, parent) = Factory(game);
        var place = new ViewTransformPlacement(parent);

        var first = (ShopPackageUnityView)factory.CreateView(place, typeof(LimitedShopPackageModel));
        var second = (ShopPackageUnityView)factory.CreateView(place, typeof(LimitedShopPackageModel));
        var coins = (ShopPackageUnityView)factory.CreateView(place, typeof(CurrencyShopPackageModel));
        Assert.NotSame(first, second);
        // The order in this list, not the order of creation, decides who is oldest: second goes
        // back before first, so second is the first to be given out again below.
        shop.Propagate(new ResetShopPackageViewEvent([second, first, coins]));
        Assert.All(new[] { first, second, coins }, view => Assert.False(view.Node.Active));
        // Going back to the pool also takes a card out of its parent, so a pooled card takes up no
        // room in a layout.
        Assert.Empty(parent.Children);

        Assert.Same(coins, factory.CreateView(place, typeof(CurrencyShopPackageModel)));
        // No daily card was ever returned, so a new one is built even though two limited cards are
        // still waiting.
        Assert.IsType<ShopPackageUnityView>(factory.CreateView(place, typeof(DailyShopPackageModel)));
        Assert.Same(second, factory.CreateView(place, typeof(LimitedShopPackageModel)));
        Assert.Same(first, factory.CreateView(place, typeof(LimitedShopPackageModel)));
        // A reused card must be switched on and put under the placement's container again, since
        // its return undid both.
        Assert.True(first.Node.Active && first.Node.Parent == parent);

        // A class derived from a package class has no template of its own: the lookup is by exact class.
        Assert.ThrowsAny<Exception>(() => factory.CreateView(place, typeof(SpecialLimitedShopPackageModel)));
        // The failed lookup is logged as well as thrown.
        Assert.Contains(game.TakeErrors(), line => line.Message.Contains("No View Config found for"));

        // Disposing ends the factory's listening: the same event that switched the card off above
        // now leaves it active.
        factory.Dispose();
        shop.Propagate(new ResetShopPackageViewEvent([first]));
        Assert.True(first.Node.Active);
    }

    [Fact]
    public void A_pooled_card_given_out_again_takes_its_place_in_the_new_row_not_the_one_it_left()
    {
        using var game = new HeadlessGame();
        var shop = new EventPropagatorImplementation();
        var factory = new ShopPackageUnityViewFactory(ShopPackageTemplates.Configs(), shop);
        var page = game.Show(new Column());
        var (before, after) = (new Row(), new Row());
        page.Add(before);
        page.Add(after);
        var card = (ShopPackageUnityView)factory.CreateView(new ViewTransformPlacement(before), typeof(DailyShopPackageModel));
        // Lays the card out in the first row before it is returned, so that it has an old place
        // which reuse could wrongly keep.
        game.Step();

        shop.Propagate(new ResetShopPackageViewEvent([card]));
        Assert.Same(card, factory.CreateView(new ViewTransformPlacement(after), typeof(DailyShopPackageModel)));
        // The pool is empty again once the card has been taken out, so this is a second card, and
        // each row now holds exactly one.
        var other = (ShopPackageUnityView)factory.CreateView(new ViewTransformPlacement(before), typeof(DailyShopPackageModel));
        game.Step();
        // A card alone in its row covers it exactly, so comparing whole rectangles shows that each
        // card follows its own row.
        Assert.Equal((before.WorldRect, after.WorldRect), (other.Node.WorldRect, card.Node.WorldRect));
    }

    [Fact]
    public void A_card_going_back_to_its_pool_ends_what_it_showed_and_a_destroyed_one_is_let_go()
    {
        using var game = new HeadlessGame();
        var (factory, shop, parent) = Factory(game);
        var card = (ShopPackageUnityView)factory.CreateView(new ViewTransformPlacement(parent), typeof(CurrencyShopPackageModel));
        card.ResetAttributeView();
        // The token is kept in a local because the property gives a different one after the card
        // is returned: the old presentation's token is cancelled, while the card's current one is
        // not.
        var shown = card.PresentationLifetime;
        Assert.False(shown.IsCancellationRequested);

        shop.Propagate(new ResetShopPackageViewEvent([card]));
        Assert.True(shown.IsCancellationRequested);
        Assert.False(card.PresentationLifetime.IsCancellationRequested);

        // The pool hands back the card returned just above, so this is the same object beginning
        // another presentation.
        var gone = (ShopPackageUnityView)factory.CreateView(new ViewTransformPlacement(parent), typeof(CurrencyShopPackageModel));
        var goneShown = gone.PresentationLifetime;
        gone.Node.DestroyNow();
        Assert.True(goneShown.IsCancellationRequested);
        // A destroyed card may still be named in a reset event. The factory must accept the event
        // without keeping the card, or a later CreateView would hand out a dead view.
        shop.Propagate(new ResetShopPackageViewEvent([gone]));
        Assert.DoesNotContain(gone, factory.pool[typeof(CurrencyShopPackageModel)]);

        factory.ClearPool();
        Assert.True(card.IsDestroyed);
        // Clearing removes the entries for the classes themselves and not just the cards in them:
        // the entry for this class could still be read a moment ago.
        Assert.Empty(factory.pool);
    }

    [Fact]
    public void The_first_configuration_of_a_class_is_its_template_and_a_bad_name_fails_when_reached()
    {
        // Both builders throw, so the test also shows that looking up a configuration never
        // instantiates its template.
        var a = new Template<ShopPackageUnityView>(() => throw new InvalidOperationException(), "a");
        var b = new Template<ShopPackageUnityView>(() => throw new InvalidOperationException(), "b");
        // The first two entries name the same class, once by its short name and once by its full
        // name, and the blank third is bad. The list is read in order and no further than needed,
        // so the bad entry does harm only to a lookup that gets that far.
        var container = new ShopPackageUnityViewConfigContainer(
        [
            new() { viewConfigIdentifier = "DailyShopPackageModel", ViewPrefab = a },
            new() { viewConfigIdentifier = typeof(DailyShopPackageModel).FullName!, ViewPrefab = b },
            new() { viewConfigIdentifier = " ", ViewPrefab = b },
        ]);
        Assert.Same(a, ((UnityViewConfig)container.GetViewConfig(typeof(DailyShopPackageModel))!).ViewPrefab);
        // Neither daily entry fits the currency class, so the search goes on to the blank third
        // entry and fails there.
        Assert.Equal("viewConfigIdentifier is null or empty.",
            Assert.Throws<InvalidOperationException>(() => container.GetViewConfig(typeof(CurrencyShopPackageModel))).Message);
        Assert.Equal("No type found with name 'Nothing' inheriting from ShopPackageModel.", Assert.Throws<InvalidOperationException>(() =>
            new ShopPackageUnityViewConfig { viewConfigIdentifier = "Nothing", ViewPrefab = a }.GetIdentifier()).Message);
        // This kind of configuration needs no identifier: it answers with the base package class.
        Assert.Equal(typeof(ShopPackageModel), new CurrencyUnityViewConfig { ViewPrefab = a }.GetIdentifier());
    }

    [Fact]
    public void A_section_binding_serves_every_view_type_whose_name_holds_it_in_list_order()
    {
        // The first binding holds part of a namespace and the second a full type name. Both fit
        // ShopPackageUnityView, and the earlier one wins although the later is the closer match.
        var (broad, exact) = (Config("broad"), Config("exact"));
        var container = new UnityShopSectionViewConfigContainer(
            [new(broad, "ShopCore.Views"), new(exact, typeof(ShopPackageUnityView).FullName!)]);
        Assert.Same(broad, container.GetViewConfig<ShopPackageUnityView>());
        // Only the namespace part is found in this type's name, so a binding can serve views that
        // it doesn't name one by one.
        Assert.Same(broad, container.GetViewConfig<BadgeUnityViewAttribute>());
        Assert.Null(container.GetViewConfig<SpriteAsset>());
        Assert.Same(exact, new UnityShopSubSectionViewConfigContainer([new(exact, "")]).GetViewConfig<SpriteAsset>());

        // The containers above work without a game; one is started here because the provider's
        // error is read from its log.
        using var game = new HeadlessGame();
        var provider = new UnityViewConfigContainerProvider([container]);
        Assert.Same(container, provider.GetContainer<ShopSectionViewConfigContainer>());
        // A missing container gives null and one logged error, not an exception, so callers have
        // to check the result.
        Assert.Null(provider.GetContainer<ShopSubSectionViewConfigContainer>());
        Assert.Equal($"[UnityViewConfigProvider] No View Config found for {typeof(ShopSubSectionViewConfigContainer).FullName}",
            Assert.Single(game.TakeErrors()).Message);
    }

    [Fact]
    public void A_card_finds_its_first_part_of_a_kind_rebuilds_once_a_frame_and_grows_in_before_its_parts()
    {
        using var game = new HeadlessGame();
        var card = SceneObject.Instantiate(ShopPackageTemplates.Limited, game.Show(new Node()));
        Assert.Same(card.unityAttributesViews.OfType<SoldOutBannerUnityView>().Single(), card.RetrieveAttributeView<SoldOutBannerAttributeView>());
        // Asked for by the common base type, the card answers with the first part in its list,
        // which on this template is the sold-out banner.
        Assert.IsType<SoldOutBannerUnityView>(card.RetrieveAttributeView<ShopPackageAttributeView>());
        Assert.Null(card.RetrieveAttributeView<ItemAmountViewAttribute>());

        card.RebuildLayout();
        // The second request comes while the first is still waiting. One flag stands for both and
        // drops once a frame has passed.
        card.RebuildLayout();
        Assert.True(card.isRebuilding);
        game.Advance(0.02);
        Assert.False(card.isRebuilding);

        // Puts the card and its parts at the start of their entrance: the card is transparent and
        // the banner's stamp twice its size. The animation checks below depend on these values.
        card.ResetAttributeView();
        var banner = card.RetrieveAttributeView<SoldOutBannerUnityView>()!;
        var stamp = banner.stumblingAnimator!.Node;
        Assert.Equal((0f, new Vector2(2)), (card.Node.Opacity, stamp.Scale));
        // The words are drawn over the server's ribbon.
        var words = stamp.FindAll<Kessik.Engine.Widgets.Label>().Single(label => label.Text == SoldOutBannerUnityView.SoldOutText);
        Assert.True(banner.soldOutBannerImage.SiblingIndex < words.Parent!.SiblingIndex);
        var appeared = card.PlayShowingAnimation();
        // At 0.3 s the card is still appearing and the stamp has not moved from scale 2. By 0.8 s
        // the card is fully shown, and by 1.2 s the stamp has come down to 1, so the parts wait
        // for the card.
        game.Advance(0.3);
        Assert.False(appeared.IsCompleted);
        Assert.Equal(new Vector2(2), stamp.Scale);
        game.Advance(0.5);
        Assert.True(appeared.IsCompletedSuccessfully);
        Assert.Equal(1, card.Node.Opacity);
        game.Advance(0.4);
        Assert.Equal(new Vector2(1), stamp.Scale);
        Assert.Equal(Vector2.One, card.Node.Scale);
    }

    /// <summary>The counter's and the timer's words in each state of an offer, the longest as our server writes them.</summary>
    [Theory]
    [InlineData("این نوبت تمام شد؛ به فروشگاه سر بزن!", "تا نوبت بعد", "۰۰:۰۹:۴۰:۵۸")]
    [InlineData("به فروشگاه سر بزن!", "تا نوبت بعد سر بزن", "۰۰:۰۹:۴۰:۵۸")]
    [InlineData("۱۲۰ عدد مانده!", "پایان پیشنهاد", "۱۲۳:۲۲:۵۹:۵۹")]
    [InlineData("به تعداد محدود", "تا شروع", "۰۰:۰۳:۱۹:۵۸")]
    public void An_offers_counter_and_timer_share_their_row_within_the_card_and_never_overlap(string count, string title, string time)
    {
        using var game = new HeadlessGame();
        var card = SceneObject.Instantiate(ShopPackageTemplates.Limited, game.Show(new Node()));
        var (timer, counter) = (card.RetrieveAttributeView<LimitedOfferTimerUnityView>()!, card.RetrieveAttributeView<ShopPackageRotationCountUnityAttributeView>()!);
        // Both parts are switched on together, since the question is whether one row can hold the
        // two.
        timer.SetActivationState(true);
        counter.SetActivationState(true);
        timer.ShowCountDownTimer();
        timer.HideVisibleUntilText();
        timer.SetTimerTitleText(title);
        timer.SetRemainingTimeText(time);
        counter.SetTurnTitleText(count);
        counter.SetRotationTurnText("۲/۴");
        // Set by hand because this test doesn't play the showing animation.
        card.Node.Opacity = 1;
        // Rectangles and font sizes are read after frames have run, when the new texts have been
        // laid out.
        game.Advance(0.1);

        var (inside, timed, counted) = (card.Node.WorldRect, timer.Node.WorldRect, counter.Node.WorldRect);
        Assert.False(timed.Overlaps(counted), $"timer {timed}, counter {counted}");
        // Only the left and right edges are compared, so this says nothing about the height of the
        // row.
        Assert.True(new[] { timed, counted }.All(rect => rect.Min.X >= inside.Min.X && rect.Max.X <= inside.Max.X), $"timer {timed} and counter {counted} in {inside}");
        // Whatever gives way stays readable: each text is shown whole or, at worst, at the least size of the type.
        Assert.All(new[] { timer.timerTitleText, timer.remainingTimeText, counter.turnTitleText, counter.rotationTurnText },
            text => Assert.True(text.FontSize >= Kessik.Client.Ui.Kit.TypeScale.Least));
    }

    [Fact]
    public void The_purchase_button_keeps_one_action_of_its_own_and_punches_only_while_it_can_be_pressed()
    {
        using var game = new HeadlessGame();
        var button = SceneObject.Instantiate(new Template<PurchaseButtonUnityViewAttribute>(() => new()), game.Show(new Node()));
        var (fromTemplate, first, second) = (0, 0, 0);
        // Subscribed straight to the button, as a template's own handler would be. SetButtonAction
        // must replace just the action it set before: one click gives 1 here, 0 for the replaced
        // action and 1 for the new one.
        button.purchaseButton.Clicked += () => fromTemplate++;
        button.SetButtonAction(() => first++);
        button.SetButtonAction(() => second++);
        button.purchaseButton.Click();
        Assert.Equal((1, 0, 1), (fromTemplate, first, second));

        button.ResetView();
        Assert.Equal(Vector2.Zero, button.purchaseButton.Scale);
        button.SetActivationState(true);
        button.PlayShowingAnimation();
        // Turned off after the showing has begun but before any punching: a second later there is
        // still no sequence, so the button's state counts after the call to play as well.
        button.SetPurchaseButtonInteractable(false);
        game.Advance(1);
        Assert.Null(button.punchingAnimator!._sequence);

        // The same steps with the button enabled do start a sequence, which shows that the state
        // made the difference above and not too short a wait.
        button.SetPurchaseButtonInteractable(true);
        button.PlayShowingAnimation();
        game.Advance(1);
        Assert.True(button.punchingAnimator._sequence is { IsAlive: true });
        button.StopAllAnimations();
        Assert.Null(button.punchingAnimator._sequence);

        // A background is required, and it must be of the kind the button expects: null and an
        // asset of another kind fail with different exceptions.
        Assert.Throws<ArgumentNullException>(() => button.SetBackgroundAsset(null));
        Assert.Throws<InvalidCastException>(() => button.SetBackgroundAsset(new AdsAsset("ad", null)));
    }

    [Fact]
    public void The_animators_end_as_their_parts_say()
    {
        using var game = new HeadlessGame();
        var root = game.Show(new Node());

        var opening = root.Attach(new OpeningAnimator());
        var firstPlay = opening.PlayAnimation();
        // Playing again cancels the earlier play at once, so whoever awaits the first task sees a
        // cancellation and not a success.
        var secondPlay = opening.PlayAnimation();
        Assert.True(firstPlay.IsCanceled);
        // Together the two advances place the end of the opening between 0.7 and 0.8 s after the
        // second play.
        game.Advance(0.7);
        Assert.False(secondPlay.IsCompleted);
        game.Advance(0.1);
        Assert.True(secondPlay.IsCompletedSuccessfully);
        // An animator attached to no node has nothing to animate and reports success at once, so
        // awaiting it can't hang.
        Assert.True(new OpeningAnimator().PlayAnimation().IsCompletedSuccessfully);

        var punching = new Node().With(new PunchingAnimator()).Get<PunchingAnimator>()!;
        // The animator sits on a node that is not on show and moves another one, so what counts is
        // its target.
        punching.target = game.Show(new Node());
        var punches = punching.PlayAnimation();
        // Punching has no end of its own: its task stays open until StopAnimation, and is seen as
        // cancelled after the next frame.
        game.Advance(5);
        Assert.False(punches.IsCompleted);
        punching.StopAnimation();
        game.Advance(0.01);
        Assert.True(punches.IsCanceled);
        // Stopping twice must not throw.
        punching.StopAnimation();

        var item = game.Show(new Node());
        var revealing = new ReavilngItemAnimator { target = item };
        root.Attach(revealing);
        var revealed = revealing.PlayAnimation();
        game.Advance(0.1);
        // This task completes while the item is still growing, its scale between 0 and 1. Awaiting
        // it therefore doesn't mean that the item is fully shown.
        Assert.True(revealed.IsCompletedSuccessfully);
        Assert.True(item.Scale.X is > 0 and < 1);

        var stamp = game.Show(new Node());
        var stumbling = stamp.Attach(new StumblingAnimator());
        _ = stumbling.PlayAnimation();
        game.Advance(0.1);
        stumbling.StopAnimation();
        // Stopping freezes the stamp where it is on its way from 2 to 1; it neither jumps to the
        // end nor goes back to the start.
        var stopped = stamp.Scale;
        game.Advance(0.5);
        Assert.Equal(stopped, stamp.Scale);
        Assert.True(stopped.X is > 1 and < 2);
    }

    [Fact]
    public void A_currency_badge_waits_a_second_for_each_card_before_its_own_and_then_shakes_every_half_second()
    {
        using var game = new HeadlessGame();
        var cards = game.Show(new Row());
        // Three cards come before the badge's own, so the wait is 3 s: nothing at 2.9 s, a live
        // sequence at 3.1 s. The holder and the badge are first children of their parents, so
        // counting from either of them would give no wait at all.
        for (var i = 0; i < 3; i++)
            cards.Add(new Node());
        var card = new Node();
        cards.Add(card);
        var holder = new Node();
        card.Add(holder);
        var badge = new Node();
        holder.Add(badge);
        var target = new Node().Sized(100);
        badge.Add(target);
        var animation = badge.Attach(new CurrencyBadgeAnimation { animationTarget = target });

        game.Advance(2.9);
        Assert.Null(animation.animationSequence);
        game.Advance(0.2);
        Assert.True(animation.animationSequence is { IsAlive: true });
        game.Advance(0.1);
        // The sequence has to move the target, not merely exist.
        Assert.NotEqual(Vector2.Zero, target.AnchoredPosition);
    }

    [Fact]
    public void A_reset_items_section_is_bare_and_its_items_come_in_from_the_last()
    {
        using var game = new HeadlessGame();
        var section = SceneObject.Instantiate(new Template<ShopPackageItemsSectionUnityViewAttribute>(() => new()), game.Show(new Node()));
        var place = (ViewTransformPlacement)section.GetItemsSectionViewPlacement();
        var items = Enumerable.Range(0, 3).Select(_ => new Node().Sized(40)).ToArray();
        foreach (var item in items)
            place.container.Add(item);
        section.SetActivationState(true);

        section.PlayShowingAnimation();
        game.Advance(0.05);
        // True means not yet begun. The last item has started by 0.05 s, the middle one by 0.13 s
        // and the first by 0.23 s.
        Assert.Equal([true, true, false], items.Select(item => item.Scale == Vector2.Zero));
        game.Advance(0.08);
        Assert.Equal([true, false, false], items.Select(item => item.Scale == Vector2.Zero));
        game.Advance(0.1);
        Assert.All(items, item => Assert.NotEqual(Vector2.Zero, item.Scale));

        // Opacity and content are reset at once, while the emptied container is checked after one
        // more frame.
        section.ResetView();
        Assert.Equal((0f, false), (section.Node.Opacity, section.content.Active));
        game.Advance(0.02);
        Assert.Empty(place.container.Children);
    }

    private static UnityViewConfig Config(string name) => new() { ViewPrefab = new Template<Node>(() => new(), name) };

    /// <summary>
    /// The propagator returned is the one the factory listens to, so propagating on it is how a
    /// test sends cards back. The parent is already shown, so cards placed in it are part of the
    /// running game.
    /// </summary>
    private static (ShopPackageUnityViewFactory, EventPropagator, Node) Factory(HeadlessGame game)
    {
        var shop = new EventPropagatorImplementation();
        var parent = game.Show(new Node());
        return (new ShopPackageUnityViewFactory(ShopPackageTemplates.Configs(), shop), shop, parent);
    }
}
