using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Net.Addresses;
using Kessik.Client.Ui.Avatars;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.Lobbies;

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

    private EventManager? events;

    public Popup_FriendStatus() : base(ClosedBy.Player) => Controller = new(this);

    public IconButton shareButton { get; } = new(Glyph.Share, tone: Tone.Secondary);

    public GameButton confirmButton { get; } = new(Tone.Primary, "تأیید", size: ButtonSize.Large) { Icon = Glyph.Send };

    public IconButton infoButton { get; } = new(Glyph.Help);

    public Checkbox selectAll { get; } = new("همه");

    public bool selectAllCheckMark => selectAll.IsOn;

    public ListView friendsContainer { get; } = new("هنوز دوستی نداری. از صفحهٔ دوستان، دوست پیدا کن.", Glyph.Friends);

    public List<FriendStatusPresenterDataContainer> allFriends { get; } = [];

    public Popup_FriendStatusController Controller { get; }

    public string titleText => "دعوت دوستان";

    public string confirmButtonText => "فهمیدم";

    public string messageText => MessageText;

    public void Setup()
    {
        shareButton.SetClicked(Controller.ShareLink);
        confirmButton.SetClicked(Controller.ConfirmSelection);
        infoButton.SetClicked(OpenInfoPopup);
        selectAll.SetClicked(SelectDeselectPlayersHandler);
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is OnSelectFriend)
            selectAll.SetWithoutNotify(allFriends.Count > 0 && allFriends.TrueForAll(row => row.isSelected));
    }

    /// <summary>Everyone, or no one.</summary>
    public void SelectDeselectPlayersHandler()
    {
        var all = selectAll.IsOn;
        foreach (var row in allFriends)
            row.Select(all);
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
        foreach (var row in presenter.allFriends.Where(row => row.isSelected))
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

        presenter.friendsContainer.Show([.. presenter.allFriends]);
    }

    protected override void OnDisable() => FriendStatusDatas.Clear();
}

/// <summary>One friend, picked or not.</summary>
public sealed class FriendStatusPresenterDataContainer : Component
{
    private const float PickedScale = 0.85f, ScaleSeconds = 0.2f;

    private readonly Portrait avatarFace = new(side: Extent.Medium);
    private readonly ListRow row;

    public FriendStatusPresenterDataContainer() => row = new ListRow(avatarFace) { addStatus, acceptStatus };

    public Icon addStatus { get; } = new(Glyph.AddFriend, Extent.Small, Tone.Quiet);

    public Icon acceptStatus { get; } = new Icon(Glyph.Check, Extent.Small, Tone.Confirm).Hidden();

    public string playerNameText => row.Title;

    public string id { get; private set; } = "";

    public bool isSelected { get; private set; }

    public int inviteeId { get; private set; }

    public void SetPlayerName(string name) => row.Title = name;

    public void SetPlayerAvatarImage(string avatarId) => avatarFace.Picture = LobbyFaces.Of(avatarId, id);

    public void SetId(string id, int inviteeId) => (this.id, this.inviteeId) = (id, inviteeId);

    public int GetPlayerInviteeID() => inviteeId;

    public void HandleFriendSelection() => Select(!isSelected);

    public void Select(bool selected)
    {
        isSelected = selected;
        HandleFriendStatusView(selected ? FriendViewStats.Accept : FriendViewStats.AddFriend);
    }

    public void HandleFriendStatusView(FriendViewStats state)
    {
        var picked = state == FriendViewStats.Accept;
        addStatus.Active = !picked;
        acceptStatus.Active = picked;
        row.Highlight = picked ? Tone.Confirm : null;
        row.ScaleTo(picked ? PickedScale : 1, ScaleSeconds).OwnedBy(this);
        ServiceLocator.Find<EventManager>().Propagate(new OnSelectFriend(), this);
    }

    protected override Node Layout() => row.Tappable(HandleFriendSelection);
}
