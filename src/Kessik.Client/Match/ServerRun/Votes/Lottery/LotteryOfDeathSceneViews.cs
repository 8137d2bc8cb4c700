/*
 * Runs the lottery's card belt from layout to closing, and supplies the factory and the themed
 * templates that make its popup. A caller adds the cards under GetPlacement, sets the target and
 * the timings, then calls DoRoulette, which copies the cards, lays them out and schedules Scroll
 * and, later, StopOn. Pending waits are kept in schedule and running moves in activeMoveTweens, so
 * that ClosePopup can end the show at any stage. The last wait calls ClosePopup itself.
 */
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Votes.Lottery;

/// <summary>
/// The lottery of death: the candidates' cards on a belt behind a window, with a gold frame at its middle. After a moment the
/// belt runs rightwards without end, then slows, overshoots and settles with the drawn player's card in the frame, and the
/// popup closes itself a little later. The game server has already drawn the player; the belt only reveals it.
/// </summary>
public sealed class Popup_LotteryOfDeathView : PopupView, LotteryOfDeathView
{
    /// <summary>How many copies of the candidates run before and after them, so that the window is never empty.</summary>
    public const int CopiesOnEachSide = 4;

    public const float CardSide = 230;

    private readonly GamePlayTheme theme;
    /// <summary>
    /// Holds the candidates' own cards by player id; the copies are never added, so the target is
    /// the original card and not one of its look-alikes.
    /// </summary>
    private readonly Dictionary<int, PlayerVisualContainerView> playerVisualContainerViewRepository = [];
    /// <summary>
    /// One entry for each card, replaced at every step, so that killing the values stops whatever
    /// is moving now.
    /// </summary>
    private readonly Dictionary<Node, Tween> activeMoveTweens = [];
    private readonly List<Routine> schedule = [];
    private List<Node> playersViewRectTransforms = [];

    public Popup_LotteryOfDeathView(GamePlayTheme theme = GamePlayTheme.New)
        : base(new PopupViewConfig { isDarkBackgroundActive = true, canForceClose = false, openDuration = 0.35f }) => this.theme = theme;

    public Node viewport { get; } = new Node("viewport") { Mask = Mask.Rounded(Corner.Round) };

    public Node playerVisualContainer { get; } = new Node("belt").Fill();

    /// <summary>
    /// A zero-sized marker whose position LayOut takes as the belt's origin. It shares the cards'
    /// parent but carries no card view, which keeps it out of the candidates.
    /// </summary>
    public Node startPlayerVisualContainer { get; } = new Node("origin").Sized(0);

    public float delayStartRoulette { get; set; } = 2;

    public float rouletteDecisionDuration { get; private set; }

    public float stopSettleDuration { get; set; } = 5;

    public float closePopupDelayDuration { get; private set; }

    public float scrollSpeed { get; private set; } = 2000;

    public float scrollStopMoveSpeed { get; set; } = 300;

    public int eliminationTargetPlayerId { get; private set; }

    public float viewsLoopStartX { get; private set; }

    public float viewsLoopEndX { get; private set; }

    /// <summary>
    /// Set by StopOn and cleared only by DoRoulette; while it is true, a card that finishes a step
    /// does not begin another.
    /// </summary>
    public bool stopRouletteRequested { get; private set; }

    public bool isRouletteStopping { get; private set; }

    /// <summary>Whether the belt has come to rest on its target.</summary>
    public bool HasSettled { get; private set; }

    /// <summary>The belt, in its order: the copies before, the candidates, the copies after.</summary>
    public IReadOnlyList<Node> Strip => playersViewRectTransforms;

    public Node? Target => playerVisualContainerViewRepository.GetValueOrDefault(eliminationTargetPlayerId) is Component card ? card.Node : null;

    public ViewPlacement GetPlacement() => new ViewTransformPlacement(playerVisualContainer);

    public void AddOnDeathRowPlayers(int playerId, PlayerVisualContainerView view) => playerVisualContainerViewRepository[playerId] = view;

    public void SetEliminationTargetPlayer(int playerId) => eliminationTargetPlayerId = playerId;

