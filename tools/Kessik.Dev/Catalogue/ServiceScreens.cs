/*
 * Launches the client to its home screen and shows its sponsors, its social links and the popup
 * that asks for a rating. Entries with links go through LaunchWithLinks, and the empty one
 * launches directly, so no links are set for it.
 */
using Kessik.Client.Services.Stores;
using Kessik.Client.Ui.Popups;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue;

internal sealed class ServiceScreens : CatalogueSection
{
    private const string Site = "https://kessik.quorvel.invalid";

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Live("service-sponsors", scenario => LaunchWithLinks(scenario), seconds: 4),
        Live("service-social-links", scenario => LaunchWithLinks(scenario).Tap("جایزه")),
        Live("service-social-links-empty", scenario => scenario.LaunchToHome().Tap("جایزه")),
        Live("service-rate", scenario =>
        {
            scenario.LaunchToHome();
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RateApp>().Setup();
        }, seconds: 2),
    ];

    private static HeadlessGame LaunchWithLinks(Scenario scenario)
    {
        // Set before the launch, so the client already meets these links on its way to the home
        // screen.
        scenario.Backend.Configuration.Switches = new()
        {
            Sponsors = [new("چای لاله", Site), new("نان سنگک", Site)],
            SocialPages = [new("کانال خبرها", Site), new("گروه بازیکن‌ها", Site), new("ویدیوهای برتر", Site)],
        };
        return scenario.LaunchToHome();
    }
}
