using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>The clan page's way to found a clan: it opens the popup with the founding price and follows the founding.</summary>
public sealed class CreateClanPresenter : ClanEditingPresenterBase, ClanCreationDataPopagateSecondaryPort,
    ClanCreationSucceedNotifierSecondaryPort, ClanCreationFailureNotifierSecondaryPort
{
    public Popup_CreateClan? Popup { get; private set; }

    public void OpenCreateClanPopup() =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<CreateClanDataSetupper>()?.Setup();

    public void PropagateData(CreateClanData createClanData)
    {
        var cost = createClanData.GetCost();
        OpenPopup(cost?.GetCurrencyName() ?? "", cost?.GetAmount() ?? 0);
    }

    public void OpenPopup(string currencyName, int priceAmount)
    {
        Popup = OpenPopup<Popup_CreateClan>();
        Popup?.Setup(InitialAvatars(), new(currenciesImageConfig.FindCurrencySprite(currencyName), priceAmount), CreateClan);
    }

    public void CreateClan(string clanName, int avatarID, Type memberAdditionPolicyType) =>
        Actor<ClanCreator>()?.CreateClan(CreateClanModel(clanName, avatarID), ClanPolicyOptions.Create(memberAdditionPolicyType));

    public static Clan CreateClanModel(string clanName, int avatarID) => new ClanImplementation(
        0, clanName, [], new ClanCosmeticModelImplementation([new ClanAvatarAsset(avatarID, "", avatarID.ToString(System.Globalization.CultureInfo.InvariantCulture))]), "");

    /// <summary>
    /// The clan is founded and paid for: that is said, the clan is read and the popups close, whether or not the wallet could
    /// be read back at once.
    /// </summary>
    public void Notify(ClanActionSucceedResult result)
    {
        void Finish()
        {
            ServiceLocator.FindOrNull<ClanMessagePresenterService>()?.Present(result.GetType());
            ReloadClanThenCloseAll();
        }
        ReadWallet(Finish, Finish);
    }

    public void Notify(ClanActionFailureResult result) => PresentFailure(result);

    protected override void Awake()
    {
        Propagator<ClanCreationDataPropagator>()?.Register(this);
        Notifier<ClanCreationSucceedNotifier>()?.RegisterListener(this);
        Notifier<ClanCreationFailureNotifier>()?.RegisterListener(this);
    }

    protected override void OnDestroy()
    {
        Propagator<ClanCreationDataPropagator>()?.UnRegister(this);
        Notifier<ClanCreationSucceedNotifier>()?.UnRegisterListener(this);
        Notifier<ClanCreationFailureNotifier>()?.UnRegisterListener(this);
    }
}
