using Kessik.Client.Net;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Loading;
using Codes = System.Collections.Generic.Dictionary<string, System.Func<string, Kessik.Client.Social.Clans.Domain.ClanActionFailureResult?>>;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>
/// Founds a clan, then sets its avatar. The clan exists once the server has founded it, so that is the success; the avatar
/// is set as well as it can be, and a failure there only leaves the clan with the first of its avatars.
/// </summary>
public sealed class ClanCreateRequester : ClanCreateRequesterSecondaryPort
{
    private Clan? clan;
    private string clanJoinState = "";
    private List<ClanInventoryAssetDto> clanInventory = [];
    private int createdClanId;

    public Task<RequesterResult> RequestToCreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy)
    {
        var done = new TaskCompletionSource<RequesterResult>();
        (this.clan, clanJoinState, clanInventory, createdClanId) = (clan, ClanJoinStates.TextOf(clanMemberAdditionPolicy), [], 0);
        LoadingOverlay.Show();
        var creation = new RequestQueue<bool, ClanActionFailureResult>();
        creation.Add((succeeded, failed) => Unawaited.Forget(Create(succeeded, failed), "ClanCreateRequester", "to found the clan"));
        creation.Start(null, () =>
        {
            var avatar = new RequestQueue();
            avatar.Add(ReadInventory);
            avatar.Add(SetAvatar);
            avatar.Start(Finish, () =>
            {
                Log.Warning($"[ClanCreateRequester]: Clan {createdClanId} was founded, but its avatar was not set.");
                Finish();
            });
        }, failure =>
        {
            LoadingOverlay.Hide();
            done.TrySetResult(ClanCall.Failed(failure));
        });
        return done.Task;

        void Finish()
        {
            LoadingOverlay.Hide();
            done.TrySetResult(new RequesterResultImplementation<int>(true, createdClanId));
        }
    }

    private async Task Create(Action<bool> succeeded, Action<ClanActionFailureResult> failed)
    {
        var request = new CreateClanRequest(clan?.GetClanName() ?? "", "", 0, clanJoinState);
        var result = await ClanCall.Act(
            request,
            answer =>
            {
                createdClanId = answer.GetClanDto().Id;
                return new RequesterResultImplementation(true);
            },
            new Codes
            {
                ["invalid_length"] = detail => new RequesterFailureError(detail),
                // The server finds the wallet short even where the client's copy of it said enough.
                ["insufficient_funds"] = _ => new NotEnoughCreditError(),
            },
            body => ClanCall.FirstFieldMessage<ErrorClanNameInBody>(body, read => read.Name) is { } message ? new RequesterFailureError(message) : null);
        if (result is RequesterResultImplementation<ClanActionFailureResult> refused)
            failed(refused.GetResponseData());
        else
            succeeded(true);
    }

    private async Task<bool> ReadInventory()
    {
        var inventory = await ClanInventory.Read();
        clanInventory = inventory ?? clanInventory;
        return inventory is not null;
    }

    private async Task<bool> SetAvatar()
    {
        var avatarId = clan?.GetClanCosmeticModel().FetchClanAsset<ClanAvatarAsset>()?.GetID();
        return clanInventory.FirstOrDefault(entry => entry.ClanAsset?.ID == avatarId) is { } entry
            && await new ClanAssetsSetterRequest(entry.ID).Succeeds();
    }
}
