namespace Kessik.Engine.Widgets;

/// <summary>Toggles of which at most one is on. The one going off is told before the one coming on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    public ToggleGroup(params IEnumerable<Toggle> members)
    {
        foreach (var toggle in members)
            Add(toggle);
    }

    /// <summary>Whether the toggle that is on can be switched off by itself.</summary>
    public bool AllowNone { get; set; }

    /// <summary>In the order in which they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => Living();

    /// <summary>The toggle that is on. Setting null switches all off, whatever <see cref="AllowNone"/> says.</summary>
    public Toggle? Selected
    {
        get => Living().Find(toggle => toggle.IsOn);
        set => Select(value, notify: true);
    }

    /// <summary>The place of <see cref="Selected"/> among <see cref="Toggles"/>, or -1.</summary>
    public int SelectedIndex
    {
        get => Living().FindIndex(toggle => toggle.IsOn);
        set => Selected = Living().ElementAtOrDefault(value);
    }

    /// <summary>Raised with the new <see cref="SelectedIndex"/>.</summary>
    public event Action<int>? Changed;

    public T Add<T>(T toggle) where T : Toggle => toggle.With(t => t.Group = this);

    public void SetWithoutNotify(int index) => Select(Living().ElementAtOrDefault(index), notify: false);

    internal void Select(Toggle? chosen, bool notify)
    {
        if (chosen is not null && chosen.Group != this)
            throw new ArgumentException($"{chosen} is not in this group.", nameof(chosen));
        var previous = Selected;
        if (previous == chosen)
            return;
        previous?.Apply(false, notify);

        // A listener of the toggle that went off may already have chosen another.
        if (Selected is not null)
            return;
        chosen?.Apply(true, notify);
        if (notify && Selected == chosen)
            Changed?.Invoke(SelectedIndex);
    }

    internal void Join(Toggle toggle)
    {
        if (toggle.IsOn)
            Selected?.Apply(false, notify: true);
        toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    private List<Toggle> Living()
    {
        toggles.RemoveAll(static toggle => toggle.IsDestroyed);
        return toggles;
    }
}
