/*
 * Tests how the view manager creates a package card and runs the setuppers bound to the package's
 * class, and how the shop's loggers write. One card stands in for the view and for its name part,
 * so a setupper that ran leaves its trace there. Setuppers are looked up in the builder's mapper
 * by the package's type; a failure in one goes to the logger, and the next still runs.
 */
using Kessik.Client.Economy.ShopCore;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Setuppers;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.ShopCore;

public sealed class ShopPackageViewManagerTests
{
    [Fact]
    public void The_setuppers_run_in_order_a_failing_one_is_logged_and_a_concrete_package_finds_the_contracts_binding_not()
    {
        using var game = new HeadlessGame();
        var view = new NameCard();
        var logger = new Lines();
        var builder = new ShopPackageSetuppersBindingBuilderImplementation();
        var manager = new ShopPackageViewManagerImplementation(new OneCard(view), builder, logger);

        var made = manager.CreateShopPackageView(new CurrencyShopPackageModel([new ShopPackageNameAttribute("سکه")]), new ViewTransformPlacement(new Node()));
        // The fake card's animation is finished from the start, so the whole creation completes
        // without a game step.
        Assert.True(made.IsCompletedSuccessfully);
        // The package has a name and the card was reset, yet no name was set: the builder has no
        // binding for this concrete class until the test adds one.
        Assert.Equal((1, null), (view.Resets, view.Name));

        // The failing setupper goes first, so the name can only appear if the run carries on after
        // the exception.
        builder.mapper[typeof(CurrencyShopPackageModel)] = [new Failing(), .. ShopPackageSetuppersBindingBuilderImplementation.CurrencyShopPackageSetuppers];
        manager.SetupViewAttributes(new CurrencyShopPackageModel([new ShopPackageNameAttribute("سکه")]), view);
        Assert.Equal("سکه", view.Name);
        Assert.Contains("the setupper broke", Assert.Single(logger.Logged));
        // Without a name attribute the name part has to be switched off, so that a reused card
        // does not keep showing the last name.
        manager.SetupViewAttributes(new CurrencyShopPackageModel([]), view);
        Assert.False(view.Shown);
    }

    [Fact]
    public void The_shops_lines_carry_its_tag()
    {
        using var game = new HeadlessGame();
        // The logger is given no game, yet its lines are read from this one, so the game must be
        // started before anything is logged.
        new ShopLoggerImplementation().Log("loaded");
        new MockedLoadingController().ShowLoading();
        new ShopLoggerImplementation().LogError("broken");
        Assert.Equal("<color=yellow>[Shop Feature]</color> broken", Assert.Single(game.TakeErrors()).Message);
        Assert.Contains(game.Lines, line => line.Message == "<color=yellow>[Shop Feature]</color> loaded");
        Assert.Contains(game.Lines, line => line.Message == "MockedLoadingController.ShowLoading()");
    }

    private sealed class NameCard : ShopPackageView, Kessik.Client.Economy.ShopCore.Setuppers.ShopPackageNameAttributeView
    {
        public int Resets { get; private set; }
        public string? Name { get; private set; }
        /// <summary>
        /// Starts as true, so a false can only come from a setupper.
        /// </summary>
        public bool Shown { get; private set; } = true;

        /// <summary>
        /// Gives null for a part that this card does not implement, which the setuppers of other
        /// attributes have to cope with.
        /// </summary>
        public TAttributeView? RetrieveAttributeView<TAttributeView>() where TAttributeView : class => this as TAttributeView;

        public void ResetAttributeView() => Resets++;

        public void RebuildLayout() { }

        public Task PlayShowingAnimation() => Task.CompletedTask;

        public void SetName(string name) => Name = name;

        public void SetActivationState(bool isActive) => Shown = isActive;

        public void StopAllAnimations() { }
    }

    /// <summary>
    /// Hands out the same card whatever the package type, so the test can inspect the one that the
    /// manager worked on.
    /// </summary>
    private sealed class OneCard(ShopPackageView view) : ShopPackageViewFactory
    {
        public ShopPackageView CreateView(ViewPlacement viewPlacement, Type shopPackageModel) => view;
    }

    private sealed class Failing : ShopPackageViewSetupper
    {
        public void Setup(ShopPackageModel shopPackageModel, ShopPackageView shopPackageView) => throw new InvalidOperationException("the setupper broke");
    }

    private sealed class Lines : Logger
    {
        public List<string> Logged { get; } = [];

        public void Log(string message) => Logged.Add(message);

        /// <summary>
        /// Goes into the same list as ordinary lines, so a check for a single entry also rules out
        /// stray messages.
        /// </summary>
        public void LogError(string message) => Logged.Add("error: " + message);
    }
}
