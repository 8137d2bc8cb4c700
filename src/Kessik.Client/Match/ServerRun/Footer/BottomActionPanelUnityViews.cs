/*
 * Draws the bottom action panel and plays its folding, leaving the rules of the match to whoever
 * calls it. The factory builds one panel from a template and attaches it to a footer; the panel
 * then takes segments first and their buttons after. The panel keeps the turn, each segment keeps
 * its own switch, and RefreshButtonAvailability joins the two into what can be pressed. Opening a
 * segment asks the panel to close the others, and enabling one asks it to offer a tip. Folding
 * runs on tweens whose last completion settles the state, so code that needs a folded segment at
 * once calls Stop instead of Collapse.
 */
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Footer;

/// <summary>
/// The drawer under the player's footer: a tray of action segments at the foot of the table, and a handle above it that slides
/// the footer up to show it. Each segment is a header button that folds out into its child buttons, which pop in one after
/// another; a segment that first becomes usable shows its tip once above it.
/// </summary>
public sealed class BottomActionPanelUnityView : UnityView, BottomActionPanelView
{
    /// <summary>
    /// A button with its word is 80 + 48 high plus a tiny gap, which has to fit in these 156.
    /// </summary>
    public const float TrayHeight = 156, TrayWidth = 440;

    /// <summary>How far the handle stands above the tray: while the panel is folded away, it is all of it that shows.</summary>
    public const float HandleHeight = 52;

    /// <summary>
    /// How far below the board's centre the tip stands: under the banner that calls the player's turn, which comes with it,
    /// and above the shop's button.
    /// </summary>
    public const float TipBelowCentre = 210;

    /// <summary>
    /// Child buttons by their own id; headers are not among them. An entry is added only when its
    /// segment exists and segments are not removed, so the lookup by SegmentId always finds one.
    /// </summary>
    private readonly Dictionary<string, RegisteredButton> buttons = [];
    private readonly Dictionary<string, ActionSegment> segments = [];
    /// <summary>
    /// Segments whose tip has been offered already. ResetView leaves it alone, so a tip does not
    /// come back after a reset.
    /// </summary>
    private readonly HashSet<string> shownActionTips = [];
    private readonly GamePlayTheme theme;
    private readonly Row buttonsHolder = new(Gap.Huge) { Name = "BottomActionButtons" };
    private Action? resetAction;
    private bool isTurnActive;
    /// <summary>
    /// One bubble shared by all segments, made when the first tip is due; a later tip takes over
    /// its text and time.
    /// </summary>
    private BottomActionTipUnityView? actionTipInstance;

    public BottomActionPanelUnityView(GamePlayTheme theme)
    {
        this.theme = theme;
        handleButton = new KitButton { Name = "BottomActionHandle" };
        handleButton.SetClicked(null);
    }

    public KitButton handleButton { get; }

    public float childAnimationDuration { get; init; } = 0.18f;

    public float actionTipDuration { get; init; } = 5;

    /// <summary>Makes the tip; none for a panel without tips.</summary>
    public Func<BottomActionTipUnityView>? actionTipPrefab { get; init; } = () => new BottomActionTipUnityView();

    public Node Root => Node;

    /// <summary>
    /// Built anew on each read, so hold on to the result when looking up several buttons.
    /// </summary>
    public IReadOnlyDictionary<string, BottomActionButtonUnityView> ChildButtons =>
        buttons.ToDictionary(entry => entry.Key, entry => entry.Value.View);

    public bool IsSegmentEnabled(string segmentId) => segments.TryGetValue(segmentId, out var segment) && segment.Enabled;

    public bool IsSegmentExpanded(string segmentId) => segments.TryGetValue(segmentId, out var segment) && segment.Expanded;

    public BottomActionButtonUnityView? Header(string segmentId) => segments.GetValueOrDefault(segmentId)?.Header;

    public BottomActionTipUnityView? Tip => actionTipInstance;

