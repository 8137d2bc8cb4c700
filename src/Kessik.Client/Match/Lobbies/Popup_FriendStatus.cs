/*
 * Lets a lobby's owner invite friends: the popup shows a row per friend, the controller fills the
 * list and acts on it, and each row keeps its own picked and seated state. When enabled, the
 * controller builds the rows from the meta manager's friends and puts them in allFriends, which it
 * shares with the popup. A row that changes raises OnSelectFriend, on which the popup works out
 * the "همه" checkbox afresh. Setup must be called to connect the buttons. Confirming sends a
 * request for each picked row that is not seated, then closes the popup.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Ui.Avatars;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// The two looks of a row: AddFriend when the friend is not picked, Accept when picked. Being
/// seated is no value here; HandleFriendStatusView reads it from isSeated.
/// </summary>
public enum FriendViewStats
{
    AddFriend = 0,
    Accept = 1,
}

/// <summary>The lobby's owner picks friends to invite, or shares the lobby's link with anyone.</summary>
public sealed class Popup_FriendStatus : BasePopup, EventListener
{
    private const float ListHeight = 860;

    private const string MessageText =
        "اینجا لیست تمام دوستان شماست.\r\nدو روش برای دعوت دوستان خود با اتاق دارید:\r\n-1 با کلیک بر روی آواتار هر فرد، آیکون کنار آنها به تیک تغییر پیدا میکند. پس از اینکه تمام دوستانی که میخواهید در این بازی باشند را انتخاب کردید، روی دکمه \"تایید\" کلیک کنید تا دعوتنامه شما به آنها ارسال شود.\r\n-2 با کلیک بر روی آیکون آبی اشتراک گذاری، لینک اتاق را با دوستان خود در فضای مجازی به اشتراک بگذارید.\r\n\r\n<color=yellow>توجه کنید که هر کسی با در اختیار داشتن این لینک میتواند به اتاق شما وارد شود!\r\n</color>";

    /// <summary>
    /// Kept from OnEnable so that OnDisable unregisters from the same manager; null until the popup
    /// is first enabled.
    /// </summary>
    private EventManager? events;

    public Popup_FriendStatus() : base(ClosedBy.Player) => Controller = new(this);

    public IconButton shareButton { get; } = new(Glyph.Share, tone: Tone.Secondary);

    public GameButton confirmButton { get; } = new(Tone.Primary, "تأیید", size: ButtonSize.Large) { Icon = Glyph.Send };

    public IconButton infoButton { get; } = new(Glyph.Help);

    public Checkbox selectAll { get; } = new("همه");

    public bool selectAllCheckMark => selectAll.IsOn;

    public ListView friendsContainer { get; } = new("هنوز دوستی نداری. از صفحهٔ دوستان، دوست پیدا کن.", Glyph.Friends);

    /// <summary>
    /// Seated friends keep their rows here, so code that invites or counts must leave them out
    /// itself.
    /// </summary>
    public List<FriendStatusPresenterDataContainer> allFriends { get; } = [];

    public Popup_FriendStatusController Controller { get; }

    public string titleText => "دعوت دوستان";

    /// <summary>
    /// Labels the button of the guide that infoButton opens; confirmButton has its own label.
    /// </summary>
    public string confirmButtonText => "فهمیدم";

    public string messageText => MessageText;

    public void Setup()
    {
        shareButton.SetClicked(Controller.ShareLink);
        confirmButton.SetClicked(Controller.ConfirmSelection);
        infoButton.SetClicked(OpenInfoPopup);
        selectAll.SetClicked(SelectDeselectPlayersHandler);
    }

    /// <summary>A friend who sits in the lobby is not asked again: "همه" means everyone the owner can still invite.</summary>
    public void OnEvent(GameEvent evt, object? sender)
    {
        // Seats come first: a picked friend who has just sat down loses the pick, and the checkbox
        // below must follow from the result. MarkSeated leads only to OnSelectFriend, so it does
        // not set itself off again.
        if (evt is OnInLobbyPlayersUpdated)
            Controller.MarkSeated();
        if (evt is OnSelectFriend or OnInLobbyPlayersUpdated)
        {
            // Only rows that can still be picked count: with five friends, two of them seated,
            // three picks turn the checkbox on. If all are seated the list is empty and TrueForAll
            // would answer true, so the count check keeps the box off.
            var open = allFriends.FindAll(row => !row.isSeated);
            selectAll.SetWithoutNotify(open.Count > 0 && open.TrueForAll(row => row.isSelected));
        }
    }

    /// <summary>Everyone not yet seated, or no one.</summary>
    public void SelectDeselectPlayersHandler()
    {
        // Read once, before the loop: each Select raises OnSelectFriend, on which OnEvent rewrites
        // the checkbox. With three open rows, the first pick could switch it off again and leave
        // the other two unpicked.
        var all = selectAll.IsOn;
        foreach (var row in allFriends)
            row.Select(all && !row.isSeated);
    }

    protected override Node Layout() => new DialogFrame(titleText, () => Close())
    {
        new Row(Gap.Medium) { selectAll.Grow(), shareButton, infoButton }.FillWidth(),
        friendsContainer.FillWidth().Tall(ListHeight),
        confirmButton,
        new Node { Controller },
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        (events = ServiceLocator.Find<EventManager>()).Register(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        events?.UnRegister(this);
    }

    private void OpenInfoPopup() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Guide>()
            .Setup(titleText, messageText, confirmButtonText, confirmButtonAction: () => { });
}

/// <summary>Builds a row for each friend that the meta manager holds, sends the invitations and shares the link.</summary>
public sealed class Popup_FriendStatusController(Popup_FriendStatus presenter) : Component
{
    public List<FriendStatusData> FriendStatusDatas { get; } = [];

    /// <summary>Sends one invitation for each friend picked, and closes without waiting for the answers.</summary>
    public void ConfirmSelection()
    {
        var lobby = int.TryParse(DataStore.Field<LastFriendlyLobbyID>().Text, CultureInfo.InvariantCulture, out var id) ? id : 0;
        foreach (var row in presenter.allFriends.Where(row => row.isSelected && !row.isSeated))
            new InviteFriendToLobbyRequest(lobby, row.GetPlayerInviteeID()).SendRequest(_ => { }, failure => Log.Info(failure));
        AudioManager.Play(SoundType.ClosePopup);
        presenter.Close(null, 0.1f);
    }

    /// <summary>The message names the player and carries the lobby's link, for the clipboard and the share sheet.</summary>
    public void ShareLink()
    {
        var message = string.Concat(
            message_FriendlyMatchDescription, DataStore.Field<ProfileName>().Text, message_FriendlyMatchDescription2,
            ServiceLocator.Find<DomainResolverService>().GetMetrixShareLink(), "\n", message_FriendlyMatchDescription3,
            DataStore.Field<LastFriendlyMatchDeepLink>().Text);
        Log.Info(message);
        Device.Share(message);
        Log.Info("link has shared");
    }

    protected override void OnEnable()
    {
        foreach (var friend in ServiceLocator.FindOrNull<FriendlyMatchMetaManager>()?.GetAllFriends() ?? [])
        {
            // The same id goes in twice: as text for the row, and as a number for the invitation
            // and the comparison with seated members.
            FriendStatusDatas.Add(new(
                friend.profileName, friend.avatarId, friend.id.ToString(CultureInfo.InvariantCulture), friend.id));
        }

        foreach (var data in FriendStatusDatas)
        {
            var row = new FriendStatusPresenterDataContainer();
            row.SetPlayerName(data.playerName);
            row.SetPlayerAvatarImage(data.playerAvatarSprite);
            row.SetId(data.playerId, data.inviteeId);
            presenter.allFriends.Add(row);
        }

        // Must follow the loop above, as MarkSeated goes through the finished rows and not through
        // the data.
        MarkSeated();
        presenter.friendsContainer.Show([.. presenter.allFriends]);
    }

    /// <summary>Shows which friends sit in the lobby now, by the room's latest list of its members.</summary>
    public void MarkSeated()
    {
        // Without the data holder nobody counts as seated, and each row is free to be picked.
        var seated = (ServiceLocator.FindOrNull<RizovMetaGameplayDataHolder>()?.GetInLobbyPlayersData() ?? [])
            .Select(member => member.id).ToHashSet();
        foreach (var row in presenter.allFriends)
            row.SetSeated(seated.Contains(row.inviteeId));
    }

    protected override void OnDisable() => FriendStatusDatas.Clear();
}

/// <summary>One friend, picked or not.</summary>
public sealed class FriendStatusPresenterDataContainer : Component
{
    private const float PickedScale = 0.85f, ScaleSeconds = 0.2f;

    public const string SeatedText = "توی اتاق نشسته";

    private readonly Portrait avatarFace = new(side: Extent.Medium);
    private readonly ListRow row;

    /// <summary>
    /// Built in the constructor because the row takes the marks and the caption, and a field
    /// initializer cannot refer to other instance members.
    /// </summary>
    public FriendStatusPresenterDataContainer() =>
        row = new ListRow(avatarFace, detail: seatedCaption) { addStatus, acceptStatus, seatedStatus };

    public Icon addStatus { get; } = new(Glyph.AddFriend, Extent.Small, Tone.Quiet);

    public Icon acceptStatus { get; } = new Icon(Glyph.Check, Extent.Small, Tone.Confirm).Hidden();

    /// <summary>In place of the marks, for a friend who already has a seat in the lobby.</summary>
    public Icon seatedStatus { get; } = new Icon(Glyph.User, Extent.Small, Tone.Quiet).Hidden();

    public Caption seatedCaption { get; } = new Caption(SeatedText).Hidden();

    /// <summary>The friend sits in the lobby already: the row is shown as seated and cannot be picked.</summary>
    public bool isSeated { get; private set; }

    public string playerNameText => row.Title;

    public string id { get; private set; } = "";

    public bool isSelected { get; private set; }

    public int inviteeId { get; private set; }

    public void SetPlayerName(string name) => row.Title = name;

    public void SetPlayerAvatarImage(string avatarId) => avatarFace.Picture = LobbyFaces.Of(avatarId, id);

    public void SetId(string id, int inviteeId) => (this.id, this.inviteeId) = (id, inviteeId);

    public int GetPlayerInviteeID() => inviteeId;

    public void HandleFriendSelection()
    {
        if (!isSeated)
            Select(!isSelected);
    }

    /// <summary>A friend who takes a seat while the list is open is no longer picked.</summary>
    public void SetSeated(bool seated)
    {
        // An unchanged seat ends here, without a new animation or another event.
        if (seated == isSeated)
            return;
        // Set before the redraw, as HandleFriendStatusView chooses the marks by isSeated. A picked
        // friend who sits down goes through Select(false), which drops the pick and redraws in one
        // step; otherwise only the view is refreshed.
        isSeated = seated;
        seatedCaption.Active = seated;
        if (seated && isSelected)
            Select(false);
        else
            HandleFriendStatusView(isSelected ? FriendViewStats.Accept : FriendViewStats.AddFriend);
    }

    /// <summary>
    /// Does not look at isSeated: HandleFriendSelection checks it first, and the select-all handler
    /// passes false for seated rows. A new caller must do likewise, or a seated friend would show
    /// two marks.
    /// </summary>
    public void Select(bool selected)
    {
        isSelected = selected;
        HandleFriendStatusView(selected ? FriendViewStats.Accept : FriendViewStats.AddFriend);
    }

    /// <summary>
    /// One mark is visible as long as no seated friend is picked. A picked row also shrinks to 0.85
    /// of its size in 0.2 seconds. The event goes out on each call, even when nothing has changed,
    /// and comes last so that listeners find the pick already stored.
    /// </summary>
    public void HandleFriendStatusView(FriendViewStats state)
    {
        var picked = state == FriendViewStats.Accept;
        addStatus.Active = !picked && !isSeated;
        acceptStatus.Active = picked;
        seatedStatus.Active = isSeated;
        row.Highlight = picked ? Tone.Confirm : null;
        row.ScaleTo(picked ? PickedScale : 1, ScaleSeconds).OwnedBy(this);
        ServiceLocator.Find<EventManager>().Propagate(new OnSelectFriend(), this);
    }

    protected override Node Layout() => row.Tappable(HandleFriendSelection);
}
