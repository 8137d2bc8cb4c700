using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Manage;

/// <summary>
/// The member's view of his own clan: its profile, how full it is, its members (with the leader's options on them), leaving
/// it and, for the leader, its settings. The join requests have a tab of their own.
/// </summary>
public sealed class Popup_ManageClan : BasePopup
{
    public const string Title = "اتحاد من";
    public const string DetailTab = "اعضا";
    public const string RequestsTab = "درخواست‌ها";

    private readonly Row tabs = new Row(Gap.Small).FillWidth();
    private readonly Node detail;
    private readonly Node requests;

    public Popup_ManageClan() : base(ClosedBy.Back | ClosedBy.Background)
    {
        detail = myClanDetailPresenter.Node;
        clanDetailTabPresentation = new ManageClanTabPresentation(DetailTab, detail, isTabActive: true);
        // The requests' list fills what it is given, so it is given the height the members' page usually takes.
        requests = new Node { clanJoinRequestsPresenter.Node.Fill() }.FillWidth().Tall(MyClanDetailPresentation.MembersHeight + 360);
        joinRequestsTabPresentation = new ManageClanTabPresentation(RequestsTab, requests);
    }

    public MyClanDetailPresenter myClanDetailPresenter { get; } = new();

    public ManageClanTabPresentation clanDetailTabPresentation { get; }

    public ManageClanTabPresentation joinRequestsTabPresentation { get; }

    /// <summary>The join requests, filled from the same manage-clan data; only the leader, who answers them, has their tab.</summary>
    public ClanJoinRequestsPresenter clanJoinRequestsPresenter { get; } = new();

    public void Setup()
    {
        clanDetailTabPresentation.OpenTab();
        ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ManageClanDataSetupper>()?.Setup();
    }

    /// <summary>Fills the popup again with what the clan now holds, on the tab it shows.</summary>
    public void Refresh() => ServiceLocator.Find<ClanDataSetuperService>().RetrieveDataSetuper<ManageClanDataSetupper>()?.Setup();

    public void ClosePopup() => Close(closeDelay: 0.1f);

    protected override Node Layout()
    {
        myClanDetailPresenter.ViewerRoleShown += role =>
        {
            joinRequestsTabPresentation.Node.Active = role is Leader;
            if (role is Leader)
                return;
            // A tab hidden before its start never closes its page by itself, which would then lie over the members.
            joinRequestsTabPresentation.CloseTab();
            clanDetailTabPresentation.OpenTab();
        };
        clanDetailTabPresentation.button.Clicked += () =>
        {
            clanDetailTabPresentation.OpenTab();
            joinRequestsTabPresentation.CloseTab();
        };
        joinRequestsTabPresentation.button.Clicked += () =>
        {
            joinRequestsTabPresentation.OpenTab();
            clanDetailTabPresentation.CloseTab();
        };
        tabs.Add([clanDetailTabPresentation.Node, joinRequestsTabPresentation.Node]);
        return new DialogFrame(Title, ClosePopup)
        {
            tabs,
            new Stack { detail.FillWidth(), requests }.FillWidth(),
        };
    }
}
