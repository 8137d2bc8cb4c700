namespace Kessik.Engine.Widgets;

/// <summary>
/// A button that is on or off. A subclass shows which in <see cref="OnValueChanged"/>; or give it a <see cref="Mark"/>.
/// </summary>
public class Toggle(bool isOn = false) : Button
{
    private bool isOn = isOn;

    /// <summary>Setting it raises <see cref="Changed"/>, as a click does.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A node that is active only while the toggle is on. It becomes a child unless it already has a parent.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
            if (value is { Parent: null })
                Add(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public event Action<bool>? Changed;

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    internal void Apply(bool on, bool notify)
    {
        isOn = on;
        Mark?.Active = on;
        OnValueChanged(on);
        if (notify)
            Changed?.Invoke(on);
    }

    /// <summary>Called for every change, whether or not listeners are told.</summary>
    protected virtual void OnValueChanged(bool on) { }

    protected override void OnClick()
    {
        IsOn = !isOn;
        base.OnClick();
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        if (Group is null)
            Apply(on, notify);
        else if (on || Group.AllowNone)
            Group.Select(on ? this : null, notify);
    }
}
