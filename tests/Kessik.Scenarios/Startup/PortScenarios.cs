using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ports;
using Kessik.Client.Social;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Services;

namespace Kessik.Scenarios.Startup;

/// <summary>
/// What one feature asks of another through the shared ground is answered, by the feature that owns it, once the game is
/// home: a port that nobody registered would fail only when a player taps what needs it.
/// </summary>
public sealed class PortScenarios
{
    [Fact]
    public void Every_port_between_the_economy_and_the_social_features_is_answered_by_its_owner_at_home()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();

        Assert.IsType<ProfileCardsService>(ServiceLocator.Find<ProfileCards>());
        Assert.IsType<SocialServerManager>(ServiceLocator.Find<FriendsList>());
        Assert.IsType<AdvanceSupporterBannerPresentationServiceImplementation>(ServiceLocator.Find<SupporterPanels>());
        Assert.IsType<SupportBaseDataContainerServiceImplementation>(ServiceLocator.Find<SupportBaseDataContainer>());
        Assert.IsType<ProfileInventorySection>(ServiceLocator.Find<InventorySections>().Make());
    }

    [Fact]
    public void What_the_table_and_the_inbox_ask_of_the_profiles_and_the_reports_is_answered_at_home()
    {
        using var scenario = new Scenario();
        scenario.LaunchToHome();

        Assert.IsType<InMatchProfileCards>(ServiceLocator.Find<InMatchProfiles>());
        Assert.IsType<ReportManager>(ServiceLocator.Find<ReportReasonsInformation>());
    }
}
