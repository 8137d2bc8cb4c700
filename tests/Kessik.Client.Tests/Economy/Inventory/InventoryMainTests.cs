using Kessik.Client.App.Activation;
using Kessik.Client.Economy.Inventory.Screen;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryMainTests
{
    [Fact]
    public void With_the_switch_off_the_button_is_hidden_and_nothing_is_built()
    {
        using var client = new TestClient();
        ServiceLocator.Register(new InventoryFeatureActivationServiceImplementation());
        var (main, views) = Compose(client, isMock: false);

        Assert.Null(main.Presenter);
        Assert.False(views.buttonView.Node.Active);
    }

    [Fact]
    public void Binding_the_entry_button_again_replaces_what_it_does()
    {
        using var client = new TestClient();
        var button = SceneObject.Instantiate<ButtonView>();
        var taps = new List<string>();

        button.Bind(() => taps.Add("first"));
        button.Bind(() => taps.Add("second"));
        button.inventoryButton.Click();

        Assert.Equal(["second"], taps);
    }

    private static (InventoryMain, SceneViewProvider) Compose(TestClient client, bool isMock)
    {
        var panel = SceneObject.Instantiate<InventoryPanelUnityView>();
        var button = SceneObject.Instantiate<ButtonView>();
        var views = new SceneViewProvider(panel, button);
        var main = new InventoryMain(views) { isMock = isMock };
        panel.Node.Attach(main);
        client.Game.Step();
        return (main, views);
    }
}
