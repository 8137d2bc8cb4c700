namespace Kessik.Client.Match.Table;

/// <summary>The table itself, in the seats' room: teal felt by day, indigo by night.</summary>
public sealed class TableBoard : Component
{
    private readonly GameTable table = new(Mood.Day);

    public Mood Mood
    {
        get => table.Mood;
        set => table.Mood = value;
    }

    protected override Node Layout() => new Node("stage") { table.Fill(TableLayout.TableInRoom) }.Fill(TableLayout.SeatsRoom);
}