    /// <summary>
    /// A copy of the ids as they stand now, so later registrations do not change it.
    /// </summary>
    public IReadOnlyList<string> SegmentOrder => [.. segments.Keys];

    public void RegisterSegment(BottomActionSegmentDefinition definition)
    {
        if (definition is null || string.IsNullOrWhiteSpace(definition.Id) || segments.ContainsKey(definition.Id))
            return;
        var segment = new ActionSegment(this, definition, NewButton(), childAnimationDuration);
        // The segment joins the row and the dictionary before the refresh, because the refresh may
        // enable it at once, and its tip can be placed by where its root stands.
        buttonsHolder.Add(segment.Root);
        segments[definition.Id] = segment;
        RefreshButtonAvailability();
    }

    public void RegisterButton(string segmentId, BottomActionButtonDefinition definition, Action onClick)
    {
        // The button is dropped when its id is taken or its segment is unknown, so the segment has
        // to be registered first.
        if (definition is null || string.IsNullOrWhiteSpace(segmentId) || string.IsNullOrWhiteSpace(definition.Id)
            || buttons.ContainsKey(definition.Id) || !segments.TryGetValue(segmentId, out var segment))
            return;
        var view = NewButton();
        view.Setup(definition, onClick);
        buttons[definition.Id] = new(segmentId, definition, view);
        segment.AddChild(view, definition, onClick);
        // A button that is available at any time can switch its segment on outside the turn, so
        // the new child calls for a fresh look at all of them.
        RefreshButtonAvailability();
    }

    public void RegisterButton(BottomActionButtonDefinition definition, Action onClick)
    {
        if (definition is null)
            return;
        // The segment takes the button's id, label and icon, can be folded out, and has no tip and
        // no elimination rule. If a segment with that id exists, this call is ignored and the
        // button joins that one.
        RegisterSegment(new(definition.Id, definition.Label, definition.Icon, true, false, null, false));
        RegisterButton(definition.Id, definition, onClick);
    }

    public void SetHandleClickAction(Action? onClick)
    {
        if (onClick is null)
        {
            handleButton.SetClicked(null);
            return;
        }
        handleButton.SetClicked(() =>
        {
            // Segments are folded before the drawer moves, and one still in motion is included, so
            // that the tray does not slide with children left open.
            foreach (var segment in segments.Values.Where(segment => segment.Expanded || segment.Animating))
                segment.Collapse();
            onClick();
        });
    }

    public void SetResetAction(Action? onReset) => resetAction = onReset;

    public void SetTurnActive(bool isActive)
    {
        var was = isTurnActive;
        isTurnActive = isActive;
        // Comes before the unfolding below, because Expand refuses a segment that is not yet
        // enabled.
        RefreshButtonAvailability();
        // Only the step from off to on unfolds anything; a repeated true leaves alone what the
        // player has folded away.
        if (was || !isActive)
            return;
        // Each Expand closes the others, so of two segments marked this way the one visited last
        // stays open.
        foreach (var segment in segments.Values.Where(segment => segment.Enabled && segment.Definition.ExpandAutomaticallyWhenEnabled))
            segment.Expand();
    }

    public void SetSegmentActive(string segmentId, bool isActive)
    {
        if (!segments.TryGetValue(segmentId, out var segment))
            return;
        // The panel's turn is passed along because the segment keeps no copy of it. The refresh
        // that follows settles the child buttons, which have availabilities of their own.
        segment.SetFeatureActive(isActive, isTurnActive);
        RefreshButtonAvailability();
    }

    public void SetSelectedButton(string? buttonId)
    {
        // Every button is visited, so marking one also unmarks the one before; null unmarks them
        // all.
        foreach (var (id, button) in buttons)
            button.View.SetSelected(buttonId is not null && id == buttonId);
    }

    public void SetPanelActive(bool isActive)
    {
        if (Node.Active != isActive)
            Node.Active = isActive;
    }

