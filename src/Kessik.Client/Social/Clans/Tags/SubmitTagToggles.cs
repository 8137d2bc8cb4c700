using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

/// <summary>A tag length on offer: how many letters, and what a tag of that length costs.</summary>
public interface SubmitTagButtonPresentationDTO
{
    int GetCharacterLimit();

    int GetPrice();

    Sprite? GetCurrencyIcon();
}

public sealed class SubmitTagButtonPresentationDTOImplementation(int characterLimit, int price, Sprite? currencyIcon)
    : SubmitTagButtonPresentationDTO
{
    public int GetCharacterLimit() => characterLimit;

    public int GetPrice() => price;

    public Sprite? GetCurrencyIcon() => currencyIcon;

    /// <summary>The lengths on offer, in the order of the costs: a three-letter tag for its cost, a two-letter one for its own.</summary>
    public static List<SubmitTagButtonPresentationDTO> ListOf(SubmitTagData submitTagData, CurrenciesImageConfig currencies) =>
    [
        .. submitTagData.GetCosts().Select(cost => cost switch
        {
            SubmitThreeLetterClanTagCost => new SubmitTagButtonPresentationDTOImplementation(3, cost.GetAmount(), currencies.FindCurrencySprite(cost.GetCurrencyName())),
            SubmitTwoLetterClanTagCost => new SubmitTagButtonPresentationDTOImplementation(2, cost.GetAmount(), currencies.FindCurrencySprite(cost.GetCurrencyName())),
            _ => (SubmitTagButtonPresentationDTO?)null,
        }).OfType<SubmitTagButtonPresentationDTO>(),
    ];
}

public interface SubmitTagButtonPresentation
{
    void Setup(SubmitTagButtonPresentationDTO dto);
}

/// <summary>The price on a submit button: the amount and the currency's picture.</summary>
public sealed class SubmitTagButtonPresentationImplementation : Component, SubmitTagButtonPresentation
{
    public Subheading priceText { get; } = new("", Tone.Primary);

    public Image currencyImage { get; } = new(mode: ImageMode.Fit) { Active = false };

    public void Setup(SubmitTagButtonPresentationDTO dto)
    {
        priceText.Text = Persian.Digits(dto.GetPrice());
        currencyImage.Sprite = dto.GetCurrencyIcon();
        currencyImage.Active = dto.GetCurrencyIcon() is not null;
    }

    protected override Node Layout() => new Row(Gap.Tiny) { currencyImage.Sized(Extent.Small), priceText };
}

public interface SubmitTagTogglePresentation
{
    void Setup(SubmitTagButtonPresentationDTO dto);
}

/// <summary>One length of tag to choose. The one chosen lights up, pulses once and cannot be pressed again.</summary>
public sealed class SubmitTagTogglePresentationImplementation : Component, SubmitTagTogglePresentation
{
    /// <summary>The dark cover over the tile, which clears as the toggle comes on.</summary>
    private readonly Box cover = new Pane(Coat.Ink, 0.7f, Corner.Small);

    public Toggle toggle { get; } = new();

    public SubmitTagButtonPresentationDTO? SubmitTagButtonPresentationDto { get; private set; }

    public float transparentAlpha { get; init; } = 0.3f;

    public float normalAlpha { get; init; } = 1;

    public float toggleOnScale { get; init; } = 1;

    public float scaleAnimationDuration { get; init; } = 0.25f;

    public float alphaAnimationDuration { get; init; } = 0.5f;

    public Subheading text { get; } = new Subheading().Lines(1);

    /// <summary>What the toggle fades and pulses.</summary>
    public Node TargetImage => cover;

    public void Setup(SubmitTagButtonPresentationDTO dto)
    {
        SubmitTagButtonPresentationDto = dto;
        text.Text = "تگ " + Persian.Digits(dto.GetCharacterLimit()) + " حرفی";
    }

    public void RefreshVisualState(bool isSelected)
    {
        toggle.IsOn = isSelected;
        toggle.Interactable = !isSelected;
        cover.FadeTo(isSelected ? transparentAlpha : normalAlpha, alphaAnimationDuration);
        if (!isSelected)
            return;
        var full = new Vector2(toggleOnScale);
        cover.Scale = full;
        new Sequence(cover)
            .Append(cover.ScaleTo(full * 0.7f, scaleAnimationDuration / 2).Eased(Ease.Linear))
            .Append(cover.ScaleTo(full, scaleAnimationDuration / 2).Eased(Ease.Linear));
    }

