using Features.LayerThree.Group;
using Kessik.Backend.Meta;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Social.Groups;

/// <summary>A group screen's flow awaits its request; when the server refuses, the player is told as the screen always told them.</summary>
public sealed class GroupFlowFailureTests
{
    public static TheoryData<Identifiers.GroupBtn, string> Refusals => new()
    {
        // The creation's prices cannot be had: no creation popup, the wait ends, and the player hears that it failed.
        { Identifiers.GroupBtn.CreateGroupInGroupTab, GroupStaticTexts.CantCreateGroup },
        // A refused join toasts the server's own words, and the profile is not opened again as a member's.
        { Identifiers.GroupBtn.GroupProfileJoinOpen, "گروه پر است." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_request_reaches_the_player_and_the_flow_ends_there(Identifiers.GroupBtn button, string told)
    {
        using var net = new ConnectedGame(routes =>
        {
            routes.Overriding.Get("/api/social/group/types/", _ => new Reply(503));
            routes.Overriding.Get("/api/social/group/{id:int}/send_join_request/", _ =>
                new Reply(400, WireNode.Of(new { message = "گروه پر است." })));
        });
        net.SignUp();
        PopupSandbox.Install();
        SceneObject.Instantiate<ToastsParent>();
        new ToastController_ServiceInstaller().Install();
        new LoadingOverlay_ServiceInstaller().Install();
        ServiceLocator.Register(new GroupServerManager());
        net.Game.Show(new IOC_Social().Node);
        GroupScreens.OpenGroup = 7;

        var tapped = GroupButtons.Make(Tone.Primary, "", button);
        net.Game.Show(tapped);
        GroupButtons.Of(tapped).Execute();
        net.Settle();
        net.Game.Advance(0.5);
        // The request layer logs what the server refused, and nothing else went wrong.
        Assert.All(net.Game.TakeErrors(), error => Assert.Contains("/api/social/group/", error.Message, StringComparison.Ordinal));

        var toasts = Stage.FindAll<ToastItem>().Select(toast => toast.Node.Find<Paragraph>()!.Text);
        Assert.Equal([told], toasts);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
        Assert.Null(GroupScreens.Popups.GetPopup<Popup_GroupCreation>());
        Assert.Null(GroupScreens.Popups.GetPopup<Popup_GroupProfile>());
    }
}
