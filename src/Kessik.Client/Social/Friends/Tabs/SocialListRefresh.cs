using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// A list's scroll view that tells how far the finger has pulled it past its top, as the finger moved: the view itself gives
/// less the further it is pulled, and this undoes that.
/// </summary>
public sealed class CustomScrollRect : ScrollView
{
    public CustomScrollRect()
    {
        Scrolled += _ =>
        {
            if (IsDragging)
                OnDragAction?.Invoke(FingerPull);
        };
        DragEnded += () => OnEndDragAction?.Invoke(FingerPull);
    }

    /// <summary>Run while the content is dragged, with how far the finger has pulled it down past its top.</summary>
    public Action<float>? OnDragAction { get; set; }

    /// <summary>Run as the finger lets go.</summary>
    public Action<float>? OnEndDragAction { get; set; }

    /// <summary>How far the finger is past the top: the elastic pull turned back into the finger's own movement.</summary>
    public float FingerPull
    {
        get
        {
            var shown = Math.Max(0, -Overscroll);
            var most = Math.Max(1, ViewLength / 2);
            return shown >= most ? float.PositiveInfinity : 2 * most * shown / (most - shown);
        }
    }
}

public sealed class RefreshSocialDataFields
{
    public CreateTabComponent? CreateTabComponent { get; set; }

    public bool Refreshing { get; set; }
}

/// <summary>The refresh button on a list's first header, and the same family for the chats and the social leaderboard.</summary>
public sealed class RefreshSocialDataComponent
    : ComponentAbstract<Identifiers.Identifier_RefreshSocialData, RefreshSocialDataComponent, Empty, RefreshSocialDataFields>
{
    public RefreshSocialDataComponent() => baseFields = new();

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute((Empty?)null);

    protected override Node Layout() => new IconButton(Glyph.Refresh, Execute, Tone.Primary).Named("RefreshSocial");

    protected override void Start()
    {
        Run("SetCreateTab");
    }

    // Called by name when the component runs its per-identifier step.
    private void SetCreateTabFriends() => baseFields.CreateTabComponent = Find(Identifiers.CreateTab.Friends);

    // Called by name when the component runs its per-identifier step.
    private void SetCreateTabGroups() => baseFields.CreateTabComponent = Find(Identifiers.CreateTab.Groups);

    private static CreateTabComponent? Find(Identifiers.CreateTab identifier) =>
        Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == identifier);
}

public sealed class FacadeRefreshSocialData : FacadeAbstract<FacadeRefreshSocialData>
{
    public IService Friends => Kept<RefreshSocialData_FriendsService>();
    public IService Leaderboard => Kept<RefreshSocialData_LeaderboardService>();
    public IService Chats => Kept<RefreshSocialData_ChatsService>();
    public IService Groups => Kept<RefreshSocialData_GroupService>();
}

/// <summary>Rebuilds its tab once at a time: a press while the build runs is ignored.</summary>
public class RefreshSocialData_FriendsService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    protected override void Operation()
    {
        if (baseFields.Refreshing || baseFields.CreateTabComponent is not { } tab)
            return;
        baseFields.Refreshing = true;
        var refreshed = baseFields;
        tab.Execute(new CreateTabDto { CreateFriendTabEnded = _ => refreshed.Refreshing = false });
    }

    protected override void HandleException(Exception exception) => baseFields.Refreshing = false;
}

public sealed class RefreshSocialData_GroupService : RefreshSocialData_FriendsService;

/// <summary>Ranks the player among their friends again, on the social page's leaderboard tab.</summary>
public sealed class RefreshSocialData_LeaderboardService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    /// <summary>The social page's leaderboard tab, found the first time the button is pressed.</summary>
    private Leaderboards.CreateSocialLeaderboard? createSocialLeaderboard;

    protected override void Operation()
    {
        if (!createSocialLeaderboard.IsAlive())
            createSocialLeaderboard = Objects_Meta.SocialPageController?.socialLeaderboard;
        createSocialLeaderboard?.Execute();
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The friends' ranking could not be refreshed: {exception.Message}");
}

