using Features.LayerOne.Sound;
using Kessik.Client.Social.Menus;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The more menu of a private chat: remove the friend, or clear the conversation. Removing is greyed while the partner is
/// not a friend. Each item asks first in its own popup. The chat's more button opens it (<see cref="ChatMoreMenuBtn"/>), and
/// a tap beside it closes it (<see cref="ChatMoreMenuBackBtn"/>, on the cover behind the panel).
/// </summary>
public sealed class ChatMoreMenu : Component
{
    private readonly ContextMenu menu =
        new(Identifiers.Identifier_Menu.ChatMoreMenu, icons: [Glyph.RemoveFriend, Glyph.Trash]);

    public ChatMoreMenu()
    {
        var back = menu.Back.Attach(new ChatMoreMenuBackBtn { moreMenu = menu.Panel });
        ((Engine.Widgets.Button)menu.Back).SetClicked(back.Execute);
    }

    public bool IsOpen => menu.IsOpen;

    public ContextMenu Menu => menu;

    /// <summary>The cover behind the panel, which closes the menu when tapped.</summary>
    public Node Back => menu.Back;

    /// <summary>The item of an identifier, once the menu has built its items.</summary>
    public GameButton Item(Identifiers.Identidier_MenuItem identifier) =>
        (ItemBtn(identifier) ?? throw new InvalidOperationException($"The chat's menu has no item {identifier} yet.")).baseFields.button;

    /// <summary>The item button of an identifier, or none before the menu has built its items.</summary>
    public MenuItemBtnComponent? ItemBtn(Identifiers.Identidier_MenuItem identifier) =>
        menu.Items.Children.Select(item => item.Get<MenuItemBtnComponent>()).FirstOrDefault(item => item?.identifier == identifier);

    /// <summary>Shown under the chat's bar, at its start.</summary>
    public void Open()
    {
        AudioManager.Play(SoundType.OpenPopup);
        Show();
    }

    /// <summary>Shows the panel where it rests, with the remove item greyed while the partner is no friend.</summary>
    public void Show()
    {
        foreach (var item in menu.Items.Children)
            item.Get<MenuItemBtnComponent>()?.ComputeCanAction();
        menu.OpenAtRest();
    }

    public void Close() => menu.Close();

    protected override Node Layout()
    {
        menu.Panel.At(Anchor.TopLeft, Gap.Medium, -TopBar.UsualHeight);
        menu.Activation.baseFields.DeactivePosition = menu.Panel.AnchoredPosition;
        return new Node { menu }.Fill();
    }
}
