using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

// The match scene's small services, each on a headless client whose game-server link is not connected.
public class SceneServicesTests
{
    [Fact]
    public void A_view_configuration_is_the_first_of_its_type_and_a_missing_one_is_none_with_an_error()
    {
        using var client = new TestClient();
        var first = new Sized();
        var provider = new EngineViewConfigProvider([new Other(), first, new Sized()]);

        Assert.Same(first, provider.GetConfig<Sized>());
        Assert.Null(provider.GetConfig<Missing>());
        Assert.Contains(nameof(Missing), Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_role_is_named_by_the_entry_under_its_class_name()
    {
        using var client = new TestClient();
        var names = new EngineRoleNameProvider(new StringTable("ByClass", new Dictionary<string, string>
        {
            [nameof(DoctorRoleType)] = "دکتر",
        }));

        Assert.Equal("دکتر", names.GetRoleName(new DoctorRoleType()));
        Assert.Equal("", names.GetRoleName(new BomberRoleType()));
        Assert.Contains(nameof(BomberRoleType), Assert.Single(client.Game.TakeErrors()).Message);
    }

    [Fact]
    public void A_feature_listed_twice_is_warned_of_at_its_second_place_and_the_match_lists_none_twice()
    {
        using var client = new TestClient();
        var repository = new FeatureInitializerRepository(
            [Feature<SharedGameModelInitializer>(), null, Feature<UIStateCleanerInitializer>(), Feature<SharedGameModelInitializer>()]);

        repository.CheckForDuplicates();
        MatchFeatures.Repository.CheckForDuplicates();

        var warning = Assert.Single(client.Game.Lines, line => line.Message.StartsWith("[FeatureInitializerRepository]"));
        Assert.Equal("[FeatureInitializerRepository] Duplicate FeatureInitializer found at index 3: 'SharedGameModelInitializer'", warning.Message);
    }

    // Disposing a link forgets the process's match and token.
    private static void ForgetIdentity() => new ReliableUdpClient().Dispose();

    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);

    private sealed class Sized : EngineViewConfig;

    private sealed class Other : EngineViewConfig;

    private sealed class Missing : EngineViewConfig;
}
