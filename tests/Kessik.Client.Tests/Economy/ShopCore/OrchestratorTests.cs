/*
 * Checks in which order a shop package's presenters run on its card, and what happens when one
 * fails, waits or is missing. Stage wires an orchestrator to one fake card, an error-recording
 * logger and a registry that the test fills through Bind. A test then calls Present and drives the
 * game with Step or Await until the returned task is done. Recorder writes its name into the same
 * Calls list as the card's own "reset" and "layout", so one list shows the whole order.
 */
using Core.Presenters.BadgePresenter;
using Kessik.Client.Economy.ShopCore;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using static Kessik.Client.Tests.Economy.ShopCore.Packages;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class OrchestratorTests
{
    [Fact]
    public void Backgrounds_come_first_then_the_layout_then_the_rest_in_order_without_being_waited_for()
    {
        using var client = new TestClient();
        var stage = new Stage();
        // Holding the picture keeps the background presenter unfinished, so the test can look at
        // the card between the two phases.
        stage.Pictures.CurrencyBackgrounds.Holds = true;
        // The price task never completes, so the presentation can finish only if the second phase
        // is started without being awaited.
        var (badge, price) = (new Recorder("badge", stage.Card), new Recorder("price", stage.Card) { Holds = true });
        // The background presenter is bound second yet has to run first. The badge stands at both
        // ends to show that the others keep their binding order and that a repeated entry runs
        // again.
        stage.Bind<CurrencyShopPackageModel>(badge, new CurrencyPackageBackgroundPresenter(stage.Pictures.Provider), price, badge);

        var presented = stage.Orchestrator.Present(With<CurrencyShopPackageModel>(), stage.Placement);
        client.Game.Step();
        // The bound badge has not run although it precedes the background in the list: the card is
        // reset, and all else waits for the picture.
        Assert.Equal(["reset"], stage.Card.Calls);
        Assert.False(presented.IsCompleted);

        // The held answer is looked up by identifier, so this must be the one the presenter asked
        // for.
        stage.Pictures.CurrencyBackgrounds.Release("");
        client.Game.Await(presented);
        Assert.Equal(["reset", "layout", "badge", "price", "badge"], stage.Card.Calls);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void A_failing_presenter_is_logged_a_failing_first_phase_stops_the_rest_and_the_presentation_still_completes()
    {
        using var client = new TestClient();
        var stage = new Stage();
        // One entry throws, one is null and one works. The throw gives one error and the null
        // gives two, which makes the three counted below, and "name" still runs after both.
        stage.Bind<DailyShopPackageModel>(new Throwing(), null!, new Recorder("name", stage.Card));
        client.Game.Await(stage.Orchestrator.Present(With<DailyShopPackageModel>(), stage.Placement));
        Assert.Equal(["reset", "layout", "name"], stage.Card.Calls);
        // The empty entry fails in both rounds.
        Assert.Equal(3, stage.Log.Errors.Count);
        Assert.Contains(stage.Log.Errors, error => error.Contains("presenter broke", StringComparison.Ordinal));

        // The second stage has its own card and log, so nothing from the first half counts here.
        var failing = new Stage();
        failing.Pictures.DailyBackgrounds.Holds = true;
        failing.Bind<DailyShopPackageModel>(new DailyPackageBackgroundPresenter(failing.Pictures.Provider), new Recorder("name", failing.Card));
        var presented = failing.Orchestrator.Present(With<DailyShopPackageModel>(), failing.Placement);
        client.Game.Step();
        // The failure comes through the picture's task while the first phase is waiting for it, so
        // neither "layout" nor "name" is reached.
        failing.Pictures.DailyBackgrounds.Fail("");
        client.Game.Await(presented);
        // The exception ends in the log and not in the returned task, so a caller awaiting the
        // presentation sees success.
        Assert.True(presented.IsCompletedSuccessfully);
        Assert.Equal(["reset"], failing.Card.Calls);
        Assert.Contains("no picture", Assert.Single(failing.Log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Presenters_are_found_by_the_exact_class_and_one_bound_twice_is_presented_twice()
    {
        using var client = new TestClient();
        var stage = new Stage();
        var recorder = new Recorder("x", stage.Card);
        stage.Registry.Bind<ShopPackageModel>(recorder);
        stage.Registry.Bind<BaseShopPackageModel>(recorder);
        stage.Registry.Bind(typeof(LimitedShopPackageModel), recorder);
        // SpecialOffer derives from LimitedShopPackageModel, which has a binding, but has none
        // itself. The card is reset and nothing more, because the lookup does not climb to base
        // types.
        client.Game.Await(stage.Orchestrator.Present(new SpecialOffer([]), stage.Placement));
        Assert.Equal(["reset"], stage.Card.Calls);
        Assert.Empty(stage.Registry.GetPresenters(typeof(SpecialOffer)));

        // Fetched before the second Bind and counted after it: 2 shows that the registry hands out
        // its live list and not a snapshot.
        var live = stage.Registry.GetPresenters(typeof(LimitedShopPackageModel));
        stage.Registry.Bind<LimitedShopPackageModel>(recorder);
        Assert.Equal(2, live.Count);
        client.Game.Await(stage.Orchestrator.Present(With<LimitedShopPackageModel>(), stage.Placement));
        // The first "reset" is left from the SpecialOffer presentation, as both use the same card.
        Assert.Equal(["reset", "reset", "layout", "x", "x"], stage.Card.Calls);
    }

    [Fact]
    public void Without_a_model_or_a_factory_the_presentation_fails_and_without_a_card_it_shows_nothing()
    {
        using var client = new TestClient();
        // This orchestrator never gets a registry factory. Present reports that through a faulted
        // task, whose AggregateException wraps the real one, hence InnerException.
        var bare = new ShopPresentersOrchestratorImplementation(new Cards(null), new RecordingLogger());
        Assert.IsType<InvalidOperationException>(bare.Present(With<CurrencyShopPackageModel>(), new ViewTransformPlacement(new Node())).Exception?.InnerException);

        // The view factory returns null here, while stage.Card still exists so that its Calls can
        // be shown to stay empty.
        var stage = new Stage(card: false);
        stage.Bind<CurrencyShopPackageModel>(new Recorder("x", stage.Card));
        Assert.IsType<ArgumentNullException>(stage.Orchestrator.Present(null!, stage.Placement).Exception?.InnerException);
        client.Game.Await(stage.Orchestrator.Present(With<CurrencyShopPackageModel>(), stage.Placement));
        Assert.Empty(stage.Card.Calls);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void A_presentation_under_way_keeps_its_registry_and_its_presenters_end_with_the_card()
    {
        using var client = new TestClient();
        var stage = new Stage();
        stage.Pictures.CurrencyBackgrounds.Holds = true;
        var first = new Recorder("first", stage.Card);
        stage.Bind<CurrencyShopPackageModel>(new CurrencyPackageBackgroundPresenter(stage.Pictures.Provider), first);
        var presented = stage.Orchestrator.Present(With<CurrencyShopPackageModel>(), stage.Placement);
        client.Game.Step();
        // The replacement registry is empty. Had the second phase looked its presenters up again,
        // "first" would be missing from the calls.
        stage.Orchestrator.SetPresenterRegistryFactory(new Factory(new PresenterRegistryImplementation()));
        stage.Pictures.CurrencyBackgrounds.Release("");
        client.Game.Await(presented);
        Assert.Equal(["reset", "layout", "first"], stage.Card.Calls);

        Assert.False(first.Disposed);
        // Presenting alone disposes nothing; releasing the card is what ends the presenters shown
        // on it.
        stage.Card.Release();
        Assert.True(first.Disposed);
    }

    [Fact]
    public void The_sample_factory_binds_the_same_five_presenters_to_every_kind_of_package()
    {
        // Create gets a type that is no package at all, and the registry still serves all three
        // kinds.
        var registry = new MockedPresenterRegistryFactory(new ShopPictures().Provider).Create(typeof(object));
        var kinds = new[] { typeof(CurrencyShopPackageModel), typeof(DailyShopPackageModel), typeof(LimitedShopPackageModel) };
        var lists = kinds.Select(registry.GetPresenters).ToList();
        Assert.All(lists, list => Assert.Equal(lists[0], list));
        Assert.Equal([typeof(Kessik.Client.Economy.ShopCore.Presenters.BadgePresenter), typeof(Kessik.Client.Economy.ShopCore.Presenters.ShopPackageNotificationPresenter),
            typeof(CurrencyPackageBackgroundPresenter), typeof(DiscountBadgePresenter), typeof(ShopPackageInfoPresenter)], lists[0].Select(presenter => presenter.GetType()));
    }

    /// <summary>
    /// A subclass without a binding of its own, for the exact-class lookup.
    /// </summary>
    private sealed class SpecialOffer(List<ShopPackageAttribute> attributes) : LimitedShopPackageModel(attributes);

    private sealed class Stage
    {
        public Stage(bool card = true)
        {
            // Property initialisers run before the constructor body, so Card, Log and Registry
            // already exist here.
            Orchestrator = new(new Cards(card ? Card : null), Log);
            // The factory hands out this very Registry, so presenters bound after construction are
            // found too.
            Orchestrator.SetPresenterRegistryFactory(new Factory(Registry));
        }

        public FakeCard Card { get; } = new(new FakeBackground());
        public ShopPictures Pictures { get; } = new();
        public RecordingLogger Log { get; } = new();
        public PresenterRegistryImplementation Registry { get; } = new();
        public ShopPresentersOrchestratorImplementation Orchestrator { get; }
        public ViewPlacement Placement { get; } = new ViewTransformPlacement(new Node());

        public void Bind<T>(params Presenter[] presenters) => Registry.Bind<T>(presenters);
    }

    private sealed class Factory(PresenterRegistry registry) : PresenterRegistryFactory
    {
        public PresenterRegistry Create(Type modelType) => registry;
    }

    /// <summary>
    /// Returns the same card for any placement or model type; null stands for a factory that has no
    /// view to give.
    /// </summary>
    private sealed class Cards(ShopPackageView? card) : ShopPackageViewFactory
    {
        public ShopPackageView CreateView(ViewPlacement viewPlacement, Type shopPackageModel) => card!;
    }

    private sealed class Recorder(string name, FakeCard card) : Presenter, IDisposable
    {
        public bool Holds { get; init; }

        public bool Disposed { get; private set; }

        public Task Present(ShopPackageModel model, ShopPackageView view)
        {
            card.Calls.Add(name);
            // Nobody keeps the new completion source, so a holding recorder's task stays pending
            // for good.
            return Holds ? new TaskCompletionSource().Task : Task.CompletedTask;
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Throws from the call itself, before any task exists, unlike a held picture that fails later
    /// inside an awaited task.
    /// </summary>
    private sealed class Throwing : Presenter
    {
        public Task Present(ShopPackageModel model, ShopPackageView view) => throw new InvalidOperationException("presenter broke");
    }

    private sealed class RecordingLogger : Logger
    {
        public List<string> Errors { get; } = [];

        public void Log(string message) { }

        public void LogError(string message) => Errors.Add(message);
    }
}
