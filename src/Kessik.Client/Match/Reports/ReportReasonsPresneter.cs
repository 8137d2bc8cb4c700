namespace Kessik.Client.Match.Reports;

/// <summary>A reason to tick in a report on a player. One already used against that seat is grey and stays off.</summary>
public sealed class ReportReasonsPresneter : Component
{
    private readonly ReasonRow row = new();
    private int id;
    private Action<int>? SelectReason;
    private Action<int>? UnselectReason;

    public ReportReasonsPresneter() =>
        row.Changed += reasonIsSelected => (reasonIsSelected ? SelectReason : UnselectReason)?.Invoke(id);

    public ReportReasonsPresneter Setup(
        string? title, string? description, int id, Action<int> SelectReason, Action<int> UnselectReason, bool intractable)
    {
        (this.id, this.SelectReason, this.UnselectReason) = (id, SelectReason, UnselectReason);
        row.Show(title, description, intractable);
        return this;
    }

    public void OnSelectCheckBox() => row.Flip();

    protected override Node Layout() => row;
}
