using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>One item of a context menu.</summary>
public sealed class SetupMenuItemDto
{
    public string Name { get; set; } = "";

    /// <summary>None shows no icon.</summary>
    public Glyph? Icon { get; set; }

    public Identifiers.Identidier_MenuItem Identifier { get; set; }
}
