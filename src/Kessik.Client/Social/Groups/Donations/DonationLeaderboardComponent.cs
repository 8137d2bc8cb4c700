using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Donations;

/// <summary>
/// The group's members by the experience their donations have brought, first first, with the player's own standing apart. It
/// reloads each time its tab is shown, and clears when it is hidden.
/// </summary>
public sealed class DonationLeaderboardComponent : ComponentAbstract<Identifiers.DonationLeaderboard, DonationLeaderboardComponent, Empty, Empty>
{
    private readonly ListView list = new("هنوز کسی در گروه نیست.", Glyph.Medal);

    public DonationLeaderboardComponent()
    {
        (identifier, baseFields) = (Identifiers.DonationLeaderboard.Group, new Empty());
        donationLeaderboard_GroupFields = new() { content = list };
    }

    public DonationLeaderboard_GroupFields donationLeaderboard_GroupFields { get; }

    public DonationLeaderboard_GroupFields Fields => donationLeaderboard_GroupFields;

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    protected override Node Layout() => new Column(Gap.Small)
    {
        Fields.thisPlayerLeaderboardItem.Node.FillWidth(),
        new Divider(),
        list.FillWidth().Tall(Popup_Donation.PanelHeight - 220),
    }.FillWidth();

    protected override void Start() => Run("SetActions");

    // Called by name when the component runs its per-identifier step.
    private void SetActionsGroup() => Fields.row = new(() => new DonationLeaderboardSingleRowController(), "LeaderboardRow");

    protected override void OnEnable()
    {
        Fields.thisPlayerLeaderboardItem.Node.Active = false;
        Execute();
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    private void Clear()
    {
        foreach (var row in Fields.leaderboardObjects)
            row.Node.Destroy();
        Fields.leaderboardObjects.Clear();
    }
}
