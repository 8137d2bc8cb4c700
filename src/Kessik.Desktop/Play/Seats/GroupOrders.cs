using Kessik.Client.Ports;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// The seat command's orders for a group: making one in its creation popup, opening its chat or its profile from home's menu, as a member does, donating one of the
/// catalogue's packages there, and counting the player's own donations in its history. Each answers whether it is done, so
/// that the seat command can wait.
/// </summary>
internal static class GroupOrders
{
    private const string History = "تاریخچه";

    /// <summary>"NAME": home's menu, its groups, the group's row, which opens its chat, and the chat's face, its profile.</summary>
    public static Func<bool> OpenProfile(HeadlessGame game, string name)
    {
        var chat = OpenChat(game, name);
        var isOpen = false;
        return () =>
        {
            if (!isOpen)
            {
                isOpen = chat() && game.TryTap("ProfileButton");
                return false;
            }

            return Stage.Find<Popup_GroupProfile>() is not null && game.Shows(GroupProfileTexts.Shop);
        };
    }

    /// <summary>
    /// "NAME": home's menu, its groups, and the group's row, which opens its chat; done once the chat is open. Where the groups
    /// are on the screen already, as they stay after a group is made, the row is tapped at once.
    /// </summary>
    public static Func<bool> OpenChat(HeadlessGame game, string name)
    {
        var step = 0;
        return () =>
        {
            if (step == 3)
                return Stage.FindAll<CreateChatViewComponent>().Any(view => view.IsAlive() && view.identifier == Identifiers.ChatView.Group);

            // The list is built again as the page comes in: of the rows that name the group, the one that can be tapped.
            if (Stage.FindAll<FriendTabItemBtn>().Where(row => row.ActiveInTree && row.Group is not null
                && row.ListItem?.FindAll<Label>().Any(label => label.Text == name && label.ActiveInTree) == true).Any(row => Tap(game, row)))
                step = 3;
            else if (step == 0)
                step += game.TryTap("MenuButton") ? 1 : 0;
            else if (step == 1)
                step += game.TryTap("گروه‌ها") ? 1 : 0;
            return false;
        };
    }

    /// <summary>Presses the create button of the open creation popup, and is done once the popup has gone, the group made.</summary>
    public static Func<bool> Create(HeadlessGame game)
    {
        Popup_GroupCreation? pressed = null;
        return () =>
        {
            if (pressed is not null)
                return !pressed.IsAlive();
            if (Stage.Find<Popup_GroupCreation>() is { } creation && Tap(game, creation.CreateButton))
                pressed = creation;
            return false;
        };
    }

    /// <summary>"GEMS": from the open profile, the donations, the package of that price, and the question's yes; waits for no answer.</summary>
    public static Func<bool> Donate(HeadlessGame game, int gems)
    {
        var step = 0;
        return () =>
        {
            switch (step)
            {
                case 0:
                    step += game.TryTap(GroupProfileTexts.Donate) ? 1 : 0;
                    return false;
                case 1:
                    step += Stage.FindAll<DonationTabControler>().SelectMany(catalogue => catalogue.Items)
                        .FirstOrDefault(item => item.price == gems) is { } item && Tap(game, item.buyBtn) ? 1 : 0;
                    return false;
                default:
                    return game.TryTap(GroupStaticTexts.Okay);
            }
        };
    }

    /// <summary>From the open profile, the donations and their history; done once the history's tab is tapped.</summary>
    public static Func<bool> OpenHistory(HeadlessGame game)
    {
        var step = 0;
        return () =>
        {
            if (step == 0)
                step += game.TryTap(GroupProfileTexts.Donate) ? 1 : 0;
            else if (Stage.Find<Popup_Donation>() is not null && game.TryTap(History))
                return true;
            return false;
        };
    }

    /// <summary>How many rows of the history, as it shows now, are the player's own.</summary>
    public static int Mine() => Stage.FindAll<DonationHistoryItem>().Count(row => row.IsAlive() && row.thisPlayersItem.Row.ActiveInTree);

    private static bool Tap(HeadlessGame game, Node target)
    {
        if (!game.Tappables.Any(tappable => tappable.Target == target))
            return false;
        game.Click(game.Tappables.First(tappable => tappable.Target == target).Point);
        return true;
    }
}
