/*
 * Shows the notebook of day notes and turns what the player does there into events for its
 * presenter. The factory hands out a single NotebookUnityView, which keeps one
 * DayNoteSegmentUnityView per day. Notes come down through Open or Render into the segments;
 * typing, pen, save and close presses go back up as events, and the view itself stores nothing on
 * the device. Editing starts only when the presenter calls ActivateDay or asks for it through the
 * layout routine. Render must come before ActivateDay, since it makes the segments and sets the
 * newest day.
 */
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Notebook;

/// <summary>Finds the one notebook of the match scene, or makes it, hidden, on the popup layer.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class NotebookUnityViewFactory : Component
{
    /// <summary>
    /// Key for both registering and loading, so RegisterTemplate has to run before GetNotebookView
    /// needs to make a view; otherwise that logs an error and returns none.
    /// </summary>
    public const string NotebookPrefabResourcePath = "NewGameplay/Notebook/NotebookUnityView";

    private NotebookUnityView? notebookView;

    /// <summary>
    /// Parent for a newly made notebook; when it is null, the factory's own node serves instead.
    /// </summary>
    public Node? popupCanvasContent { get; set; }

    /// <summary>The notebook's template among the app's resources.</summary>
    public static void RegisterTemplate() =>
        Resources.Register(NotebookPrefabResourcePath, () => new Template<NotebookUnityView>(() => new NotebookUnityView()));

    /// <summary>None, with an error in the log, when it can be neither found nor made.</summary>
    public NotebookUnityView? GetNotebookView()
    {
        // A destroyed view fails this test, so the search and the making below run again instead
        // of returning a dead one.
        if (notebookView is { IsDestroyed: false })
            return notebookView;
        // A closed notebook is an inactive node, so inactive ones must be searched too, or a
        // second notebook would be made beside it.
        if (Stage.Root.Find<NotebookUnityView>(includeInactive: true) is { } found)
            return notebookView = found;
        var parent = popupCanvasContent ?? Node;
        if (parent is null)
        {
            Log.Error("[Notebook] Notebook view factory has no popup canvas content assigned.");
            return null;
        }

        if (Resources.Load<Template<NotebookUnityView>>(NotebookPrefabResourcePath) is not { } template)
        {
            Log.Error($"[Notebook] Missing prefab at Resources/{NotebookPrefabResourcePath}.");
            return null;
        }

        notebookView = template.Instantiate(parent);
        // IsOpen reads the node's active state, so a fresh view has to start inactive for the
        // first toggle to open it rather than close it.
        notebookView.Node.Active = false;
        return notebookView;
    }

    protected override Node Layout() => new Node().Fill();
}

/// <summary>
/// The notebook that slides in from the right over the table: a day under another, the newest at the foot and the only one
/// that can be written in, with the save and close buttons at the top and a button that jumps back to the newest day.
/// </summary>
public sealed class NotebookUnityView : UnityView, NotebookView
{
    /// <summary>
    /// Share of the scroll range that still counts as being at the foot. With a range of 1000, the
    /// jump button shows while more than 10 remains: at offset 985 it is shown, at 995 hidden.
    /// </summary>
    public const float ScrollEndThreshold = 0.01f;
    public const float NewestDayScrollPosition = 0;

    /// <summary>
    /// Segments by note day, kept from one Render to the next so that an input in use survives a
    /// refresh; one is destroyed only when its day is missing from the notes.
    /// </summary>
    private readonly Dictionary<int, DayNoteSegmentUnityView> segmentsByDay = [];
    /// <summary>
    /// Resting place of the panel, read once when the layout is built. Open and Close both reckon
    /// from it and not from the current position, so an interrupted slide leaves no drift.
    /// </summary>
    private Vector2 shownPosition;
    private int newestDay = 1;
    private Tween<Vector2>? visibilityTween;
    private Routine? openLayoutCoroutine;
    /// <summary>
    /// True while the panel slides out. The node is still active then, so IsOpen stays true until
    /// the slide ends.
    /// </summary>
    private bool isClosing;

