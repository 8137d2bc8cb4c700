using Kessik.Client.Net;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>Changes the clan's avatar: finds the inventory entry that holds it, then selects that entry.</summary>
public sealed class ClanEditCosmeticRequester : ClanCosmeticEditionRequesterSecondaryPort
{
    private Clan? clan;
    private ClanAsset? newClanAsset;
    private List<ClanInventoryAssetDto> clanInventory = [];

    public Task<RequesterResult> RequestToChangeClanCosmetics<T>(Clan clan, T newClanAsset) where T : ClanAsset
    {
        var done = new TaskCompletionSource<RequesterResult>();
        (this.clan, this.newClanAsset, clanInventory) = (clan, newClanAsset, []);
        var queue = new RequestQueue();
        queue.Add(ReadInventory);
        queue.Add(SetAsset);
        LoadingOverlay.Show();
        queue.Start(() => End(true), () => End(false));
        return done.Task;

        void End(bool succeeded)
        {
            LoadingOverlay.Hide();
            done.TrySetResult(succeeded
                ? new RequesterResultImplementation(true)
                : ClanCall.Failed(new RequesterFailureError(RequesterFailureError.ConnectionFailureText)));
        }
    }

    private async Task<bool> ReadInventory()
    {
        var inventory = await ClanInventory.Read();
        clanInventory = inventory ?? clanInventory;
        return inventory is not null;
    }

    private async Task<bool> SetAsset()
    {
        var assetId = newClanAsset?.GetID();
        if (clanInventory.FirstOrDefault(entry => entry.ClanAsset?.ID == assetId) is not { } entry)
        {
            Log.Warning($"[ClanEditCosmeticRequester]: Clan {clan?.GetID()} does not own asset {assetId}.");
            return false;
        }

        return await new ClanAssetsSetterRequest(entry.ID).Succeeds();
    }
}
