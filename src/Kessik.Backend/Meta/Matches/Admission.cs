using Kessik.Backend.Meta.Wallet;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Matches;

/// <summary>Says whether a player may look for a match. It only looks into the wallet: nothing is charged for asking.</summary>
internal sealed class Admission(Wallets wallets)
{
    public void Map(Routes routes)
    {
        routes.SignedIn.Get("/api/match/type/{id}/can_join/", call => Admit(call, KindOf(call).EntryCost));
        routes.SignedIn.Get("/api/match/type/{id}/can_join_god/", AdmitAsGod);
    }

    private static MatchKind KindOf(Call call) =>
        MatchTypes.All.FirstOrDefault(kind => kind.Id == call.Route<int>("id")) ?? throw ApiException.NotFound();

    private object AdmitAsGod(Call call)
    {
        if (KindOf(call) is not { GodCost: { } cost } kind)
            throw ApiException.Invalid("This type of match has no game master.");
        if (call.Player.Cup < kind.GodMinimumCup)
            throw new ApiException(StatusCodes.Status403Forbidden, "Insufficient_cup_to_play.", "A game master needs more cups.");
        return Admit(call, cost);
    }

    /// <summary>An admission is the list of the match's servers, of which this backend runs none.</summary>
    private object Admit(Call call, int cost) => wallets.Balance(call.Player.Id, Currency.Coin) >= cost
        ? new { Servers = Array.Empty<object>() }
        : throw new ApiException(StatusCodes.Status402PaymentRequired, "not_enough_credits", "The wallet holds too little.");
}
