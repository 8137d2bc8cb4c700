using Kessik.Client.Net;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.App.Developer;

/// <summary>
/// The match's developer menu, there only where the settings ask for the developer console. A small button at the table's
/// bottom left opens the list of what the developer tools of the stage offer; an entry runs its operation and closes the list.
/// The menu brings the in-game shop's two tools with it.
/// </summary>
[OnTableLayer(typeof(ToastLayer))]
public sealed class GameplayDevMenu : Component
{
    /// <summary>How high over the table's bottom edge the button sits: over the player's footer, beside the lowest seats.</summary>
    private const float AboveTheFooter = 300;

    private readonly Column entries = new(Gap.Small) { Name = "DevMenuEntries" };
    private readonly Node list;
    private readonly RoundButton opener;

    public GameplayDevMenu()
    {
        list = new Card(Tone.Special) { new Heading("ابزارهای سازنده"), entries }.Wide(Extent.Giant * 2.4f).Hidden();
        opener = new RoundButton(Glyph.Settings, Tone.Special, Toggle, Extent.Medium) { Name = "DevMenuButton" };
    }

    /// <summary>Whether the menu is offered: only a developer's game shows it.</summary>
    public bool IsOffered { get; init; } = ClientSettings.Current.DeveloperConsole;

    public bool IsOpen => list.Active;

    /// <summary>The entries the list shows now, in the tools' order on the stage.</summary>
    public IReadOnlyList<DevOption> Options => [.. Stage.Root.FindAll<DevTool>(includeInactive: true).SelectMany(tool => tool.Options)];

    public void Toggle()
    {
        if (IsOpen)
        {
            list.Active = false;
            return;
        }

        entries.DestroyChildren();
        foreach (var option in Options)
            entries.Add(new GameButton(Tone.Secondary, option.Title, () => Run(option), ButtonSize.Small).FillWidth());
        if (entries.Children.Count == 0)
            entries.Add(new Caption("ابزاری روی میز نیست."));
        list.Active = true;
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Active = IsOffered;
    }

    protected override Node Layout() => new Node
    {
        new InGameShopDevTool().Node,
        new InGameShopPurchaseFlowHandlerDevTool().Node,
        opener.At(Anchor.BottomLeft, Anchor.BottomLeft, Gap.Medium, AboveTheFooter),
        list.At(Anchor.BottomLeft, Anchor.BottomLeft, Gap.Medium + Extent.Medium + Gap.Small, AboveTheFooter),
    }.Fill();

    private void Run(DevOption option)
    {
        list.Active = false;
        Log.Info($"[GameplayDevMenu] {option.Title}");
        Log.Guard(option.Run);
    }
}
