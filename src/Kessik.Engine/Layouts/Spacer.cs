namespace Kessik.Engine.Layouts;

/// <summary>Empty room in a row or column: a fixed length, or else all that is left over.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Growth = 1;

    public Spacer(float length) => Size = new(length);
}
