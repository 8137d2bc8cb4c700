/*
 * Draws the two footer panels of the game master: one for its own speech, with a microphone and an
 * end button, and one for acting on a picked seat, with kick, warning, vote, turn and speech
 * reservation controls. Two factories drive it: each makes its panel once, then puts option views
 * into the containers that the panel hands out, so the panel has to exist before its options. The
 * views decide nothing about the match; they keep callbacks given from outside and run them on a
 * tap or a completed hold. Layout builds each view's tree, and isNewArt picks between the round
 * and the tiled look.
 */
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.GameMaster;

/// <summary>The tiles of the game master's footer: a glazed disc with its word under it in the new art, a tile in the old.</summary>
internal static class AbilityTiles
{
    /// <summary>
    /// Base measure of the footer: tile faces, option containers, icons, the bubble's offset and
    /// the hold ring are computed from it, so a change here moves them together.
    /// </summary>
    public const float Side = 104;

    /// <summary>The seat's card, shrunk to the footer's height.</summary>
    public const float CardScale = 0.66f, CardSide = 230 * CardScale;

    /// <summary>
    /// Only the old tile receives the word; the round button gets null and relies on Face for a
    /// caption. Make and Face must therefore be given the same isNewArt, or the word would be
    /// missing or shown twice.
    /// </summary>
    public static KitButton Make(Symbol symbol, Tone tone, string word, bool isNewArt, string name) => isNewArt
        ? new RoundButton(symbol, tone, null, Side) { Name = name }
        : new TileButton(symbol, tone, word) { Name = name };

    /// <summary>The tile, and in the new art its word beneath.</summary>
    public static Node Face(KitButton button, string word, bool isNewArt) => isNewArt
        ? new Column(Gap.Tiny) { button, new Caption(word, Tone.Plain).Lines(1) }.Sized(Side + Gap.Medium, Side + 64)
        : new Stack { button.At(Anchor.Center) }.Sized(Side + Gap.Small, 136);
}

/// <summary>The game master's speech panel: the face and name at the right, the microphone and the end of the speech at the left.</summary>
public sealed class GameMasterSpeechPanelSceneView(bool isNewArt) : UnityView, GameMasterSpeechPanelView
{
    /// <summary>
    /// The option containers live as long as the view and are the same nodes that Layout puts in
    /// the row, so whatever is placed through the getters lands inside the panel.
    /// </summary>
    private readonly Node muteOptionContainer = new Node().Sized(AbilityTiles.Side + Gap.Large, AbilityTiles.Side + 64);
    private readonly Node skipOptionContainer = new Node().Sized(AbilityTiles.Side + Gap.Large, AbilityTiles.Side + 64);
    private readonly Node playerVisualContainer = new Node().Sized(230, 230);
    /// <summary>
    /// A spare node until Layout replaces it with the real row, so Show, Hide and IsShown speak for
    /// the panel only once Layout has run.
    /// </summary>
    private Node content = new();

    public GameMasterSpeechPanelSceneView() : this(isNewArt: true)
    {
    }

    public bool IsShown => content.Active;

    public void Show() => content.Active = true;

    public void Hide() => content.Active = false;

    public ViewPlacement GetMuteOptionContainer() => new ViewTransformPlacement(muteOptionContainer);

    public ViewPlacement GetSkipOptionContainer() => new ViewTransformPlacement(skipOptionContainer);

    public ViewPlacement GetPlayerVisualContainer() => new ViewTransformPlacement(playerVisualContainer);

    public void ResetView() => content.Active = false;

    // The footer draws the tray; the panel lays its pieces across it.
    protected override Node Layout()
    {
        // The card's container stays 230 wide in its own measure and is only scaled. Its wrapper
        // below is sized to 230 * 0.66 = 151.8, so the row keeps room for the shrunk card and not
        // for the full one.
        playerVisualContainer.Scale = new(AbilityTiles.CardScale);
        // The row starts hidden and waits for Show. The empty node that fills the width pushes the
        // two option containers to the far end from the card and heading.
        return content = new Row(Gap.Medium)
        {
            new Node { playerVisualContainer.At(Anchor.Center) }.Sized(AbilityTiles.CardSide),
            new Heading("نوبت صحبت ناظر", isNewArt ? Tone.Primary : Tone.Plain).Lines(1),
            new Node().FillWidth(),
            muteOptionContainer,
            skipOptionContainer,
        }.Fill(new Insets(Gap.Small, 0)).Hidden();
    }
}

