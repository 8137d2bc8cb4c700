using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Layouts;

namespace Kessik.Engine.Widgets;

/// <summary>One entry of a <see cref="Dropdown"/>: its text, and a picture and a tint for the picture if it has them.</summary>
public sealed record DropdownOption(string Text, Sprite? Picture = null, Color? Tint = null);

/// <summary>
/// A button that opens a list of options above everything else. A subclass shows the choice in <see cref="OnValueChanged"/>
/// (or give it a <see cref="Caption"/> and a <see cref="CaptionImage"/>), styles the entries in <see cref="CreateOption"/>, and
/// puts a background in <see cref="Panel"/>.
/// </summary>
public class Dropdown : Button
{
    private const float PanelGap = 8, TallestList = 720;

    private readonly Overlay overlay;
    private IReadOnlyList<DropdownOption> items;
    private IReadOnlyList<string> options;
    private int chosen;

    public Dropdown(params IEnumerable<string> options) : this(options.Select(text => new DropdownOption(text)))
    {
    }

    public Dropdown(IEnumerable<DropdownOption> items)
    {
        Panel.Add(List.FillWidth());
        overlay = new Overlay(this) { Panel }.Fill().Floating().Hidden();
        overlay.SetParent(this);
        this.items = [.. items];
        options = [.. this.items.Select(item => item.Text)];
        chosen = Within(0);
    }

    /// <summary>The texts of <see cref="Items"/>. Setting them drops the pictures, as setting <see cref="Items"/> does.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set => Items = [.. value.Select(text => new DropdownOption(text))];
    }

    /// <summary>Setting them closes the list, and keeps the index chosen if it is still among them.</summary>
    public IReadOnlyList<DropdownOption> Items
    {
        get => items;
        set
        {
            items = [.. value];
            options = [.. items.Select(item => item.Text)];
            Close();
            Show(Within(chosen));
        }
    }

    /// <summary>Adds options after those there are.</summary>
    public void AddOptions(IEnumerable<DropdownOption> more) => Items = [.. items, .. more];

    public void ClearOptions() => Items = [];

    /// <summary>The picture of the chosen option, or null.</summary>
    public Sprite? Picture => chosen < 0 ? null : items[chosen].Picture;

    /// <summary>
    /// The index of the chosen option, or -1 without options. Setting it raises <see cref="Changed"/>, as choosing does.
    /// </summary>
    public int Value
    {
        get => chosen;
        set => Set(value, notify: true);
    }

    public string Text => chosen < 0 ? "" : Options[chosen];

    /// <summary>A label that shows the chosen option. It becomes a child unless it already has a parent.</summary>
    public Label? Caption
    {
        get;
        set
        {
            field = value;
            value?.Text = Text;
            if (value is { Parent: null })
                Add(value);
        }
    }

    /// <summary>
    /// An image that shows the chosen option's picture, hidden while the option has none. It becomes a child unless it already
    /// has a parent.
    /// </summary>
    public Image? CaptionImage
    {
        get;
        set
        {
            field = value;
            ShowPicture();
            if (value is { Parent: null })
                Add(value);
        }
    }

    /// <summary>What opens: as wide as the button, below it, or above it where there is more room.</summary>
    public Stack Panel { get; } = new Stack().Solid();

    public ScrollView List { get; } =
        new(new Column().Aligned(Align.Stretch)) { MaxSize = new(float.PositiveInfinity, TallestList) };

    public bool IsOpen => overlay.Active;

    public event Action<int>? Changed;

    public void SetWithoutNotify(int index) => Set(index, notify: false);

    public void Open()
    {
        if (IsOpen || Options.Count == 0 || !ActiveInTree)
            return;
        List.Clear();
        var entries = Options.Select((_, index) => Entry(index)).ToArray();
        List.Add(entries);
        List.BringToFront();
        overlay.Active = true;
        Panel.At(Anchor.Bottom, Anchor.Top, 0, -PanelGap).FillWidth().RebuildLayout();
        if (Panel.WorldRect.Min.Y < -Stage.Size.Y / 2 && WorldRect.Center.Y < 0)
            Panel.At(Anchor.Top, Anchor.Bottom, 0, PanelGap).FillWidth();
        List.ScrollTo(entries[chosen], Align.Center);
        Keyboard.Focus = overlay;
        OnOpenChanged(true);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        overlay.Active = false;
        OnOpenChanged(false);
    }

    /// <summary>The entry for an option; they are made afresh each time the list opens.</summary>
    protected virtual Button CreateOption(int index) => items[index].Picture is { } picture
        ? new Button { new Row(16) { new Image(picture) { Color = items[index].Tint ?? Color.White }.Sized(64, 64), new Label(Options[index]) } }.Padded(24, 16)
        : new Button { new Label(Options[index]) }.Padded(24, 16);

    /// <summary>Called for every change of the choice or the options, whether or not listeners are told.</summary>
    protected virtual void OnValueChanged(int index) { }

    protected virtual void OnOpenChanged(bool isOpen) { }

    protected override void OnClick()
    {
        Open();
        base.OnClick();
    }

    protected override void OnStateChanged(ControlState state)
    {
        if (state == ControlState.Disabled)
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private Button Entry(int index) => CreateOption(index).With(entry => entry.Clicked += () =>
    {
        Close();
        Value = index;
    });

    private int Within(int index) => Math.Min(Math.Max(0, index), Options.Count - 1);

    private void Set(int index, bool notify)
    {
        if (Within(index) == chosen)
            return;
        Show(Within(index));
        if (notify)
            Changed?.Invoke(chosen);
    }

    private void Show(int index)
    {
        chosen = index;
        Caption?.Text = Text;
        ShowPicture();
        OnValueChanged(index);
    }

    private void ShowPicture()
    {
        if (CaptionImage is not { } image)
            return;
        image.Sprite = Picture;
        image.Color = chosen < 0 ? Color.White : items[chosen].Tint ?? Color.White;
        image.Active = Picture is not null;
    }

    /// <summary>Catches the pointer everywhere behind the open list, and the back key, so that they only close it.</summary>
    private sealed class Overlay : Node, IPressHandler, IHoverHandler, IWheelHandler, IDragHandler, IKeyboardHandler
    {
        private readonly Dropdown owner;

        public Overlay(Dropdown owner) => (this.owner, DrawOrder) = (owner, Engine.DrawOrder.Topmost);

        public Cursor Cursor => Cursor.Arrow;

        public override bool Contains(Vector2 local) => true;

        public void OnPointerDown(PointerEvent pointer)
        {
            if (pointer.Hit == this)
                owner.Close();
        }

        public bool OnKey(KeyPressed key)
        {
            if (key.Key != Key.Escape || !owner.IsOpen)
                return false;
            owner.Close();
            return true;
        }

        public bool OnWheel(Vector2 notches) => true;

        public bool OnDragBegin(PointerEvent pointer) => true;
    }
}
