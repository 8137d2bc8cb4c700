/*
 * Checks the clan feature as it is put together by ClanWorld, which each test except the asset one
 * builds afresh and disposes. The first test walks the assembly by reflection and asks the
 * registries for each concrete class through AllFound. The others start at a service, notifier or
 * presenter, let pending work finish with Settle or move time with Advance, and then read what
 * came out: events, sent requests, toasts, popups or logged errors. Reading before that step would
 * see the state from before the work ran.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Activation;
using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Tags;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Tests.Social.Clans.Requests;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Tests.Social.Clans.Installers;

/// <summary>The clan feature as its composition wires it, its shared presenters, and the clan tab's load.</summary>
public sealed class ClanCompositionTests
{
    /// <summary>
    /// Taken from the assembly that holds ClanActor, so a class added there is looked at by the
    /// registry test and the wording test without being listed here.
    /// </summary>
    private static readonly Type[] Built = typeof(ClanActor).Assembly.GetTypes();

    /// <summary>
    /// Joins the texts of the active toasts with a bar, so comparing the result with a single text
    /// also proves that no second toast is up at that moment.
    /// </summary>
    private static string Toasts => string.Join('|', Stage.FindAll<ToastItem>().Where(toast => toast.Node.Active)
        .Select(toast => toast.Node.Find<Paragraph>()!.Text));

    [Fact]
    public void Every_actor_notifier_setupper_propagator_container_and_help_text_is_found_by_its_own_class()
    {
        using var world = new ClanWorld();

        // The excluded type is left out together with anything derived from it, both from the
        // lookup and from the count. The numbers are fixed on purpose: a new class breaks the
        // count here, and a class that was not registered breaks the lookup inside AllFound.
        Assert.Equal(15, AllFound<ClanActor>(typeof(ClanActorService), nameof(ClanActorService.RetrieveActor), except: typeof(SpecificClanJoiningPolicyJoiner)));
        Assert.Equal(30, AllFound<ClanNotifier>(typeof(ClanNotifierService), nameof(ClanNotifierService.RetrieveNotifier)));
        Assert.Equal(15, AllFound<ClanDataSetupper>(typeof(ClanDataSetuperService), nameof(ClanDataSetuperService.RetrieveDataSetuper)));
        Assert.Equal(15, AllFound<ClanDataPropagator>(typeof(ClanDataPropagatorService), nameof(ClanDataPropagatorService.RetrieveDataPropagator)));
        Assert.Equal(8, AllFound<ClanInitializer>(typeof(ClanInitializerService), nameof(ClanInitializerService.RetrieveInitializer)));
        Assert.Equal(6, AllFound<ClanUIDataContainer>(typeof(ClanUIDataContainerService), nameof(ClanUIDataContainerService.RetrieveUIDataContainer)));
    }

    [Fact]
    public void The_analytics_hear_a_founding_a_tag_and_an_extension_before_any_page_listens()
    {
        using var world = new ClanWorld();
        var notifiers = ServiceLocator.Find<ClanNotifierService>();

        // No page or presenter is placed in this test, so whatever turns these notifications into
        // analytics events must have been attached while the world was composed.
        notifiers.RetrieveNotifier<ClanCreationSucceedNotifier>()!.Notify(new ClanCreationSucceed());
        notifiers.RetrieveNotifier<ClanSubmitTagSucceedNotifier>()!.Notify(new SubmitTagSucceed("KES"));
        notifiers.RetrieveNotifier<ClanExtendTagSucceedNotifier>()!.Notify(new TagExtensionSucceed(new(new ActiveTag())));

        // The name filter drops other events, and the comparison then holds the order as well as
        // the number: one analytics event for each notification, no more.
        Assert.Equal(
            [typeof(ClanCreatedClansAnalyticsEvent), typeof(ClanRegisteredTagsAnalyticsEvent), typeof(ClanTagRenewalAnalyticsEvent)],
            world.Net.Events.Select(heard => heard.Event.GetType()).Where(type => type.Name.EndsWith("AnalyticsEvent", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_tag_switch_reaches_the_server_through_the_requester_the_composition_gave()
    {
        using var world = new ClanWorld();
        var player = world.NewPlayer();
        Assert.True(world.Await(new Kessik.Client.Social.Clans.Requests.ClanCreateRequester().RequestToCreateClan(
            new ClanImplementation(0, "پنهان‌کاران", [], new ClanCosmeticModelImplementation([]), ""), new AddEveryonePolicy())).IsSucceed);

        // Gives back nothing to await, so Settle has to run the request to its end before the
        // container and the sent list are read.
        ServiceLocator.Find<TagAppearanceChangerService>().ChangeAppearanceStatus(true);
        world.Net.Settle();

        Assert.True(ClanWorld.Initializer<ClanTagContainer>().IsMyTagHidden());
        Assert.Contains("POST /v1/api/clan/member/change_tag_status/", world.Wire.Sent);
        Assert.NotNull(player);
    }

    [Fact]
    public void A_shortage_offers_the_shop_at_its_coins_and_other_outcomes_are_said_as_configured()
    {
        using var world = new ClanWorld();
        var messages = new ClanMessagePresenterServiceImplementation();

        messages.Present(typeof(NotEnoughCreditError));
        world.Net.Game.Advance(0.5);
        var popup = Stage.FindAll<Popup_Message>().Single();
        // The popup offers one way on: its confirm button carries the shop title and its cancel
        // button is hidden.
        Assert.Equal((ClanMessagePresenterServiceImplementation.ShopTitle, false), (popup.confirm.Text, popup.cancel.Active));
        popup.OnRetryButtonClick();
        world.Net.Game.Advance(0.5);
        Assert.IsType<VirtualCurrencySectionType>(world.Net.Events.Select(heard => heard.Event).OfType<GoToShopEvent>().Single().targetSectionType);
        // Looks at Active and not at whether a popup is found, since a closed popup may still be
        // on the stage.
        Assert.DoesNotContain(Stage.FindAll<Popup_Message>(), open => open.Node.Active);

        // The build's configuration decides the words.
        new MessagePresenterConfigurer
        {
            messagesRepository = new([], [new(typeof(JoinedToClanSucceed).FullName!, MessagePresentationType.Toast, "به اتحاد پیوستی.")]),
        }.RegisterSelf(ServiceLocator.Find<ConfigurationManager>());
        // A new presenter is built once the one-entry repository is registered, so the test does
        // not depend on the words the first one may already hold.
        messages = new ClanMessagePresenterServiceImplementation();
        messages.Present(typeof(JoinedToClanSucceed));
        // A server's error carries its own text and needs no entry in the repository, unless the
        // outcomes presented by type.
        messages.PresentServerMessageError(new RequesterFailureError("نام اتحاد باید بین ۳ تا ۲۰ حرف باشد."));
        // Neither this type nor ClanIsFullError is in the one-entry repository. Each logs an error
        // and adds no toast, which the toast checks below confirm.
        messages.Present(typeof(string));
        messages.Present(typeof(ClanIsFullError));
        Assert.Equal(
            ["Error System.String dosen't have a configuration.", $"Error {typeof(ClanIsFullError).FullName} dosen't have a configuration."],
            world.Net.Game.TakeErrors().Select(entry => entry.Message));
        // Two toasts were asked for at once but only the first is up after half a second. After
        // 3.5 seconds more it has gone and the second stands alone, so they are shown in turn.
        world.Net.Game.Advance(0.5);
        Assert.Equal("به اتحاد پیوستی.", Toasts);
        world.Net.Game.Advance(3.5);
        Assert.Equal("نام اتحاد باید بین ۳ تا ۲۰ حرف باشد.", Toasts);

        // Every outcome a clan action can end in has its words.
        foreach (var outcome in Built.Where(type => type is { IsClass: true, IsAbstract: false }
            && (typeof(ClanActionSucceedResult).IsAssignableFrom(type) || typeof(ClanActionFailureResult).IsAssignableFrom(type))))
        {
            // Reads the shipped repository and not the one-entry one registered above. A new
            // success or failure class without a text fails here under its own name.
            Assert.True(MessagesRepository.Shipped.Retrieve(outcome) is { } said && said.GetMessage() != "", outcome.Name);
        }
    }

    [Fact]
    public void The_initial_avatars_are_handed_out_by_class_in_their_order()
    {
        var assets = new ClanAssetManager();
        assets.SetInitialAvatarAssets([new ClanAvatarAsset(4, "", ""), new ClanAvatarAsset(2, "", "")]);

        // The ids go in as 4 then 2 and must come out so, which an ordering by id would break.
        Assert.Equal([4, 2], assets.GetInitialAssets<ClanAvatarAsset>().Select(avatar => avatar.GetID()));
        Assert.Empty(assets.GetInitialAssets<OtherAsset>());
        // Two calls give two separate collections, so one caller changing its list does not change
        // the list another was given.
        Assert.NotSame(assets.GetInitialAssets<ClanAvatarAsset>(), assets.GetInitialAssets<ClanAvatarAsset>());
    }

    [Fact]
    public void Opening_the_clan_tab_loads_the_players_clan_once_at_a_time_under_the_overlay()
    {
        using var world = new ClanWorld();
        world.NewPlayer();
        ServiceLocator.Register(new FeatureActivationServiceImplementation(FeatureActivationConfig.Load()));
        // The navigator is given no page controllers, so the inventory request and the overlay
        // cannot come from a page's own code.
        var holder = new PagesHolderAndNavigator(new Dictionary<GamePages, SinglePageController>());
        world.Net.Game.Show(holder.Node);
        // Making the player has already sent requests. Clearing them lets the counts below start
        // from zero.
        world.Wire.Sent.Clear();

        holder.Navigation.NavigateToPage(GamePages.CLAN);
        // Leaves and comes back before Settle has run, so the second opening of the tab falls
        // while the first load is still under way.
        holder.Navigation.NavigateToPage(GamePages.HOME);
        holder.Navigation.NavigateToPage(GamePages.CLAN);
        Assert.True(ServiceLocator.Find<Kessik.Client.Ui.Loading.LoadingOverlay>().IsLoadingOverlayBeingShown());
        world.Net.Settle();

        Assert.Single(world.Wire.Sent, sent => sent == "GET /v1/api/clan/inventory/");
        // Two openings lead to one reported state, because the second opening started no load of
        // its own.
        Assert.Equal([false], world.TakeClanStates());
        Assert.False(ServiceLocator.Find<Kessik.Client.Ui.Loading.LoadingOverlay>().IsLoadingOverlayBeingShown());
        holder.Navigation.NavigateToPage(GamePages.CLAN);
        world.Net.Settle();
        // The list was not cleared in between, so two means one load from before and one from now.
        // Only overlapping loads are held back; a later opening loads again.
        Assert.Equal(2, world.Wire.Sent.Count(sent => sent == "GET /v1/api/clan/inventory/"));
    }

    /// <summary>How many concrete classes of that kind the assembly has; each must be found in its registry by its own class.</summary>
    private static int AllFound<TKind>(Type registry, string retrieve, Type? except = null)
    {
        // The registry's type is known only at run time, so the generic Find is closed over it by
        // reflection. The first null stands for the missing instance of a static method, the
        // second for no arguments.
        var service = typeof(ServiceLocator).GetMethod(nameof(ServiceLocator.Find))!.MakeGenericMethod(registry).Invoke(null, null)!;
        // Abstract classes cannot be registered as objects, and an open generic definition cannot
        // serve as the type argument used below.
        var kinds = Built.Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
            && typeof(TKind).IsAssignableFrom(type) && (except is null || !except.IsAssignableFrom(type))).ToList();
        foreach (var kind in kinds)
        {
            // Compares the exact class, so a registry that answers with a derived or a
            // neighbouring object fails as surely as one that answers null. The method is looked
            // up by name alone, which throws if the registry has overloads of it.
            var found = registry.GetMethod(retrieve)!.MakeGenericMethod(kind).Invoke(service, null);
            Assert.True(found?.GetType() == kind, $"{kind.Name} is not in {registry.Name}.");
        }

        return kinds.Count;
    }

    /// <summary>
    /// A kind of asset that is never handed to the manager, so that asking for it shows the empty
    /// answer.
    /// </summary>
    private sealed class OtherAsset : ClanAsset
    {
        public int GetID() => 1;

        public string GetImageURL() => "";
    }
}