    public void ResetView()
    {
        isTurnActive = false;
        SetSelectedButton(null);
        // Stop comes before the refresh, so that segments being disabled are folded already and
        // start no closing animation.
        foreach (var segment in segments.Values)
            segment.Stop();
        RefreshButtonAvailability();
        actionTipInstance?.Hide();
        // Last, so that the owner's handler finds a cleared view and what it sets is not
        // overwritten here.
        resetAction?.Invoke();
    }

    protected override Node Layout()
    {
        var chevron = new Icon(Glyph.ChevronDown, 34, Tone.Plain);
        var tab = theme == GamePlayTheme.New
            ? new Pane(Coat.Panel, 0.96f, Corner.Large) { GoldEdge = 2 }
            : new Pane(Coat.Ink, 0.9f, Corner.Small);
        // The chevron goes in last, because HandleRect takes the handle's last child as the part
        // that the footer turns.
        handleButton.Holding(tab.Fill(), chevron.At(Anchor.Center));
        handleButton.Sized(132, HandleHeight);
        var tray = theme == GamePlayTheme.New
            ? new Pane(Coat.Panel, 0.94f, Corner.Large) { GoldEdge = 2 }
            : new Pane(Coat.Ink, 0.88f, Corner.Small);
        return new Node("BottomActionPanel")
        {
            tray.Fill(),
            buttonsHolder.At(Anchor.Center),
            handleButton.At(Anchor.TopRight, Anchor.BottomRight, -Gap.Large, -2),
        }.Sized(TrayWidth, TrayHeight).At(Anchor.BottomRight, Anchor.BottomRight, -Gap.Medium, 0);
    }

    protected override void OnDisable()
    {
        // Folds everything at once, so that a panel hidden in mid-animation is not left half open
        // with Animating set, which would block its headers.
        foreach (var segment in segments.Values)
            segment.Stop();
        // The tip may hang on the footer's layer instead of under this panel, so hiding the panel
        // alone need not hide it.
        actionTipInstance?.Hide();
    }

    protected override void OnDestroy()
    {
        foreach (var segment in segments.Values)
        {
            segment.Stop();
            segment.Root.Destroy();
        }
        // A tip on the board is not the panel's child, and goes with it all the same.
        if (actionTipInstance is { } tip && tip.Node.Parent != Node)
            tip.Node.Destroy();
    }

    /// <summary>The handle that the footer turns: upright when open, upside down when closed.</summary>
    internal Node HandleRect => handleButton.Children.LastOrDefault() ?? handleButton;

    internal void CollapseOthers(ActionSegment except)
    {
        // Segments still in motion are included, so one that has just begun to open is turned back
        // and a single segment is left open.
        foreach (var segment in segments.Values.Where(segment => segment != except && (segment.Expanded || segment.Animating)))
            segment.Collapse();
    }