    public event Action? SaveRequested;

    public event Action? CloseRequested;

    public event Action<int, string>? NoteChanged;

    public event Action<int>? EditRequested;

    public event Action? Paused;

    public event Action? Disabled;

    public event Action? Destroyed;

    // It opens under the header, whose line and countdown stay in view while the player writes.
    public Node animatedContent { get; } = new Node().Fill(new Insets(Top: HeaderStrip.Reach + Gap.Small, Right: Gap.Medium, Bottom: 300, Left: Gap.Medium));

    public ScrollView scrollRect { get; } = new(gap: Gap.Medium, padding: new(Gap.Medium, Gap.Medium));

    public Node segmentsContent => scrollRect.Content;

    /// <summary>Makes one day's segment; none when it cannot be made.</summary>
    public Func<DayNoteSegmentUnityView?> dayNoteSegmentPrefab { get; init; } = () => new();

    public GameButton saveButton { get; } = new(Tone.Confirm, "ذخیره", null, ButtonSize.Small) { Icon = Glyph.Check };

    public RoundButton closeButton { get; } = new(Glyph.Close, Tone.Danger);

    public RoundButton scrollToEndButton { get; } = new(Glyph.ChevronDown, Tone.Secondary);

    public float openDuration { get; init; } = 0.35f;

    public float closeDuration { get; init; } = 0.25f;

    public float slideOffset { get; init; } = 1080;

    /// <summary>
    /// Each change restarts the presenter's wait: with 0.5, changes at 0, 0.3 and 0.6 seconds give
    /// one save, at about 1.1.
    /// </summary>
    public float saveDebounceSeconds { get; init; } = 0.5f;

    public bool IsOpen => Node.Active && !IsDestroyed;

    public bool IsSliding => visibilityTween is { IsAlive: true };

    public float SaveDebounceSeconds => saveDebounceSeconds;

    /// <summary>The day segments in their order on screen, oldest first.</summary>
    public IReadOnlyList<DayNoteSegmentUnityView> Segments => [.. segmentsContent.FindAll<DayNoteSegmentUnityView>()];

    public void Open(IReadOnlyList<DayNoteData> notes, int newestDay, bool editingAllowed, bool activateNewest)
    {
        if (!Node.Active)
            Node.Active = true;
        // Stops a closing slide that is still running, whose completion would otherwise hide the
        // notebook just opened.
        visibilityTween?.Kill();
        isClosing = false;
        Render(notes, newestDay, editingAllowed);
        DeactivateInputs();
        // Starts beside the resting place and slides back to it: with an offset of 1080 and a
        // resting x of 0, from 1080 to 0.
        animatedContent.AnchoredPosition = shownPosition + new Vector2(slideOffset, 0);
        visibilityTween = animatedContent.MoveTo(shownPosition, openDuration).Eased(Ease.OutExpo);
        ScheduleLayout(activateNewest);
    }

    public void Render(IReadOnlyList<DayNoteData> notes, int newestDay, bool editingAllowed)
    {
        this.newestDay = Math.Max(1, newestDay);
        // Null entries are dropped and the rest sorted here, so callers need not order them. Two
        // notes of the same day would share one segment, the later one winning.
        var days = (notes ?? []).Where(note => note is not null).OrderBy(note => note.dayNumber).ToList();
        // The days to remove are listed first, because the loop changes the dictionary they are
        // drawn from.
        foreach (var gone in segmentsByDay.Keys.Where(day => days.All(note => note.dayNumber != day)).ToList())
        {
            segmentsByDay[gone].Node.DestroyNow();
            segmentsByDay.Remove(gone);
        }

        // Counts only segments that exist, so a day that could not be made leaves no gap: if day 2
        // of 1, 2 and 3 fails, the others take places 0 and 1.
        var place = 0;
        foreach (var note in days)
        {
            if (!segmentsByDay.TryGetValue(note.dayNumber, out var segment))
            {
                if (dayNoteSegmentPrefab() is not { } made)
                {
                    Log.Error($"[Notebook] Failed to create the segment for day {note.dayNumber}.");
                    continue;
                }
                segment = made;
                segmentsContent.Add(segment.Node);
                segmentsByDay[note.dayNumber] = segment;
            }

            // Runs for existing segments as well, which is how yesterday's segment loses its pen
            // when a new day arrives. The callbacks read the events when they fire, so handlers
            // added later are reached too.
            segment.Initialize(note.dayNumber, note.note, note.dayNumber == this.newestDay, editingAllowed,
                (day, text) => NoteChanged?.Invoke(day, text), day => EditRequested?.Invoke(day));
            segment.Node.SiblingIndex = place++;
        }
    }

