using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Data;

namespace Kessik.Client.Match.ServerRun.Session;

/// <summary>Forgets a match that is over, so that nothing of it is joined again.</summary>
public interface MatchDataCleaner
{
    void CleanMatch();
}

public sealed class MatchDataCleanerImpl : MatchDataCleaner
{
    public void CleanMatch()
    {
        DataStore.Set<IsInGameShopPurchaseResultSuccessful>(false);
        DataStore.Set<InGamePurchasedShopPackageItemIdentifier>("");
        DataStore.Set<InGameShopPerGameplayCachedResponseData>(null);
        DataStore.Set<ClientGuid>("");
        DataStore.Set<SagaMatchId>("");
        DataStore.Set<IsRejoining>(false);
        PresenterRegistry.Clear();
    }
}
