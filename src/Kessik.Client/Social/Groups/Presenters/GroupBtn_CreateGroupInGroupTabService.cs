/*
 * Asks the server for its group types under the loading overlay, then stores the creation and
 * rename prices of the "normal" type before opening the creation popup. The rename price kept here
 * is the one GroupBtn_EditNameService later checks the player's coins against. If the answer or
 * the type is missing, a toast appears, the stored prices stay as they were and no popup opens.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups;

/// <summary>Learns the prices of the group type "normal", keeps them, and opens the creation popup.</summary>
public sealed class GroupBtn_CreateGroupInGroupTabService : GroupBtnService<Empty>
{
    protected override void Operation() => RunFlow(() => Open(), "to open the group creation");

    private static async Task Open()
    {
        LoadingOverlay.Show();
        var types = await GroupRequesters.GroupTypes();
        // Hidden before the checks below, so that their early returns don't leave the overlay up.
        LoadingOverlay.Hide();
        if (types is null)
        {
            Toast(GroupStaticTexts.CantCreateGroup);
            return;
        }
        if (types.FirstOrDefault(type => type.Type == "normal") is not { } normal)
        {
            Log.Warning("[GroupBtn]: the server offers no group type \"normal\"");
            Toast(GroupStaticTexts.CantCreateGroup);
            return;
        }
        // Written as invariant text because the rename button parses the price with the invariant
        // culture.
        DataStore.Set<GroupCreationCost>(normal.GroupCreationCost.Amount.ToString(CultureInfo.InvariantCulture));
        DataStore.Set<ChangeNameCost>(normal.Change_Name_Cost.Amount.ToString(CultureInfo.InvariantCulture));
        Popups.OpenPopup<Popup_GroupCreation>();
    }
}