    public void ActivateDay(int day)
    {
        if (day != newestDay)
            return;
        // The other inputs are released before the newest takes the focus, so two days are not in
        // editing at once.
        foreach (var (other, segment) in segmentsByDay)
        {
            if (other != day)
                segment.DeactivateInput();
        }

        segmentsByDay.GetValueOrDefault(day)?.ActivateInput();
    }

    public void DeactivateInputs()
    {
        foreach (var segment in segmentsByDay.Values)
            segment.DeactivateInput();
    }

    public void ScheduleLayout(bool activateNewest)
    {
        // A layout still waiting is replaced, so the latest activateNewest decides whether editing
        // starts.
        openLayoutCoroutine?.Stop();
        openLayoutCoroutine = StartRoutine(LayOut(activateNewest));
    }

    /// <summary>
    /// Only slides the panel out and hides it at the end; saving is the presenter's part, done
    /// before it calls this. A second call during the slide does nothing.
    /// </summary>
    public void Close()
    {
        if (isClosing || !Node.Active)
            return;
        isClosing = true;
        openLayoutCoroutine?.Stop();
        visibilityTween?.Kill();
        visibilityTween = animatedContent.MoveTo(shownPosition + new Vector2(slideOffset, 0), closeDuration).Eased(Ease.InOutExpo);
        visibilityTween.OnComplete(() =>
        {
            // Cleared before the node goes inactive, so that OnDisable does not take the close for
            // an unfinished one.
            isClosing = false;
            Node.Active = false;
        });
    }

    /// <summary>The presenter saves and closes.</summary>
    public void ResetView() => CloseRequested?.Invoke();

    public void PressSave() => SaveRequested?.Invoke();

    /// <summary>
    /// Does not close by itself: the presenter answers the event by saving, then calls Close on
    /// this view.
    /// </summary>
    public void PressClose() => CloseRequested?.Invoke();

    public void PressScrollToEnd() => StartRoutine(ScrollToEnd());

    protected override Node Layout()
    {
        saveButton.SetClicked(PressSave);
        closeButton.SetClicked(PressClose);
        scrollToEndButton.SetClicked(PressScrollToEnd);
        scrollToEndButton.Active = false;
        scrollRect.Scrolled += _ => UpdateScrollToEnd();
        return new Node
        {
            new Button().Fill(),
            animatedContent.Holding(
                new Pane(Coat.Panel, 1, Corner.Large) { GoldEdge = 2 }.Fill(),
                new Column(Gap.Small)
                {
                    new Row(Gap.Medium)
                    {
                        new Icon(Glyph.Edit, Extent.Small, Tone.Primary),
                        new Column(0) { new Heading("دفترچهٔ یادداشت").AtStart(), new Caption("فقط خودتان این یادداشت‌ها را می‌بینید.", Tone.Quiet).AtStart() }.Grow(),
                        saveButton,
                        closeButton,
                    }.FillWidth().Padded(Gap.Medium, Gap.Medium),
                    new Divider().FillWidth(),
                    scrollRect.FillWidth().Grow(),
                }.Fill(),
                scrollToEndButton.At(Anchor.BottomLeft, Anchor.BottomLeft, Gap.Medium, Gap.Medium)),
        }.Fill().With(_ => shownPosition = animatedContent.AnchoredPosition);
    }

