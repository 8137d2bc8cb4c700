/*
 * Builds the catalogue screen of the popup that invites another player to a group, using a live
 * scenario whose group list is answered with two fixed groups, and ends once the list is drawn and
 * settled.
 */
using System.Text.Json.Nodes;
using Kessik.Client.Match.HostRun.AvatarMenu;
using Kessik.Client.Ui.Popups;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class GroupInviteScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("group-invite", scenario =>
        {
            // The player's groups, as the group list answers them: one they run, one they only belong to.
            scenario.StopBackend();
            // The backend is stopped and restarted with this route before the launch, so the
            // client finds the fixed groups whenever it asks.
            scenario.StartBackend(routes => routes.SignedIn.Get("/api/social/group/", _ => new JsonArray(
                new JsonObject { ["id"] = 7, ["name"] = "چای‌خانهٔ شب", ["image"] = "1", ["my_role"] = "owner" },
                new JsonObject { ["id"] = 9, ["name"] = "کارآگاه‌ها", ["image"] = "2", ["my_role"] = "member" })));
            var other = scenario.Backend.Players.Create();
            var game = scenario.LaunchToHome();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_GamePalyGroupInvite>().Setup(other.Id, isInChatView: false);
            // The second group's name shows that the list has been answered and drawn.
            game.WaitFor("کارآگاه‌ها");
            scenario.Settle();
        }),
    ];
}
