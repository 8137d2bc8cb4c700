/*
 * Drives the deletion of a group from button to cached conversation, against a server whose routes
 * the test overrides. The managers and controllers are registered and shown first, then two
 * conversations are cached, and the delete button runs for the open group. Answering the popup
 * sends the request, and the counter in its route shows that it arrived once.
 */
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class GroupDeletionTests
{
    [Fact]
    public void An_owner_who_deletes_a_group_drops_its_conversation_without_waiting_for_the_socket_to_say_so()
    {
        // Shared by the two routes: the groups list answers with an empty array until a deletion
        // raises this, and with 503 afterwards.
        var deleted = 0;
        using var net = new ConnectedGame(routes =>
        {
            routes.Overriding.Delete("/api/social/group/{id:int}/", _ => { deleted++; return new JsonObject(); });
            // The groups list that follows cannot be had, so only the deletion itself can drop the conversation.
            routes.Overriding.Get("/api/social/group/", _ => deleted > 0 ? new Reply(503) : new JsonArray());
            routes.Overriding.Get("/api/social/group/received_invitations/", _ => new JsonArray());
        });
        DataStore.Set<ID>("1");
        ServiceLocator.Register(new SocialServerManager());
        ServiceLocator.Register(new GroupServerManager());
        net.SignUp();
        PopupSandbox.Install();
        ServiceLocator.Register(new SocketIOManager());
        var social = new SocialManager();
        ServiceLocator.Register(social);
        net.Game.Show(new Objects_Meta().Node);
        net.Game.Show(new IOC_Social().Node);
        net.Game.Show(new GroupPageController().Node);
        net.Game.Step(2);
        net.Settle();
        // Two conversations are cached so that the test can tell dropping group 2 from clearing
        // the whole list.
        social.groupManager.chatList.Add(new GroupCache("2", "حیاط", [], "9", null, 0));
        social.groupManager.chatList.Add(new GroupCache("3", "کوچه", [], "9", null, 0));

        GroupScreens.OpenGroup = 2;
        var delete = GroupButtons.Make(Tone.Danger, "", Identifiers.GroupBtn.DeleteGroup);
        net.Game.Show(delete);
        GroupButtons.Of(delete).Execute();
        net.Game.Step(2);
        // The popup's cancel button carries the "yes" of a group question, so this tap confirms
        // the deletion.
        net.Game.Tap(GroupScreens.Popups.GetPopup<Popup_Message>()!.cancel);
        net.Game.Step(2);
        net.Settle();
        net.Game.Step(2);

        // Takes the error that the 503 is expected to log.
        Assert.Contains(net.Game.TakeErrors(), error => error.Message.Contains("/api/social/group/", StringComparison.Ordinal));
        Assert.Equal(1, deleted);
        Assert.Equal(["3"], social.groupManager.chatList.Select(cache => cache.id));
    }
}