    internal void OfferTip(ActionSegment segment)
    {
        // The order of the tests matters: a segment without a text is not recorded, while one with
        // a text is recorded on its first offer and refused from then on.
        if (segment.Definition.ActionTipText is not { } tip || string.IsNullOrWhiteSpace(tip) || !shownActionTips.Add(segment.Definition.Id))
            return;
        if (actionTipPrefab is null)
        {
            Log.Error("[BottomActionPanel] No action tip prefab assigned; action tips will not be shown.");
            return;
        }
        if (actionTipInstance is null)
        {
            actionTipInstance = actionTipPrefab();
            // On the table the tip stands on the board below its star, where it covers no name, no seat, not the banner of
            // the turn and not the role's plate, which holds the corner above the tray; a panel shown alone keeps it over the
            // tray.
            if (Stage.Root.FindAll<FooterLayer>(includeInactive: true).FirstOrDefault() is { } footer)
                footer.Add(actionTipInstance.Node.At(Anchor.Center, Anchor.Center, 0, -TipBelowCentre));
            else
                Node.Add(actionTipInstance.Node.At(Anchor.Top, Anchor.Bottom, 0, 58));
        }
        // Only a tip over the tray follows its segment; one on the board keeps its fixed place.
        if (actionTipInstance.Node.Parent == Node)
        {
            var parent = Node;
            // Turns the segment's place, measured from the panel's pivot, into one measured from
            // its centre. With a width of 440 and the pivot at the right edge (1), a local -330
            // becomes -330 + 220 = -110.
            var x = parent.ToLocal(segment.Root.WorldPosition).X - parent.Size.X * (0.5f - parent.Pivot.X);
            // How far the tip may move before it leaves the tray: (440 - 420) / 2 = 10 either way,
            // so the -110 above ends as -10. The floor of 0 matters for a tip wider than the
            // panel, since Math.Clamp throws when its lower bound exceeds the upper.
            var half = MathF.Max(0, (parent.Size.X - actionTipInstance.Node.Size.X) * 0.5f);
            actionTipInstance.Node.AnchoredPosition = actionTipInstance.Node.AnchoredPosition with { X = Math.Clamp(x, -half, half) };
        }
        actionTipInstance.Show(tip, actionTipDuration);
    }

    private BottomActionButtonUnityView NewButton() => new(theme);

    private void RefreshButtonAvailability()
    {
        // Segments go first, since disabling one may fold it and deactivate its children, and the
        // loop below reads whether they are active. Outside the turn, a segment with one child of
        // each availability is enabled, but its turn-only child stays off.
        foreach (var segment in segments.Values)
            segment.SetEnabled(segment.IsFeatureActive && (segment.HasAlwaysActiveChild || isTurnActive));
        foreach (var button in buttons.Values)
        {
            var segment = segments[button.SegmentId];
            button.View.SetInteractable(segment.IsFeatureActive
                && (button.Definition.Availability == ActionButtonAvailability.AlwaysActive || isTurnActive)
                && button.View.Node.Active);
        }
    }

    private sealed record RegisteredButton(string SegmentId, BottomActionButtonDefinition Definition, BottomActionButtonUnityView View);
}

/// <summary>One segment: its header, which folds it out, and its child buttons.</summary>
internal sealed class ActionSegment
{
    /// <summary>
    /// The wait between one child's start and the next. With four children and a duration of 0.18,
    /// opening ends at 3 x 0.025 + 0.18 = 0.255 and closing at 3 x 0.015 + 0.18 = 0.225.
    /// </summary>
    private const float ExpandStagger = 0.025f, CollapseStagger = 0.015f;

    private readonly BottomActionPanelUnityView owner;
    private readonly float animationDuration;
    private readonly List<BottomActionButtonUnityView> children = [];
    /// <summary>
    /// The first child's click, which the header runs itself when the segment does not fold out;
    /// null while there is no child.
    /// </summary>
    private Action? directAction;

    public ActionSegment(BottomActionPanelUnityView owner, BottomActionSegmentDefinition definition, BottomActionButtonUnityView header, float animationDuration)
    {
        (this.owner, Definition, Header, this.animationDuration) = (owner, definition, header, animationDuration);
        Root = new Row(Gap.Small) { Name = "ActionSegment_" + definition.Id };
        // The header is set up as a button that is available at any time, because its segment and
        // not its own definition decides when it works. The suffix keeps its id apart from a child
        // named like the segment.
        header.Setup(new(definition.Id + ".segment", definition.Label, definition.Icon, ActionButtonAvailability.AlwaysActive, false, null, null), Toggle);
        header.Node.Scale = Vector2.One;
        Root.Add(header.Node);
        // Enabled is false already, so this just switches the header off; no tip is offered and
        // nothing is folded.
        SetEnabled(false);
    }

    public BottomActionSegmentDefinition Definition { get; }

    public BottomActionButtonUnityView Header { get; }

