using Core.EventPropagators;
using Kessik.Client.App.Activation;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Registries;
using Kessik.Client.Economy.Shop.Requesters;
using Kessik.Client.Economy.ShopCore.Events;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Core.Services;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>The shop's modes: a switch hands the controllers the mode's requesters and tells the packages, while gifting is on.</summary>
public sealed class ShopModeTests
{
    [Fact]
    public void Gifting_is_entered_only_while_its_switch_is_on_and_each_switch_hands_over_that_mode_s_requesters_and_is_told()
    {
        ServiceLocator.Clear();
        ServiceLocator.Init();
        var gifting = new GiftingFeatureActivationServiceImplementation();
        ServiceLocator.Register(gifting);
        var (normal, gift) = (new Requester(), new Requester());
        var controller = new Controller();
        var events = new Recorder();
        var propagator = new EventPropagatorImplementation();
        propagator.RegisterListener(events);
        var service = new SwitchShopModeServiceImplementation(new ShopModeControllerSetupperImplementation(), null,
            new Dictionary<Type, Dictionary<Type, ShopRequester>>
            {
                [typeof(NormalShopMode)] = new() { [typeof(ShopSectionsGetterRequester)] = normal },
                [typeof(GiftingShopMode)] = new() { [typeof(ShopSectionsGetterRequester)] = gift },
            },
            new Dictionary<Type, Kessik.Client.Economy.ShopCore.Presenters.PresenterRegistryFactory>(), [controller, new object()], null, null, propagator);
        service.Initialize();
        Assert.Same(normal, controller.Requester);

        // Off: nothing changes and nothing is told.
        Assert.True(service.SwitchMode<GiftingShopMode>().IsCompleted);
        Assert.False(service.IsInGiftMode());
        Assert.Empty(events.Switches);

        gifting.SetFeatureActivationState(true);
        Assert.True(service.SwitchMode<GiftingShopMode>().IsCompleted);
        Assert.True(service.IsInGiftMode());
        Assert.Same(gift, controller.Requester);
        Assert.True(service.SwitchMode<NormalShopMode>().IsCompleted);
        Assert.False(service.IsInGiftMode());
        Assert.Same(normal, controller.Requester);
        Assert.Equal([typeof(GiftingShopMode), typeof(NormalShopMode)], events.Switches);
        ServiceLocator.Clear();
    }

    private sealed class Requester : ShopSectionsGetterRequester
    {
        public Task<ShopRequesterResult> SendRequest() => Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation(false));
    }

    private sealed class Controller : ShopRequesterInjectable
    {
        public ShopRequester? Requester { get; private set; }

        public Type GetRequesterType() => typeof(ShopSectionsGetterRequester);

        public void SetRequester(ShopRequester requester) => Requester = requester;
    }

    private sealed class Recorder : EventListener
    {
        public List<Type> Switches { get; } = [];

        public void OnEvent(Event propagatedEvent)
        {
            if (propagatedEvent is OnShopModeSwitchEvent modeSwitch)
                Switches.Add(modeSwitch.ShopModeType);
        }
    }
}
