namespace Kessik.Client.Social.Menus;

/// <summary>One item of a context menu: a button that its set-up names and its action carries out.</summary>
public sealed class MenuItemView : Stack
{
    public MenuItemView()
    {
        Button = new GameButton(Tone.Quiet, "", null, ButtonSize.Small).FillWidth();
        Action = Attach(new MenuItemBtnComponent(Button));
        SetUp = Attach(new SetupMenuItemComponent(Button, Action));
        Button.SetClicked(Action.Execute);
        Add(Button);
        this.FillWidth();
    }

    public static Template<MenuItemView> Template { get; } = new(() => new(), "MenuItem");

    public GameButton Button { get; }

    public MenuItemBtnComponent Action { get; }

    public SetupMenuItemComponent SetUp { get; }
}