/// <summary>The game master's microphone: a tap mutes or opens it, and the new icon pops in.</summary>
public sealed class GameMasterMuteOptionSceneView(bool isNewArt) : UnityView, GameMasterMuteOptionView
{
    private readonly KitButton muteButton = AbilityTiles.Make(Glyph.Mic, Tone.Confirm, "میکروفون", isNewArt, "GameMasterMute");
    /// <summary>
    /// Both icons lie over the button and let input through, so a tap on the icon still reaches the
    /// button.
    /// </summary>
    private readonly Icon muteIconImage = new(Glyph.Mic, AbilityTiles.Side * 0.5f) { BlocksInput = false };
    private readonly Icon mutedIconImage = new(Glyph.MicOff, AbilityTiles.Side * 0.5f) { BlocksInput = false };
    private Node content = new();
    private Action<bool>? onMuteAction;

    public GameMasterMuteOptionSceneView() : this(isNewArt: true)
    {
    }

    /// <summary>
    /// Starts open and changes in Press alone; ResetView hides the tile but keeps this state and
    /// the callback.
    /// </summary>
    public bool isMuted { get; private set; }

    public bool MutedIconShown => mutedIconImage.Active;

    public void SetOnMuteAction(Action<bool>? action) => onMuteAction = action;

    public void ResetView() => content.Active = false;

    /// <summary>
    /// Without a callback the press is ignored, so the icon can't show a state that nobody was told
    /// of. Otherwise the state flips first: from open, isMuted becomes true, the callback receives
    /// true, and the crossed icon pops in.
    /// </summary>
    public void Press()
    {
        if (onMuteAction is null)
            return;
        isMuted = !isMuted;
        onMuteAction(isMuted);
        PlayToggle();
    }

    protected override Node Layout()
    {
        // The old tile draws an icon of its own; it is removed because the two swapping icons take
        // its place.
        if (muteButton is TileButton tile)
            tile.Icon = null;
        muteButton.SetClicked(Press);
        // The old tile carries its word inside, so the icons are shifted by 18 from its centre
        // there; on the round disc they sit in the middle.
        muteButton.Add(new Stack { muteIconImage, mutedIconImage }.At(Anchor.Center, 0, isNewArt ? 0 : -18).Floating());
        // Matches the icons to the current state without animation; until then neither of the two
        // has been switched off.
        ShowIcons();
        return content = AbilityTiles.Face(muteButton, "میکروفون", isNewArt).At(Anchor.Center);
    }

    /// <summary>
    /// Sets both flags from one value, so exactly one icon is active after each call.
    /// </summary>
    private void ShowIcons() => (muteIconImage.Active, mutedIconImage.Active) = (!isMuted, isMuted);

    private void PlayToggle()
    {
        ShowIcons();
        var shown = isMuted ? mutedIconImage : muteIconImage;
        // Quick taps can leave an earlier pop running on this icon; it has to stop before opacity
        // and scale are put back to their starting values, or it would go on driving them.
        shown.KillTweens();
        shown.Opacity = 0;
        // The icon grows from 0.8 to 1 while it fades in, both over 0.15 seconds; the OutBack
        // easing carries the scale a little past 1 before it settles.
        shown.Scale = new(0.8f);
        shown.FadeTo(1, 0.15f);
        shown.ScaleTo(1, 0.15f).Eased(Ease.OutBack, 4);
    }
}

/// <summary>Ends the game master's own speech.</summary>
public sealed class GameMasterSkipOptionSceneView(bool isNewArt) : UnityView, GameMasterSkipOptionView
{
    private readonly KitButton skipButton = AbilityTiles.Make(Glyph.Forward, Tone.Primary, "پایان", isNewArt, "GameMasterEndSpeech");
    private Node content = new();

    public GameMasterSkipOptionSceneView() : this(isNewArt: true)
    {
    }

    /// <summary>
    /// The wrapper reads the action given in this call, and a null one leaves a button whose click
    /// does nothing.
    /// </summary>
    public void SetSkipAction(Action? action) => skipButton.SetClicked(() => action?.Invoke());

    /// <summary>
    /// Goes through the button's own click, so it ends in the same handler that SetSkipAction has
    /// set.
    /// </summary>
    public void Press() => skipButton.Click();

    public void ResetView() => content.Active = false;

    protected override Node Layout() => content = AbilityTiles.Face(skipButton, "پایان", isNewArt).At(Anchor.Center);
}

