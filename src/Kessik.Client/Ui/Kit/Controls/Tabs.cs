/*
 * Lays out one toggle per title in a ToggleGroup, over a marker shared by them all. When a tab
 * turns on, its callback sends the Glider to that tab's index, and the Glider feeds each place on
 * the way to PlaceMarker, which turns it into anchors. Selected and SetWithoutNotify go through
 * the group and clamp the index first.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Kit;

/// <summary>Equal tabs across their parent, the first at the right, with a gold marker that slides to the chosen one.</summary>
public sealed class Tabs : Row
{
    private readonly ToggleGroup group = new();
    private readonly Node marker = new() { new Surface(new GlazeLook(Shades.Of(Tone.Primary), Corner.Small)).Fill(Gap.Tiny) };

    public Tabs(params IEnumerable<string> titles)
    {
        var markerPlace = new Glider(marker, PlaceMarker);
        this.FillWidth().Tall(104).Holding(Well.Hollow(), marker.Fill().Floating());
        foreach (var (index, title) in titles.Index())
            Add(group.Add(new Tab(title, isOn: index == 0, chosen: () => markerPlace.To(index, Motion.Entrance))));
        // Waits until the loop has added every tab, because PlaceMarker divides the width by their
        // number.
        markerPlace.Jump(0);
    }

    /// <summary>Raised with the index of the tab that was chosen.</summary>
    public event Action<int>? Changed
    {
        add => group.Changed += value;
        remove => group.Changed -= value;
    }

    /// <summary>Setting it raises <see cref="Changed"/>, as a tap does.</summary>
    public int Selected { get => group.SelectedIndex; set => group.SelectedIndex = Math.Clamp(value, 0, Count - 1); }

    /// <summary>
    /// At least 1, so that with no tabs PlaceMarker does not divide by zero and Math.Clamp does not
    /// get a maximum below its minimum.
    /// </summary>
    private int Count => Math.Max(1, group.Toggles.Count);

    public void SetWithoutNotify(int index) => group.SetWithoutNotify(Math.Clamp(index, 0, Count - 1));

    public Badge BadgeOf(int index) => ((Tab)group.Toggles[index]).Badge;

    /// <summary>The tab's badge, or null before the tab is there.</summary>
    public Badge? BadgeOrNull(int index) => index < group.Toggles.Count ? BadgeOf(index) : null;

    /// <summary>
    /// Counts from the right: with 4 tabs, place 1 spans 0.5 to 0.75 of the width. Places between
    /// whole numbers occur during a slide.
    /// </summary>
    private void PlaceMarker(float place) =>
        (marker.AnchorMin, marker.AnchorMax) = (new(1 - (place + 1) / Count, 0), new(1 - place / Count, 1));

    private sealed class Tab : KitToggle
    {
        private readonly Subheading title;
        private readonly Action chosen;

        public Tab(string text, bool isOn, Action chosen) : base(isOn)
        {
            (title, this.chosen) = (new(text), chosen);
            this.FillHeight().Grow().Holding(title.FillWidth(Gap.Medium), Badge);
            ShowTitle();
        }

        public Badge Badge { get; } = new Badge().At(Anchor.TopLeft, Anchor.Center, 32, -Gap.Tiny).Floating();

        /// <summary>
        /// The tab being left is restyled too, but only the one turning on may move the marker.
        /// </summary>
        protected override void OnValueChanged(bool on)
        {
            ShowTitle();
            if (on)
                chosen();
        }

        protected override void OnStateChanged(ControlState state)
        {
            base.OnStateChanged(state);
            ShowTitle();
        }

        private void ShowTitle() =>
            title.Color = IsOn ? Palette.Walnut : State == ControlState.Hovered ? Palette.Ivory : Palette.Mist;
    }
}
