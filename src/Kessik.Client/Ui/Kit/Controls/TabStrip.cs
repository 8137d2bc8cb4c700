using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>A row of equal tabs, the first at the right, with a marker that slides to the chosen one.</summary>
public abstract class TabStrip : Row
{
    private readonly ToggleGroup group = new();
    private readonly Node marker = new Node().Fill().Floating();
    private readonly Glider markerPlace;

    private protected TabStrip(Node ground, Node markerLook)
    {
        markerPlace = new(marker, PlaceMarker);
        Add([ground.Floating(), marker.Holding(markerLook)]);
    }

    /// <summary>Raised with the index of the tab that was chosen.</summary>
    public event Action<int>? Changed
    {
        add => group.Changed += value;
        remove => group.Changed -= value;
    }

    /// <summary>Setting it raises <see cref="Changed"/>, as a tap does.</summary>
    public int Selected
    {
        get => group.SelectedIndex;
        set => group.SelectedIndex = Math.Clamp(value, 0, group.Toggles.Count - 1);
    }

    public void SetWithoutNotify(int index) => group.SetWithoutNotify(Math.Clamp(index, 0, group.Toggles.Count - 1));

    public Badge BadgeOf(int index) => ((Tab)group.Toggles[index]).Badge;

    /// <param name="show">Restyles the content for whether its tab is chosen, and for whether the pointer is on it.</param>
    private protected void AddTab(Node content, Vector2 badgeAnchor, Action<bool, bool> show)
    {
        var index = group.Toggles.Count;
        var tab = new Tab(isOn: index == 0, show, chosen: () => markerPlace.To(index, Motion.Entrance));
        Add(group.Add(tab.FillHeight().Grow().Holding(content, tab.Badge.At(badgeAnchor, Anchor.Center))));
        show(tab.IsOn, false);
        PlaceMarker(0);
    }

    private void PlaceMarker(float place)
    {
        var count = group.Toggles.Count;
        (marker.AnchorMin, marker.AnchorMax) = (new(1 - (place + 1) / count, 0), new(1 - place / count, 1));
    }

    private sealed class Tab(bool isOn, Action<bool, bool> show, Action chosen) : KitToggle(isOn)
    {
        public Badge Badge { get; } = new Badge().Floating();

        protected override void OnValueChanged(bool on)
        {
            show(on, State == ControlState.Hovered);
            if (on)
                chosen();
        }

        protected override void OnStateChanged(ControlState state)
        {
            base.OnStateChanged(state);
            show(IsOn, state is ControlState.Hovered or ControlState.Pressed);
        }
    }
}

/// <summary>Tabs with words, as wide as their parent.</summary>
public sealed class Tabs : TabStrip
{
    public Tabs(params IEnumerable<string> titles)
        : base(Well.Hollow(), new Surface(new GlazeLook(Shades.Of(Tone.Primary), Corner.Small)).Fill(Gap.Tiny))
    {
        this.FillWidth().Tall(104);
        foreach (var text in titles)
        {
            var title = new Subheading(text).FillWidth(Gap.Medium);
            AddTab(title, new(0.1f, 0.92f), (on, hovered) =>
                title.Color = on ? Palette.Walnut : hovered ? Palette.Ivory : Palette.Mist);
        }
    }
}

/// <summary>The bar of pages along the bottom of the home screen. An arch rises behind the open one.</summary>
public sealed class NavigationBar : TabStrip
{
    public const float UsualHeight = 180;

    public NavigationBar(params IEnumerable<(Glyph Glyph, string Title)> pages)
        : base(new Box(Palette.Ink).Fill(), new Picture(Scenery.TabArch).At(Anchor.Bottom, 0, -Gap.Small))
    {
        this.DockBottom().Tall(UsualHeight).Solid();
        foreach (var (glyph, text) in pages)
        {
            var (icon, title) = (new Icon(glyph, 84), new Caption(text).Lines(1));
            var rise = new Glider(icon, up => (icon.AnchoredPosition, icon.Scale) = (new(0, up * Gap.Small), new(1 + up / 5)));
            AddTab(new Column(Gap.Tiny) { icon, title }, new(0.28f, 0.82f), (on, hovered) =>
            {
                icon.Tone = title.Tone = on || hovered ? Tone.Plain : Tone.Quiet;
                rise.To(on ? 1 : 0);
            });
        }
    }
}
