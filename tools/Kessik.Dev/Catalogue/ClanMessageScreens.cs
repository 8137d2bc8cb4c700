using Kessik.Client.Social.Clans;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>How the outcome of a clan action is told: a message, the shop offered for a shortage, a toast.</summary>
internal sealed class ClanMessageScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Told("clan-message-popup", typeof(LeaderLeaveError)),
        Told("clan-message-shop", typeof(NotEnoughCreditError)),
        Told("clan-message-toast", typeof(AlreadyHasClanError)),
    ];

    private static CatalogueEntry Told(string name, Type outcome) => OverWall(name, _ =>
    {
        var configuration = new BasicConfigurationManager();
        new MessagePresenterConfigurer().RegisterSelf(configuration);
        ServiceLocator.Register(configuration);
        new ClanMessagePresenterServiceImplementation().Present(outcome);
    });
}
