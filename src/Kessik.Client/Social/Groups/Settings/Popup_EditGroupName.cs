/*
 * Shows a field for a new group name, the price of renaming and a confirm button. Layout hands the
 * field itself to the button, so the button can reach what is typed later, and Start fills in the
 * price from the data store.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Settings;

/// <summary>Where the new name is typed; the price shows, and the name is only sent with the settings.</summary>
public sealed class Popup_EditGroupName() : BasePopup(ClosedBy.Anything)
{
    public PriceTag costText { get; } = new(Emblem.Coin);

    public TextField InputField { get; } = new(GroupSettingTexts.RenamePlaceholder, Glyph.Edit) { Title = GroupSettingTexts.RenameTitle };

    public void Closing() => CloseWithSound(this);

    protected override Node Layout() => new DialogFrame(GroupSettingTexts.Rename, Closing)
    {
        InputField,
        new Row(Gap.Small) { new Caption(GroupSettingTexts.RenameCost), costText },
        GroupButtons.Make(Tone.Primary, GroupSettingTexts.RenameConfirm, Identifiers.GroupBtn.EditName, Glyph.Check,
            setUp: button => button.groupBtn_EditNameFields = new() { InputField = InputField }),
    };

    protected override void Start()
    {
        base.Start();
        // The stored price is text: "250" shows 250, while a closed store, or text that is no
        // whole number, shows 0.
        costText.Counter.Value = int.TryParse(DataStore.IsOpen ? DataStore.Field<ChangeNameCost>().value : "0", NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var cost) ? cost : 0;
    }
}
