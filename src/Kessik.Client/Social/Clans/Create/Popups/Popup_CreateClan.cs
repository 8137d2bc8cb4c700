using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>A new clan: its name, its shield and who may join; the button shows what founding it costs.</summary>
public sealed class Popup_CreateClan() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    private readonly ScrollView strip = ClanAvatarChoices.Strip();
    private ClanAvatarChoices? choices;

    public Template<ClanAvatarChoosingPresentation> clanAvatarChoosingPresentationPrefab { get; init; } = Template.Of<ClanAvatarChoosingPresentation>();

    public Node avatarsContainer => strip.Content;

    public ToggleGroup toggleGroup { get; } = new();

    public PurchaseButtonPresentation createClanButton { get; } = new();

    public TextField NameField { get; } = new(ClanEditingTexts.NamePlaceholder, Glyph.Edit) { Title = ClanEditingTexts.Name };

    public TextInput clanNameText => NameField.Input;

    public RTLDropdown PolicyPicker { get; } = PolicyDropdown();

    public string ChosenPolicyText { get; private set; } = ClanPolicyOptions.Open;

    public ClanAvatarChoices Choices => choices ??= new(avatarsContainer, toggleGroup);

    public void Setup(List<ClanAvatarAsset> avatars, CostUIData creationCost, Action<string, int, Type>? createClan)
    {
        SetupAvatarsSection(avatars);
        SetupCreateClanButton(creationCost, createClan);
    }

    public void SetupAvatarsSection(List<ClanAvatarAsset> avatars) => Choices.Setup(avatars, clanAvatarChoosingPresentationPrefab);

    public void SetupCreateClanButton(CostUIData creationCost, Action<string, int, Type>? createClan) =>
        createClanButton.Present(creationCost.Icon, creationCost.Amount, ClanEditingTexts.Create, () =>
        {
            if (Choices.Chosen is { } avatar && ClanPolicyOptions.PolicyOf(ChosenPolicyText) is { } policy)
                createClan?.Invoke(clanNameText.Text, avatar.GetID(), policy);
        });

    public void SetClanMemberAdditionPolicy(string policy) => ChosenPolicyText = policy;

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout()
    {
        // The field keeps the name whole: a longer one is the server's to refuse, with the lengths it takes, never cut into
        // another name to found the clan with.
        PolicyPicker.OnOptionSelected += SetClanMemberAdditionPolicy;
        toggleGroup.AllowNone = false;
        return new DialogFrame(ClanEditingTexts.CreateTitle, ClosePopup)
        {
            NameField.FillWidth(),
            new Caption(ClanEditingTexts.Avatar).AtStart(),
            strip.FillWidth().Tall(ClanAvatarChoosingPresentation.Side + Gap.Medium),
            new Row(Gap.Medium) { new Caption(ClanEditingTexts.Policy).AtStart(), PolicyPicker.Grow() }.FillWidth(),
            new Node().Tall(Gap.Small),
            createClanButton,
        };
    }

    protected override void Start()
    {
        base.Start();
        // A new clan starts with the first shield chosen, so that the button always has an avatar to send.
        if (Choices.Chosen is null && Choices.AvatarsByToggle.Keys.FirstOrDefault() is { } first)
            first.IsOn = true;
    }

    internal static RTLDropdown PolicyDropdown() => new RTLDropdown { options = [.. ClanPolicyOptions.All.Select(option => option.Text)] }
        .With(picker => picker.Options = picker.options).With(picker => picker.SetWithoutNotify(0));
}
