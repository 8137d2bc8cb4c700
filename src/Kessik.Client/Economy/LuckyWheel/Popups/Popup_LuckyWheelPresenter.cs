using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The eight-sector wheel. Once the server's next-spin time has passed, a tap on its hub plays a rewarded advert; watched to
/// the end, the server spins, and the wheel turns until the sector it drew stops under the marker. The prize then shows in
/// the reward-result popup, and the wallet already holds it.
/// </summary>
public sealed class Popup_LuckyWheelPresenter : BasePopup
{
    public const float WheelSide = 640;
    private const float SectorRadius = WheelSide * 0.31f, HubSide = 210, SpinSeconds = 4;
    private const int SectorAngle = 45;

    private readonly Node wheel = new Node().Sized(WheelSide);
    private readonly Image hub = new Image("Art/Wheel/hub", ImageMode.Fit).Sized(HubSide);
    private readonly Node lights = new Glow(WheelSide * 1.35f, Tone.Primary);
    private readonly Subheading nextAvailableSpinTimeText = new(LuckyWheelStaticTexts.Spin, Tone.Plain);
    private readonly KitButton spinButton;
    private readonly List<RewardPackagePresenter> rewardsPackageList = [.. Enumerable.Range(0, 8).Select(_ => new RewardPackagePresenter())];
    private readonly MarkerCollisionSoundPresenter marker = new();
    private readonly LuckywheelAdPresenter luckywheelAdPresenter = new();
    private readonly Caption hint = new("هر چرخش با تماشای یک ویدیو", Tone.Quiet);
    private readonly Ease animationCurve = Ease.OutQuart;
    private readonly Yield waitForOneSecond = Yield.Seconds(1);

    private IReadOnlyList<int> rewardsListId = [];
    private IReadOnlyList<int> rewardsAmountList = [];
    private IReadOnlyList<string> rewardsImageIdList = [];
    private IReadOnlyList<string> rewardsNameList = [];
    private int luckyWheelId;
    private int claimedRewardId = -1, protectedClaimedRewardId = -1;
    private TimeSpan nextSpinTime;
    private Routine? countdown;
    private int spinEndGuard;

    public Popup_LuckyWheelPresenter() : base(ClosedBy.Back) => spinButton = new KitButton(OnSpinMarkerClick) { IsSilent = false };

    public bool isSpinning { get; private set; }

    public bool canSpinTheWheel { get; private set; }

    public int LuckyWheelId => luckyWheelId;

    /// <summary>What the hub says: the time left to the next spin, or that the wheel may be spun.</summary>
    public string CountdownText => nextAvailableSpinTimeText.Text;

    /// <summary>The wheel's turn, in degrees anticlockwise.</summary>
    public float WheelRotation => wheel.Rotation;

    /// <summary>The sectors' views, in the order round the wheel.</summary>
    public IReadOnlyList<RewardPackagePresenter> Sectors => rewardsPackageList;

    public Popup_LuckyWheelPresenter Setup()
    {
        lights.Active = true;
        spinButton.Active = true;
        spinButton.Scale = Vector2.One;
        (spinEndGuard, isSpinning) = (0, false);
        var manager = ServiceLocator.Find<LuckyWheelManager>();
        (rewardsNameList, rewardsListId, rewardsAmountList) = (manager.GetRewardsNameList, manager.GetRewardsListId, manager.GetRewardsAmountList);
        (luckyWheelId, rewardsImageIdList, nextSpinTime) = (manager.GetLuckyWheelId, manager.GetRewardsImageIdList, manager.GetNextSpinTimeSpan);
        SetRewardsOnLuckyWheel();
        OnOpenAction(marker.Setup);
        manager.NextSpinTimeChanged -= OnNextSpinTimeChanged;
        manager.NextSpinTimeChanged += OnNextSpinTimeChanged;
        RestartCountdown();
        return this;
    }

    public void OnSpinMarkerClick()
    {
        if (isSpinning || !canSpinTheWheel)
            return;
        backButtonWorks = false;
        luckywheelAdPresenter.Setup(AdPlacement.LuckyWeel, OnAdVideoSuccessfullyWatched);
    }

    public void ClosePopup()
    {
        if (isSpinning)
            return;
        AudioManager.Play(SoundType.ClosePopup);
        marker.Deactive();
        Close(closeDelay: 0.1f);
    }

    public override void Back() => ClosePopup();

    protected override void OnDestroy()
    {
        if (ServiceLocator.FindOrNull<LuckyWheelManager>() is { } manager)
            manager.NextSpinTimeChanged -= OnNextSpinTimeChanged;
        base.OnDestroy();
    }

    private void RestartCountdown()
    {
        countdown?.Stop();
        countdown = StartRoutine(UpdateLuckyWheelTimer());
    }

    // The wheel opens before the server has said when the next spin is allowed; its answer takes the place of the guess, so
    // that no advert is played for a spin the server would refuse.
    private void OnNextSpinTimeChanged()
    {
        if (IsDestroyed || isSpinning)
            return;
        nextSpinTime = ServiceLocator.Find<LuckyWheelManager>().GetNextSpinTimeSpan;
        RestartCountdown();
    }

    protected override Node Layout()
    {
        // Sector i lies clockwise of the marker, so that a turn of 22 + 45 × i degrees anticlockwise brings it under it.
        wheel.Add(new Image("Art/Wheel/wheel", ImageMode.Fit).Sized(WheelSide));
        foreach (var (index, sector) in rewardsPackageList.Index())
        {
            var angle = -(SectorAngle / 2f + SectorAngle * index);
            var radians = float.DegreesToRadians(angle);
            sector.Node.AnchoredPosition = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * SectorRadius;
            sector.Node.Rotation = angle;
            wheel.Add(sector.Node);
        }

        marker.Watch(wheel);
        return new DialogFrame("گردونهٔ شانس", ClosePopup)
        {
            new Node
            {
                lights.Floating(),
                wheel,
                HubOf(spinButton),
                marker.Node,
            }.Sized(WheelSide + 40, WheelSide + 120),
            hint,
        };
    }

