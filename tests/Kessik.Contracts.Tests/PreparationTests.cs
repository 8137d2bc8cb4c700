/*
 * Checks that ContractPreparation lists a response together with its live and rejoin envelopes,
 * and that PrepareAll gets through the whole list.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.Gunslinger;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Contracts.Wire;

namespace Kessik.Contracts.Tests;

public class PreparationTests
{
    [Fact]
    public void Every_kind_and_its_envelopes_go_through_the_link_there_and_back()
    {
        Assert.Contains(typeof(GunslingerShotPermissionGrantedResponse), ContractPreparation.Kinds);
        Assert.Contains(typeof(GeneralResponseModel<GunslingerShotPermissionGrantedResponse>), ContractPreparation.Kinds);
        Assert.Contains(typeof(RejoinResponseModel<GunslingerShotPermissionGrantedResponse>), ContractPreparation.Kinds);
        // Open generic and abstract types cannot be instantiated, so none may be listed.
        Assert.DoesNotContain(ContractPreparation.Kinds, type => type.ContainsGenericParameters || type.IsAbstract);

        // PrepareAll returns a count, and a smaller one would mean that some kind was not
        // prepared.
        Assert.Equal(ContractPreparation.Kinds.Count, ContractPreparation.PrepareAll());
    }
}