    public Row Root { get; }

    public bool Enabled { get; private set; }

    /// <summary>
    /// The switch set from outside, independent of the turn. It starts on, so a segment that nobody
    /// switches follows the turn and its children alone.
    /// </summary>
    public bool IsFeatureActive { get; private set; } = true;

    /// <summary>
    /// The state being headed for: it changes when an animation starts, not when it ends, which is
    /// how Finish knows the direction.
    /// </summary>
    public bool Expanded { get; private set; }

    /// <summary>
    /// True from the start of a fold until its last child has arrived. Toggle and Expand refuse
    /// meanwhile, but Collapse does not, so an opening can be turned back.
    /// </summary>
    public bool Animating { get; private set; }

    public bool HasAlwaysActiveChild { get; private set; }

    public void AddChild(BottomActionButtonUnityView child, BottomActionButtonDefinition definition, Action onClick)
    {
        children.Add(child);
        // Later children do not replace the first one's click.
        directAction ??= onClick;
        HasAlwaysActiveChild |= definition.Availability == ActionButtonAvailability.AlwaysActive;
        child.SetInteractable(false);
        // The child starts at no size and inactive, which is the folded state HideChildren
        // produces and Expand starts from.
        child.Node.Scale = Vector2.Zero;
        child.Node.Active = false;
        Root.Add(child.Node);
    }

    public void SetFeatureActive(bool isActive, bool isTurnActive)
    {
        IsFeatureActive = isActive;
        // The same rule as in the panel's RefreshButtonAvailability; the two have to be changed
        // together.
        SetEnabled(isActive && (HasAlwaysActiveChild || isTurnActive));
    }

    public void SetEnabled(bool value)
    {
        // The panel refreshes often, so an unchanged value touches only the header and neither
        // offers the tip nor folds again.
        if (value == Enabled)
        {
            Header.SetInteractable(value);
            return;
        }
        Enabled = value;
        Header.SetInteractable(value);
        if (value)
            owner.OfferTip(this);
        else
            Collapse();
        // Expanded is false after the Collapse above, so disabling switches all children off at
        // once, even while they still shrink.
        foreach (var child in children)
            child.SetInteractable(Enabled && Expanded);
    }

    public void Toggle()
    {
        // Clicks during an animation are dropped, not kept for later.
        if (!Enabled || Animating)
            return;
        if (!Definition.IsExpandable)
            directAction?.Invoke();
        else if (Expanded)
            Collapse();
        else
            Expand();
    }

    public void Expand()
    {
        // Besides the header, the start of the turn calls this, so the conditions are tested here
        // as well as in Toggle.
        if (!Enabled || Expanded || Animating)
            return;
        owner.CollapseOthers(this);
        (Expanded, Animating) = (true, true);
        Header.SetInteractable(false);
        // The children take the header's place while the segment is open. The header therefore
        // cannot be clicked to close it; the handle, another segment's opening or a disabling does
        // that, and Finish or Stop brings the header back.
        Header.Node.Active = false;
        // With no child there is no last tween to call Finish, which would leave Animating set for
        // good.
        if (children.Count == 0)
        {
            Finish();
            return;
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Node.Active = true;
            child.Node.KillTweens();
            child.Node.Scale = Vector2.Zero;
            child.SetInteractable(true);
            var tween = child.Node.ScaleTo(1, animationDuration).Eased(Ease.OutBack).Delayed(i * ExpandStagger);
            // All tweens last equally long and the last child starts last, so its end is the end
            // of the whole fold.
            if (i == children.Count - 1)
                tween.OnComplete(Finish);
        }
    }

