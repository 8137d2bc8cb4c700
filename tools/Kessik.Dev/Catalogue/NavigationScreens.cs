/*
 * Shows the navigation bar over a strip of pages that holds no page at all. Each entry gets a
 * fresh strip from EmptyPages, puts it on screen and then does one thing to its bar.
 */
using Kessik.Client.Player.Activation;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

internal sealed class NavigationScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Pages("navigation-bar", bar => bar.navItems[(int)GamePages.SOCIAL].Badge.Count = 3),
        Pages("navigation-coming-soon", bar => bar.NavigateToPage(GamePages.LEADERBOARD), clans: false),
        Pages("navigation-sliding", bar => bar.NavigateToPage(GamePages.SOCIAL), seconds: 0.06),
        Pages("navigation-without-bar", bar => bar.OnEvent(new ChangePageEvent((int)GamePages.GODMODEMATCHMAKING), null)),
    ];

    /// <summary>The strip without any page, on the few services that its bar needs.</summary>
    public static PagesHolderAndNavigator EmptyPages(bool clans = true)
    {
        // Clearing comes first, so nothing from an earlier entry stays registered; a caller loses
        // its own services too.
        ServiceLocator.Clear();
        new FeatureActivationServiceInstaller().Install();
        new ClanActivationServiceInstaller().Install();
        ServiceLocator.Register(new BasicEventManager());
        // Works only after the installer above has registered the service, and comes before the
        // strip is built, so the bar starts with the right state.
        ServiceLocator.Find<ClanActivationService>().SetClanActivationState(clans);
        return new(new Dictionary<GamePages, SinglePageController>());
    }

    private static CatalogueEntry Pages(string name, Action<NavigationController> act, bool clans = true, double seconds = 3) =>
        Play(name, game =>
        {
            var holder = EmptyPages(clans);
            game.Show(holder.Node);
            act(holder.Navigation);
        }, seconds);
}