/// <summary>
/// The ability panel: the picked seat's card at the right, the four abilities beside it, and the speech reservation at the left.
/// </summary>
public sealed class GameMasterAbilityPanelSceneView(bool isNewArt) : UnityView, GameMasterAbilityPanelView
{
    private readonly Row gameMasterAbilityContainer = new(Gap.Small);
    /// <summary>
    /// The same 176 by 188 as the speech reservation's faces, which are placed here.
    /// </summary>
    private readonly Node gameMasterSpeechAbilityContainer = new Node().Sized(176, 188);
    private readonly Node playerVisualContainerTransform = new Node().Sized(230, 230);
    private Node content = new();

    public GameMasterAbilityPanelSceneView() : this(isNewArt: true)
    {
    }

    public bool IsShown => content.Active;

    public void Show() => content.Active = true;

    public void Hide() => content.Active = false;

    public ViewPlacement GetAbilityContainer() => new ViewTransformPlacement(gameMasterAbilityContainer);

    public ViewPlacement GetSpeechContainer() => new ViewTransformPlacement(gameMasterSpeechAbilityContainer);

    public ViewPlacement GetPlayerVisualContainer() => new ViewTransformPlacement(playerVisualContainerTransform);

    public void ResetView() => content.Active = false;

    protected override Node Layout()
    {
        playerVisualContainerTransform.Scale = new(AbilityTiles.CardScale);
        // Unlike the speech panel, this row is not hidden when built: it shows as soon as it is
        // laid out, until Hide or ResetView is called.
        return content = new Row(isNewArt ? Gap.Small : Gap.Tiny)
        {
            new Node { playerVisualContainerTransform.At(Anchor.Center) }.Sized(AbilityTiles.CardSide),
            gameMasterAbilityContainer,
            new Node().FillWidth(),
            gameMasterSpeechAbilityContainer,
        }.Fill(new Insets(Gap.Small, 0));
    }
}

/// <summary>A tile that folds out a bubble of two choices above itself; a choice runs its action, then folds the bubble.</summary>
public abstract class BubbleAbilitySceneView : UnityView, GameMasterAbilityView
{
    private readonly KitButton bubbleButton;
    private readonly GameButton firstButton, secondButton;
    private readonly Node bubble;
    private readonly Node face;
    /// <summary>
    /// The last fold or unfold started. It is killed before another begins, so that two tweens
    /// never pull the bubble's scale in opposite directions.
    /// </summary>
    private Tween<Vector2>? activeTween;

    /// <summary>
    /// Makes the parts here and leaves their placing to Layout, so the subclasses can hand out the
    /// buttons and set actions before the view is laid out. The name is also the stem for the
    /// choices: "Kick" gives "KickFirst" and "KickSecond".
    /// </summary>
    private protected BubbleAbilitySceneView(
        bool isNewArt, Symbol symbol, Tone tone, string word, string name, (string Text, Tone Tone) first, (string Text, Tone Tone) second)
    {
        bubbleButton = AbilityTiles.Make(symbol, tone, word, isNewArt, name);
        firstButton = new GameButton(first.Tone, first.Text, size: ButtonSize.Small) { Name = name + "First" };
        secondButton = new GameButton(second.Tone, second.Text, size: ButtonSize.Small) { Name = name + "Second" };
        // The height holds two buttons of 92 and three small gaps: above, between and below them.
        bubble = new Pane(Coat.Ink, 0.95f, Corner.Medium) { GoldEdge = 2 }.Sized(300, 92 * 2 + Gap.Small * 3);
        bubble.Add(new Column(Gap.Small) { firstButton.FillWidth(), secondButton.FillWidth() }.Fill(new Insets(Gap.Small, Gap.Small)));
        face = AbilityTiles.Face(bubbleButton, word, isNewArt);
    }

    /// <summary>Seconds that the bubble takes to open or close.</summary>
    public float animationsDuration { get; set; } = 0.5f;

    /// <summary>
    /// Turns at the start of the animation, not at its end, so it tells where the bubble is
    /// heading.
    /// </summary>
    public bool isOptionBubbleOpen { get; private set; }

    private protected KitButton BubbleButton => bubbleButton;

    private protected GameButton FirstButton => firstButton;

    private protected GameButton SecondButton => secondButton;

    private protected Node Bubble => bubble;

    public bool IsEnabled => bubbleButton.Interactable;

    /// <summary>
    /// Touches the tile's button only; the bubble stays as it is. ResetView is the call that also
    /// folds it.
    /// </summary>
    public void SetEnabled(bool isEnabled) => bubbleButton.Interactable = isEnabled;

