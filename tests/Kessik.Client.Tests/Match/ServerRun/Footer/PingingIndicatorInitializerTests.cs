/*
 * Checks what the initializer of the ping feature sets up with the pinging switch on and off.
 * Build registers an activation service in the wanted state, puts the factories on the stage under
 * inactive nodes and has the table kit build the initializer; the test then reads the registry and
 * the factory. The service locator and the presenter registry are static, so Build clears the old
 * entries first.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Footer;

public class PingingIndicatorInitializerTests
{
    /// <summary>The indicator's and the seats' factories sit on inactive objects, and nobody hands them to the initializer.</summary>
    private static (PingingIndicatorInitializer Initializer, PingingIndicatorUnityViewFactory Factory) Build(TestClient client, bool pinging)
    {
        // Drops an activation service registered earlier, so that the switch in force is the one
        // set here.
        ServiceLocator.UnRegister(typeof(PingingActivationService));
        var service = new PingingActivationServiceImplementation();
        service.SetFeatureActivationState(pinging);
        ServiceLocator.Register(service);
        var factory = new PingingIndicatorUnityViewFactory();
        var marks = new SeatMarksLayer { factory.Node };
        var seats = new Node { new PlayerInfoUnityViewFactory().Node };
        marks.Active = false;
        seats.Active = false;
        client.Game.Show(new Node { marks, seats });
        // Emptied before the build, so that a presenter found for the ping response afterwards
        // comes from this initializer.
        PresenterRegistry.Clear();
        var initializer = TableKits.Over().Built(new PingingIndicatorInitializer());
        return (initializer, factory);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pings_presenter_takes_pings_whatever_the_switch_and_the_indicator_is_made_only_while_pinging_is_on(bool pinging)
    {
        using var client = new TestClient();
        var (initializer, factory) = Build(client, pinging);
        Assert.NotNull(initializer.GetPingingIndicatorPresenter());
        Assert.True(PresenterRegistry.Takes(typeof(GeneralResponseModel<PlayerPingResponse>)));
        // The difference the switch makes lies in the factory: its view stays null while pinging
        // is off and is set while it is on.
        Assert.Equal(pinging, factory.pingingIndicatorView is not null);
    }
}
