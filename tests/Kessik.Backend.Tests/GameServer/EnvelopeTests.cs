/*
 * Waits until the envelopes are prepared, then takes each response kind of the contract and checks
 * that its live and its replay envelope are the generic models closed over that very kind.
 */
using System.Runtime.CompilerServices;
using GameRules.Application.Contract.Boundary.Output;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Contracts.Wire;

namespace Kessik.Backend.Tests.GameServer;

public class EnvelopeTests
{
    [Fact]
    public async Task Every_kind_of_response_has_its_live_and_replayed_envelopes_made_ahead()
    {
        await Envelopes.Prepare().WaitAsync(TimeSpan.FromMinutes(1), TimeProvider.System);

        var kinds = ContractPreparation.Kinds.Where(kind => kind.IsAssignableTo(typeof(Response))).ToArray();
        Assert.True(kinds.Length > 100, $"{kinds.Length} kinds of response");
        foreach (var kind in kinds)
        {
            // No constructor runs, so a kind needs no arguments; only its runtime type matters
            // here.
            var response = (Response)RuntimeHelpers.GetUninitializedObject(kind);
            Assert.Equal(typeof(GeneralResponseModel<>).MakeGenericType(kind), Envelopes.Live(response).GetType());
            Assert.Equal(typeof(RejoinResponseModel<>).MakeGenericType(kind), Envelopes.Replay(response).GetType());
        }
    }
}