    public void Collapse()
    {
        // Already folded: the children are put in the hidden state again, with no animation and no
        // change to the header.
        if (!Expanded && !Animating)
        {
            HideChildren();
            return;
        }
        (Expanded, Animating) = (false, true);
        Header.SetInteractable(false);
        if (children.Count == 0)
        {
            Finish();
            return;
        }
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SetInteractable(false);
            child.Node.KillTweens();
            // No scale is set beforehand, unlike in Expand, so an opening that is turned back
            // shrinks from the size it has reached.
            var tween = child.Node.ScaleTo(0, animationDuration).Eased(Ease.InBack).Delayed(i * CollapseStagger);
            if (i == children.Count - 1)
                tween.OnComplete(Finish);
        }
    }

    /// <summary>
    /// Folds the segment at once from any state, for a reset, a hidden panel or a destroyed one.
    /// Enabled is kept, and the header gets back the interactability that goes with it.
    /// </summary>
    public void Stop()
    {
        foreach (var child in children)
            child.Node.KillTweens();
        (Animating, Expanded) = (false, false);
        Header.Node.Active = true;
        HideChildren();
        Header.SetInteractable(Enabled);
    }

    private void Finish()
    {
        Animating = false;
        Header.SetInteractable(Enabled);
        // After an opening the header stays away and the children stay as they are; only a closing
        // goes on to swap them.
        if (Expanded)
            return;
        Header.Node.Active = true;
        HideChildren();
    }

    private void HideChildren()
    {
        foreach (var child in children)
        {
            // Tweens are killed before the scale is set, or one still running would go on changing
            // it.
            child.Node.KillTweens();
            child.Node.Scale = Vector2.Zero;
            child.SetInteractable(false);
            child.Node.Active = false;
        }
    }
}

/// <summary>A header or child button of the panel: a glazed disc in the newer art, a tile in the older, with its word beneath.</summary>
public sealed class BottomActionButtonUnityView : UnityView
{
    public const float Side = 80;

    private readonly TileButton button;
    private readonly Surface selectedGlow = new Surface(SeatPlates.Disc(Tone.Primary)) { Opacity = 0.45f }.Hidden();
    private readonly Caption label = new Caption("", Tone.Plain) { Outline = new(Shades.Of(Tone.Plain).Lettering, 3) }.Lines(1);
    /// <summary>
    /// Null until Setup; Id is null for as long.
    /// </summary>
    private BottomActionButtonDefinition? definition;

    /// <summary>
    /// The target glyph is just what the button is built with; Setup replaces or clears it.
    /// </summary>
    public BottomActionButtonUnityView(GamePlayTheme theme) =>
        button = theme == GamePlayTheme.New ? new RoundButton(Glyph.Target, Tone.Secondary, null, Side) : new PanelTile();

    public string? Id => definition?.Id;

    public string Label => label.Text;

    /// <summary>
    /// The glow's own state is the record of the selection, so SetSelected has to switch it along
    /// with the tone.
    /// </summary>
    public bool IsSelected => selectedGlow.Active;

    public bool IsInteractable => button.Interactable;

    public void Setup(BottomActionButtonDefinition definition, Action? onClick)
    {
        this.definition = definition;
        label.Text = definition.Label;
        // An icon of another kind, a missing icon and an asset without a sprite all give null here
        // and leave the button without a picture.
        var sprite = (definition.Icon as UnityActionButtonIconAsset)?.GetSprite();
        if (sprite is not null)
            button.Icon = new Symbol(sprite, TakesTint: true);
        else
            button.Icon = null;
        // The log line comes before the action, so a click is on record even when the action
        // throws.
        button.SetClicked(() =>
        {
            Log.Info($"[BottomActionPanel] Button clicked: {definition.Id} ({definition.Label}), "
                + string.Format("availability={0}, selectable={1}", definition.Availability, definition.IsSelectable));
            onClick?.Invoke();
        });
        SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        button.Tone = selected ? Tone.Primary : Tone.Secondary;
        selectedGlow.Active = selected;
    }

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => button.Click();

