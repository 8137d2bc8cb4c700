/*
 * Asks for a new clan name and passes it to the callback given to Setup, with the price drawn on
 * the button. The popup neither checks the name nor closes itself after the click; its presenter
 * closes it once the rename succeeds, so a refused name stays in the field to be corrected.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>A new name for the clan, for the price on its button.</summary>
public sealed class Popup_EditClanName() : BasePopup(ClosedBy.Back | ClosedBy.Background)
{
    public PurchaseButtonPresentation editClanNameButton { get; } = new();

    public TextField NameField { get; } = new(ClanEditingTexts.NamePlaceholder, Glyph.Edit) { Title = ClanEditingTexts.NewName };

    public TextInput clanNameText => NameField.Input;

    public void Setup(CostUIData editNameCostUIData, Action<string>? editClanNameAction) => SetupEditClanButton(editNameCostUIData, editClanNameAction);

    /// <summary>
    /// The text is read inside the lambda, so the callback gets what the field holds at the click,
    /// not what it held at Setup.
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