    protected override void OnEnable() => Device.Closing += RaisePaused;

    protected override void OnDisable()
    {
        Device.Closing -= RaisePaused;
        openLayoutCoroutine?.Stop();
        openLayoutCoroutine = null;
        DeactivateInputs();
        visibilityTween?.Kill();
        visibilityTween = null;
        // The slide was killed above and can no longer hide the node, so an interrupted close is
        // finished here; otherwise the notebook would count as open when its surroundings return.
        if (isClosing)
        {
            isClosing = false;
            Node.Active = false;
        }
        // Raised last, once the inputs are released; the presenter then drops its waiting save and
        // saves at once.
        Disabled?.Invoke();
    }

    protected override void OnDestroy()
    {
        Device.Closing -= RaisePaused;
        visibilityTween?.Kill();
        // The presenter disposes itself on this: it saves a last time and detaches from the
        // events.
        Destroyed?.Invoke();
    }

    // A note that grows under a still view can push the newest lines out of sight.
    protected override void LateUpdate() => UpdateScrollToEnd();

    private void RaisePaused() => Paused?.Invoke();

    private IEnumerable<Yield> LayOut(bool activateNewest)
    {
        // Waits for the frame's end so that segments and texts set by Render are in place before
        // they are measured. The rebuild must precede the scroll, which would otherwise aim at the
        // old height.
        yield return Yield.EndOfFrame;
        segmentsContent.RebuildLayout();
        scrollRect.ScrollToEnd();
        if (activateNewest)
            ActivateDay(newestDay);
        UpdateScrollToEnd();
        openLayoutCoroutine = null;
    }

    private IEnumerable<Yield> ScrollToEnd()
    {
        yield return Yield.EndOfFrame;
        segmentsContent.RebuildLayout();
        scrollRect.ScrollToEnd();
        UpdateScrollToEnd();
    }

    // Shown while the days run past the foot of the notebook and the newest is out of sight.
    private void UpdateScrollToEnd() =>
        scrollToEndButton.Active = scrollRect.Range > 0.5f && scrollRect.Range - scrollRect.Offset > ScrollEndThreshold * scrollRect.Range;
}

/// <summary>
/// One day of the notebook: its Persian title, and the note, which grows with its lines. Only the newest day can be written
/// in, and only while editing is allowed; its pen button starts the writing.
/// </summary>
public sealed class DayNoteSegmentUnityView : UnityView
{
    /// <summary>
    /// Indexed by note number less one, with the blind day first: note 3 is index 2, the name for
    /// game day 2. The 16 names cover notes 1 to 16; note 17 is titled by its digits.
    /// </summary>
    private static readonly string[] PersianDayNames =
    [
        "ناآگاهی", "اول", "دوم", "سوم", "چهارم", "پنجم", "ششم", "هفتم", "هشتم", "نهم", "دهم", "یازدهم", "دوازدهم", "سیزدهم",
        "چهاردهم", "پانزدهم",
    ];

    private Action<int, string>? noteChanged;
    private Action<int>? editRequested;
    /// <summary>
    /// isBinding is set while Initialize writes the text, isEditing while the player writes.
    /// isEditable means the newest day with editing allowed, and isEditing cannot outlast it.
    /// </summary>
    private bool isBinding, isEditing, isEditable, isLatestDay;

    public Subheading dayTitle { get; } = new Subheading("", Tone.Primary).AtStart();

    public NotebookRTLInputField noteInput { get; } = new("هر چه به ذهنتان می‌رسد اینجا بنویسید")
    {
        Multiline = true,
        FontSize = 34,
        Padding = new(Gap.Medium, Gap.Small),
        Align = Kessik.Engine.Text.TextAlign.Start,
    };

