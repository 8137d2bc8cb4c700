/*
 * Builds the popups for founding, editing and renaming a clan, with the avatar strip and the
 * policy list that the first two share. A presenter opens a popup and calls Setup with the data to
 * show and the callbacks to run; a press reads the current choices and hands them to the callback,
 * and the popup sends no request itself. ClanAvatarChoices maps toggles to avatars, while the
 * policy is kept as its displayed text until ClanPolicyOptions turns it back into a type. Without
 * both a chosen avatar and a known policy, the create and save buttons do nothing.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>A price as a button shows it: the currency's picture and the amount.</summary>
public sealed class CostUIData
{
    /// <summary>
    /// Stands for a price that is not known: no picture and an amount of 0, as CostOf gives for a
    /// null cost.
    /// </summary>
    public CostUIData() { }

    public CostUIData(Sprite? icon, int amount) => (Icon, Amount) = (icon, amount);

    public Sprite? Icon { get; }

    public int Amount { get; }
}

/// <summary>One avatar to choose in the create and edit popups: its shield on a toggle that a ring marks while chosen.</summary>
public sealed class ClanAvatarChoosingPresentation : Component
{
    /// <summary>
    /// Both popups add Gap.Medium to this for the height of their strip, so a change here resizes
    /// the strips too.
    /// </summary>
    public const float Side = Extent.Large + Gap.Large;

    public ClanAvatarPresenter clanAvatarPresenter { get; } = new();

    public Toggle toggle { get; } = new();

    public void Setup(ClanCosmeticsData clanCosmeticsData)
    {
        clanAvatarPresenter.Setup(clanCosmeticsData);
        clanAvatarPresenter.Present();
    }

    protected override Node Layout()
    {
        // The ring fills the whole toggle, so BlocksInput is off to let a press through to the
        // toggle beneath it.
        var ring = new Box(Color.Clear, Corner.Medium) { Border = (Pane.ColorOf(Coat.Gold), 6), BlocksInput = false };
        toggle.Add(new Well { new Stack { clanAvatarPresenter.Node }.Sized(Side * 0.7f) }.Fill());
        toggle.Mark = ring.Fill();
        toggle.Changed += on => toggle.ScaleTo(on ? 1.06f : 1, 0.2f);
        return toggle.Sized(Side);
    }
}

/// <summary>The three ways a clan takes members, by the words the popups offer for them.</summary>
public static class ClanPolicyOptions
{
    /// <summary>
    /// These words are both the labels in the dropdown and the keys PolicyOf looks up, so no two
    /// may be equal: the first match would win.
    /// </summary>
    public const string Open = "عمومی", Closed = "بسته", RequestNeeded = "نیاز به درخواست";

    /// <summary>
    /// Open must stay first: PolicyDropdown preselects index 0 without raising an event, and both
    /// popups start ChosenPolicyText at Open, so another order would show one policy and send
    /// another.
    /// </summary>
    public static IReadOnlyList<(string Text, Type Policy)> All { get; } =
    [
        (Open, typeof(AddEveryonePolicy)), (Closed, typeof(CloseToJoinPolicy)), (RequestNeeded, typeof(RequestOnlyPolicy)),
    ];

    /// <summary>
    /// A text that matches no option yields the default tuple, whose Policy is null. The word in
    /// Closed, for example, gives typeof(CloseToJoinPolicy).
    /// </summary>
    public static Type? PolicyOf(string text) => All.FirstOrDefault(option => option.Text == text).Policy;

    /// <summary>
    /// Compares exact types, so a subclass of a listed policy finds no text; a null policy finds
    /// none either, as no option holds null.
    /// </summary>
    public static string? TextOf(Type? policy) => All.FirstOrDefault(option => option.Policy == policy).Text;

    /// <summary>
    /// Builds the policy by reflection: the type needs a public parameterless constructor and must
    /// be a ClanMemberAdditionPolicy, or this throws.
    /// </summary>
    public static ClanMemberAdditionPolicy Create(Type policy) => (ClanMemberAdditionPolicy)Activator.CreateInstance(policy)!;
}

/// <summary>The avatars of a clan popup, in a strip; one is chosen at a time.</summary>
public sealed class ClanAvatarChoices
{
    private readonly Dictionary<Toggle, ClanAvatarAsset> avatarsByToggle = [];

    public ClanAvatarChoices(Node avatarsContainer, ToggleGroup toggleGroup) => (this.avatarsContainer, this.toggleGroup) = (avatarsContainer, toggleGroup);

    public Node avatarsContainer { get; }

    public ToggleGroup toggleGroup { get; }

    public List<ClanAvatarAsset> Avatars { get; private set; } = [];

    public IReadOnlyDictionary<Toggle, ClanAvatarAsset> AvatarsByToggle => avatarsByToggle;

    /// <summary>
    /// Adds a toggle per avatar, in list order, to the strip, the group and the map. Nothing from
    /// an earlier call is removed, so call it once per popup. The shield is drawn from a new asset,
    /// but the map keeps the caller's own object, and that is what Chosen returns.
    /// </summary>
    public void Setup(List<ClanAvatarAsset> avatars, Template<ClanAvatarChoosingPresentation> prefab)
    {
        Avatars = avatars;
        foreach (var avatar in avatars)
        {
            var choice = prefab.Instantiate(avatarsContainer);
            toggleGroup.Add(choice.toggle);
            choice.Setup(new ClanCosmeticsData([new ClanAvatarAsset(avatar.GetID(), "", avatar.GetImageURL())]));
            avatarsByToggle[choice.toggle] = avatar;
        }
    }

    /// <summary>The avatar of the first toggle that is on, or none.</summary>
    public ClanAvatarAsset? Chosen =>
        avatarsByToggle.Where(pair => pair.Key.IsOn && pair.Key.IsAlive()).Select(pair => pair.Value).FirstOrDefault();

    /// <summary>
    /// Turns on the first toggle whose avatar has this id. With no match the lookup gives a default
    /// pair with a null key, and the selection stays as it was.
    /// </summary>
    public void Choose(int avatarId)
    {
        if (avatarsByToggle.FirstOrDefault(pair => pair.Value.GetID() == avatarId).Key is { } toggle)
            toggle.IsOn = true;
    }

    public static ScrollView Strip() => new(Axis.Horizontal, Gap.Small, new Insets(Gap.Tiny, Gap.Tiny)) { HasInertia = true };
}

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

    /// <summary>
    /// Built on first use, since an initializer cannot refer to the strip and the group of the same
    /// instance; later reads share the one object and its map.
    /// </summary>
    public ClanAvatarChoices Choices => choices ??= new(avatarsContainer, toggleGroup);

    public void Setup(List<ClanAvatarAsset> avatars, CostUIData creationCost, Action<string, int, Type>? createClan)
    {
        SetupAvatarsSection(avatars);
        SetupCreateClanButton(creationCost, createClan);
    }

    public void SetupAvatarsSection(List<ClanAvatarAsset> avatars) => Choices.Setup(avatars, clanAvatarChoosingPresentationPrefab);

    /// <summary>
    /// The callback reads the name, avatar and policy when the button is pressed, not when Setup
    /// runs, so later choices count. The name is passed on as typed.
    /// </summary>
    public void SetupCreateClanButton(CostUIData creationCost, Action<string, int, Type>? createClan) =>
        createClanButton.Present(creationCost.Icon, creationCost.Amount, ClanEditingTexts.Create, () =>
        {
            if (Choices.Chosen is { } avatar && ClanPolicyOptions.PolicyOf(ChosenPolicyText) is { } policy)
                createClan?.Invoke(clanNameText.Text, avatar.GetID(), policy);
        });

    /// <summary>
    /// The text must be one of the words in ClanPolicyOptions, or PolicyOf finds no type for it
    /// when the button is pressed.
    /// </summary>
    public void SetClanMemberAdditionPolicy(string policy) => ChosenPolicyText = policy;

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout()
    {
        // The field keeps the name whole: a longer one is the server's to refuse, with the lengths it takes, never cut into
        // another name to found the clan with.
        PolicyPicker.OnOptionSelected += SetClanMemberAdditionPolicy;
        // Keeps a shield chosen once one is on, so that a second press on it cannot leave the
        // button without an avatar.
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

    /// <summary>
    /// Relies on Setup having filled the map by now; with an empty map no toggle is turned on. A
    /// shield already chosen is kept.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        // A new clan starts with the first shield chosen, so that the button always has an avatar to send.
        if (Choices.Chosen is null && Choices.AvatarsByToggle.Keys.FirstOrDefault() is { } first)
            first.IsOn = true;
    }

    /// <summary>
    /// The list is handed over before the selection, since index 0 needs an entry to point at. No
    /// event is raised, which is fine because ChosenPolicyText already holds that first word.
    /// </summary>
    internal static RTLDropdown PolicyDropdown() => new RTLDropdown { options = [.. ClanPolicyOptions.All.Select(option => option.Text)] }
        .With(picker => picker.Options = picker.options).With(picker => picker.SetWithoutNotify(0));
}

/// <summary>The leader's edit of the clan: who may join and its shield, and the way to a paid rename.</summary>
public sealed class Popup_EditClan() : BasePopup(ClosedBy.Back | ClosedBy.Background), ClanNameEditionSucceedNotifierSecondaryPort
{
    private readonly ScrollView strip = ClanAvatarChoices.Strip();
    private readonly Heading clanName = new Heading().Lines(1);
    private ClanAvatarChoices? choices;
    /// <summary>
    /// Stays 0 when the clan's attributes hold no avatar; Choose then finds a toggle only if some
    /// avatar has the id 0.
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

    public string ChosenPolicyText { get; private set; } = ClanPolicyOptions.Open;

    public ClanAvatarChoices Choices => choices ??= new(avatarsContainer, toggleGroup);

    /// <summary>
    /// The order matters. For a clan with avatar 7, reading the attributes stores 7, Choices.Setup
    /// makes the toggles, and only then can Choose find the one mapped to avatar 7 and turn it on.
    /// </summary>
    public void Setup(List<ClanAvatarAsset> avatars, List<ClanAttributeData> clanAttributes, Action<int, Type>? editClanAction, Action? editClanNameAction)
    {
        SetupClanAttributes(clanAttributes);
        Choices.Setup(avatars, clanAvatarChoosingPresentationPrefab);
        Choices.Choose(currentAvatarId);
        // Passes both avatar and policy even when only one changed; EditClanPresenter leaves out a
        // policy equal to the last one it knows, and closes the popup once what it sent has been
        // accepted.
        editClanButton.SetClicked(() =>
        {
            if (Choices.Chosen is { } avatar && ClanPolicyOptions.PolicyOf(ChosenPolicyText) is { } policy)
                editClanAction?.Invoke(avatar.GetID(), policy);
        });
        editClanNameButton.SetClicked(editClanNameAction);
    }

    public void SetClanMemberAdditionPolicy(string policy) => ChosenPolicyText = policy;

    /// <summary>
    /// Reached through the rename success notifier, where EditClanPresenter registers the popup
    /// after opening it, so the heading changes without another Setup.
    /// </summary>
    public void NotifySucceedEditName(string newClanName) => clanName.Text = newClanName;

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>A closed popup no longer follows the clan's name.</summary>
    protected override void OnDestroy()
    {
        // Undoes the registration made in EditClanPresenter.OpenPopup. The lookups may give null,
        // so the popup can still be destroyed when the service or the notifier is gone.
        Kessik.Core.Services.ServiceLocator.FindOrNull<Presenters.ClanNotifierService>()?.RetrieveNotifier<Presenters.ClanNameEditionSucceedNotifier>()
            ?.UnRegisterListener(this);
        base.OnDestroy();
    }

    protected override Node Layout()
    {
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

    /// <summary>
    /// Uses the first attribute of each kind. A missing name leaves the heading empty; a missing or
    /// unlisted policy leaves the dropdown untouched, which in a new popup means Open.
    /// </summary>
    private void SetupClanAttributes(List<ClanAttributeData> clanAttributes)
    {
        clanName.Text = clanAttributes.OfType<ClanNameData>().FirstOrDefault()?.GetName() ?? "";
        currentPolicyType = clanAttributes.OfType<ClanMemberAdditionPolicyData>().FirstOrDefault()?.GetClanMemberAdditionPolicy()?.GetType();
        currentAvatarId = clanAttributes.OfType<ClanCosmeticsData>().FirstOrDefault()?.GetAllClanAssets().OfType<ClanAvatarAsset>()
            .FirstOrDefault()?.GetID() ?? 0;
        if (ClanPolicyOptions.TextOf(currentPolicyType) is { } text)
        {
            policyDropdown.SelectOption(text);
            if (policyDropdown.IsOpen)
                policyDropdown.Close();
        }
    }
}

/// <summary>A new name for the clan, for the price on its button.</summary>
public sealed class Popup_EditClanName() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public PurchaseButtonPresentation editClanNameButton { get; } = new();

    public TextField NameField { get; } = new(ClanEditingTexts.NamePlaceholder, Glyph.Edit) { Title = ClanEditingTexts.NewName };

    public TextInput clanNameText => NameField.Input;

    public void Setup(CostUIData editNameCostUIData, Action<string>? editClanNameAction) => SetupEditClanButton(editNameCostUIData, editClanNameAction);

    /// <summary>
    /// Reads the name at the press and leaves the popup open: EditClanPresenter closes it after the
    /// rename succeeds and the wallet read has ended either way, so a refused name can be changed
    /// and sent again.
    /// </summary>
    public void SetupEditClanButton(CostUIData editNameCostUIData, Action<string>? editClanNameAction) =>
        editClanNameButton.Present(editNameCostUIData.Icon, editNameCostUIData.Amount, ClanEditingTexts.Continue,
            () => editClanNameAction?.Invoke(clanNameText.Text));

    public void ClosePopup() => Close(null, 0.1f);

    protected override Node Layout()
    {
        return new DialogFrame(ClanEditingTexts.RenameTitle, ClosePopup)
        {
            NameField.FillWidth(),
            new Caption(ClanEditingTexts.RenameNote).AtStart(),
            editClanNameButton,
        };
    }
}

public static class ClanEditingTexts
{
    public const string CreateTitle = "ساخت اتحاد", Create = "ساخت اتحاد";
    public const string EditTitle = "تنظیمات اتحاد", Save = "ذخیره";
    public const string RenameTitle = "تغییر نام اتحاد", Continue = "ادامه";
    /// <summary>
    /// The placeholder tells the player 3 to 20 letters, but the popups compare no length, so these
    /// numbers must be kept in step with the server by hand.
    /// </summary>
    public const string Name = "نام اتحاد", NewName = "نام تازهٔ اتحاد", NamePlaceholder = "بین ۳ تا ۲۰ حرف";
    public const string Avatar = "نشان اتحاد", Policy = "پیوستن";
    public const string RenameNote = "هزینهٔ تغییر نام فقط وقتی گرفته می‌شود که نام تازه پذیرفته شود.";
}