/// <summary>Fills the chats tab again.</summary>
public sealed class RefreshSocialData_ChatsService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    protected override void Operation()
    {
        if (Objects_Meta.SocialPageController is not { } page)
            return;
        baseFields.Refreshing = true;
        var refreshed = baseFields;
        page.InitializeChatsTab(() =>
        {
            refreshed.Refreshing = false;
            LoadingOverlay.Hide();
        });
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();
}

public sealed class RefreshTabByScrollFields
{
    public required CustomScrollRect scrollRect { get; init; }

    public float refreshRatio { get; init; } = 1.2f;

    public required Node viewPort { get; init; }

    /// <summary>The refresh icon, which turns while the list is rebuilt.</summary>
    public required Node iocn { get; init; }

    public CreateTabComponent? createTab { get; set; }

    public bool locked { get; set; }

    public float dragData { get; set; }

    public float? startDrag { get; set; }

    public float ratio { get; init; } = 5;

    public float dragAmount { get; set; }

    public Action<bool>? Initializing { get; set; }
}

/// <summary>A pull of a list down from its top, by a quarter of its height, rebuilds it.</summary>
public sealed class RefreshTabByScrollComponent
    : ComponentAbstract<Identifiers.RefreshSocialTabByScroll, RefreshTabByScrollComponent, Empty, RefreshTabByScrollFields>
{
    public RefreshTabByScrollComponent(Identifiers.RefreshSocialTabByScroll identifier, RefreshTabByScrollFields fields) =>
        (this.identifier, baseFields) = (identifier, fields);

    public override Type IocType() => typeof(IOC_Social);

    public void OnDrag(float pulled)
    {
        baseFields.dragData = pulled;
        Execute((Empty?)null);
    }

    public void OnEndDrag(float pulled) => (baseFields.startDrag, baseFields.locked) = (null, false);

    /// <summary>Arms the gesture again once the list's build has ended, with success or not.</summary>
    public void Initializing(bool success)
    {
        baseFields.iocn.Rotation = 0;
        baseFields.startDrag = null;
        baseFields.locked = false;
        baseFields.scrollRect.IsScrollable = true;
        baseFields.scrollRect.PositionFromEnd = 1;
    }

    protected override void Start()
    {
        baseFields.dragAmount = Math.Max(1, baseFields.viewPort.Size.Y) / baseFields.ratio;
        baseFields.scrollRect.OnDragAction = OnDrag;
        baseFields.scrollRect.OnEndDragAction = OnEndDrag;
        baseFields.Initializing = Initializing;
    }
}

public sealed class FacadeRefreshTabByScroll : FacadeAbstract<FacadeRefreshTabByScroll>
{
    public IService Friends => Kept<RefreshTabByScroll_SocialService>();
    public IService Groups => Kept<RefreshTabByScroll_GroupService>();
    public IService RizovTv => Kept<RefreshTabByScroll_RizovTvService>();
}

/// <summary>The pull of the friends list; the groups and match TV lists change only which tab they rebuild.</summary>
public class RefreshTabByScroll_SocialService : ServiceAbstract<Empty, Empty, Empty, RefreshTabByScrollFields>
{
    public const float TurnSeconds = 1;

    protected CreateTabComponent? createTab;

    protected override void Operation()
    {
        var pull = baseFields;
        if (pull.locked || pull.scrollRect.PositionFromEnd < 1)
            return;
        pull.startDrag ??= 0;
        pull.dragAmount = Math.Max(1, pull.viewPort.Size.Y) / pull.ratio;
        var pulled = -(pull.dragData - pull.startDrag.Value) / pull.dragAmount;
        if (pulled > -pull.refreshRatio)
            return;
        pull.scrollRect.IsScrollable = false;
        pull.startDrag = null;
        pull.locked = true;
        pull.iocn.RotateTo(-180, TurnSeconds);
        if (CreateTab() is { } tab)
            tab.Execute(CreateCreateTabDto());
        else
            pull.Initializing?.Invoke(false);
    }

