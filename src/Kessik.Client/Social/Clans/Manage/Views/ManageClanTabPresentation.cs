namespace Kessik.Client.Social.Clans.Manage;

/// <summary>
/// One tab of a clan popup: its button and the page it opens. An open tab is lit and cannot be pressed again; which buttons
/// open and close which tabs is up to the popup.
/// </summary>
public class ManageClanTabPresentation : Component
{
    private readonly bool startsOpen;
    private readonly TabButton tab;
    private bool decided;

    public ManageClanTabPresentation(string title, Node content, bool isTabActive = false)
    {
        text = new Subheading(title).Lines(1);
        this.content = content;
        startsOpen = isTabActive;
        button = tab = new TabButton();
    }

    public Color activatedTabColor { get; init; } = Pane.ColorOf(Coat.Ink);

    public Color deactivatedTabColor { get; init; } = Shades.Of(Tone.Plain).Accent;

    /// <summary>The faces of the tab's ground, open and closed.</summary>
    public Color activatedTabImage { get; init; } = Pane.ColorOf(Coat.Gold);

    public Color deactivatedTabImage { get; init; } = Pane.ColorOf(Coat.Panel);

    public Subheading text { get; }

    public Pane TagTabImage { get; } = new(Coat.Panel, 1, Corner.Small);

    public Node content { get; }

    public KitButton button { get; }

    public bool isTabActive { get; private set; }

    public void OpenTab()
    {
        Decide();
        isTabActive = true;
        content.Active = true;
        text.Color = activatedTabColor;
        TagTabImage.Color = activatedTabImage;
        tab.IsLit = true;
        button.Interactable = false;
        OnTabChanged();
    }

    public void CloseTab()
    {
        Decide();
        isTabActive = false;
        content.Active = false;
        text.Color = deactivatedTabColor;
        TagTabImage.Color = deactivatedTabImage;
        tab.IsLit = false;
        button.Interactable = true;
        OnTabChanged();
    }

    /// <summary>Keeps the tab as the popup has set it, rather than as it starts.</summary>
    protected void Decide() => decided = true;

    /// <summary>After the tab has opened or closed.</summary>
    protected virtual void OnTabChanged() { }

    protected override Node Layout()
    {
        button.Add([TagTabImage.Fill(), text.FillWidth(Gap.Small)]);
        return button.Tall(Extent.Touch + Gap.Small).Grow();
    }

    // Applied at the start, once everything in the popup has woken: a page hidden before then would never wake, and so never
    // hear the data its popup propagates when it opens. A popup that has already opened or closed the tab keeps its choice.
    protected override void Start()
    {
        if (decided)
            return;
        if (startsOpen)
            OpenTab();
        else
            CloseTab();
    }

    /// <summary>An open tab cannot be pressed, yet it is lit, not greyed as a disabled button is.</summary>
    private sealed class TabButton : KitButton
    {
        public bool IsLit { get; set; }

        protected override void OnStateChanged(Kessik.Engine.Widgets.ControlState state) =>
            base.OnStateChanged(IsLit && state == Kessik.Engine.Widgets.ControlState.Disabled ? Kessik.Engine.Widgets.ControlState.Normal : state);
    }
}
