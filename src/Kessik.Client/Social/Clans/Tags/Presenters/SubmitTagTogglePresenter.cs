/*
 * Builds one toggle for each tag length on offer and keeps the text input, its dashes and the
 * price on the submit button in step with the toggle that is on. Setup creates and wires the
 * toggles; from then on each change runs OnToggleValueChanged and redraws the dashes. Costs that
 * ListOf does not recognise yield no toggle.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Tags;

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
            // The handler captures its own presentation, so it knows which length changed. It also
            // runs when a toggle goes off.
            presentation.toggle.Changed += _ =>
            {
                // The dashes are worked out from the input's limit and text, so both must be
                // updated first. With "AB" typed, a limit of 3 shows "AB-" and a limit of 2 shows
                // "AB".
                OnToggleValueChanged(presentation);
                submitTagCharacterDashVisualizer.ForceUpdateDisplay();
            };
            // Comes last, when the DTO is set and the handler attached, so that a change raised by
            // switching the three-letter toggle on finds both in place.
            presentation.RefreshVisualState(dto.GetCharacterLimit() == 3);
        }
    }

    public List<SubmitTagButtonPresentationDTO> GenerateSubmitTagTogglePresenterDTO(SubmitTagData submitTagData) =>
        SubmitTagButtonPresentationDTOImplementation.ListOf(submitTagData, currenciesImageConfig);

    public void OnToggleValueChanged(SubmitTagTogglePresentationImplementation presentation)
    {
        // When the choice moves, one toggle goes off and another comes on. Only the one that is on
        // may set the limit and the price, whichever reports first.
        if (!presentation.toggle.IsOn || presentation.SubmitTagButtonPresentationDto is not { } dto)
            return;
        var limit = dto.GetCharacterLimit();
        targetInputField.CharacterLimit = limit;
        // Text typed under a longer limit is cut here: "ABC" becomes "AB" when the limit goes from
        // 3 to 2. Shorter text stays as typed, and the check also keeps the range within the
        // string.
        if (targetInputField.Text.Length > limit)
            targetInputField.Text = targetInputField.Text[..limit];
        submitTagButtonPresentation.Setup(dto);
    }

    protected override Node Layout() => togglesParent;
}
