/*
 * Loads one page of the group's donation history and appends it to the list. Operation reads the
 * page and group from the data store and starts Load, which hands the answer to OnSucceeded or
 * OnFail. Both take the loading overlay down and set canLoad again, which the component clears
 * before it asks for a page on scrolling.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>Asks for the next page unless the last has come, and adds its rows while fewer are shown than the group has.</summary>
public sealed class DonationHistory_GroupService : ServiceAbstract<DonationHistory_GroupFields, Empty, Empty, DonationHistoryBaseFields>
{
    protected override void HandleException(Exception exception) { }

    protected override void Operation()
    {
        // Returning here leaves canLoad as it was, so after a scroll has cleared it, further
        // scrolling asks for nothing until the history is shown afresh.
        if (DataStore.Field<IsNextPageInDonationLeaderBoardNull>().value == 1)
            return;
        // A stored page below 1 becomes 1.
        var page = Math.Max(1, DataStore.Field<DonationLeaderBoardNextPage>().value);
        LoadingOverlay.Show();
        // Captured before the request starts, so the answer goes to the same fields and list that
        // asked for it.
        var (shown, list) = (fields, baseFields);
        GroupScreens.RunFlow(() => Load(shown, list, DataStore.Field<LastOpenedGroup>().value, page), "to list the donation history");
    }

    private static async Task Load(DonationHistory_GroupFields shown, DonationHistoryBaseFields list, int groupId, int page)
    {
        if (await GroupRequesters.DonationHistory(groupId, page) is { } history)
            await OnSucceeded(shown, list, history);
        else
            OnFail(shown, list);
    }

    public static async Task OnSucceeded(DonationHistory_GroupFields shown, DonationHistoryBaseFields list, DonationHistoryResponse response)
    {
        LoadingOverlay.Hide();
        // With 20 rows shown of 25 the whole page is added; with 25 of 25 the answer adds nothing.
        if (shown.historyItems.Count < response.GetResponse.Count)
        {
            foreach (var record in response.DonationHistoryModels)
            {
                var row = list.Instantiate is { } instantiate
                    ? await instantiate(list.messageTemplate, shown.messageContainer)
                    : list.messageTemplate.Instantiate(shown.messageContainer);
                // A row that was not created is skipped and does not count as shown.
                if (row is null)
                    continue;
                row.setup(record);
                shown.historyItems.Add(row);
            }
        }

        if (shown.historyItems.Count > 0)
            list.scrollRect.ShowContent();
        else
            list.scrollRect.ShowEmpty();
        // Set only after the awaited rows are in, so scrolling meanwhile can't request another
        // page.
        shown.canLoad = true;
    }

    private static void OnFail(DonationHistory_GroupFields shown, DonationHistoryBaseFields list)
    {
        LoadingOverlay.Hide();
        Log.Warning("Failed To get donation history items");
        shown.canLoad = true;
        // Rows from earlier pages stay visible when a later page fails.
        if (shown.historyItems.Count == 0)
            list.scrollRect.ShowEmpty();
    }
}
