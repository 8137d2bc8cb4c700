/*
 * Loads a group's donation ranking and fills the leaderboard's fields with it. Operation shows the
 * overlay and starts Load for the group last opened; Load passes the records to OnSuccess, or
 * shows the empty state when the answer is null. Both paths hide the overlay themselves.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Groups.Donations;

public sealed class DonationLeaderboard_GroupService : ServiceAbstract<DonationLeaderboard_GroupFields, Empty, Empty, Empty>
{
    protected override void HandleException(Exception exception) { }

    protected override void Operation()
    {
        var (fields, list) = (this.fields, this.fields.content);
        LoadingOverlay.Show();
        GroupScreens.RunFlow(() => Load(fields, list, DataStore.Field<LastOpenedGroup>().value), "to rank the donors");
    }

    private static async Task Load(DonationLeaderboard_GroupFields fields, ListView list, int groupId)
    {
        if (await GroupRequesters.GetDonationLeaderboard(groupId) is { } records)
        {
            OnSuccess(fields, list, records);
            return;
        }
        LoadingOverlay.Hide();
        list.ShowEmpty();
    }

    /// <summary>By rank, equal ranks in the server's order; the player's own record fills the row apart.</summary>
    public static void OnSuccess(DonationLeaderboard_GroupFields fields, ListView list, List<GroupMemberLeaderboardDto> records)
    {
        LoadingOverlay.Hide();
        fields.thisPlayerLeaderboardItem.Node.Active = true;
        var me = DataStore.Field<ID>().Text;
        // OrderBy is a stable sort, which is what leaves equal ranks in the order received.
        foreach (var record in records.OrderBy(record => record.Rank))
        {
            var row = fields.row.Instantiate(fields.VerticalLayoutGroup);
            row.Setup(Copy(record));
            if ($"{record.User.ID}" == me)
            {
                // The player appears twice, in the list and in the row apart, each with its own
                // copy of the record.
                fields.thisPlayerLeaderboardItem.Setup(Copy(record));
                // Has to follow Setup, which paints the background by rank. At rank 2 the row
                // apart turns from secondRankColor to ownMedalColor, while the list's row keeps
                // its medal colour.
                if (record.Rank <= 3)
                    fields.thisPlayerLeaderboardItem.background.Color = DonationLeaderboardSingleRowController.ownMedalColor;
            }

            fields.leaderboardObjects.Add(row);
        }

        if (fields.leaderboardObjects.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    /// <summary>
    /// Makes a new record object, but User is still the same instance in every copy.
    /// </summary>
    private static GroupMemberLeaderboardDto Copy(GroupMemberLeaderboardDto record) => new()
    {
        User = record.User,
        Role = record.Role,
        Xp = record.Xp,
        Nickname = record.Nickname,
        Rank = record.Rank,
    };
}
