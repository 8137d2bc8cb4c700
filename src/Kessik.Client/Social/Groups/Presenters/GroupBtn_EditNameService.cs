/*
 * Lets a typed group name through only if the player can pay the stored rename price, then
 * announces it as an event that GroupBtn_EditNameSettingService keeps for the next settings
 * update. No coins are taken and nothing is sent to the server here.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ports;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Checks the player's coins against the rename price and announces the typed name to the settings popup.</summary>
public sealed class GroupBtn_EditNameService : GroupBtnService<GroupBtn_EditNameFields>
{
    protected override void Operation()
    {
        // A price not stored yet counts as 0; a stored "500" gives 500.
        fields.NameEditionCost = int.Parse(DataStore.Field<ChangeNameCost>().value ?? "0", CultureInfo.InvariantCulture);
        if (!ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("coin", fields.NameEditionCost))
        {
            Toast(GroupStaticTexts.NotEnoughCoins);
            return;
        }
        ServiceLocator.Find<EventManager>().Propagate(new OnGroupNameChangedInSettingPanel(fields.InputField.Text), this);
        Toast(GroupStaticTexts.NameWillChangeAfterConfirmSetting);
    }
}