    /// <summary>
    /// Switches the tile off and folds the bubble with its usual animation. The actions of both
    /// choices stay set.
    /// </summary>
    public void ResetView()
    {
        bubbleButton.Interactable = false;
        Close();
    }

    public void PressBubble() => ToggleBubble();

    public void PressFirst() => firstButton.Click();

    public void PressSecond() => secondButton.Click();

    /// <summary>
    /// Every click goes through Choose, so the bubble folds even when the action is null.
    /// </summary>
    private protected void SetFirst(Action? action) => firstButton.SetClicked(() => Choose(action));

    private protected void SetSecond(Action? action) => secondButton.SetClicked(() => Choose(action));

    protected override Node Layout()
    {
        // The bubble begins folded with no animation; a tween left running would scale it up or
        // down again after the line below.
        activeTween?.Kill();
        bubble.Scale = Vector2.Zero;
        bubbleButton.SetClicked(ToggleBubble);
        // The bubble's offset of 104 + 80 = 184 exceeds the stack's height of 104 + 64 = 168, so
        // it unfolds clear of the tile. It floats, and the stack's fixed size covers the tile
        // alone.
        return new Stack { face.At(Anchor.Center), bubble.At(Anchor.Bottom, 0, AbilityTiles.Side + 80).Floating() }.Sized(AbilityTiles.Side + Gap.Medium, AbilityTiles.Side + 64);
    }

    private void Choose(Action? action)
    {
        // The action runs while the bubble still counts as open. If it resets this view, Close
        // simply runs a second time and restarts the fold.
        action?.Invoke();
        Close();
    }

    /// <summary>
    /// Decides by the flag and not by the bubble's present scale, so a tap in the middle of an
    /// animation turns it round.
    /// </summary>
    private void ToggleBubble()
    {
        if (isOptionBubbleOpen)
            Close();
        else
            Open();
    }

    private void Open()
    {
        isOptionBubbleOpen = true;
        activeTween?.Kill();
        activeTween = bubble.ScaleTo(1, animationsDuration).Eased(Ease.OutBack);
    }

    /// <summary>
    /// May be called on a bubble that is already folded, as ResetView does; the scale then goes
    /// from 0 to 0 and nothing is seen.
    /// </summary>
    private void Close()
    {
        isOptionBubbleOpen = false;
        activeTween?.Kill();
        activeTween = bubble.ScaleTo(0, animationsDuration);
    }
}

/// <summary>
/// The base knows the choices only by position: the first is the kick at once, the second the kick
/// next morning. The order of the two texts here must match SetFirst and SetSecond below, or a
/// button would run the other one's action.
/// </summary>
public sealed class KickAbilitySceneView(bool isNewArt)
    : BubbleAbilitySceneView(isNewArt, Glyph.Exit, Tone.Danger, "اخراج", "Kick", ("همین حالا", Tone.Danger), ("صبح فردا", Tone.Secondary)), KickAbilityView
{
    public KickAbilitySceneView() : this(isNewArt: true)
    {
    }

    public KitButton kickOptionBubbleButton => BubbleButton;

    public Node kickOptionBubbleTransform => Bubble;

    public GameButton directKickButton => FirstButton;

    public GameButton kickInNextMorningButton => SecondButton;

    public bool isKickOptionBubbleOpen => isOptionBubbleOpen;

    public void SetDirectKickAction(Action? action) => SetFirst(action);

    public void SetKickInNextMorningAction(Action? action) => SetSecond(action);
}

/// <summary>
/// The first choice is the private warning and the second the public one, while WarningAbilityView
/// lists the setters the other way round. Go by position when changing texts or actions.
/// </summary>
public sealed class WarningAbilitySceneView(bool isNewArt)
    : BubbleAbilitySceneView(isNewArt, Glyph.Flag, Tone.Primary, "اخطار", "Warning", ("در خلوت", Tone.Secondary), ("جلوی همه", Tone.Primary)), WarningAbilityView
{
    public WarningAbilitySceneView() : this(isNewArt: true)
    {
    }

    public KitButton warningOptionBubbleButton => BubbleButton;

    public Node warningOptionBubbleTransform => Bubble;

    public GameButton privateWarningButton => FirstButton;

    public GameButton publicWarningButton => SecondButton;

    public bool isWarningOptionBubbleOpen => isOptionBubbleOpen;

    public void SetPrivateWarningAction(Action? action) => SetFirst(action);

    public void SetPublicWarningAction(Action? action) => SetSecond(action);
}

