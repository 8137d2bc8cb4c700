/*
 * Exercises the facade layer, in which a component picks a service by its variant's name and runs
 * it, together with the registries that hold facades and live components. A small family of lamp
 * classes at the end stands for a feature: LampComponent names House as its registry, House holds
 * FacadeLamp, and FacadeLamp hands out the services, which record their runs and failures. Much is
 * bound by name, so renaming a lamp type or member can break a test without a compile error.
 * Registries keep static state, which the tests clear by destroying the registry's node.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Rewards;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Ui.Facades;

public sealed class FacadeTests
{
    private enum Lamp { Null, Hall, Porch, Cellar }

    [Fact]
    public void A_component_runs_its_variants_service_which_keeps_what_it_is_not_given_again()
    {
        using var client = new TestClient();
        var lamp = Place(client, new LampComponent { identifier = Lamp.Hall, lamp_HallFields = new("brass") });
        lamp.Execute(new LampDto(3));
        // This JSON changes variant and level but gives no fields. Porch shares the service kept
        // for Hall, so "brass" from the first run is still there. The empty object after it
        // changes nothing and repeats level 5.
        lamp.Execute("""{ "identifier": "porch", "dto": { "Level": 5 } }""");
        lamp.Execute("{}");

        Assert.Equal([("brass", 3), ("brass", 5), ("brass", 5)], House.Lamp.Hall.Runs);
        Assert.Equal("Hall", House.Lamp.Porch.Identifier);
        // The method name is put together around the current variant: Light + Porch + Now, called
        // with 2. No method matches Dim, which gives null instead of an error.
        Assert.Equal("lit 2", lamp.Run<string>("Light", "Now", [2]));
        Assert.Null(lamp.Run<string>("Dim"));

        // No Lamp value is called roof, so the variant falls back to Null, and FacadeLamp has no
        // property of that name.
        var error = Assert.Throws<InvalidOperationException>(() => lamp.Execute("""{ "identifier": "roof" }"""));
        Assert.Equal("You should Create property by name Null in FacadeLamp class.", error.Message);
    }

    [Fact]
    public void A_failed_operation_is_handled_by_its_service_but_wrong_data_never_reaches_it()
    {
        using var client = new TestClient();
        var service = new FacadeLamp().Hall;
        // Without fields, Operation fails on fields.Metal before it adds a run; the service
        // catches that and hands it to HandleException.
        service.Execute(new());
        Assert.IsType<NullReferenceException>(Assert.Single(service.Failures));

        // An int where a LampDto belongs is refused before Operation, and the exception reaches
        // the caller instead of Failures.
        Assert.Equal(
            "type of dto of ExecuteDto should be LampDto",
            Refusal(service, new() { Fields = new Lamp_HallFields(""), Dto = 7 }));
        Assert.Empty(service.Runs);
        // Cellar turns on name checking, so the fields class must be named after its own variant,
        // even though the type it inherits is Lamp_HallFields.
        Assert.Equal(
            "class Lamp_HallFields Should Rename to Lamp_CellarFields",
            Refusal(new FacadeLamp().Cellar, new() { Fields = new Lamp_HallFields("") }));

        static string Refusal(IService service, ExecuteDto dto) =>
            Assert.Throws<InvalidOperationException>(() => service.Execute(dto)).Message;
    }

    [Fact]
    public void A_service_is_dropped_with_the_component_it_is_named_after_and_a_facade_with_its_registry()
    {
        using var client = new TestClient();
        var registry = Place(client, new House());
        var (facade, shared) = (House.Lamp, House.Lamp.Hall);

        // Destroying a Porch component leaves the shared service alone, because that service is
        // kept under Hall's name. Destroying a Hall component drops it, so Porch then gets a new
        // one.
        Place(client, new LampComponent { identifier = Lamp.Porch }).Node.DestroyNow();
        Assert.Same(shared, facade.Porch);
        Place(client, new LampComponent { identifier = Lamp.Hall }).Node.DestroyNow();
        Assert.NotSame(shared, facade.Porch);

        var (social, twin) = (IOC_Social.Reward, IOC.Reward);
        IOC.Reset();
        registry.Node.DestroyNow();
        // House.Lamp sits in a static property that is filled once, so a different instance shows
        // that destroying the registry emptied it. Reset renews IOC's reward facade but not that
        // of IOC_Social.
        Assert.NotSame(facade, House.Lamp);
        Assert.NotSame(twin, IOC.Reward);
        Assert.Same(social, IOC_Social.Reward);
    }

    [Fact]
    public void Every_reward_reaches_its_service_and_offers_add_up()
    {
        using var client = new TestClient();
        Place(client, new IOC_Social());
        // Group 7 comes twice to show that offers are gathered without duplicates: 7, 9, 7 gives
        // [7, 9], and the time-limited ones, ten higher, give [17, 19].
        foreach (var group in new[] { 7, 9, 7 })
        {
            // The first enum value is skipped.
            foreach (var reward in Enum.GetValues<Identifiers.Reward>()[1..])
            {
                new RewardComponent
                {
                    identifier = reward,
                    reward_PermanentOfferFields = new(group),
                    reward_TimeLimitedOfferFields = new(group + 10),
                }.Execute();
            }
        }

        Assert.True(DataStore.Field<HasGroupSearchableOption>().value);
        Assert.Equal([7, 9], DataStore.Field<GroupsThatHavePermanentOffer>().value);
        Assert.Equal([17, 19], DataStore.Field<GroupsThatHaveTimeLimitedOffer>().value);
    }

    [Fact]
    public void A_popup_is_opened_by_its_class_and_closed_again_if_opening_fails()
    {
        using var client = new TestClient();
        var popups = Place(client, new PopupManager());
        IOC_Base.Show.Popup.Execute(new() { Dto = new ShowDto(typeof(Notice)) });
        Assert.IsType<Notice>(popups.CurrentPopup).Close();
        client.Game.Step();

        // The throwing callback makes opening fail. Execute must not pass the exception on, and a
        // count of 0 shows that the popup isn't left half open.
        popups.OnOpenState = _ => throw new InvalidOperationException();
        IOC_Base.Show.Popup.Execute(new() { Dto = new ShowDto(typeof(Notice)) });
        Assert.Equal(0, popups.GetOpenPopupCount());
    }

    [Fact]
    public void Live_components_are_listed_by_name_pruned_on_request_and_forgotten_with_the_scene()
    {
        using var client = new TestClient();
        var registry = Place(client, new LiveLamps());
        var lamps = new[] { Lamp.Hall, Lamp.Null, Lamp.Porch, Lamp.Hall }
            .Select(variant => Place(client, new LampComponent { identifier = variant })).ToArray();
        foreach (var lamp in lamps[..3])
            Objects_Abstract.AddNewServiceToList(lamp, removeNullItems: false);
        // Nothing has been pruned, so the destroyed lamp must still be listed.
        lamps[0].Node.DestroyNow();
        Assert.Equal(lamps[..3], LiveLamps.Lamps);

        // Pruning drops two lamps: lamps[0], which is destroyed, and lamps[1], whose identifier is
        // Null. With the new one added, lamps[2] and lamps[3] remain.
        Objects_Abstract.AddNewServiceToList(lamps[3], removeNullItems: true);
        Objects_Abstract.AddNewService(lamps[3]);
        Assert.Equal(lamps[2..], LiveLamps.Lamps);
        Assert.Same(lamps[3], LiveLamps.Lamp);
        Objects_Abstract.ClearList<LampComponent>();
        Assert.Empty(LiveLamps.Lamps);
        Assert.Throws<InvalidOperationException>(() => Objects_Abstract.AddNewService(registry));

        registry.Node.DestroyNow();
        // With the registry gone both slots are searched afresh, so the living Null lamp is found
        // again and comes first.
        Assert.Equal(lamps[1..], LiveLamps.Lamps);
        Assert.Same(lamps[1], LiveLamps.Lamp);
    }

    [Fact]
    public void The_meta_scenes_lists_keep_their_first_read_while_member_rows_and_unkept_slots_are_searched_again()
    {
        using var client = new TestClient();
        var registry = Place(client, new Objects_Meta());
        var first = Place(client, new ChatRoomItemView());
        Assert.Equal([first], Objects_Meta.ChatRoomItemViews);
        var later = Place(client, new ChatRoomItemView());
        // The first read was kept, so the later view is missing until it is added by hand.
        Assert.Equal([first], Objects_Meta.ChatRoomItemViews);
        // Clearing leaves an empty list, not an unread one. The next read therefore doesn't
        // search, and only the view added here appears.
        Objects_Abstract.ClearList<ChatRoomItemView>();
        Objects_Abstract.AddNewServiceToList(later, removeNullItems: false);
        Assert.Equal([later], Objects_Meta.ChatRoomItemViews);

        var members = new[] { new GroupMember(), new GroupMember() };
        foreach (var member in members)
            client.Game.Show(member);
        Objects_Abstract.ClearList<GroupMember>();
        // Member rows are searched on each read, so the clearing just before has no effect and a
        // destroyed row disappears by itself.
        Assert.Equal(members, Objects_Meta.GroupMembers);
        members[0].DestroyNow();
        Assert.Equal(members[1..], Objects_Meta.GroupMembers);

        var results = new GroupSearchBtn();
        client.Game.Show(results);
        Assert.Same(results, Objects_Meta.GroupSearchBtn);
        results.DestroyNow();
        Assert.Null(Objects_Meta.GroupSearchBtn);

        registry.Node.DestroyNow();
        // Destroying the registry forgets the kept list, so this read searches the stage and finds
        // both views.
        Assert.Equal([first, later], Objects_Meta.ChatRoomItemViews);
    }

    private static T Place<T>(TestClient client, T component) where T : Component
    {
        client.Game.Show(component.Node);
        return component;
    }

    private sealed record LampDto(int Level);

    private sealed record Lamp_HallFields(string Metal);

    private sealed class PopupManager : AbstractGameSpecificPopupAndStateManager;

    private sealed class Notice : Page;

    private sealed class House : IOCAbstract
    {
        public static FacadeLamp Lamp => field ??= new();
    }

    /// <summary>
    /// Each getter searches only while its field is null; an empty list counts as filled.
    /// </summary>
    private sealed class LiveLamps : Objects_Abstract
    {
        private static LampComponent? lamp;
        private static List<LampComponent>? lamps;

        public static LampComponent? Lamp => lamp ??= Stage.Find<LampComponent>();
        public static List<LampComponent> Lamps => lamps ??= Search<LampComponent>();
    }

    private sealed class LampComponent : ComponentAbstract<Lamp, LampComponent, LampDto, Empty>
    {
        public Lamp_HallFields? lamp_HallFields { get; init; }

        public override Type IocType() => typeof(House);

        /// <summary>
        /// Reached only by its composed name through Run, so it looks unused to the compiler.
        /// </summary>
        private string LightPorchNow(int level) => $"lit {level}";
    }

    private sealed class FacadeLamp : FacadeAbstract<FacadeLamp>
    {
        /// <summary>
        /// Hall and Porch resolve to one kept service, whereas Cellar makes a new one at each
        /// access, so nothing carries over between two reads of it.
        /// </summary>
        public Lamp_HallService Hall => Kept<Lamp_HallService>();
        public Lamp_HallService Porch => Kept<Lamp_HallService>("hall");
        public Lamp_CellarService Cellar => CreateNewService<Lamp_CellarService>();
    }

    private class Lamp_HallService : ServiceAbstract<Lamp_HallFields, Empty, LampDto, Empty>
    {
        public List<(string, int)> Runs { get; } = [];
        public List<Exception> Failures { get; } = [];

        protected override void Operation() => Runs.Add((fields.Metal, dto.Level));

        protected override void HandleException(Exception exception) => Failures.Add(exception);
    }

    private sealed class Lamp_CellarService : Lamp_HallService
    {
        public Lamp_CellarService() => chackingNames = true;
    }
}
