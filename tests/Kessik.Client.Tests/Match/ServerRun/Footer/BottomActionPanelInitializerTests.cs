/*
 * Checks which parts of the bottom action panel BottomActionPanelInitializer builds for each mix
 * of the panel, pinging and notebook switches. Build registers the switch services and shows a
 * scene with the footer, the panel's view factory and, if wanted, the notebook's, before it passes
 * the initializer to the kit. The tests then ask the initializer for its presenter and target
 * handler, and use View to find the built panel on the stage.
 */
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Footer;

public class BottomActionPanelInitializerTests
{
    private static BottomActionPanelInitializer Build(TestClient client, bool panel, bool pinging, bool notebook, bool withNotebookView = true)
    {
        // Earlier registrations are taken out first, so that only the three switches registered
        // below decide the outcome.
        foreach (var service in new[] { typeof(ButtomActionPanelActivationService), typeof(PingingActivationService), typeof(NotebookActivationService) })
            ServiceLocator.UnRegister(service);
        ServiceLocator.Register(Switch(new ButtomActionPanelActivationServiceImplementation(), panel));
        ServiceLocator.Register(Switch(new PingingActivationServiceImplementation(), pinging));
        ServiceLocator.Register(Switch(new NotebookActivationServiceImplementation(), notebook));
        var footerLayer = new Node { new PlayerFooterUnityView().Node, new BottomActionPanelUnityViewFactory().Node };
        var popups = new Node();
        // Without the factory the popups node is still shown, just empty, which is how a scene
        // lacking the notebook's view is played.
        if (withNotebookView)
            popups.Add(new NotebookUnityViewFactory().Node);
        client.Game.Show(new Node { footerLayer, popups });
        var kit = TableKits.Over();
        kit.GameModel.AddGameStateAttribute(new MyLogicalIdAttribute(2));
        // The registry is static and may still hold presenters of an earlier test.
        PresenterRegistry.Clear();
        return kit.Built(new BottomActionPanelInitializer());
    }

    private static T Switch<T>(T service, bool on) where T : Kessik.Client.Player.Activation.FeatureSwitch
    {
        service.SetFeatureActivationState(on);
        return service;
    }

    /// <summary>
    /// Inactive nodes are searched too, so null means the panel was not built at all, not that it
    /// is hidden.
    /// </summary>
    private static BottomActionPanelUnityView? View() => Stage.Root.Find<BottomActionPanelUnityView>(includeInactive: true);

    /// <summary>
    /// Pinging and the notebook are both switched on here, so the panel's own switch has to outrank
    /// theirs.
    /// </summary>
    [Fact]
    public void Without_the_panels_switch_nothing_is_built_and_no_seat_tap_is_taken()
    {
        using var client = new TestClient();
        var initializer = Build(client, panel: false, pinging: true, notebook: true);
        Assert.Null(initializer.GetPresenter());
        Assert.Null(initializer.GetTargetActionHandler());
        Assert.Null(View());
    }

    /// <summary>
    /// The last row has the notebook switched on but no view for it: only pinging remains, and the
    /// panel is built all the same.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, new[] { "pinging" })]
    [InlineData(false, true, true, new[] { "notebook" })]
    [InlineData(true, true, true, new[] { "pinging", "notebook" })]
    [InlineData(true, true, false, new[] { "pinging" })]
    public void Each_segment_is_there_only_while_its_switch_is_on_and_the_notebook_only_with_its_view(
        bool pinging, bool notebook, bool notebookView, string[] segments)
    {
        using var client = new TestClient();
        var initializer = Build(client, panel: true, pinging, notebook, notebookView);
        Assert.NotNull(initializer.GetTargetActionHandler());
        Assert.Equal(segments, View()!.SegmentOrder);
        if (pinging)
            Assert.Equal(["ping.accuse", "ping.vindicate"], View()!.ChildButtons.Keys.Where(id => id.StartsWith("ping.", StringComparison.Ordinal)));
        // A missing notebook view is reported as a log line and does not stop the initializer.
        if (notebook && !notebookView)
            Assert.Contains(client.Game.Lines, line => line.Message == "[Notebook] Notebook view factory is not available.");
    }

    [Fact]
    public void The_notebooks_button_opens_the_notebook_and_the_next_press_closes_it()
    {
        using var client = new TestClient();
        var initializer = Build(client, panel: true, pinging: false, notebook: true);
        initializer.OpenNotebook();
        client.Game.Advance(0.5);
        var notebook = Stage.Root.Find<NotebookUnityView>(includeInactive: true)!;
        Assert.True(notebook.IsOpen);
        // The notebook was opened through the initializer and is closed through the panel's
        // header, so both ways must act on the same open state. With pinging off, the notebook is
        // the panel's only segment.
        View()!.Header("notebook")!.Tap();
        client.Game.Advance(0.5);
        Assert.False(notebook.IsOpen);
    }
}