/// <summary>One tile that does one thing.</summary>
public abstract class SingleAbilitySceneView(bool isNewArt, Symbol symbol, Tone tone, string word, string name) : UnityView, GameMasterAbilityView
{
    /// <summary>
    /// Made with the view itself, so actions and the enabled state can be set before Layout wraps
    /// the button in its face.
    /// </summary>
    private readonly KitButton button = AbilityTiles.Make(symbol, tone, word, isNewArt, name);

    public bool IsEnabled => button.Interactable;

    private protected KitButton Button => button;

    public void SetEnabled(bool isEnabled) => button.Interactable = isEnabled;

    /// <summary>
    /// Switches the button off but leaves its action set and the tile in place.
    /// </summary>
    public void ResetView() => button.Interactable = false;

    public void Press() => button.Click();

    /// <summary>
    /// A null action is accepted and makes the click do nothing.
    /// </summary>
    private protected void SetAction(Action? action) => button.SetClicked(() => action?.Invoke());

    protected override Node Layout() => AbilityTiles.Face(button, word, isNewArt);
}

/// <summary>
/// Supplies only looks and names to the base. The RevokeVoteAbilityView interface matters beyond
/// that: the ability panel's factory looks up the tile's place by it.
/// </summary>
public sealed class RevokeVoteAbilitySceneView(bool isNewArt) : SingleAbilitySceneView(isNewArt, Glyph.Vote, Tone.Secondary, "گرفتن رأی", "RevokeVote"), RevokeVoteAbilityView
{
    public RevokeVoteAbilitySceneView() : this(isNewArt: true)
    {
    }

    public KitButton revokeVoteAbilityButton => Button;

    public void SetRevokeVoteAbilityAction(Action? action) => SetAction(action);
}

public sealed class SkipAbilitySceneView(bool isNewArt) : SingleAbilitySceneView(isNewArt, Glyph.Forward, Tone.Secondary, "رد نوبت", "SkipTurn"), SkipAbilityView
{
    public SkipAbilitySceneView() : this(isNewArt: true)
    {
    }

    public KitButton skipAbilityButton => Button;

    public void SetSkipAbilityAction(Action? action) => SetAction(action);
}

/// <summary>
/// The game master's reservation of a speech: a press held for <see cref="holdDuration"/> fills the ring and reserves; a press
/// let go early shows the toast that asks for a hold. The cancel face does the same for the reservation's withdrawal.
/// </summary>
public sealed class SpeechAbilitySceneView(bool isNewArt) : UnityView, SpeechAbilityView, IPressHandler
{
    /// <summary>
    /// The two faces lie on the same spot and take turns; the reservation's face is the one shown
    /// at first.
    /// </summary>
    private readonly Node speechHoldArea = HoldFace(Glyph.Mic, "رزرو صحبت", Tone.Primary, isNewArt);
    private readonly Node cancelSpeechArea = HoldFace(Glyph.MicOff, "لغو رزرو", Tone.Danger, isNewArt).Hidden();
    /// <summary>
    /// Lies over both faces, so it lets input through; otherwise it would catch the press meant for
    /// the face beneath.
    /// </summary>
    private readonly Image loadingImage = new Image(MatchArtRing) { FillMethod = FillMethod.Clockwise, BlocksInput = false }.Hidden();
    /// <summary>
    /// Set while a hold is filling and null otherwise. OnPointerUp depends on this to tell an early
    /// release from one that follows a finished hold.
    /// </summary>
    private Routine? holdRoutine;
    private Action? speechReservationAction, cancelSpeechReservationAction, toastAction;
    /// <summary>
    /// False at first, so presses are ignored until SetEnabled(true).
    /// </summary>
    private bool isEnabled;

    public SpeechAbilitySceneView() : this(isNewArt: true)
    {
    }

    /// <summary>
    /// Only the alpha is used, as the disc's opacity while the control is off.
    /// </summary>
    public Color disabledColor { get; set; } = new(1, 1, 1, 0.45f);

    /// <summary>Seconds a press is held before it counts.</summary>
    public float holdDuration { get; set; } = 1.0f;

    public bool IsEnabled => isEnabled;

    /// <summary>The disc of the reservation's face, which greys while the control is off.</summary>
    public Node speechHoldAreaImage => speechHoldArea.Children.First();

    /// <summary>
    /// Relies on HoldFace adding the disc before the caption, as speechHoldAreaImage does.
    /// </summary>
    public Node cancelSpeechAreaImage => cancelSpeechArea.Children.First();