    protected override Node Layout()
    {
        toggle.Add([new Pane(Coat.Gold, 1, Corner.Small).Fill(), cover.Fill(), text.FillWidth(Gap.Small)]);
        toggle.Changed += RefreshVisualState;
        return toggle.Tall(Extent.Touch).Grow();
    }
}

/// <summary>
/// The tag lengths on offer, as toggles of which one is on: the chosen one sets how many letters the input takes and the
/// price on the submit button. The three-letter tag is chosen at first.
/// </summary>
public sealed class SubmitTagTogglePresenter : Component
{
    public Template<SubmitTagTogglePresentationImplementation> togglePrefab { get; init; } = Template.Of<SubmitTagTogglePresentationImplementation>();

    public Row togglesParent { get; } = new Row(Gap.Small).FillWidth();

    public ToggleGroup submitTagToggleGroup { get; } = new();

    public List<SubmitTagTogglePresentationImplementation> toggles { get; } = [];

    public required SubmitTagCharacterDashVisualizer submitTagCharacterDashVisualizer { get; init; }

    public CurrenciesImageConfig currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public required TextInput targetInputField { get; init; }

    public required SubmitTagButtonPresentationImplementation submitTagButtonPresentation { get; init; }

    public void Setup(SubmitTagData submitTagData)
    {
        foreach (var dto in GenerateSubmitTagTogglePresenterDTO(submitTagData))
        {
            var presentation = togglePrefab.Instantiate(togglesParent);
            toggles.Add(presentation);
            presentation.Setup(dto);
            submitTagToggleGroup.Add(presentation.toggle);
            presentation.toggle.Changed += _ =>
            {
                OnToggleValueChanged(presentation);
                submitTagCharacterDashVisualizer.ForceUpdateDisplay();
            };
            presentation.RefreshVisualState(dto.GetCharacterLimit() == 3);
        }
    }

    public List<SubmitTagButtonPresentationDTO> GenerateSubmitTagTogglePresenterDTO(SubmitTagData submitTagData) =>
        SubmitTagButtonPresentationDTOImplementation.ListOf(submitTagData, currenciesImageConfig);

    public void OnToggleValueChanged(SubmitTagTogglePresentationImplementation presentation)
    {
        if (!presentation.toggle.IsOn || presentation.SubmitTagButtonPresentationDto is not { } dto)
            return;
        var limit = dto.GetCharacterLimit();
        targetInputField.CharacterLimit = limit;
        if (targetInputField.Text.Length > limit)
            targetInputField.Text = targetInputField.Text[..limit];
        submitTagButtonPresentation.Setup(dto);
    }

    protected override Node Layout() => togglesParent;
}

/// <summary>The typed letters followed by a dash for each one still missing, so the player sees how long the tag is.</summary>
public sealed class SubmitTagCharacterDashVisualizer : Component
{
    public TextInput? inputField { get; init; }

    public Label? dashDisplayTMP { get; init; }

    public int currentCharacterLimit { get; private set; }

    /// <summary>The typed text, then a dash for each letter still missing.</summary>
    public static string Display(string text, int characterLimit) => text + new string('-', Math.Max(0, characterLimit - text.Length));

    public void ForceUpdateDisplay() => Refresh();

    protected override void Start()
    {
        if (inputField is null)
        {
            Log.Error("The input field of the tag's dashes is not assigned.");
            Enabled = false;
            return;
        }

        if (dashDisplayTMP is null)
        {
            Log.Error("The display of the tag's dashes is not assigned.");
            Enabled = false;
            return;
        }

        currentCharacterLimit = inputField.CharacterLimit;
        inputField.Changed += Changed;
        Refresh();
    }

    protected override void OnDestroy() => inputField?.Changed -= Changed;

    // The text is read from the input, not from the change: a listener may have rewritten it since (in capitals, say).
    private void Changed(string _) => Refresh();

    private void Refresh()
    {
        if (inputField is null || dashDisplayTMP is null)
            return;
        currentCharacterLimit = inputField.CharacterLimit;
        dashDisplayTMP.Text = Display(inputField.Text, currentCharacterLimit);
    }
}