    public KitButton dayTitleButton { get; } = new();

    public RoundButton editButton { get; } = new(Glyph.Edit, Tone.Primary);

    public float minimumHeight { get; init; } = 180;

    public float verticalPadding { get; init; } = 72;

    public int dayNumber { get; private set; }

    public bool IsEditing => isEditing;

    public bool IsEditable => isEditable;

    public string Title => dayTitle.Text;

    public string Note => noteInput.Text;

    /// <summary>"روز " and the day's Persian name; a day past the table's names by its number, in Persian digits.</summary>
    public static string TitleOf(int day) =>
        "روز " + (day is >= 1 and <= 16 ? PersianDayNames[day - 1] : Persian.Digits(day));

    public void Initialize(int newDayNumber, string? note, bool latestDay, bool editingAllowed, Action<int, string>? onNoteChanged,
        Action<int>? onEditRequested)
    {
        (dayNumber, isLatestDay, noteChanged, editRequested) = (newDayNumber, latestDay, onNoteChanged, onEditRequested);
        isEditable = latestDay && editingAllowed;
        dayTitle.Text = TitleOf(newDayNumber);
        noteInput.CharacterLimit = 0;
        isBinding = true;
        // Written only when it differs, so a refresh with the same note leaves the input untouched
        // while the player is typing.
        if (noteInput.Text != (note ?? ""))
            noteInput.Text = note ?? "";
        isBinding = false;
        ApplyEditingState();
    }

    public void ActivateInput()
    {
        if (!isEditable)
            return;
        isEditing = true;
        // Makes the input interactable before it is given the focus.
        ApplyEditingState();
        noteInput.Focus();
        noteInput.CaretPosition = noteInput.Text.Length;
    }

    public void DeactivateInput()
    {
        isEditing = false;
        noteInput.Blur();
        ApplyEditingState();
    }

    public void RefreshLayout() => Node.RebuildLayout();

    /// <summary>
    /// Only asks: the request passes through the view to the presenter, which checks the turn and
    /// the day and answers with ActivateDay, and that reaches ActivateInput here.
    /// </summary>
    public void PressEdit()
    {
        if (isEditable)
            editRequested?.Invoke(dayNumber);
    }

    protected override Node Layout()
    {
        noteInput.Changed += OnNoteChanged;
        // When the input ends its editing by itself, this locks it again and makes the pen
        // pressable.
        noteInput.EditEnded += _ =>
        {
            isEditing = false;
            ApplyEditingState();
        };
        editButton.SetClicked(PressEdit);
        dayTitleButton.SetClicked(PressEdit);
        dayTitleButton.Add(dayTitle);
        return new Stack
        {
            new Pane(Coat.Ink, 0.6f, Corner.Small).Fill().Floating(),
            new Column(Gap.Tiny)
            {
                new Row(Gap.Small) { dayTitleButton.Grow(), editButton }.FillWidth(),
                noteInput.FillWidth(),
            }.FillWidth().Padded(Gap.Medium, Gap.Small),
        }.FillWidth().With(stack => stack.MinSize = new(0, minimumHeight));
    }

    private void OnNoteChanged(string text)
    {
        // Text set by Initialize is not the player's, so it is not reported; otherwise each render
        // could schedule a save.
        if (!isBinding)
            noteChanged?.Invoke(dayNumber, text ?? "");
    }

    /// <summary>
    /// Brings the controls in line with the flags, so it must follow each change to them. During
    /// the player's own turn the newest day is fully opaque, with its pen shown but not pressable;
    /// an older day is at 0.8 with no pen.
    /// </summary>
    private void ApplyEditingState()
    {
        if (!isEditable)
            isEditing = false;
        noteInput.Interactable = isEditing;
        noteInput.Opacity = isLatestDay ? 1 : 0.8f;
        editButton.Active = isLatestDay;
        editButton.Interactable = isEditable && !isEditing;
    }
}
