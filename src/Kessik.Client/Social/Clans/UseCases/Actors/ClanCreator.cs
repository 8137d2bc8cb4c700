using Kessik.Client.Player.Users.Model;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Founds a clan. The price is checked here and taken once the server has founded it, which charged it too.</summary>
public sealed class ClanCreator(
    ClanInitializerPrimaryPort clanInitializer, ClanMemberAdditionPolicyInitializerPrimaryPort policyInitializer,
    UserMembershipRetriever userMembershipRetriever, ClanCreateRequesterSecondaryPort requester,
    ClanCreationSucceedNotifierSecondaryPort succeedNotifier, ClanCreationFailureNotifierSecondaryPort failureNotifier,
    ClanActionFeasibilityChecker feasibilityChecker, WalletWithdrawerInputPort walletWithdrawer,
    WalletEnoughCurrencyCheckerInputPort walletChecker, CostRetriever costRetriever) : ClanActorBase
{
    private readonly CreateClanAction clanAction = new(Clock.LocalNow.DateTime, userMembershipRetriever.Retrieve());

    /// <param name="clan">The proposed clan: id 0, the chosen name and avatar, no members.</param>
    public Task CreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy) => Guarded(async () =>
    {
        if (string.IsNullOrEmpty(clan.GetClanName()))
        {
            failureNotifier.Notify(new ClanNameIsEmptyError());
            return;
        }
        var cost = PriceOf(costRetriever, typeof(CreateClanCost));
        if (!Affords(walletChecker, cost, failureNotifier.Notify))
            return;

        await RequesterResults.Route(
            requester.RequestToCreateClan(clan, clanMemberAdditionPolicy), failureNotifier.Notify, result =>
            {
                // The server charged the price with the founding; the local wallet follows, until it is read again.
                Pay(walletWithdrawer, cost);
                var membership = OwnMembership(userMembershipRetriever);
                var clanId = (result as RequesterResult<int>)?.GetResponseData() ?? 0;
                clanInitializer.SetClan(new ClanImplementation(
                    clanId, clan.GetClanName(), [membership], clan.GetClanCosmeticModel(), clan.GetOrganizationID()));
                policyInitializer.SetClanMemberAdditionPolicy(clanMemberAdditionPolicy);
                membership.ChangeClanRole(new Leader());
                succeedNotifier.Notify(new ClanCreationSucceed());
            });
    });

    public ClanActionFeasibilityCheckerResult CheckClanActionExecutionFeasibility() => feasibilityChecker.CanDoAction(clanAction);
}
