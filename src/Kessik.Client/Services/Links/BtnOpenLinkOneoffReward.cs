using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Links;

/// <summary>
/// A button that opens one of the game's pages, as <see cref="BtnOpenLink"/> does, and then asks the server for the one-off
/// reward of opening it. The server pays each player once for each page; what it answered goes to one of the two hooks.
/// </summary>
public class BtnOpenLinkOneoffReward(string text, string? link = null) : BtnOpenLink(text, link)
{
    private bool isClaiming;

    /// <summary>Runs when the server has paid the reward, with what it paid.</summary>
    public Action<RewardRequestResponse>? RewardActions { get; set; }

    /// <summary>Runs when no reward comes: the page was paid before, or the claim failed.</summary>
    public Action<RewardRequestResponse>? PrevetRewardAction { get; set; }

    /// <summary>Opens the page; only a web address that was handed to the browser is claimed, and one claim at a time.</summary>
    public override void OnClick()
    {
        base.OnClick();
        if (!IsWebLink || isClaiming)
            return;
        isClaiming = true;
        new ClaimLinkRewardRequest(Link!.Trim()).SendRequest(
            answer => Answer(answer.Response),
            error =>
            {
                Log.Warning($"[BtnOpenLinkOneoffReward]: the page's reward could not be claimed: {error}");
                Answer(new RewardRequestResponse(false, false));
            });
    }

    // The hooks run even when the button has gone meanwhile: the server has answered, and may have paid.
    private void Answer(RewardRequestResponse response)
    {
        isClaiming = false;
        var hook = response is { IsSuccess: true, ShouldGetReward: true } ? RewardActions : PrevetRewardAction;
        Log.Guard(() => hook?.Invoke(response));
    }

    /// <summary>The server's answer to a claim: whether it was answered, and whether it paid; when it paid, what.</summary>
    public sealed record RewardRequestResponse(bool IsSuccess, bool ShouldGetReward)
    {
        /// <summary>"coin" or "gem".</summary>
        public string ItemName { get; init; } = "";

        public int Amount { get; init; }
    }
}

/// <summary>Claims the one-off reward of a page of the game's, named by its address.</summary>
public sealed class ClaimLinkRewardRequest(string link) : PlainRequest<ClaimLinkRewardResponseData>(
    HTTPRequestType.POST, "/api/reward/link/claim/", answer => new(answer), new() { ["link"] = link });

public sealed class ClaimLinkRewardResponseData(JsonNode? answer) : IData
{
    public BtnOpenLinkOneoffReward.RewardRequestResponse Response { get; } =
        new(answer.GetBoolean("is_success"), answer.GetBoolean("should_get_reward"))
        {
            ItemName = answer.GetJsonNode("reward").GetString("name") ?? "",
            Amount = answer.GetJsonNode("reward").GetInt("amount"),
        };
}