    public bool IsHolding => holdRoutine is not null;

    public bool ShowsReservation => speechHoldArea.Active;

    public bool ShowsCancel => cancelSpeechArea.Active;

    public float Fill => loadingImage.FillAmount;

    /// <summary>
    /// One sprite for all instances. The radius of 54 plus half the stroke of 10 reaches 59, just
    /// inside the half width of 60, so the ring is not clipped; it is shown at 104 + 16 = 120, its
    /// own size.
    /// </summary>
    private static Sprite MatchArtRing { get; } = new(new(120, 120), canvas =>
    {
        using var paint = new SkiaSharp.SKPaint
        {
            Color = new SkiaSharp.SKColor(0xf4, 0xb7, 0x3f),
            IsAntialias = true,
            Style = SkiaSharp.SKPaintStyle.Stroke,
            StrokeWidth = 10,
        };
        canvas.DrawCircle(60, 60, 54, paint);
    });

    public void Setup(Action? speechReservationAction, Action? cancelSpeechReservationAction, Action? toastAction)
    {
        (this.speechReservationAction, this.cancelSpeechReservationAction, this.toastAction) = (speechReservationAction, cancelSpeechReservationAction, toastAction);
        // A running hold carries the action it was started with, so it is stopped here lest it run
        // the one just replaced.
        CancelHold();
    }

    /// <summary>
    /// Swaps the faces together, so one is active after the call. IsIn reads the same flags, which
    /// keeps the hidden face from taking presses.
    /// </summary>
    public void ShowMasterSpeechReservation() => (cancelSpeechArea.Active, speechHoldArea.Active) = (false, true);

    public void ShowMasterCancelSpeechReservation() => (speechHoldArea.Active, cancelSpeechArea.Active) = (false, true);

    /// <summary>
    /// Acts on the view's whole node and leaves the faces alone, so the face chosen earlier is
    /// there again when the view returns.
    /// </summary>
    public void SetSpeechReservationAbilityVisibility(bool isVisible) => Node.Active = isVisible;

    public void SetEnabled(bool isEnabled)
    {
        this.isEnabled = isEnabled;
        foreach (var area in (Node[])[speechHoldArea, cancelSpeechArea, loadingImage])
            area.Interactable = isEnabled;
        // Of the two discs only the reservation's is dimmed, to 0.45 with the default colour.
        speechHoldAreaImage.Opacity = isEnabled ? 1 : disabledColor.A;
    }

    /// <summary>
    /// Turns the control off, then drops a running hold without its action and without the toast.
    /// The actions and the chosen face are kept.
    /// </summary>
    public void ResetView()
    {
        SetEnabled(false);
        CancelHold();
    }

