using Kessik.Client.App.Home;
using Kessik.Client.Player.Accounts;
using Kessik.Client.Social.Achievements;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Scenarios;

/// <summary>The ways to a profile card.</summary>
public static class ProfileSteps
{
    extension(Scenario scenario)
    {
        /// <summary>Launches a player who has some matches behind them, and opens their profile.</summary>
        public HeadlessGame LaunchToOwnProfile()
        {
            var game = scenario.LaunchToHome();
            scenario.Backend.Store.Execute(
                $"UPDATE players SET cup = 1240, city_wins = 31, city_loses = 27, rizov_wins = 6, roriva_wins = 15");
            State_Main.UpdatePlayerProfileData();
            scenario.Settle();
            game.Tap("ProfileButton");
            game.WaitFor<Popup_Profile>();
            game.Advance(1);
            return game;
        }

        /// <summary>Makes an account that has reached two levels as a citizen and one as a rizov, and returns its id.</summary>
        public int CreateRival()
        {
            var id = scenario.Backend.Players.Create().Id;
            scenario.Backend.Store.Execute(
                $"UPDATE players SET profile_name = 'کاوه', avatar = '7', city_wins = 22, rizov_wins = 4 WHERE id = {id}");
            return id;
        }

        /// <summary>Fetches what a list of players does for a tapped row, and opens the card.</summary>
        /// <param name="setUp">By default, the set-up for a player outside a chat.</param>
        public Popup_Profile OpenProfileOf(
            int id,
            Action<Popup_Profile, OtherUserProfileDataStructure, OtherUserAchievmentsModel,
            AllAchievementDataModel>? setUp = null)
        {
            var achievements = ServiceLocator.Find<AchievementManager>();
            OtherUserProfileDataStructure? profile = null;
            OtherUserAchievmentsModel? reached = null;
            AllAchievementDataModel? all = null;
            ServiceLocator.Find<UserAccountManager>().GetOtherUserProfile(answer => profile = answer, null, $"{id}", false);
            achievements.GetOtherUserAchivementRequest(id, answer => reached = answer, null, false);
            achievements.GetAllAchievement(answer => all = answer, null, false);
            scenario.Settle();

            var popup = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Profile>();
            if (setUp is null)
                popup.Setup(profile!, reached!, all!, notFromChatview: true);
            else
                setUp(popup, profile!, reached!, all!);
            scenario.Game.Advance(1);
            return popup;
        }
    }
}