    /// <summary>
    /// What remains for free running once the fixed phases are taken out: a 20 second show with a 3
    /// second close delay leaves 20 - 2 - 5 - 3 = 10. The result is negative for a show shorter
    /// than the phases, and DoRoulette treats that as zero.
    /// </summary>
    public void SetEliminationTargetDecisionDuration(float decisionDuration) =>
        rouletteDecisionDuration = decisionDuration - delayStartRoulette - stopSettleDuration - closePopupDelayDuration;

    public void SetScrollSpeed(float scrollSpeed) => this.scrollSpeed = scrollSpeed;

    public void SetClosePopupDelay(float closePopupDelayDuration) => this.closePopupDelayDuration = closePopupDelayDuration;

    public void DoRoulette()
    {
        (stopRouletteRequested, isRouletteStopping, HasSettled) = (false, false, false);
        // The list must be fixed before copying, since the copies are made in this same container
        // and would otherwise count as candidates.
        var candidates = playerVisualContainer.Children.Where(child => child.Get<PlayerVisualContainerView>() is not null).ToList();
        // The layout, the scroll step and the fallback target all read the belt's first card, so
        // nothing is scheduled without one.
        if (candidates.Count == 0)
            return;
        var front = Copies(candidates);
        var back = Copies(candidates);
        playersViewRectTransforms = [.. front, .. candidates, .. back];
        // The copies were created after the candidates, so the sibling order is rewritten to
        // follow the list. Three candidates give 12 + 3 + 12 = 27 cards.
        for (var index = 0; index < playersViewRectTransforms.Count; index++)
            playersViewRectTransforms[index].SiblingIndex = index;
        LayOut(playerVisualContainerViewRepository.Count % 2 == 1);
        schedule.Add(After(Yield.RealSeconds(delayStartRoulette), () =>
        {
            Scroll();
            // Counted from the start of the scroll, not from the opening of the popup. A late
            // message that left no running time stops the belt as soon as it has started.
            schedule.Add(After(Math.Max(0, rouletteDecisionDuration), () =>
            {
                if (!stopRouletteRequested)
                    StopOn(eliminationTargetPlayerId);
            }));
        }));
    }

    public override void ClosePopup()
    {
        // Without this, a wait still pending could start the scroll or the stop on a popup that
        // has already closed.
        foreach (var routine in schedule)
            routine.Stop();
        schedule.Clear();
        StopScrolling();
        base.ClosePopup();
    }

    public void ResetView() => ClosePopup();

    protected override Node Layout()
    {
        viewport.Add(new Pane(Coat.Ink, 0.85f).Fill());
        viewport.Add(new Pane(Coat.Gold, 0.18f, Corner.Small) { GoldEdge = 4 }.Sized(CardSide + Gap.Small, CardSide + Gap.Small).At(Anchor.Center));
        viewport.Add(playerVisualContainer);
        playerVisualContainer.Add(startPlayerVisualContainer.At(Anchor.Center));
        return new DialogFrame(new Heading("قرعهٔ مرگ"), theme == GamePlayTheme.New ? Tone.Danger : DialogArt.RibbonOf(theme))
        {
            new Paragraph("قرعه به نام یکی از این بازیکن‌ها می‌افتد…", Tone.Quiet).AtStart(),
            new Stack { viewport.Fill() }.FillWidth().Sized(0, CardSide + Gap.Huge),
        }.At(Anchor.Center);
    }

    private static float WidthOf(Node item) => item.Width > 0 ? item.Width : CardSide;

    // Four rounds of copies of the whole belt, each made anew from what its card shows.
    private List<Node> Copies(List<Node> candidates)
    {
        var copies = new List<Node>();
        for (var round = 0; round < CopiesOnEachSide; round++)
            copies.AddRange(candidates.Select(CopyOf));
        return copies;
    }