    /// <summary>
    /// The face under the pointer decides which action the hold will run; a press outside both
    /// starts nothing.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isEnabled)
            return;
        if (IsIn(pointer.Hit, speechHoldArea))
            StartHold(speechReservationAction);
        else if (IsIn(pointer.Hit, cancelSpeechArea))
            StartHold(cancelSpeechReservationAction);
    }

    // Only a press let go before its hold has filled asks for a hold; a hold stopped by a reset or a new set-up does not.
    public void OnPointerUp(PointerEvent pointer)
    {
        // Has to be asked before CancelHold, which clears the routine that IsHolding looks at.
        // After a completed hold the routine is already null, so no toast appears.
        if (IsHolding)
            toastAction?.Invoke();
        CancelHold();
    }

    /// <summary>A press on the face shown, as the pointer would make it.</summary>
    public void PressDown() => OnPointerDown(new(default, default, default, speechHoldArea.Active ? speechHoldArea : cancelSpeechArea, 1, default));

    /// <summary>
    /// An empty event is enough, since OnPointerUp reads nothing from it.
    /// </summary>
    public void Release() => OnPointerUp(default);

    protected override Node Layout() =>
        new Stack { speechHoldArea.At(Anchor.Center), cancelSpeechArea.At(Anchor.Center), loadingImage.Sized(AbilityTiles.Side + 16).At(Anchor.Center, 0, -24) }.Sized(176, 188);

    private static bool IsIn(Node? hit, Node area)
    {
        // The hit may be a part deep inside a face, such as its icon, so the search climbs through
        // the parents until it meets the face. A null hit, or one outside the face, ends in false.
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == area)
                return area.Active;
        }
        return false;
    }

    private void StartHold(Action? action)
    {
        // A second press during a hold starts over from an empty ring instead of running two holds
        // side by side.
        CancelHold();
        loadingImage.FillAmount = 0;
        loadingImage.Active = true;
        holdRoutine = StartRoutine(Hold(action));
    }

    /// <summary>
    /// Adds up frame time until holdDuration is reached. With 1 second and frames of 0.25 the ring
    /// shows 0.25, 0.5, 0.75 and 1, and the action runs when the routine resumes after the fourth.
    /// Longer frames may overshoot, as 0.3 * 4 = 1.2, hence the cap at 1. A duration of 0 skips the
    /// loop and with it the division.
    /// </summary>
    private IEnumerable<Yield> Hold(Action? action)
    {
        var elapsed = 0f;
        while (elapsed < holdDuration)
        {
            elapsed += Clock.Delta;
            loadingImage.FillAmount = Math.Min(1, elapsed / holdDuration);
            yield return Yield.Frame;
        }
        // Cleared before the action runs, so that the release that follows shows no toast, and an
        // action that calls Setup or ResetView does not stop the routine it is running in.
        holdRoutine = null;
        loadingImage.Active = false;
        action?.Invoke();
    }

    /// <summary>
    /// Also called when nothing is held; it then just leaves the ring empty and hidden.
    /// </summary>
    private void CancelHold()
    {
        if (holdRoutine is { } running)
        {
            running.Stop();
            holdRoutine = null;
        }
        loadingImage.FillAmount = 0;
        loadingImage.Active = false;
    }

    /// <summary>
    /// The disc must stay the first child, because speechHoldAreaImage and cancelSpeechAreaImage
    /// pick it by position. The tone colours the new disc only; the old art uses a gold pane for
    /// both faces.
    /// </summary>
    private static Node HoldFace(Symbol symbol, string words, Tone tone, bool isNewArt)
    {
        var disc = isNewArt
            ? (Node)new Token(symbol, tone, AbilityTiles.Side)
            : new Pane(Coat.Gold, 1, Corner.Medium) { new Icon(symbol, AbilityTiles.Side * 0.6f).At(Anchor.Center) }.Sized(AbilityTiles.Side);
        return new Column(Gap.Tiny) { disc, new Caption(words, Tone.Plain).Lines(2).Wide(176) }.Sized(176, 188);
    }
}

/// <summary>Makes the speech panel once, under the footer's place for it, and each of its options once.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class GameMasterSpeechPanelSceneViewFactory : Component, GameMasterSpeechPanelViewFactory
{
    private readonly Dictionary<Type, Func<ViewPlacement>> speechOptionViewContainerResolvers;
    private GameMasterSpeechPanelView? gameMasterSpeechPanelView;

    /// <summary>
    /// The entries are functions, so the table can be filled before any panel exists; Panel() is
    /// asked only when an option is being made.
    /// </summary>
    public GameMasterSpeechPanelSceneViewFactory() => speechOptionViewContainerResolvers = new()
    {
        [typeof(GameMasterSkipOptionView)] = () => Panel().GetSkipOptionContainer(),
        [typeof(GameMasterMuteOptionView)] = () => Panel().GetMuteOptionContainer(),
    };

    /// <summary>
    /// Doubles as the cache: GetOrCreateOptionView looks here first and adds each view it makes.
    /// </summary>
    public List<GameMasterSpeechOptionView> gameMasterSpeechOptionViews { get; } = [];

    /// <summary>
    /// The first call settles the panel; config and placement of later calls are ignored.
    /// </summary>
    public GameMasterSpeechPanelView GetOrCreate(GameMasterSpeechPanelViewConfig config, ViewPlacement placement) =>
        gameMasterSpeechPanelView ??= ViewTemplates.Make<GameMasterSpeechPanelView>(config, Container(placement));

    /// <summary>
    /// Returns the view already made for T, if there is one. Otherwise T must be exactly one of the
    /// two option interfaces, since the table is searched by typeof(T): a concrete view class not
    /// made before has no entry and throws.
    /// </summary>
    public T GetOrCreateOptionView<T>(ViewConfig config) where T : class, GameMasterSpeechOptionView
    {
        if (gameMasterSpeechOptionViews.OfType<T>().FirstOrDefault() is { } made)
            return made;
        if (!speechOptionViewContainerResolvers.TryGetValue(typeof(T), out var resolve))
            throw new InvalidOperationException($"The game master's speech panel has no place for {typeof(T).Name}.");
        // resolve() throws while the panel is not made, so nothing is built or cached in that
        // case.
        var view = ViewTemplates.Make<T>(config, Container(resolve()));
        gameMasterSpeechOptionViews.Add(view);
        return view;
    }

    private GameMasterSpeechPanelView Panel() =>
        gameMasterSpeechPanelView ?? throw new InvalidOperationException("The game master's speech panel is not made yet.");

    /// <summary>
    /// A placement that carries no container falls back to the factory's own node.
    /// </summary>
    private Node Container(ViewPlacement placement) => placement is ViewTransformPlacement placed ? placed.container : Node;
}

