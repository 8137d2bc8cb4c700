using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Services;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The lucky wheel's data for the whole process: the sectors as the server lists them, the wheel's id, the last spin's reward
/// and when the next spin is allowed. The server draws and grants; this only asks and remembers.
/// </summary>
public sealed class LuckyWheelManager : Service
{
    private List<int> rewardsListId = [];
    private List<int> rewardsAmountList = [];
    private List<string> rewardsImageIdList = [];
    private List<string> rewardsNameList = [];
    private int luckyWheelId;
    private int claimedRewardId = -1;
    private LuckyWheelPrize? claimedReward;

    // In UTC. The least time, before any answer, lets the player spin and the server decide.
    private DateTime timespanUntilNextAvailableSpin = DateTime.MinValue;

    public IReadOnlyList<int> GetRewardsListId => rewardsListId;

    public IReadOnlyList<int> GetRewardsAmountList => rewardsAmountList;

    public IReadOnlyList<string> GetRewardsImageIdList => rewardsImageIdList;

    public IReadOnlyList<string> GetRewardsNameList => rewardsNameList;

    public int GetLuckyWheelId => luckyWheelId;

    public int GetClaimedRewardId => claimedRewardId;

    /// <summary>The last spin's prize as the server named it; none when it named no reward.</summary>
    public LuckyWheelPrize? GetClaimedReward => claimedReward;

    /// <summary>How long until the next spin, on the server's clock; negative once it is allowed.</summary>
    public TimeSpan GetNextSpinTimeSpan => timespanUntilNextAvailableSpin == DateTime.MinValue
        ? TimeSpan.FromSeconds(-1)
        : timespanUntilNextAvailableSpin - ServerNow();

    /// <summary>The server-corrected UTC now, as the meta utility has measured it; the device's until the server's is known.</summary>
    public static DateTime ServerNow() => ServiceLocator.FindOrNull<MetaUtility_Service>()?.GetDateTimeUtc() ?? Clock.UtcNow;

    public void GetRewardsFromServer(Action? onComplete, Action? onFail) =>
        Unawaited.Forget(GetRewards(onComplete, onFail), nameof(LuckyWheelManager), "to read the wheel");

    /// <summary>Raised when the server's answer has changed when the next spin is allowed.</summary>
    public event Action? NextSpinTimeChanged;

    public void GetNextAvailableSpinTimeFromServer() =>
        Unawaited.Forget(GetNextAvailableSpinTime(), nameof(LuckyWheelManager), "to read the next spin's time");

    /// <summary>Spins on the server. A failure takes the overlay down and tells <paramref name="onFail"/>, when given.</summary>
    public void GetSingleClaimedRewardFromServer(Action? onComplete, Action? onFail = null) =>
        Unawaited.Forget(Spin(onComplete, onFail), nameof(LuckyWheelManager), "to spin the wheel");

    private async Task GetRewards(Action? onComplete, Action? onFail)
    {
        StartShowingOverlay();
        var wheel = await new GetRewardsPopupLuckyWheelRequest().Ask(answer => (GetRewardsPopupLuckyWheelResponseDto?)answer.Dto, _ => null);
        if (wheel is null)
        {
            StopShowingOverlay();
            onFail?.Invoke();
            return;
        }

        SetLuckyWheelData(wheel);
        // The wheel opens without waiting for this answer; the timer follows it when it comes.
        GetNextAvailableSpinTimeFromServer();
        StopShowingOverlay();
        onComplete?.Invoke();
    }

    private async Task GetNextAvailableSpinTime()
    {
        if (await new GetNextAvailableSpinTimePopupLuckyWheelRequest().Ask(answer => (DateTime?)answer.GetNextAvailableSpinTime(), _ => null)
            is not { } next)
        {
            Log.Warning("[LuckyWheel]: the next spin's time could not be read");
            return;
        }

        timespanUntilNextAvailableSpin = next;
        NextSpinTimeChanged?.Invoke();
    }

    private async Task Spin(Action? onComplete, Action? onFail)
    {
        StartShowingOverlay();
        var spin = await new GetSingleClaimedRewardPopupLuckyWheelRequest(luckyWheelId).Ask(
            answer => new ExchangeOutcome<GetSingleClaimedRewardPopupLuckyWheelResponseData>(true, answer, ""),
            error => new(false, null, error));
        if (spin is not { Succeeded: true, Answer: { } answer })
        {
            Log.Warning($"[LuckyWheel]: the spin was refused: {spin.Failure}");
            StopShowingOverlay();
            onFail?.Invoke();
            return;
        }

        (claimedRewardId, claimedReward) = (answer.GetClaimedReward(), answer.GetClaimedPrize());
        timespanUntilNextAvailableSpin = answer.GetNextAvailableSpinTime();
        StopShowingOverlay();
        onComplete?.Invoke();
    }

    public void StartShowingOverlay() => LoadingOverlay.Show("");

    public void StopShowingOverlay() => LoadingOverlay.Hide();

    private void SetLuckyWheelData(GetRewardsPopupLuckyWheelResponseDto rewardPopupLuckyWheelDto)
    {
        var sectors = rewardPopupLuckyWheelDto.RewardPackages;
        luckyWheelId = rewardPopupLuckyWheelDto.Id;
        rewardsListId = [.. sectors.Select(sector => sector.ID)];
        rewardsAmountList = [.. sectors.Select(sector => sector.Items.FirstOrDefault()?.Amount ?? 0)];
        rewardsNameList = [.. sectors.Select(sector => sector.Items.FirstOrDefault()?.Name ?? "")];
        rewardsImageIdList = [.. sectors.Select(sector => sector.ImageDto?.ImageID ?? "")];
    }
}