    // The glow spills round the button, which leaves the word beneath it a whole line within the tray, above the window's edge.
    // The word may reach past the button's place into the gaps beside it, so that a segment's longer name reads whole.
    protected override Node Layout() => new Node
    {
        new Stack { selectedGlow.Sized(Side + 16).At(Anchor.Center), button.Sized(Side).At(Anchor.Center) }.Sized(Side)
            .At(Anchor.Top),
        label.Sized(LabelWidth, LabelHeight).At(Anchor.Bottom),
    }.Sized(Side + 28, Side + LabelHeight + Gap.Tiny);

    /// <summary>
    /// The word gets 80 + 28 = 108 plus a large gap, while the button's own place is 108 wide.
    /// </summary>
    private const float LabelHeight = 48, LabelWidth = Side + 28 + Gap.Large;

    // The older art's tile, as small as the newer art's disc, so that it leaves its word in view.
    private sealed class PanelTile() : TileButton(Glyph.Target, Tone.Secondary, null, new Vector2(Side), Corner.Small);
}

/// <summary>The hint over a segment: a dark bubble that fades in, stays a few seconds and fades out.</summary>
public sealed class BottomActionTipUnityView : UnityView
{
    private readonly Caption label = new Caption("", Tone.Plain) { Wraps = true, MaxLines = 3 };
    /// <summary>
    /// Null until Layout has run; Show reports an error then, and Hide passes over it.
    /// </summary>
    private Node? canvasGroup;
    private Tween? visibilityTween;

    public const float TipWidth = 420;

    public float fadeInDuration { get; init; } = 0.18f;

    public float fadeOutDuration { get; init; } = 0.22f;

    public string Text => label.Text;

    public bool IsShown => canvasGroup?.Active == true;

    /// <summary>Run once when the tip shown now goes, by its time or at once.</summary>
    public Action? Hidden { get; set; }

    /// <summary>
    /// Replaces whatever is shown now. A caller that wants to hear of this tip's end sets Hidden
    /// after the call, because Show itself runs and clears a handler set earlier.
    /// </summary>
    public void Show(string text, float holdDuration)
    {
        if (canvasGroup is null)
        {
            Log.Error("[BottomActionPanel] BottomActionTipUnityView is missing its label or canvas group.");
            return;
        }
        label.Text = text;
        // The tip shown before ends here, so its handler is told before the new one starts.
        TellHidden();
        canvasGroup.Active = true;
        Node.BringToFront();
        canvasGroup.Opacity = 0;
        // Without this, the earlier sequence would run on and fade out the new tip at the old
        // one's time.
        visibilityTween?.Kill();
        // With the panel's default hold of 5 the tip is in view for 0.18 + 5 + 0.22 = 5.4. A
        // negative hold counts as 0, so the tip fades out as soon as it has faded in.
        visibilityTween = new Sequence(canvasGroup)
            .Append(canvasGroup.FadeTo(1, fadeInDuration))
            .AppendInterval(MathF.Max(0, holdDuration))
            .Append(canvasGroup.FadeTo(0, fadeOutDuration))
            .OnComplete(() =>
            {
                canvasGroup.Active = false;
                TellHidden();
            });
    }

    public void Hide()
    {
        // Stopping the sequence first keeps it from changing the opacity or ending the tip a
        // second time.
        visibilityTween?.Kill();
        visibilityTween = null;
        if (canvasGroup is not null)
            canvasGroup.Active = false;
        TellHidden();
    }

    private void TellHidden()
    {
        var hidden = Hidden;
        // Cleared before the call, so that a handler which hides the tip again is not run twice,
        // and one which sets a new handler does not lose it.
        Hidden = null;
        hidden?.Invoke();
    }

    protected override Node Layout()
    {
        canvasGroup = new Pane(Coat.Ink, 0.92f, Corner.Medium) { GoldEdge = 1.5f }
            .Holding(label.Fill(new Insets(Gap.Medium, Gap.Small))).Sized(TipWidth, 104);
        // Starts inactive, so that a tip which has been built but not shown counts as not shown.
        canvasGroup.Active = false;
        return canvasGroup;
    }

