using Kessik.Core.Services;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>
/// Both tracks of the daily reward: the milestones as a bar, the streak as day cards with its last day apart, and the button
/// that claims today's step.
/// </summary>
public sealed class Popup_DailyReward : BasePopup
{
    public const string ClaimText = "دریافت جایزهٔ امروز";

    private readonly GameButton claimButton;
    private readonly Caption claimedNote = new("جایزهٔ امروز را گرفته‌ای؛ فردا دوباره سر بزن.", Tone.Quiet);
    private DailyRewardRetrieverService? _dailyRewardRetrieverService;
    private ClaimDailyRewardPackagesControllerImplementation? claimController;

    public Popup_DailyReward() : base(ClosedBy.Back) => claimButton = new GameButton(Tone.Primary, ClaimText, OnClaim);

    public MileStoneDailyRewardPresenter mileStoneDailyRewardPresenter { get; } = new();

    public StreakDailyRewardPresenter streakDailyRewardPresenter { get; } = new();

    public ClaimDailyRewardPackagesControllerImplementation ClaimController =>
        claimController ??= new([claimButton], this, RebuildFromCache);

    public Popup_DailyReward Setup()
    {
        _dailyRewardRetrieverService = ServiceLocator.Find<DailyRewardRetrieverService>();
        var milestone = _dailyRewardRetrieverService.RetrieveDailyRewardContainerWithReadAccess<MileStoneDailyRewardContainer>();
        var streak = _dailyRewardRetrieverService.RetrieveDailyRewardContainerWithReadAccess<StreakDailyRewardContainer>();
        mileStoneDailyRewardPresenter.Node.Active = milestone is not null;
        streakDailyRewardPresenter.Node.Active = streak is not null;
        if (milestone is not null)
            mileStoneDailyRewardPresenter.Setup(milestone);
        if (streak is not null)
            streakDailyRewardPresenter.Setup(streak);
        var claimable = (milestone?.CanClaimReward(milestone.GetCurrentLevel()) ?? false)
            || (streak?.CanClaimReward(streak.GetCurrentLevel()) ?? false);
        var claimed = streak?.GetRewardPackageWithReadAccess(streak.GetCurrentLevel() - 1)?.IsClaimed() == true && !claimable;
        claimButton.Interactable = claimable;
        claimedNote.Active = claimed;
        return this;
    }

    protected override void Awake()
    {
        base.Awake();
        if (ServiceLocator.FindOrNull<DailyRewardRetrieverService>() is not null)
            Setup();
        if (ServiceLocator.FindOrNull<DailyRewardDataGetterRequestService>() is { } data)
            data.DailyRewardsRefreshed += OnRefreshed;
    }

    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<DailyRewardDataGetterRequestService>() is { } data)
            data.DailyRewardsRefreshed -= OnRefreshed;
        base.OnDestroy();
    }

    // The popup may open on the tracks kept from the last start; the server's answer of this start takes their place, unless a
    // claim is under way.
    private void OnRefreshed()
    {
        if (IsDestroyed || IsClosing || !claimButton.Active)
            return;
        claimController = null;
        Setup();
    }

    protected override Node Layout() => new DialogFrame("جایزهٔ روزانه", () => Close())
    {
        mileStoneDailyRewardPresenter.Node,
        streakDailyRewardPresenter.Node,
        claimedNote,
        claimButton,
    };

    private void OnClaim() => ClaimController.ClaimRewardPackages();

    // After a refusal the tracks are those of the last answer again, with nothing marked claimed that the server did not pay.
    private void RebuildFromCache()
    {
        if (DailyRewardDataGetterRequestServiceImplementation.Cached() is { } cached)
            ServiceLocator.Find<DailyRewardInitializerService>().InitializeDailyRewards(new DailyRewardAdapter().MapDailyRewards(cached));
        claimController = null;
        Setup();
    }
}
