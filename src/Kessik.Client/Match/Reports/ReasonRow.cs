namespace Kessik.Client.Match.Reports;

/// <summary>How a reason looks in either report: a tick box, a title and a line about it. All of it takes a click.</summary>
internal sealed class ReasonRow : KitToggle
{
    private readonly Checkbox checkIcon = new() { BlocksInput = false };
    private readonly Caption description = new Caption().Lines(2).AtStart();
    private readonly ListRow line;

    public ReasonRow() : base(isOn: false) =>
        this.FillWidth().Add(line = new(checkIcon.Sized(Extent.Touch), detail: description));

    public void Show(string? title, string? description, bool canSelect)
    {
        (line.Title, Interactable) = (title ?? "", canSelect);
        (this.description.Text, this.description.Active) = (description, !string.IsNullOrEmpty(description));
    }

    public void Flip() => IsOn = !IsOn;

    protected override void OnValueChanged(bool on) => (checkIcon.IsOn, line.Highlight) = (on, on ? Tone.Primary : null);
}
