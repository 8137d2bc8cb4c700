using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.Requests;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>What the clan's paid popups share: how a failure is told, and how the wallet is read back after a payment.</summary>
public abstract class ClanEditingPresenterBase : Component
{
    /// <summary>How often, and how far apart, a wallet that could not be read back is asked again.</summary>
    public const int WalletRetries = 3;

    public const double WalletRetrySeconds = 5;

    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    protected CostUIData CostOf(Cost? cost) =>
        cost is null ? new() : new(currenciesImageConfig.FindCurrencySprite(cost.GetCurrencyName()), cost.GetAmount());

    /// <summary>A refusal in the server's own words, or by its kind; one that names nothing says the connection failed.</summary>
    protected static void PresentFailure(ClanActionFailureResult? result)
    {
        if (ServiceLocator.FindOrNull<ClanMessagePresenterService>() is not { } messages)
            return;
        switch (result)
        {
            case RequesterFailureError error:
                messages.PresentServerMessageError(error);
                break;
            case null:
                messages.PresentServerMessageError(new RequesterFailureError(RequesterFailureError.ConnectionFailureText));
                break;
            default:
                messages.Present(result.GetType());
                break;
        }
    }

    /// <summary>
    /// Reads the wallet back after a payment and tells its views. A read that fails is tried again a little later, so that
    /// the coins shown catch up with what the server took; the payment itself is never repeated.
    /// </summary>
    protected void ReadWallet(Action? onRead, Action? onFailed, int retriesLeft = WalletRetries)
    {
        if (ServiceLocator.FindOrNull<WalletDataGetterRequestService>() is not { } wallet)
        {
            onFailed?.Invoke();
            return;
        }
        wallet.SendInventoryDataGetterRequest(() =>
        {
            ServiceLocator.FindOrNull<EventManager>()?.Propagate(new WalletDataWasUpdated(), this);
            onRead?.Invoke();
        }, () =>
        {
            onFailed?.Invoke();
            if (retriesLeft > 0 && this.IsAlive())
                After(WalletRetrySeconds, () => ReadWallet(null, null, retriesLeft - 1));
        });
    }

    protected static void ReloadClanThenCloseAll()
    {
        static void CloseAll() => PrimitiveGameManager.PopupAndStateManagerInstance?.CloseAllPopups(0);
        if (ServiceLocator.FindOrNull<ClanDataGetterRequesterService>() is { } loader)
            loader.SendClanDataRequest(CloseAll, CloseAll);
        else
            CloseAll();
    }

    protected static T? Actor<T>() where T : class, ClanActor => ServiceLocator.FindOrNull<ClanActorService>()?.RetrieveActor<T>();

    protected static T? Notifier<T>() where T : class, ClanNotifier => ServiceLocator.FindOrNull<ClanNotifierService>()?.RetrieveNotifier<T>();

    protected static T? Propagator<T>() where T : class, ClanDataPropagator =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<T>();

    protected static List<ClanAvatarAsset> InitialAvatars() =>
        ServiceLocator.FindOrNull<ClanAssetManager>()?.GetInitialAssets<ClanAvatarAsset>() ?? [];

    protected static T? OpenPopup<T>() where T : Page, new() => PrimitiveGameManager.PopupAndStateManagerInstance?.OpenPopup<T>();
}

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

