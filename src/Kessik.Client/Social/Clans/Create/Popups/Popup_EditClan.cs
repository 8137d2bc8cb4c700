/*
 * Shows the clan's current name, avatar and policy, and hands the player's choices to the
 * callbacks given to Setup. Setup first reads the clan's attributes into fields, then builds the
 * avatar strip and marks the current avatar in it. Saving reads the lit toggle and the last policy
 * text at the moment of the click. The popup also listens for a successful rename, so its heading
 * changes while it is open, and it takes itself off that notifier when destroyed.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>The leader's edit of the clan: who may join and its shield, and the way to a paid rename.</summary>
public sealed class Popup_EditClan() : BasePopup(ClosedBy.Back | ClosedBy.Background), ClanNameEditionSucceedNotifierSecondaryPort
{
    private readonly ScrollView strip = ClanAvatarChoices.Strip();
    private readonly Heading clanName = new Heading().Lines(1);
    private ClanAvatarChoices? choices;
    /// <summary>
    /// Filled by SetupClanAttributes and used once by Setup to light the matching toggle; 0 stands
    /// for a clan whose attributes hold no avatar.
    /// </summary>
    private int currentAvatarId;
    private Type? currentPolicyType;

    public Template<ClanAvatarChoosingPresentation> clanAvatarChoosingPresentationPrefab { get; init; } = Template.Of<ClanAvatarChoosingPresentation>();

    public Node avatarsContainer => strip.Content;

    public ToggleGroup toggleGroup { get; } = new();

    public GameButton editClanButton { get; } = new(Tone.Primary, ClanEditingTexts.Save, size: ButtonSize.Large);

    public IconButton editClanNameButton { get; } = new(Glyph.Edit);

    public RTLDropdown policyDropdown { get; } = Popup_CreateClan.PolicyDropdown();

    public string ClanName => clanName.Text;

    /// <summary>
    /// Starts as Open, the first entry of ClanPolicyOptions.All, which matches the option at index
    /// 0 that PolicyDropdown preselects.
    /// </summary>
    public string ChosenPolicyText { get; private set; } = ClanPolicyOptions.Open;

    /// <summary>
    /// Built on first use and then kept, so that Setup and the save button work on the same toggle
    /// map.
    /// </summary>
    public ClanAvatarChoices Choices => choices ??= new(avatarsContainer, toggleGroup);

    public void Setup(List<ClanAvatarAsset> avatars, List<ClanAttributeData> clanAttributes, Action<int, Type>? editClanAction, Action? editClanNameAction)
    {
        // Must come before Choose, which needs the currentAvatarId set here; the toggles that
        // Choose looks through exist only after Choices.Setup.
        SetupClanAttributes(clanAttributes);
        Choices.Setup(avatars, clanAvatarChoosingPresentationPrefab);
        Choices.Choose(currentAvatarId);
        editClanButton.SetClicked(() =>
        {
            // Nothing is sent unless an avatar is lit and the text maps to a known policy; the
            // callback receives the avatar's id and the policy's type, not its text.
            if (Choices.Chosen is { } avatar && ClanPolicyOptions.PolicyOf(ChosenPolicyText) is { } policy)
                editClanAction?.Invoke(avatar.GetID(), policy);
        });
        editClanNameButton.SetClicked(editClanNameAction);
    }

    public void SetClanMemberAdditionPolicy(string policy) => ChosenPolicyText = policy;

    public void NotifySucceedEditName(string newClanName) => clanName.Text = newClanName;

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>A closed popup no longer follows the clan's name.</summary>
    protected override void OnDestroy()
    {
        // Each lookup is null-conditional, so that closing still works when the notifier service
        // is no longer there, for example during shutdown.
        Kessik.Core.Services.ServiceLocator.FindOrNull<Presenters.ClanNotifierService>()?.RetrieveNotifier<Presenters.ClanNameEditionSucceedNotifier>()
            ?.UnRegisterListener(this);
        base.OnDestroy();
    }

    protected override Node Layout()
    {
        // This subscription is what carries a pick in the dropdown into ChosenPolicyText, which
        // the save button reads.
        policyDropdown.OnOptionSelected += SetClanMemberAdditionPolicy;
        return new DialogFrame(ClanEditingTexts.EditTitle, ClosePopup)
        {
            new Row(Gap.Small) { clanName.Grow(), editClanNameButton }.FillWidth(),
            new Caption(ClanEditingTexts.Avatar).AtStart(),
            strip.FillWidth().Tall(ClanAvatarChoosingPresentation.Side + Gap.Medium),
            new Row(Gap.Medium) { new Caption(ClanEditingTexts.Policy).AtStart(), policyDropdown.Grow() }.FillWidth(),
            new Node().Tall(Gap.Small),
            editClanButton,
        };
    }

    private void SetupClanAttributes(List<ClanAttributeData> clanAttributes)
    {
        // Attributes come as a mixed list, so each value is found by its type; a missing one falls
        // back to an empty name, a null policy or avatar id 0.
        clanName.Text = clanAttributes.OfType<ClanNameData>().FirstOrDefault()?.GetName() ?? "";
        currentPolicyType = clanAttributes.OfType<ClanMemberAdditionPolicyData>().FirstOrDefault()?.GetClanMemberAdditionPolicy()?.GetType();
        currentAvatarId = clanAttributes.OfType<ClanCosmeticsData>().FirstOrDefault()?.GetAllClanAssets().OfType<ClanAvatarAsset>()
            .FirstOrDefault()?.GetID() ?? 0;
        // A null policy, or one that All does not list, has no text, and the dropdown then keeps
        // the option it already shows.
        if (ClanPolicyOptions.TextOf(currentPolicyType) is { } text)
        {
            policyDropdown.SelectOption(text);
            if (policyDropdown.IsOpen)
                policyDropdown.Close();
        }
    }
}
