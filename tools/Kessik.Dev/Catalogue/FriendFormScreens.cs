/*
 * Shows the new-friend popup and the social page's friend leaderboard. Every entry but the first
 * launches a game to its home page against a backend, acts on the live client, then waits for a
 * result on screen or lets a set time pass. The form entries type a code straight into the popup's
 * form and call its Execute, so they share PrimitiveOpen; the leaderboard writes its friends to
 * the backend's store.
 */
using Features.Core.DataManagement;
using Kessik.Client.Social;
using Kessik.Client.Social.Friends;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

internal sealed class FriendFormScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Popup<Popup_NewFriend>("new-friend", popup => popup.Tooltip.Execute()),
        Live("new-friend-refused", scenario =>
        {
            var game = scenario.LaunchToHome();
            var popup = PrimitiveOpen();
            popup.Form.idInput.Text = "KSK-NOBODY00";
            popup.Form.Execute();
            game.WaitUntil(() => popup.Form.errorText.Active);
            scenario.Settle();
        }),
        Live("new-friend-sent", scenario =>
        {
            var game = scenario.LaunchToHome();
            var them = scenario.Backend.Players.Create();
            var popup = PrimitiveOpen();
            // Reads the new account's public code from the store by its id, so the typed code
            // belongs to a player who exists.
            popup.Form.idInput.Text = scenario.Backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {them.Id}")!;
            popup.Form.Execute();
            game.WaitUntil(() => popup.OkButton.ActiveInTree);
            scenario.Settle();
        }),
        Live("new-friend-own-code", scenario =>
        {
            var game = scenario.LaunchToHome();
            var popup = PrimitiveOpen();
            popup.Form.idInput.Text = DataStore.Field<QuorvelID>().Text;
            popup.Form.Execute();
            // A fixed half second, since no label or button is awaited here.
            game.Advance(0.5);
        }),
        Live("social-leaderboard", scenario =>
        {
            var game = scenario.LaunchToHome();
            var me = int.Parse(DataStore.Field<ID>().Text);
            (string Name, string Avatar, int Cups)[] friends = [("آرش", "4", 340), ("Nima_77", "9", 120), ("سیمین", "15", 60)];
            // The friends are written before the social page opens; their 340, 120 and 60 cups
            // leave the player's 150 between the first two.
            foreach (var (name, avatar, cups) in friends)
            {
                var friend = scenario.Backend.Players.Create();
                scenario.Backend.Store.Execute($"UPDATE players SET profile_name = {name}, avatar = {avatar}, cup = {cups} WHERE id = {friend.Id}");
                scenario.Backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({friend.Id}, {me}, 0, 1)");
            }

            DataStore.Set<CupCount>(150);
            ServiceLocator.Find<EventManager>().Propagate(new ChangePageEvent((int)GamePages.SOCIAL), null);
            game.Advance(1);
            Stage.Find<SocialPageController>()!.OnSelectorBar(2);
            game.WaitFor("Nima_77");
            scenario.Settle();
        }),
    ];

    private static Popup_NewFriend PrimitiveOpen() =>
        Kessik.Client.Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_NewFriend>();
}
