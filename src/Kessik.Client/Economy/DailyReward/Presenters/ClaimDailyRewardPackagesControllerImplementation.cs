/*
 * Runs one claim from button press to result. It hides the buttons, listens for the server's
 * answer, then claims in memory, which sends the request. A paid answer records the day, closes
 * the popup and shows the collected rewards; a refusal either closes it as already claimed or
 * restores the tracks and buttons. The tracks are fetched at construction, so the popup drops its
 * controller whenever it rebuilds them.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Player.MetaData;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Tools;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Economy.DailyReward;

/// <summary>
/// The claim button's side of today's claim: the milestone's step when it has a package today, else the streak's. The day
/// counts as claimed only once the server has paid it; a refusal says so, and the day stays open.
/// </summary>
public sealed class ClaimDailyRewardPackagesControllerImplementation : ClaimDailyRewardPackageController
{
    public const string RefusedTitle = "جایزه دریافت نشد", RefusedMessage = "جایزهٔ امروز دریافت نشد. کمی بعد دوباره امتحان کن.";
    public const string Understood = "باشه";
    public const string AlreadyClaimedMessage = "جایزهٔ امروز را قبلاً گرفته‌ای. فردا دوباره سر بزن.";

    private readonly IReadOnlyList<Node> claimButtons;
    private readonly SceneObject owner;
    private readonly Action? onRefused;
    private readonly DailyRewardClaimerService _dailyRewardClaimerService = ServiceLocator.Find<DailyRewardClaimerService>();
    private readonly DailyRewardRetrieverService _dailyRewardRetrieverService = ServiceLocator.Find<DailyRewardRetrieverService>();
    /// <summary>
    /// Filled while claiming and read only when the result popup opens, after the wait in Finish.
    /// </summary>
    private readonly List<RewardItem> _claimedRewards = [];
    private readonly DailyRewardReadAccess? _streakDailyRewardContainer, _mileStoneDailyRewardContainer;
    /// <summary>
    /// Stay 0 until a claim attempt reads the track's level.
    /// </summary>
    private int _mileStoneCurrentLevel, _streakCurrentLevel;

    /// <param name="owner">Runs the closing's wait, and is the popup that closes.</param>
    /// <param name="onRefused">Puts the tracks back as the server last described them, after a refusal.</param>
    public ClaimDailyRewardPackagesControllerImplementation(IReadOnlyList<Node> claimButtons, SceneObject owner, Action? onRefused = null)
    {
        (this.claimButtons, this.owner, this.onRefused) = (claimButtons, owner, onRefused);
        _mileStoneDailyRewardContainer = _dailyRewardRetrieverService.RetrieveDailyRewardContainerWithReadAccess<MileStoneDailyRewardContainer>();
        _streakDailyRewardContainer = _dailyRewardRetrieverService.RetrieveDailyRewardContainerWithReadAccess<StreakDailyRewardContainer>();
    }

    public int MileStoneCurrentLevel => _mileStoneCurrentLevel;

    public int StreakCurrentLevel => _streakCurrentLevel;

    public void ClaimRewardPackages()
    {
        // Hiding the buttons prevents a second press, and the popup also ignores refreshed tracks
        // while its button is hidden.
        foreach (var button in claimButtons)
            button.Active = false;
        Propagate(new DailyRewardClaimFunnel());
        _claimedRewards.Clear();
        var handler = ServiceLocator.FindOrNull<DailyRewardClaimRequestHandler>();
        var answered = false;
        // Handles the first answer only, then unsubscribes, so a later claim's answer can't finish
        // this one again.
        void OnAnswer(bool paid, string refusal)
        {
            if (answered)
                return;
            answered = true;
            if (handler is not null)
                handler.ClaimAnswered -= OnAnswer;
            if (paid)
                Finish();
            else
                Refuse(refusal);
        }

        // Subscribed before the claim is made, so an answer raised during that call is not missed.
        if (handler is not null)
            handler.ClaimAnswered += OnAnswer;
        var sent = ClaimInMemory();
        if (!sent || handler is null)
        {
            // Nothing today to claim, or no server to claim it from, so nothing to wait for.
            if (handler is not null)
                handler.ClaimAnswered -= OnAnswer;
            // When nothing was claimed the reward list is empty, so the popup closes without a
            // result popup.
            Finish();
        }
    }

    // Claims in memory, which sends one request when a step was claimable.
    private bool ClaimInMemory()
    {
        // The milestone goes first; when its claim succeeds the method returns before the streak's
        // own claim, so one press sends one request.
        if (_mileStoneDailyRewardContainer is { } milestone)
        {
            _mileStoneCurrentLevel = milestone.GetCurrentLevel();
            if (_dailyRewardClaimerService.ClaimRewardPackage<MileStoneDailyRewardContainer>(_mileStoneCurrentLevel))
            {
                _claimedRewards.AddRange(ClaimedPackage(milestone, _mileStoneCurrentLevel).GetRewardItems());
                // The streak's step for the same day is reported and its items are added to the
                // result, but its package is not marked claimed here. The track is fetched afresh
                // instead of using the field.
                if (_dailyRewardRetrieverService.RetrieveDailyRewardContainerWithReadAccess<StreakDailyRewardContainer>() is { } streak
                    && streak.GetRewardPackageWithReadAccess(streak.GetCurrentLevel()) is { } step)
                {
                    _streakCurrentLevel = streak.GetCurrentLevel();
                    Propagate(new DailyRewardEvent("Weekly", step.ClaimableDayNumber, streak.GetRewardsSetId(), step.GetPackageName()));
                    _claimedRewards.AddRange(step.GetRewardItems());
                }

                return true;
            }
        }

        // Reached when there is no milestone track or its current level has no package to claim.
        if (_streakDailyRewardContainer is not { } current)
            return false;
        _streakCurrentLevel = current.GetCurrentLevel();
        if (!_dailyRewardClaimerService.ClaimRewardPackage<StreakDailyRewardContainer>(_streakCurrentLevel))
            return false;
        _claimedRewards.AddRange(ClaimedPackage(current, _streakCurrentLevel).GetRewardItems());
        return true;
    }

    /// <summary>
    /// A successful claim implies a package at that level, so a missing one means the held track
    /// and the claimer's track differ, and it throws.
    /// </summary>
    private static DailyRewardPackageReadAccess ClaimedPackage(DailyRewardReadAccess track, int level) =>
        track.GetRewardPackageWithReadAccess(level) ?? throw new InvalidOperationException($"The claimed level {level} holds no package.");

    private void Finish()
    {
        MarkClaimedToday();
        // The closing waits 0.5 on the owner. Because the rewards are read inside the callback,
        // even an answer that came during the claim call shows the full list.
        owner.After(0.5, () =>
        {
            (owner as BasePopup)?.Close(closeDelay: 0.1f);
            if (_claimedRewards.Count > 0)
                PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup([.. _claimedRewards]);
        });
    }

    /// <summary>
    /// The refusal text is searched for the exact, case-sensitive code; other texts, an empty one
    /// included, leave the day open for another try.
    /// </summary>
    private void Refuse(string refusal)
    {
        var alreadyClaimed = refusal.Contains("already_claimed", StringComparison.Ordinal);
        if (alreadyClaimed)
        {
            // The server holds today's claim already, from an answer that never arrived: the day is over for this player.
            MarkClaimedToday();
            (owner as BasePopup)?.Close(closeDelay: 0.1f);
        }
        else
        {
            // The tracks are restored before the buttons return, so the next press works on the
            // rebuilt ones.
            onRefused?.Invoke();
            foreach (var button in claimButtons)
                button.Active = true;
        }

        PopupAndStateManagerInstance.OpenPopup<Popup_Message>()
            .Setup(RefusedTitle, alreadyClaimed ? AlreadyClaimedMessage : RefusedMessage, Understood, confirmButtonAction: static () => { });
    }

    private static void MarkClaimedToday()
    {
        // Prefers the server-based clock and falls back to the local one when that service is
        // absent.
        var now = ServiceLocator.FindOrNull<MetaUtility_Service>()?.GetDateTimeUtc() ?? Clock.UtcNow;
        // The feature controller parses this text as Unix seconds and compares UTC dates, so 86400
        // would count as 2 January 1970. Invariant digits keep it readable under any device
        // culture.
        DataStore.Set<DailyRewardLastClaimTime>(Utility.ConvertTimeToUnixTime(now).ToString(CultureInfo.InvariantCulture));
    }

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
