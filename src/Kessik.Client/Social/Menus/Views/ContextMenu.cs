using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>
/// A context menu of its own kind: a panel of items that a long press on a row shows beside it, over a cover that closes it
/// when tapped. It lies over the whole of its parent, and catches nothing while it is closed.
/// </summary>
public sealed class ContextMenu : Node
{
    public const float PanelWidth = 420;

    public ContextMenu(Identifiers.Identifier_Menu kind, Node? itemParent = null, IReadOnlyList<Glyph>? icons = null)
    {
        Items = new Column(Gap.Tiny).FillWidth();
        // A cover that does not dip when pressed, so that a tap near the screen's edge still closes the menu.
        Back = new Engine.Widgets.Button(Close) { Active = false }.Named("MenuBack").Fill().Floating();
        Panel = new Card(Tone.Quiet) { Items }.Wide(PanelWidth).Floating();
        Panel.Active = false;
        Add(Back);
        Add(Panel);
        Activation = Attach(new ActiveDeactiveMenuComponent
        {
            identifier = kind,
            baseFields = new() { menuContent = Panel, menuBack = Back },
        });
        Setup = Attach(new SetupMenuComponent
        {
            identifier = kind,
            baseFields = new() { buttunsParrent = Items, menuContent = Panel, itemParent = itemParent, icons = icons ?? [] },
        });
        this.Fill().Floating();
    }

    public Column Items { get; }

    public Node Back { get; }

    public Node Panel { get; }

    public ActiveDeactiveMenuComponent Activation { get; }

    public SetupMenuComponent Setup { get; }

    public bool IsOpen => Panel.Active;

    /// <summary>Shows the panel where it rests.</summary>
    public void OpenAtRest() => Activation.Rest(true);

    public void Close()
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ClosePopup);
        Activation.Execute(new ActiveDeactiveMenuDto { Active = false });
    }
}