    protected override void OnDestroy() => visibilityTween?.Kill();
}

public sealed class BottomActionPanelUnityViewConfig : UnityViewConfig, BottomActionPanelViewConfig, EngineViewConfig;

/// <summary>Makes the panel once and hangs it under the active player footer.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class BottomActionPanelUnityViewFactory : Component, BottomActionPanelViewFactory
{
    /// <summary>
    /// Where the search for a footer begins; when null, the parent of the factory's own node is
    /// used.
    /// </summary>
    public Node? footerContentRoot { get; set; }

    public PlayerFooterUnityView? footerView { get; private set; }

    public BottomActionPanelUnityView? view { get; private set; }

    /// <summary>
    /// A footer that was found is kept for later calls; a failed search is not, so the next call
    /// looks again.
    /// </summary>
    public PlayerFooterView? GetFooterView() => footerView ??= FindActiveFooter();

    public BottomActionPanelView? GetOrCreate(BottomActionPanelViewConfig config)
    {
        // Once the panel exists the configuration is no longer read, so a different one changes
        // nothing.
        if (view is not null)
            return view;
        if (config is not UnityViewConfig { ViewPrefab: { } template })
        {
            Log.Error("[BottomActionPanel] View config or view prefab is missing. Action extension was not created.");
            return null;
        }
        // The footer is looked for before the template is copied, so a failure here leaves no
        // panel behind on the stage.
        footerView ??= FindActiveFooter();
        if (footerView is null)
        {
            Log.Warning("[BottomActionPanel] PlayerFooterUnityView was not found. Action extension was not created.");
            return null;
        }
        // The copy goes under the stage's root at first; AttachBottomActionExtension then hands it
        // to the footer with the part that turns.
        var made = template.InstantiateUntyped(Stage.Root);
        if (made is not BottomActionPanelUnityView panel)
        {
            Log.Error("[BottomActionPanel] Instantiated prefab has no BottomActionPanelUnityView.");
            (made as Component)?.Node.Destroy();
            // The view field is still null, so a later call tries again from the start.
            return null;
        }
        footerView.AttachBottomActionExtension(panel.Root, panel.HandleRect);
        view = panel;
        Log.Info($"[BottomActionPanel] Created and attached to active footer '{PathOf(footerView.Node)}'.");
        return panel;
    }

    private PlayerFooterUnityView? FindActiveFooter()
    {
        // With neither a set root nor a parent, this list is empty and the stage-wide one decides
        // alone.
        List<PlayerFooterUnityView> below = [.. (footerContentRoot ?? Node.Parent)?.FindAll<PlayerFooterUnityView>(includeInactive: true) ?? []];
        var all = Stage.Root.FindAll<PlayerFooterUnityView>(includeInactive: true).ToList();
        // Being active counts for more than being near: an active footer elsewhere on the stage is
        // taken before an inactive one below the root. Inactive ones serve only when none is
        // active, again the near ones first.
        return below.FirstOrDefault(footer => footer.Node.ActiveInTree) ?? all.FirstOrDefault(footer => footer.Node.ActiveInTree)
            ?? below.FirstOrDefault() ?? all.FirstOrDefault();
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        // Climbs from the node to the top, so the names come in reverse: Footer, Table, Root is
        // turned round and logged as Root/Table/Footer.
        for (var at = node; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}

/// <summary>The panel's template in each art.</summary>
public sealed class BottomActionPanelViewConfigs : ViewConfigSet
{
    /// <summary>
    /// The theme is caught in the template's function, so a panel made from it later has the art
    /// asked for here.
    /// </summary>
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) =>
    [
        new BottomActionPanelUnityViewConfig { ViewPrefab = new Template<BottomActionPanelUnityView>(() => new(theme)) },
    ];
}
