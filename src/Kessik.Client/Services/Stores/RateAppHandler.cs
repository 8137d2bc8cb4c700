using Kessik.Client.Player.MetaData;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Stores;

/// <summary>Knows whether it is a good moment to ask for a rating. A player who has given one is never asked again.</summary>
public sealed class RateAppHandler : Service
{
    private const string HasRatedKey = "HasRatedApp";

    private bool isRatingWanted;

    public void TagToShowRatePopup() => isRatingWanted = true;

    public bool MustShowRatePopup() => isRatingWanted && Device.Preferences.GetInt(HasRatedKey) != 1;

    public void OnRatePopupShown() => isRatingWanted = false;

    public void Rate()
    {
        Device.Preferences.SetInt(HasRatedKey, 1);
        var metaData = ServiceLocator.Find<ApplicationMetaDataContainer>();
        BasicStoreFunctionalityManager.Of(metaData.GetMarketType())?.RequestVisitPage(BasicStoreFunctionalityManager.GamePageOf(metaData));
    }
}

public sealed class RateAppHandler_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new RateAppHandler());
}