    /// <summary>
    /// Rebuilds a card from the picture, frame, name and number already on it, so no asset or
    /// player data is looked up again. Inactive parts are searched too, and a part that the card
    /// lacks is simply left out.
    /// </summary>
    private Node CopyOf(Node card)
    {
        var copy = new Template<PlayerVisualContainerUnityView>(() => new()).Instantiate(playerVisualContainer).Node;
        if (card.Find<AvatarIconUnityView>(includeInactive: true) is { } avatar)
        {
            var face = new Template<AvatarIconUnityView>(() => new(theme)).Instantiate(copy);
            face.SetAvatarIcon(new UnityAvatarAsset(0, avatar.Picture, null, null));
            if (avatar.Frame is { } frame)
                face.SetAvatarFrame(new UnityAvatarFrameItemAsset("", frame));
        }
        if (card.Find<PlayerNameUnityView>(includeInactive: true) is { } name)
            new Template<PlayerNameUnityView>(() => new(theme)).Instantiate(copy).SetPlayerName(name.ShownName, null);
        if (card.Find<PlayerNumberUnityViewNew>(includeInactive: true) is { } newNumber)
            new Template<PlayerNumberUnityViewNew>(() => new(false)).Instantiate(copy).SetPlayerNumber(newNumber.Shown);
        else if (card.Find<PlayerNumberUnityView>(includeInactive: true) is { } number)
            new Template<PlayerNumberUnityView>(() => new(false)).Instantiate(copy).SetPlayerNumber(number.Shown);
        return copy;
    }

    /// <summary>
    /// Places the cards edge to edge and records the loop's bounds. An odd number of candidates
    /// spreads the belt evenly around the origin; an even number starts it three card widths to the
    /// left.
    /// </summary>
    private void LayOut(bool fromTheMiddle)
    {
        var origin = startPlayerVisualContainer.AnchoredPosition;
        var first = WidthOf(playersViewRectTransforms[0]);
        if (fromTheMiddle)
        {
            // Even indexes go leftwards from the origin and odd ones rightwards: at 230 wide, the
            // offsets run 0, 230, -230, 460, -460. The list's order is therefore not the order on
            // screen here.
            var (left, right) = (origin.X, origin.X + first);
            for (var index = 0; index < playersViewRectTransforms.Count; index++)
            {
                var item = playersViewRectTransforms[index];
                if (index % 2 == 0)
                {
                    Place(item, left, origin.Y);
                    left -= WidthOf(item);
                }
                else
                {
                    Place(item, right, origin.Y);
                    right += WidthOf(item);
                }
            }
        }
        else
        {
            var x = origin.X - 3 * first;
            foreach (var item in playersViewRectTransforms)
            {
                Place(item, x, origin.Y);
                x += WidthOf(item);
            }
        }
        // Taken from the resting layout, before any movement, because each finished step is
        // compared with these bounds.
        viewsLoopStartX = playersViewRectTransforms.Min(item => item.AnchoredPosition.X);
        viewsLoopEndX = playersViewRectTransforms.Max(item => item.AnchoredPosition.X);
    }

    /// <summary>
    /// With anchors and pivot all centred, a position is the distance between the card's middle and
    /// the belt's middle, so x = 0 lies in the gold frame.
    /// </summary>
    private static void Place(Node item, float x, float y)
    {
        (item.AnchorMin, item.AnchorMax, item.Pivot) = (Anchor.Center, Anchor.Center, Anchor.Center);
        item.AnchoredPosition = new(x, y);
    }

    private void Scroll()
    {
        StopScrolling();
        var step = WidthOf(playersViewRectTransforms[0]);
        foreach (var item in playersViewRectTransforms)
            Step(item, step);
    }

    /// <summary>
    /// Moves one card by one card width, then starts itself again on completion, which makes the
    /// run endless. At a speed of 1237, a step of 230 takes about 0.19 seconds.
    /// </summary>
    private void Step(Node item, float step)
    {
        var tween = item.MoveXTo(item.AnchoredPosition.X + step, step / scrollSpeed).Eased(Ease.Linear);
        activeMoveTweens[item] = tween;
        tween.OnComplete(() =>
        {
            if (stopRouletteRequested)
                return;
            // The card that has stepped past the right end takes the leftmost place, which its
            // neighbour left in the same step, so the row keeps no gap.
            if (item.AnchoredPosition.X > viewsLoopEndX)
                item.AnchoredPosition = new(viewsLoopStartX, item.AnchoredPosition.Y);
            Step(item, step);
        });
    }