    // The countdown sits on a dark band of its own over the hub, so that it stays sharp on the hub's light face. While it
    // runs, the hub alone is dimmed: a faded button would fade the countdown with it. A tap then does nothing.
    private KitButton HubOf(KitButton button) => button.Holding(
        hub,
        new Stack
        {
            new Pane(Coat.Ink, 0.85f, Corner.Small) { GoldEdge = 2 }.Fill().Floating(),
            new Row { nextAvailableSpinTimeText.With(text => (text.Outline, text.MinFontSize) = (new(Pane.ColorOf(Coat.Ink), 3), 28)).Lines(1) }.Padded(12, 4),
        }.Wide(BandWidth)).Sized(HubSide);

    // The band crosses the hub's gold face, which is smaller than its picture: it stays within the face, and a long
    // countdown shrinks to fit it.
    private const float BandWidth = HubSide - 48;

    // A sector whose picture the game lacks names its prize in words; "nothing" only where it pays nothing.
    private void SetRewardsOnLuckyWheel()
    {
        for (var i = 0; i < rewardsImageIdList.Count && i < rewardsPackageList.Count; i++)
        {
            var name = i < rewardsNameList.Count ? rewardsNameList[i] : "";
            rewardsPackageList[i].Setup(rewardsAmountList[i], LuckyWheelStaticTexts.PrizeLabel(name, rewardsAmountList[i]), rewardsImageIdList[i]);
        }
    }

    private IEnumerable<Yield> UpdateLuckyWheelTimer()
    {
        for (var first = true; ; first = false)
        {
            if (!first)
            {
                canSpinTheWheel = false;
                nextSpinTime -= TimeSpan.FromSeconds(1);
            }

            if (nextSpinTime <= TimeSpan.Zero)
            {
                canSpinTheWheel = true;
                nextAvailableSpinTimeText.Text = LuckyWheelStaticTexts.Spin;
                hub.Opacity = 1;
                hint.Text = "هر چرخش با تماشای یک ویدیو";
                yield break;
            }

            nextAvailableSpinTimeText.Text = LuckyWheelStaticTexts.Countdown(nextSpinTime);
            hub.Opacity = Pane.DisabledOpacity;
            hint.Text = "چرخش بعدی وقتی شمارش تمام شود";
            yield return waitForOneSecond;
        }
    }

    private void OnAdVideoSuccessfullyWatched() =>
        ServiceLocator.Find<LuckyWheelManager>().GetSingleClaimedRewardFromServer(IfWheelCanSpinAndYesSpinIt, OnSpinRefused);

    // The advert was watched for nothing: the player hears why, and the countdown takes the server's time again, which
    // answers through the manager's change.
    private void OnSpinRefused()
    {
        if (IsDestroyed)
            return;
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            LuckyWheelStaticTexts.SpinRefusedTitle, LuckyWheelStaticTexts.SpinRefused, LuckyWheelStaticTexts.Understood, confirmButtonAction: static () => { });
        ServiceLocator.Find<LuckyWheelManager>().GetNextAvailableSpinTimeFromServer();
    }

    private void IfWheelCanSpinAndYesSpinIt()
    {
        if (IsDestroyed)
            return;
        var manager = ServiceLocator.Find<LuckyWheelManager>();
        claimedRewardId = manager.GetClaimedRewardId;
        if (claimedRewardId == -1)
            return;
        Propagate(new OnReceiveLuckywheelReward());
        protectedClaimedRewardId = claimedRewardId;
        var index = IndexOf(protectedClaimedRewardId);
        if (index >= 0)
        {
            SpinTheWheel(index);
            return;
        }

        // A sector that the wheel does not show: the prize shows at once, as the server's answer names it.
        if (manager.GetClaimedReward is { } prize)
            ShowPrize(prize.Name, prize.Amount, prize.ImageId);
        ClosePopup();
    }

    private void SpinTheWheel(int indexOfClaimedReward)
    {
        spinButton.ScaleTo(Vector2.Zero, 2);
        isSpinning = true;
        AudioManager.Play(SoundType.LuckywheelSpinStart, 0.7f);
        wheel.RotateTo(1822 + (SectorAngle * indexOfClaimedReward), SpinSeconds).Eased(animationCurve).OnComplete(OnSpinEnded);
    }

    private void OnSpinEnded()
    {
        if (spinEndGuard != 0)
            return;
        isSpinning = false;
        var index = IndexOf(protectedClaimedRewardId);
        var (name, amount, imageId) = (rewardsNameList[index], rewardsAmountList[index], rewardsImageIdList[index]);
        ShowPrize(name, amount, imageId);
        if (name.ToLowerInvariant() is "coin" or "gem")
        {
            var currency = name.ToLowerInvariant() == "coin" ? ResourceCurrencyType.Coin : ResourceCurrencyType.Gem;
            Propagate(new ResourceChangedEvent(ResourceFlowType.Source, currency, amount, "Lucky Wheel", "Lucky Wheel"));
        }

        ClosePopup();
        AudioManager.Play(SoundType.LuckywheelSpinWin);
        spinEndGuard = 1;
    }

    private static void ShowPrize(string name, int amount, string imageId) =>
        PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(name, amount, imageId);

    private int IndexOf(int rewardId) => rewardsListId.ToList().IndexOf(rewardId);

    private void Propagate(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, this);
}
