using Kessik.Client.Match.HostRun.AvatarMenu;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Social.Groups;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Content;

namespace Kessik.Client.Tests.Match.HostRun.AvatarMenu;

public sealed class AvatarMenuTests
{
    [Theory]
    [InlineData(0.1f, true, 10)]
    [InlineData(0.6f, false, -10)]
    public void The_menu_opens_beside_the_portrait_and_above_the_chat_only_in_the_chat(float height, bool inChat, int order)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var screen = Stage.Root.WorldRect;
        var anchor = client.Game.Show(new Node().Floating());
        anchor.WorldPosition = new(screen.Center.X - 200, screen.Min.Y + (screen.Height * height));

        var menu = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
            .Setup(42, new PlayerTransformSide(Side.Left), anchor, inChat);
        client.Game.Advance(0.4);

        var expectedY = height < 0.2f ? screen.Center.Y - 600 : anchor.WorldPosition.Y;
        Assert.Equal(expectedY, menu.ContentTransform.WorldPosition.Y, 1);
        Assert.Equal(SortingLayer.Popup.At(order), menu.Node.DrawOrder);
        Assert.Equal(42, menu.CurrentUserID);
    }

    [Fact]
    public void The_group_list_only_says_that_it_is_not_there_yet_while_the_invitation_is_offered()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var menu = client.Popups.OpenPopup<popup_InGamePlayAvatarMenu>()
            .Setup(42, new PlayerTransformSide(Side.Right), client.Game.Show(new Node()), false);
        client.Game.Advance(0.4);
        Assert.True(menu.groupInviteButton.Active);
        client.Game.Tap(menu.groupListButton);
        client.Game.Advance(0.2);
        Assert.True(client.Game.Shows(GroupStaticTexts.ThisFeatureIsNotAvailable));
    }
}
