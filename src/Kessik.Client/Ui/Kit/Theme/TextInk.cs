namespace Kessik.Client.Ui.Kit;

/// <summary>The palette's colours that a feature's own lines of text are given by name rather than by a tone.</summary>
public static class TextInk
{
    /// <summary>A pale yellow for a line that tells how long something still lasts.</summary>
    public static readonly Color Notice = Palette.Primrose;

    /// <summary>A bright red for a line that warns of what is lost.</summary>
    public static readonly Color Alarm = Palette.Vermilion;
}