    protected override void HandleException(Exception exception) => baseFields.Initializing?.Invoke(false);

    protected virtual int CreateTabIdentifier() => (int)Identifiers.CreateTab.Friends;

    /// <summary>A fresh dto whose end re-arms the gesture.</summary>
    protected virtual CreateTabDto CreateCreateTabDto() => new() { CreateFriendTabEnded = baseFields.Initializing };

    protected virtual bool CreateTabCondition(CreateTabComponent tab) => (int)tab.identifier == CreateTabIdentifier();

    protected virtual void SetOnEndCreateTab(CreateTabComponent tab) => Log.Info($"The pull rebuilds the {tab.identifier} list.");

    private CreateTabComponent? CreateTab()
    {
        if (createTab.IsAlive())
            return createTab;
        createTab = Objects_Meta.CreateTab.FirstOrDefault(CreateTabCondition);
        if (createTab is not null)
        {
            SetOnEndCreateTab(createTab);
            baseFields.createTab = createTab;
        }

        return createTab;
    }
}

public sealed class RefreshTabByScroll_GroupService : RefreshTabByScroll_SocialService
{
    protected override int CreateTabIdentifier() => (int)Identifiers.CreateTab.Groups;
}

/// <summary>Rebuilds the match TV list that is shown, with the kind it shows.</summary>
public sealed class RefreshTabByScroll_RizovTvService : RefreshTabByScroll_SocialService
{
    protected override bool CreateTabCondition(CreateTabComponent tab) =>
        tab.identifier is Identifiers.CreateTab.RizovTvGroup or Identifiers.CreateTab.RizovTvRandom;

    protected override CreateTabDto CreateCreateTabDto()
    {
        var dto = base.CreateCreateTabDto();
        if (createTab is { } tab && IOC_Social.CreateTab.Find(tab.identifier) is CreateTab_RizovTvRandomService random)
            dto.RizovTvApiType = random.State.ToString();
        else if (createTab is { } group && IOC_Social.CreateTab.Find(group.identifier) is CreateTab_RizovTvGroupService grouped)
            dto.RizovTvApiType = grouped.State.ToString();
        return dto;
    }
}

public sealed class RefreshFriendTabFields
{
    public CreateTabComponent? CreateTabComponent { get; set; }

    public Action<bool>? CreateFriendTabEnded { get; set; }
}

public sealed class RefreshFriendTabDto
{
    public Action<bool>? CreateFriendTabEnded { get; set; }
}

/// <summary>The first build of the friends tab, when the social page first shows it.</summary>
public sealed class RefreshFriendTabComponent
    : ComponentAbstract<Identifiers.RefreshFriendTab, RefreshFriendTabComponent, RefreshFriendTabDto, RefreshFriendTabFields>
{
    public RefreshFriendTabComponent(CreateTabComponent tab) =>
        (identifier, baseFields) = (Identifiers.RefreshFriendTab.Social, new() { CreateTabComponent = tab });

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start() => Objects_Abstract.AddNewService(this);
}

/// <summary>Builds the friends tab once; a first load that failed is tried again at the next visit.</summary>
public sealed class RefreshFriendTab_SocialService : ServiceAbstract<Empty, Empty, RefreshFriendTabDto, RefreshFriendTabFields>
{
    private bool friendTabLoaded;

    protected override void Operation()
    {
        if (friendTabLoaded || baseFields.CreateTabComponent is not { } tab)
            return;
        var ended = baseFields.CreateFriendTabEnded;
        tab.Execute(new CreateTabDto
        {
            CreateFriendTabEnded = success =>
            {
                friendTabLoaded |= success;
                ended?.Invoke(success);
            },
        });
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The friends tab could not be loaded: {exception.Message}");
}
