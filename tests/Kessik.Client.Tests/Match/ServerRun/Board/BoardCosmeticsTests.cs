/*
 * Checks when the decorations of the board are visible and which templates their configs accept.
 * The furniture view listens to a flag in its view model, while the environment view is made by a
 * factory and switched by a presenter. The config test assigns templates of the wrong kind and
 * reads back both the property and the log.
 */
using Kessik.Client.Match.ServerRun.Board;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Board;

public sealed class BoardCosmeticsTests
{
    [Fact]
    public void A_decoration_follows_its_flag_from_the_value_it_had_before_the_view_was_set_up()
    {
        using var client = new TestClient();
        var model = new FurnitureViewModelImplementation();
        // The flag is raised before Setup, so the view has to take over the current value and not
        // just later changes. Until then it stays hidden.
        model.MustShowFurniture.Value = true;
        var furniture = client.Game.Show(new FurnitureViewImplementationNew().Node).Find<FurnitureViewImplementationNew>()!;
        Assert.False(furniture.IsShown);
        furniture.Setup(model);
        Assert.True(furniture.IsShown);
        model.MustShowFurniture.Value = true;
        Assert.True(furniture.IsShown);
        model.MustShowFurniture.Value = false;
        Assert.False(furniture.IsShown);
    }

    [Fact]
    public void The_environment_is_made_hidden_with_its_rig_playing_and_the_presenter_shows_it()
    {
        using var client = new TestClient();
        var factory = client.Game.Show(new EnvirementUnityFactory().Node).Find<EnvirementUnityFactory>()!;
        var presenter = new EnvirementPresenterImplementation(factory);
        // The view starts hidden, so a search without inactive nodes would miss it.
        var view = factory.Node.Find<EnvirementUnityView>(includeInactive: true)!;
        Assert.Equal((false, "drift"), (view.IsShown, view.Clip));
        presenter.Present(true);
        Assert.True(view.IsShown);
        presenter.Present(false);
        Assert.False(view.IsShown);
    }

    [Fact]
    public void A_template_that_is_not_of_the_decorations_kind_is_refused_with_a_warning()
    {
        using var client = new TestClient();
        // The check runs on assignment: a wrong template leaves the property null and logs a
        // warning, but does not throw.
        var furniture = new FurnitureGuiViewConfig { FurniturePrefab = DecorationTemplate.Of<EnvirementUnityView>() };
        var environment = new EnvirementUnityViewArtConfig
        {
            viewPrefab = Template.Of<EnvirementUnityView>(),
            EnvirementPrefab = DecorationTemplate.Of<FurnitureViewImplementation>(),
        };
        Assert.Null(furniture.FurniturePrefab);
        Assert.Null(environment.EnvirementPrefab);
        Assert.Equal(["Furniture Prefab is not a Furniture view", "Envirement Prefab is not an Envirement view"],
            client.Game.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message));
        // A template of the right kind is kept, which shows that the setter does not refuse
        // everything.
        Assert.NotNull(new FurnitureGuiViewConfig { FurniturePrefab = DecorationTemplate.Of<FurnitureViewImplementation>() }.FurniturePrefab);
    }
}
