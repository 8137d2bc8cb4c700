/*
 * Registers the services and stored ids for a match, adds the scene to the stage, waits for the
 * registry to become ready and then asks it about each response type wrapped in
 * GeneralResponseModel. The types come from ContractNames, so a response listed there without a
 * presenter fails the test by name unless it is excepted in TakenByNoPresenter.
 */
using Features.Core.DataManagement;
using Frameworks.Contract._Shared;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses.SpecialInquiry;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Match.ServerRun.Foundation;

// The real match scene, with its switches on: whatever the game server may send, some feature of the table takes it.
public class EveryResponseHasAPresenterTests
{
    // The link answers its own pong, and the special inquiry's refusal for want of gems comes as its toast instead.
    private static readonly Type[] TakenByNoPresenter = [typeof(Pong), typeof(SpecialInquiryInsufficientFundsResponse)];

    /// <summary>
    /// Reports no restriction, so the scene is built as for an unrestricted player.
    /// </summary>
    private sealed class Unrestricted : Kessik.Client.Player.Activation.RestrictionService
    {
        public bool IsRestricted() => false;
    }

    [Fact]
    public void Every_response_of_the_contract_finds_a_presenter_once_the_match_scene_is_built()
    {
        using var client = new TestClient();
        _ = client.Popups;
        ServiceLocator.Register(new GameServerConnectionServiceImplementation());
        new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
        ServiceLocator.Register(new Unrestricted());
        var pinging = new Kessik.Client.Match.ServerRun.PingingActivationServiceImplementation();
        pinging.SetFeatureActivationState(true);
        ServiceLocator.Register(pinging);
        // Both ids are stored before the scene is built, because a stored match that is not a
        // valid id fails the join before any feature.
        DataStore.Set<SagaMatchId>(Guid.NewGuid().ToString());
        DataStore.Set<ClientGuid>(Guid.NewGuid().ToString());
        PresenterRegistry.Clear();
        Stage.Root.Add(MatchScene.Build());
        // The registry becomes ready after the features are built; asking earlier would list
        // presenters that are merely not registered yet.
        client.Game.Until(() => PresenterRegistry.IsReady, seconds: 10);

        // Open generic definitions are dropped, since a message never has such a type. The query
        // is lazy and runs inside Assert.Empty, so the registry must stay filled until then.
        var unheard = ContractNames.Types
            .Where(type => !type.IsGenericTypeDefinition && typeof(Response).IsAssignableFrom(type) && !TakenByNoPresenter.Contains(type))
            .Where(type => !PresenterRegistry.Takes(typeof(GeneralResponseModel<>).MakeGenericType(type)))
            .Select(type => type.Name);
        Assert.Empty(unheard);
        Assert.Empty(client.Game.TakeErrors().Select(error => error.Message));
        // The registry is static; clearing it keeps this scene's presenters out of later tests.
        PresenterRegistry.Clear();
    }
}