    private void StopScrolling()
    {
        foreach (var tween in activeMoveTweens.Values)
            tween.Kill();
        activeMoveTweens.Clear();
    }

    /// <summary>
    /// Freezes the scroll and shifts the whole belt by one common offset that brings the target to
    /// x = 0, passing it by 0.45 of a card before coming back.
    /// </summary>
    private void StopOn(int playerId)
    {
        (stopRouletteRequested, isRouletteStopping) = (true, true);
        var target = Target;
        if (target is null)
        {
            Log.Error("[Popup_LotteryOfDeathView] couldn't find target in repository - using default view as fallback.");
            target = playersViewRectTransforms[0];
        }
        var targetX = target.AnchoredPosition.X;
        StopScrolling();
        var legs = playersViewRectTransforms.Select(item =>
        {
            var x = item.AnchoredPosition.X;
            var final = item == target ? 0 : x - targetX;
            // For a target at x = 1000 and 230 wide cards, the overshoot is 103.5, so a card
            // travels 896.5 out and 103.5 back: 1000 in all, or 3.3 seconds at a stop speed of
            // 300.
            var overshoot = final + Math.Max(WidthOf(item), 1) * 0.45f;
            return (item, x, final, overshoot, distance: Math.Abs(final - overshoot) + Math.Abs(overshoot - x));
        }).ToList();
        // The stop takes no longer than the settling time that the decision duration set aside for it, however far the target
        // is when it begins, so that the show still ends within the server's window.
        var shared = Math.Min(legs.Max(leg => leg.distance) / scrollStopMoveSpeed, stopSettleDuration);
        var closing = false;
        foreach (var (item, x, final, overshoot, distance) in legs)
        {
            // Seconds per unit of distance, which splits the shared time between the two legs by
            // their length and keeps the cards moving together. A card with no distance gets zero
            // instead of a division by zero.
            var share = distance > 0 ? shared / distance : 0;
            var sequence = new Sequence(item)
                .AppendInterval(Math.Min(Math.Abs(final) / 500, 1) * 0.05f)
                .Append(item.MoveXTo(overshoot, Math.Min(stopSettleDuration, Math.Abs(overshoot - x) * share)).Eased(Ease.OutCubic))
                .Append(item.MoveXTo(final, Math.Min(stopSettleDuration, Math.Abs(final - overshoot) * share)).Eased(Ease.InOutBack));
            activeMoveTweens[item] = sequence;
            // Every card's sequence ends here, but the closing flag lets only the first one mark
            // the belt as settled, punch the target and schedule the close.
            sequence.OnComplete(() =>
            {
                if (closing)
                    return;
                closing = true;
                HasSettled = true;
                _ = target.PunchScale(0.12f, 0.4f, 4);
                schedule.Add(After(Yield.RealSeconds(closePopupDelayDuration), ClosePopup));
            });
        }
    }
}

public sealed class LotteryOfDeathSceneViewConfig : UnityViewConfig, LotteryOfDeathViewConfig, EngineViewConfig;

/// <summary>Makes each draw's popup over the table.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class LotteryOfDeathSceneViewFactory : Component, LotteryOfDeathViewFactory
{
    /// <summary>
    /// Parent of the popups and also this component's whole layout, so they appear wherever the
    /// table layer puts the component.
    /// </summary>
    public Node popupContainer { get; } = new Node("lottery of death").Fill();

    public LotteryOfDeathView CreateView(LotteryOfDeathViewConfig config) =>
        ServerRun.Start.Views.CardMaking.Make<LotteryOfDeathView>(config, popupContainer);

    protected override Node Layout() => popupContainer;
}

/// <summary>The roulette's template in each art.</summary>
public sealed class LotteryOfDeathViewConfigs : ViewConfigSet
{
    /// <summary>
    /// The template captures the theme, which then decides the popup's ribbon and the art of the
    /// copied faces and names.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
        [new LotteryOfDeathSceneViewConfig { ViewPrefab = new Template<Popup_LotteryOfDeathView>(() => new(theme)) }];
}
