using Brindlemoor.Features.Chat.FrameworksAndDrivers;
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.Manage;
using Kessik.Client.Social.Clans.Members;
using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>
/// The clan tab. It shows the player's clan, or the clans to join when there is none, as the latest word on the player's
/// clan says, and opens or closes the clan's chat with it. It never asks for the clan itself: opening the tab does.
/// </summary>
public sealed class ClanPagePresenter : SinglePageController, EventListener
{
    public ClanMainPagePresenter clanMainPagePresenter { get; init; } = new();

    public ClanShowcaseSection suggestedClansSection { get; } = new();

    public SuggestedClansPresenter suggestedClansPresenter => suggestedClansSection.suggestedClansPresenter;

    public EditClanPresenter editClanPresenter { get; } = new();

    /// <summary>Opens another clan's details from a row of the list; it lives on the page, the popup it opens does not.</summary>
    public OtherClanDetailPresenter otherClanDetailPresenter { get; } = new();

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not UserClanState state)
            return;
        if (state.DoesUserHaveClan())
        {
            suggestedClansSection.Node.Active = false;
            clanMainPagePresenter.Node.Active = true;
            clanMainPagePresenter.Setup();
            ChatFeatureBootstrap.OpenActive();
        }
        else
        {
            clanMainPagePresenter.Node.Active = false;
            clanMainPagePresenter.actionPresenter.Forget();
            suggestedClansSection.Node.Active = true;
            suggestedClansSection.Setup();
            ChatFeatureBootstrap.CloseActive();
        }
    }

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        ServiceLocator.FindOrNull<EventManager>()?.Propagate(new ClanMetaTabViewCountsAnalyticsEvent(), this);
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed() { }

    protected override Node Layout()
    {
        // Until the first word on the player's clan, neither shows; the tab's own loading overlay covers that moment.
        clanMainPagePresenter.Node.Active = false;
        suggestedClansSection.Node.Active = false;
        suggestedClansSection.otherClanDetailPresenter = otherClanDetailPresenter;
        var frame = new PageFrame(ClanPageTexts.Title)
        {
            new Stack { clanMainPagePresenter.Node.Fill(), suggestedClansSection.Node.Fill() }.FillWidth().Grow(),
            new Node
            {
                otherClanDetailPresenter, editClanPresenter,
                // What joining, leaving, disbanding, kicking and handing over came to, whichever popup started them.
                new ClanJoinPresenter(), new ClanLeaveMemberPresenter(), new ClanDisbandClanPresenter(), new ClanKickMemberPresenter(),
                new ClanTransferOwnershipMemberPresenter(),
            }.Sized(0),
        };
        return new Stack { new Stack { frame }.Padded(new Insets(TopBar.UsualHeight, 0, NavigationController.BarHeight, 0)).Fill() }.Fill();
    }

    protected override void Awake()
    {
        base.Awake();
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
        base.OnDestroy();
    }
}