/// <summary>Makes the ability panel once, under the footer's place for it, and each ability once, in the panel's row or its speech corner.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class GameMasterAbilityPanelSceneViewFactory : Component, GameMasterAbilityPanelViewFactory
{
    /// <summary>
    /// Empty until GetOrCreate has made the panel, because its entries are methods of that very
    /// panel.
    /// </summary>
    private readonly Dictionary<Type, Func<ViewPlacement>> abilityViewContainerResolvers = [];
    private GameMasterAbilityPanelView? gameMasterAbilityPanelView;

    public List<GameMasterAbilityView> gameMasterAbilityViews { get; } = [];

    public GameMasterAbilityPanelView? Panel => gameMasterAbilityPanelView;

    public GameMasterAbilityPanelView GetOrCreate(GameMasterAbilityPanelViewConfig config, ViewPlacement placement)
    {
        if (gameMasterAbilityPanelView is not null)
            return gameMasterAbilityPanelView;
        var panel = gameMasterAbilityPanelView = ViewTemplates.Make<GameMasterAbilityPanelView>(config, Container(placement));
        // The speech reservation goes to its own corner; the four tiles below share the row.
        abilityViewContainerResolvers[typeof(SpeechAbilityView)] = panel.GetSpeechContainer;
        foreach (var type in (Type[])[typeof(KickAbilityView), typeof(RevokeVoteAbilityView), typeof(WarningAbilityView), typeof(SkipAbilityView)])
            abilityViewContainerResolvers[type] = panel.GetAbilityContainer;
        return panel;
    }

    public T GetOrCreateAbilityView<T>(ViewConfig config) where T : class, GameMasterAbilityView
    {
        if (gameMasterAbilityViews.OfType<T>().FirstOrDefault() is { } made)
            return made;
        // A type without an entry falls back to the ability row, where the speech panel's factory
        // would throw. Before the panel is made the table is empty and the panel null, so every
        // type not yet cached ends in the exception.
        var placement = abilityViewContainerResolvers.TryGetValue(typeof(T), out var resolve)
            ? resolve()
            : gameMasterAbilityPanelView?.GetAbilityContainer()
                ?? throw new InvalidOperationException("The game master's ability panel is not made yet.");
        var view = ViewTemplates.Make<T>(config, Container(placement));
        gameMasterAbilityViews.Add(view);
        return view;
    }

    private Node Container(ViewPlacement placement) => placement is ViewTransformPlacement placed ? placed.container : Node;
}

/// <summary>
/// This and the configs after it add no members; each is a distinct type that joins a view's config
/// interface to the engine's, so that it can be handed to the factories above.
/// </summary>
public sealed class GameMasterSpeechPanelSceneViewConfig : UnityViewConfig, GameMasterSpeechPanelViewConfig, EngineViewConfig;

public sealed class GameMasterMuteOptionSceneViewConfig : UnityViewConfig, GameMasterMuteOptionViewConfig, EngineViewConfig;

public sealed class GameMasterSkipOptionSceneViewConfig : UnityViewConfig, GameMasterSkipOptionViewConfig, EngineViewConfig;

public sealed class GameMasterAbilityPanelSceneViewConfig : UnityViewConfig, GameMasterAbilityPanelViewConfig, EngineViewConfig;

public sealed class KickAbilitySceneViewConfig : UnityViewConfig, KickAbilityViewConfig, EngineViewConfig;

public sealed class RevokeVoteAbilitySceneViewConfig : UnityViewConfig, RevokeVoteAbilityViewConfig, EngineViewConfig;

public sealed class SkipAbilitySceneViewConfig : UnityViewConfig, SkipAbilityViewConfig, EngineViewConfig;

public sealed class SpeechAbilitySceneViewConfig : UnityViewConfig, SpeechAbilityViewConfig, EngineViewConfig;

public sealed class WarningAbilitySceneViewConfig : UnityViewConfig, WarningAbilityViewConfig, EngineViewConfig;
