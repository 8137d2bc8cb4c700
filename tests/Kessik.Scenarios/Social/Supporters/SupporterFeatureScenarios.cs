/*
 * Follows the supporters' feature without granting or submitting a package, so what it shows comes
 * from the backend's bots. The scenario first checks that the launch registered the presenters,
 * then waits for a bot's banner at home, opens the supporters' tab of the ranking page and taps a
 * listed banner to open its profile card. Mottos collects the texts on show, and IsBotMotto
 * compares them with the bots' own list.
 */
using Kessik.Backend.Meta.Supporters;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Social.Supporters;

/// <summary>The supporters' feature as the game starts it by itself, against the real backend and its bots' banners.</summary>
public sealed class SupporterFeatureScenarios
{
    /// <summary>
    /// Evaluated lazily over the views on the stage at that moment, so each poll of a wait has to
    /// call it anew.
    /// </summary>
    private static IEnumerable<string> Mottos(Func<SupportMottoAttributeUnityView, bool> where) =>
        Stage.FindAll<SupportMottoAttributeUnityView>().Where(where).Select(view => view.mottoText.Text);

    /// <summary>
    /// The view shows a motto in quotation marks, so they are put around the bot's motto before the
    /// two are compared as a whole.
    /// </summary>
    private static bool IsBotMotto(string shown) => SupporterBots.Banners.Any(bot => shown == $"«{bot.Motto}»");

    [Fact]
    public void Home_turns_the_bots_banners_and_the_supporters_tab_lists_them()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();

        var presenters = ServiceLocator.Find<AdvanceSupporterBannerPresentationService>();
        Assert.NotNull(presenters.RetrievePresenter<MainMenuSupporterBannerPresenter>());
        Assert.NotNull(presenters.RetrievePresenter<MatchMakingSupporterBannerPresenter>());
        Assert.NotNull(presenters.RetrievePresenter<SupportInfoPanelPresenter>());

        game.WaitUntil(() => Stage.Find<MainMenuSupportBannerUnityView>() is { Node.ActiveInTree: true });
        game.WaitUntil(() => Mottos(view => view.Node.ActiveInTree).Any(IsBotMotto));

        game.Tap("رده‌بندی");
        // There may be several such tabs on the stage, so the wait and the tap both pick one that
        // is active in the tree.
        game.WaitUntil(() => Stage.FindAll<SupporterTabUnityView>().Any(tab => tab.Node.ActiveInTree));
        scenario.Settle();
        Stage.FindAll<SupporterTabUnityView>().First(tab => tab.Node.ActiveInTree).Tap();
        game.WaitUntil(() => Stage.Find<SupportersPageUnityView>() is { Node.ActiveInTree: true });
        game.WaitUntil(() => Stage.FindAll<SupporterTabSupportBannerUnityView>().Count(view => view.Node.ActiveInTree) >= 2);
        Assert.Contains(Mottos(view => view.Node.ActiveInTree), IsBotMotto);
        Assert.NotNull(presenters.RetrievePresenter<SupportersPagePresenter>());

        // A bot's face and name open the card that its banner shows, where the server, which has no account of it, found
        // nobody and nothing opened.
        var banner = Stage.FindAll<SupporterTabSupportBannerUnityView>().First(view => view.Node.ActiveInTree);
        var name = banner.Node.Find<SupporterNameAttributeUnityView>()!;
        // The avatar and the name are tapped in turn, and each has to open the card by itself.
        foreach (var tapped in new Node[] { banner.Node.Find<SupporterAvatarIconAttributeUnityView>()!.Node, name.Node })
        {
            game.Tap(tapped);
            game.WaitUntil(() => Stage.Find<Popup_Profile>() is not null);
            var card = Stage.Find<Popup_Profile>()!;
            // A bot's card carries an id below zero, and its name has to be the one on the tapped
            // banner.
            Assert.True(card.UserData!.ID < 0);
            Assert.Equal(name.playerNameText.Text, card.UserData.ProfileName);
            card.Close();
            // The card must be gone before the next pass, or that pass would find the old one and
            // succeed without its own tap having worked.
            game.WaitUntil(() => Stage.Find<Popup_Profile>() is null);
        }
    }
}
