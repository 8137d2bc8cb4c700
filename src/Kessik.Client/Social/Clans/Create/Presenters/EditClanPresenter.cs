/*
 * Connects the edit and rename popups to the clan services. Opening starts with a data setupper,
 * and the data comes back through PropagateData, which stores the rename price and known policy
 * before opening the popup. A save sets a waiting flag for each change it sends, and the success
 * notices clear them and close the popup when neither is left. A rename runs apart from those
 * flags: its success reads the wallet and closes only the rename popup. Listeners are registered
 * in Start and removed in OnDestroy, and the two lists must stay matched.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>
/// The leader's edit of the clan. A policy change and the avatar go out side by side; the popup closes once every change that
/// went out has been taken, and a refusal of either is said while the popup stays.
/// </summary>
public sealed class EditClanPresenter : ClanEditingPresenterBase, ClanEditClanDataPropagatorSecondaryPort,
    ClanCosmeticEditionSucceedNotifierSecondaryPort, ClanCosmeticEditionFailureNotifierSecondaryPort,
    ClanNameEditionSucceedNotifierSecondaryPort, ClanNameEditionFailureNotifierSecondaryPort,
    ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort
{
    /// <summary>
    /// A separate listener object, kept in a field because OnDestroy must unregister the same
    /// instance that Start registered.
    /// </summary>
    private readonly PolicyListener policyListener;
    /// <summary>
    /// True while an answer to the avatar or policy change is still expected; CloseWhenAllTaken
    /// needs both to be false.
    /// </summary>
    private bool awaitingCosmetic, awaitingPolicy;

    public EditClanPresenter() => policyListener = new(this);

    public Popup_EditClan? EditPopup { get; private set; }

    public Popup_EditClanName? NamePopup { get; private set; }

    public CostUIData RenameCost { get; private set; } = new();

    /// <summary>
    /// The policy that the next save is compared with; null means it is not known, which makes the
    /// save send the policy.
    /// </summary>
    public ClanMemberAdditionPolicyData? LastKnownPolicy { get; private set; }

    public void OpenEditClanPopup() =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanEditClanClanDataSetupper>()?.Setup();

    public void PropagateData(EditClanData editClanData)
    {
        RenameCost = CostOf(editClanData.GetEditNameCost());
        var attributes = editClanData.GetClanData().GetClanAttributes();
        // Stored before the popup opens, since a save from that popup compares against it.
        LastKnownPolicy = attributes.OfType<ClanMemberAdditionPolicyData>().FirstOrDefault();
        OpenPopup(attributes);
    }

    public void OpenPopup(List<ClanAttributeData> clanAttributes)
    {
        // The earlier edit popup may still be open; it is taken off the rename notifier before the
        // field is overwritten and its reference is lost.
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
        // Compares types, not instances: with RequestOnlyPolicy known and chosen, this is false
        // and only the avatar goes out; with AddEveryonePolicy chosen instead, both go out. An
        // unknown policy gives null, which differs from any chosen type.
        awaitingPolicy = LastKnownPolicy?.GetClanMemberAdditionPolicy()?.GetType() != memberAdditionPolicyType;
        // Both flags are set before either request is sent, so that an answer to the first cannot
        // find the second one unmarked and close the popup early.
        awaitingCosmetic = true;
        if (awaitingPolicy)
            Actor<ClanMemberAdditionPolicyChanger>()?.ChangePolicy(policy);
        // The avatar is sent on each save, even if unchanged, so there is always an answer that
        // can lead to closing. Its id, written with invariant digits, also fills the image
        // argument.
        Actor<ClanCosmeticEditor>()?.ChangeClanCosmetic(
            new ClanAvatarAsset(avatarId, "", avatarId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void OpenEditClanNamePopup()
    {
        // Uses the price stored by PropagateData; before that has run, RenameCost is an empty cost
        // with no icon and amount 0.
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

    /// <summary>
    /// Serves both the avatar's and the rename's failure ports, which share this signature; a
    /// refused policy comes through PolicyListener instead.
    /// </summary>
    public void Notify(ClanActionFailureResult result)
    {
        (awaitingCosmetic, awaitingPolicy) = (false, false);
        PresentFailure(result);
    }

    /// <summary>The rename was taken and paid for: the rename popup goes, whether or not the wallet could be read back.</summary>
    public void NotifySucceedEditName(string newClanName) =>
        ReadWallet(CloseNamePopup, CloseNamePopup);

    /// <summary>
    /// Implemented explicitly because the avatar's success port also has a parameterless Notify,
    /// and the two must clear different flags.
    /// </summary>
    void ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort.Notify()
    {
        awaitingPolicy = false;
        // The stored policy is now out of date; with null here, a later save sends its policy
        // instead of comparing it with the old one.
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
        // The alive check covers a popup that was never opened and one the player closed before
        // the answers came.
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
            // Clears only the policy's flag, so that an avatar change still under way remains
            // awaited.
            owner.awaitingPolicy = false;
            PresentFailure(result);
        }
    }
}