/// <summary>
/// The leader's edit of the clan. A policy change and the avatar go out side by side; the popup closes once every change that
/// went out has been taken, and a refusal of either is said while the popup stays.
/// </summary>
public sealed class EditClanPresenter : ClanEditingPresenterBase, ClanEditClanDataPropagatorSecondaryPort,
    ClanCosmeticEditionSucceedNotifierSecondaryPort, ClanCosmeticEditionFailureNotifierSecondaryPort,
    ClanNameEditionSucceedNotifierSecondaryPort, ClanNameEditionFailureNotifierSecondaryPort,
    ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort
{
    private readonly PolicyListener policyListener;
    private bool awaitingCosmetic, awaitingPolicy;

    public EditClanPresenter() => policyListener = new(this);

    public Popup_EditClan? EditPopup { get; private set; }

    public Popup_EditClanName? NamePopup { get; private set; }

    public CostUIData RenameCost { get; private set; } = new();

    public ClanMemberAdditionPolicyData? LastKnownPolicy { get; private set; }

    public void OpenEditClanPopup() =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanEditClanClanDataSetupper>()?.Setup();

    public void PropagateData(EditClanData editClanData)
    {
        RenameCost = CostOf(editClanData.GetEditNameCost());
        var attributes = editClanData.GetClanData().GetClanAttributes();
        LastKnownPolicy = attributes.OfType<ClanMemberAdditionPolicyData>().FirstOrDefault();
        OpenPopup(attributes);
    }

    public void OpenPopup(List<ClanAttributeData> clanAttributes)
    {
        if (EditPopup.IsAlive())
            Notifier<ClanNameEditionSucceedNotifier>()?.UnRegisterListener(EditPopup);
        EditPopup = OpenPopup<Popup_EditClan>();
        if (EditPopup is null)
            return;
        EditPopup.Setup(InitialAvatars(), clanAttributes, EditPolicyAndAvatar, OpenEditClanNamePopup);
        Notifier<ClanNameEditionSucceedNotifier>()?.RegisterListener(EditPopup);
    }

    public void EditPolicyAndAvatar(int avatarId, Type memberAdditionPolicyType)
    {
        var policy = ClanPolicyOptions.Create(memberAdditionPolicyType);
        awaitingPolicy = LastKnownPolicy?.GetClanMemberAdditionPolicy()?.GetType() != memberAdditionPolicyType;
        awaitingCosmetic = true;
        if (awaitingPolicy)
            Actor<ClanMemberAdditionPolicyChanger>()?.ChangePolicy(policy);
        Actor<ClanCosmeticEditor>()?.ChangeClanCosmetic(
            new ClanAvatarAsset(avatarId, "", avatarId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void OpenEditClanNamePopup()
    {
        NamePopup = OpenPopup<Popup_EditClanName>();
        NamePopup?.Setup(RenameCost, EditClanName);
    }

    public void EditClanName(string newClanName) => Actor<ClanNameEditor>()?.ChangeClanName(newClanName);

    /// <summary>The avatar was taken.</summary>
    public void Notify()
    {
        awaitingCosmetic = false;
        CloseWhenAllTaken();
    }

    public void Notify(ClanActionFailureResult result)
    {
        (awaitingCosmetic, awaitingPolicy) = (false, false);
        PresentFailure(result);
    }

    /// <summary>The rename was taken and paid for: the rename popup goes, whether or not the wallet could be read back.</summary>
    public void NotifySucceedEditName(string newClanName) =>
        ReadWallet(CloseNamePopup, CloseNamePopup);

    void ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort.Notify()
    {
        awaitingPolicy = false;
        LastKnownPolicy = null;
        CloseWhenAllTaken();
    }

    protected override void Start()
    {
        Propagator<ClanEditDataPropagator>()?.Register(this);
        Notifier<ClanCosmeticEditionSucceedNotifier>()?.RegisterListener(this);
        Notifier<ClanCosmeticEditionFailureNotifier>()?.RegisterListener(this);
        Notifier<ClanNameEditionSucceedNotifier>()?.RegisterListener(this);
        Notifier<ClanNameEditionFailureNotifier>()?.RegisterListener(this);
        Notifier<ClanChangeMemberAdditionPolicySucceedNotifier>()?.RegisterListener(this);
        Notifier<ClanChangeMemberAdditionPolicyFailureNotifier>()?.RegisterListener(policyListener);
    }

    protected override void OnDestroy()
    {
        Propagator<ClanEditDataPropagator>()?.UnRegister(this);
        Notifier<ClanCosmeticEditionSucceedNotifier>()?.UnRegisterListener(this);
        Notifier<ClanCosmeticEditionFailureNotifier>()?.UnRegisterListener(this);
        Notifier<ClanNameEditionSucceedNotifier>()?.UnRegisterListener(this);
        Notifier<ClanNameEditionFailureNotifier>()?.UnRegisterListener(this);
        Notifier<ClanChangeMemberAdditionPolicySucceedNotifier>()?.UnRegisterListener(this);
        Notifier<ClanChangeMemberAdditionPolicyFailureNotifier>()?.UnRegisterListener(policyListener);
    }

    private void CloseWhenAllTaken()
    {
        if (!awaitingCosmetic && !awaitingPolicy && EditPopup.IsAlive())
            EditPopup.ClosePopup();
    }

    private void CloseNamePopup()
    {
        if (NamePopup.IsAlive())
            NamePopup.ClosePopup();
    }

    /// <summary>Hears a refused policy change, whose port shares its operation's name with the avatar's failure.</summary>
    private sealed class PolicyListener(EditClanPresenter owner) : ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort
    {
        public void Notify(ClanActionFailureResult result)
        {
            owner.awaitingPolicy = false;
            PresentFailure(result);
        }
    }
}
