using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>
/// Fills the roadmap of the open group. It asks for the group and pages through the levels at once, and builds the strips
/// only when both have answered, from this opening's values: a group that could not be had shows the levels from the start.
/// </summary>
public sealed class Roadmap_GroupService : ServiceAbstract<Roadmap_GroupFields, Empty, Empty, RoadmapBaseFields>
{
    private const float FillSeconds = 0.5f;

    private int opening;
    private bool groupAnswered, levelsAnswered;

    public int currentXp { get; private set; }

    /// <summary>The group's level as a position.</summary>
    public int currentLevel { get; private set; }

    public int currentLevelThreshold { get; private set; }

    public float thresholdDiff { get; private set; }

    public int groupMemberLimit { get; private set; } = 15;

    public int previousGroupMembersCount { get; private set; } = 15;

    /// <summary>The fill that the bar goes to, from 0 to 1.</summary>
    public float Fill { get; private set; }

    /// <summary>The fill of the progress bar for this many rows, from the group's level and experience.</summary>
    public static float FillOf(int rows, int level, int xp, int levelThreshold, float thresholdDiff)
    {
        if (rows - 2 < 0)
            return 0;
        var step = rows - 2 > 0 ? 1f / (rows - 2) : 1;
        var fill = level >= 2 ? step * (level - 1) : 0;
        if (thresholdDiff != 0)
            fill += step * ((xp - levelThreshold) / thresholdDiff);
        return fill;
    }

    /// <summary>
    /// The member places that a row's items show: the rise over the previous level, the server's number counted on top of
    /// the kind's limit when it is smaller than what came before.
    /// </summary>
    public void CalculateAdditionalMembers(GroupChunckResponse row)
    {
        foreach (var item in row.RewardPackage)
        {
            var value = item.AdditionalMemberReward;
            if (value < 1)
                continue;
            var previous = previousGroupMembersCount;
            if (value - previous < 0)
            {
                item.AdditionalMemberReward = value + groupMemberLimit - previous;
                previousGroupMembersCount = value + groupMemberLimit;
            }
            else
            {
                item.AdditionalMemberReward = value - previous;
                if (item.AdditionalMemberReward != 0)
                    previousGroupMembersCount = value;
            }
        }
    }

    /// <summary>Builds the roadmap from a group and its level rows at hand, as a screen without a server shows it.</summary>
    public Task Show(Roadmap_GroupFields holder, GroupResponse? group, IEnumerable<GroupChunckResponse> rows)
    {
        fields = holder;
        var current = Begin();
        if (group is not null)
            Take(group);
        fields.Results.AddRange(rows);
        return Build(current);
    }

    protected override void Operation()
    {
        // Without a server there is nothing to ask; a screen shown that way is filled by Show.
        if (!HasServer)
            return;
        var current = Begin();
        LoadingOverlay.Show("");
        RunFlow(() => TakeGroup(current, DataStore.Field<LastOpenedGroup>().value), "to read the group's level");
        RequestToGetLevels(current);
    }

    /// <summary>The group's level and members; a group that could not be had leaves the roadmap at its start.</summary>
    private async Task TakeGroup(int current, int groupId)
    {
        if ((await GroupRequesters.RetrieveGroup(groupId)).Answer is { } group)
        {
            if (current != opening)
                return;
            Take(group);
        }
        Answered(current, group: true);
    }

    /// <summary>Starts an opening from nothing, so that nothing of an earlier group's is left in it.</summary>
    private int Begin()
    {
        (currentXp, currentLevel, currentLevelThreshold, thresholdDiff, groupMemberLimit, previousGroupMembersCount) = (0, 0, 0, 0, 15, 15);
        (groupAnswered, levelsAnswered) = (false, false);
        fields.Results.Clear();
        fields.Page = 1;
        return ++opening;
    }

    private void Take(GroupResponse group)
    {
        currentXp = group.CurrentXp;
        currentLevel = group.CurrentLevel.ID - 1;
        currentLevelThreshold = group.CurrentLevel.Threshold;
        thresholdDiff = group.NextLevel is { } next ? next.Threshold - group.CurrentLevel.Threshold : 0;
        groupMemberLimit = previousGroupMembersCount = group.Type.MembersLimit;
    }

    protected override void HandleException(Exception exception) { }

    private void RequestToGetLevels(int current) => RunFlow(() => GetLevels(current), "to list the group levels");

    private async Task GetLevels(int current)
    {
        if (await GroupRequesters.RetrieveGroupLevels(fields.Page) is { } page)
            OnSucceded(current, page);
        else
            OnFail();
    }

    private void OnSucceded(int current, GroupLevelsResponseDeserializer page)
    {
        if (current != opening)
            return;
        fields.Results.AddRange(page.Results);
        if (page.GetResponse.Next is not null)
        {
            fields.Page++;
            RequestToGetLevels(current);
            return;
        }

        fields.Page = 1;
        Answered(current, group: false);
    }

    private void OnFail()
    {
        LoadingOverlay.Hide();
        Log.Info("Failed to get levels");
        Toast(ToastKey.DataFetchError);
    }

    private void Answered(int current, bool group)
    {
        if (current != opening)
            return;
        (groupAnswered, levelsAnswered) = group ? (true, levelsAnswered) : (groupAnswered, true);
        if (groupAnswered && levelsAnswered)
            Build(current).Forget(nameof(Roadmap_GroupService), "to build the roadmap");
    }

    private async Task Build(int current)
    {
        try
        {
            await GenerateRewards(current);
            if (current != opening)
                return;
            PlaceLevelBar();
            var rows = fields.Results.Count;
            fields.OnResetScrollToDow?.Invoke(rows > 1 ? currentLevel / (float)(rows - 1) : 0);
        }
        finally
        {
            LoadingOverlay.Hide();
        }
    }

    private async Task GenerateRewards(int current)
    {
        fields.rewardItemContainer.DestroyChildren();
        foreach (var row in fields.Results.Where(row => row.Id != 1))
        {
            var strip = await Copy(fields.rewardItem, fields.rewardItemContainer) as RoadmapItem;
            if (current != opening)
                return;
            if (strip is null)
                continue;

            // Lowest at the bottom: each higher level goes above those before it.
            strip.SiblingIndex = 0;
            var marker = await Copy(fields.levelItem, strip.MarkerSlot) as RoadmapLevelItem;
            if (marker is null)
                continue;
            CalculateAdditionalMembers(row);
            strip.Setup(new() { CurrentLevel = row.Id - 1, PackageItems = row.RewardPackage, GroupLevel = currentLevel });
            marker.Setup(new() { CurrentLevel = row.Id - 1, GroupLevel = currentLevel });
            marker.At(Anchor.Center);
        }
    }

    private void PlaceLevelBar()
    {
        var rows = fields.Results.Count;
        if (rows - 2 < 0)
        {
            Log.Info("There is no level to show");
            return;
        }

        var bar = fields.levelBar;
        bar.Active = true;
        var strips = fields.rewardItemContainer.Children.Count;
        bar.Tall(strips * RoadmapItem.StripHeight + Math.Max(0, strips - 1) * Gap.Medium);
        bar.SendToBack();
        Fill = FillOf(rows, currentLevel, currentXp, currentLevelThreshold, thresholdDiff);
        if (currentLevel >= 1)
            bar.FillTo(Fill, FillSeconds);
    }

    private Task<Node?> Copy(Template template, Node parent) =>
        baseFields?.Instantiate is { } instantiate ? instantiate(template, parent) : Task.FromResult(template.InstantiateUntyped(parent) as Node);
}
