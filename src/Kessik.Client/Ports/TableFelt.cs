namespace Kessik.Client.Ports;

/// <summary>
/// A match table's felt, as what lies over the table (a toast) asks where it may lie: the one place at the table that neither
/// the header nor a seat covers. The table's board is it, at either table.
/// </summary>
public interface TableFelt
{
    /// <summary>The board on the stage; a board whose node is gone is asked nothing.</summary>
    Node Node { get; }

    /// <summary>The felt's rectangle on the stage.</summary>
    Rect Felt { get; }
}
