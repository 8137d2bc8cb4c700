using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.Joining;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Presence;
using Quorvel.Fundamental.EventManagement;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// The room of a lobby before its match: its owner, a seat for everyone else with their ready mark, and the count. Guests say
/// that they are ready; the owner invites friends, sends a bot away from its seat, and starts the match once every seat is
/// taken by someone ready. A bot's seat goes to a person who comes, so only people fill the room.
/// </summary>
public sealed class Popup_Lobby : BasePopup
{
    private const float GuardSeconds = 1;

    /// <summary>How long the owner's overlay waits for the room to start a match that the meta server has made.</summary>
    internal const double StartPatience = 20;
    private const string Invite = "دعوت دوستان", FullRoom = "میز پره";
    private static readonly Vector2 SeatSize = new(180, 200);

    private readonly Grid friendsContent = new(SeatSize, Gap.Small, columns: 4);
    private readonly Portrait adminAvatarFace = new(side: Extent.Large) { Ring = Tone.Primary };
    private readonly Node buttonBlockerImage = new Box(Color.Clear).Fill().Floating().Hidden();
    private EventManager? eventManager;
    private DialogFrame frame = null!;
    private bool isOwner;
    private string invitationText = Invite;

    public Popup_Lobby() : base(ClosedBy.Back)
    {
        startGameButton = new(Tone.Primary, "شروع بازی", StartGame, ButtonSize.Large) { Icon = Glyph.Play };
        onlineFriendsButton = new(Tone.Secondary, Invite, OpenFriendStatusPopup) { Icon = Glyph.AddFriend };
        readyButton = new(Tone.Confirm, "آماده‌ام", PlayerReady, ButtonSize.Large) { Icon = Glyph.Like };
        notReadyButton = new(Tone.Danger, "هنوز نه", NotReady, ButtonSize.Large);
        lastChangesButton = new(Glyph.Help, OpenLastChangedPopup);
        settingButton = new(Glyph.Settings, OpenSettingPopup);
    }

    public int identifier { get; private set; } = (int)SetupLobby.FriendlyMatch;

    public List<RoomPlayerInfo> playerData { get; private set; } = [];

    public int maxPlayers { get; init; } = MatchRules.TableSize;

    /// <summary>A seat for each player but the owner, who is shown above them.</summary>
    public int emptyFriendItemsCount { get; init; } = 11;

    public List<AddedFriendItemPresenter> FriendsContainer { get; } = [];

    public List<Node> emptyFriendsContainer { get; } = [];

    public Heading adminNameText { get; } = new();

    public GameButton startGameButton { get; }

    public string startBtnTxt => startGameButton.Text;

    public GameButton onlineFriendsButton { get; }

    /// <summary>The invitation button's words; a full room says so in their place, and the button rests.</summary>
    public string onlineFriendsText
    {
        get => onlineFriendsButton.Text;
        set
        {
            invitationText = value;
            ShowInvitation();
        }
    }

    /// <summary>Every seat is taken by a person: nobody more can be invited. A bot gives its seat to a person who comes.</summary>
    public bool IsFull => playerData.Count(player => !IsBot(player)) >= maxPlayers;

    public GameButton readyButton { get; }

    public GameButton notReadyButton { get; }

    public IconButton lastChangesButton { get; }

    public IconButton settingButton { get; }

    public Subheading friendsAmountText { get; } = new();

    public string titleText => "راهنمای اتاق";

    public string confirmButtonText => "فهمیدم";

    public Popup_LobbyController Controller { get; } = new();

    private static FriendlyMatchJoinFlowHandlerService LobbyService => ServiceLocator.Find<FriendlyMatchJoinFlowHandlerService>();

    /// <summary>The popup's title, which says whose room it is once it is set up.</summary>
    private readonly Heading title = new(TitleOf(SetupLobby.FriendlyMatch));

    private static string TitleOf(SetupLobby identifier) => identifier == SetupLobby.Group ? "اتاق بازی گروهی" : "اتاق بازی دوستانه";

    public void Setup(SetupLobby identifier)
    {
        this.identifier = (int)identifier;
        title.Text = TitleOf(identifier);
        (eventManager, isOwner) = (ServiceLocator.Find<EventManager>(), LobbyService.AmIOwnerOfALobby());
        for (var seat = 0; seat < emptyFriendItemsCount; seat++)
            emptyFriendsContainer.Add(emptyDataFriendItem(seat).With(friendsContent.Add));

        (readyButton.Active, notReadyButton.Active) = (false, false);
        startGameButton.Active = onlineFriendsButton.Active = isOwner;
        if (!isOwner)
            readyButton.Active = true;
        if (identifier == SetupLobby.Group)
            onlineFriendsButton.Active = false;

        var (name, avatar, id) = isOwner
            ? (DataStore.Field<ProfileName>().Text, DataStore.Field<AvatarID>().Text, DataStore.Field<ID>().Text)
            : (DataStore.Field<LastFriendlyLobbyOwnerName>().Text, DataStore.Field<LastFriendlyMatchOwnerAvatar>().Text,
                DataStore.Field<LastFriendlyLobbyOwner>().Text);
        adminNameText.Text = name;
        adminAvatarFace.Picture = LobbyFaces.Of(avatar, id);
        UpdateLobbyPanel(true);
        if (DataStore.Field<OpenedUsingLobbyDeepLink>().Text != "")
            DataStore.Set<OpenedUsingLobbyDeepLink>("");
    }

    /// <param name="firstTimeMakingLobby">Before the room has said who is in it, a list without its owner means nothing.</param>
    public void UpdateLobbyPanel(bool firstTimeMakingLobby)
    {
        playerData = ServiceLocator.FindOrNull<RizovMetaGameplayDataHolder>()?.GetInLobbyPlayersData() ?? [];
        if (!firstTimeMakingLobby && !playerData.Exists(player => player.isHost))
        {
            Log.Info("Owner Left the Lobby");
            ReportOwnerLeft();
            return;
        }

        var others = playerData.Where(player => !player.isHost).ToList();
        while (FriendsContainer.Count < others.Count)
        {
            var row = new AddedFriendItemPresenter();
            friendsContent.Add(row);
            FriendsContainer.Add(row);
            if (emptyFriendsContainer.Count > 0)
            {
                emptyFriendsContainer[0].Destroy();
                emptyFriendsContainer.RemoveAt(0);
            }
        }

        var uuid = DataStore.Field<UUID>().Text;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            FriendsContainer[i].FillData(other.avatarId, other.playerName, other.uuid, other.uuid);
            FriendsContainer[i].SetStatus(other.isPlayerReady);
            FriendsContainer[i].OfferSendingAway(MaySendAway(other) ? () => SendBotAway(other.uuid) : null);

            // Each row goes first in turn, so the latest to come in is seen first and the empty seats come last.
            FriendsContainer[i].Node.SiblingIndex = 0;
            if (other.uuid == uuid)
                (readyButton.Active, notReadyButton.Active) = (!other.isPlayerReady, other.isPlayerReady);
        }

        while (FriendsContainer.Count > others.Count)
        {
            FriendsContainer[^1].Node.Destroy();
            FriendsContainer.RemoveAt(FriendsContainer.Count - 1);
            emptyFriendsContainer.Add(emptyDataFriendItem(emptyFriendsContainer.Count).With(friendsContent.Add));
        }

        var ready = others.Count(player => player.isPlayerReady);
        var canStart = ready == maxPlayers - 1;
        startGameButton.Interactable = canStart;

        // The owner's ring turns green when the table is ready to start.
        adminAvatarFace.Ring = canStart ? Tone.Confirm : Tone.Primary;
        friendsAmountText.Text = Persian.Digits($"{playerData.Count} / {maxPlayers}");
        ShowInvitation();
    }

    /// <summary>
    /// The owner of a friendly lobby sends a bot away, and may invite it again; a group's lobby, which invites nobody, keeps
    /// the bots that hold its seats until its members come.
    /// </summary>
    private bool MaySendAway(RoomPlayerInfo player) => isOwner && identifier == (int)SetupLobby.FriendlyMatch && IsBot(player);

    /// <summary>A bot's seat is what the room lists under an id below every account's.</summary>
    private static bool IsBot(RoomPlayerInfo player) => player.id < 0;

    /// <summary>The room answers with its new list of members, which takes the row away.</summary>
    private static void SendBotAway(string uuid) => LobbyService.CustomMatch?.SendBotAway(uuid);

    private void ShowInvitation()
    {
        onlineFriendsButton.Text = IsFull ? FullRoom : invitationText;
        onlineFriendsButton.Interactable = !IsFull;
    }

    /// <summary>A friendly lobby's match is asked of the lobbies, a group lobby's of the group server, with the same players.</summary>
    public void StartGame()
    {
        var lobby = int.TryParse(DataStore.Field<LastFriendlyLobbyID>().Text, CultureInfo.InvariantCulture, out var id) ? id : 0;
        List<string> players = [.. playerData.Select(player => player.uuid)];
        if (identifier == (int)SetupLobby.FriendlyMatch)
        {
            new CreateFriendlyMatchRequest(lobby, players).SendRequest(
                answer => Started(answer.matchID), NotStarted);
        }
        else if (identifier == (int)SetupLobby.Group)
        {
            ServiceLocator.Find<GroupLobbies>().CreateGroupMatch(lobby, players, Started, NotStarted);
        }

        // The owner is told, and may start again.
        static void NotStarted(string failure)
        {
            Log.Error("CreateFriendlyMatchRequest Failed : " + failure);
            Toast.Show(ToastKey.OperationFailed);
        }

        void Started(string matchId)
        {
            DataStore.Set<LastFriendlyMatchID>(matchId);
            Log.Info("CreateFriendlyMatchRequest Created : " + matchId);
            LoadingOverlay.Show();
            ServiceLocator.Find<NakamaManager>().SendMessage_AsMatchState(250, "");
            WaitForTheStart();
        }
    }

    /// <summary>
    /// The room starts the match in moments, and the match's scene takes this popup away. A room that never answers leaves the
    /// owner in the lobby, told, and free to start again.
    /// </summary>
    internal void WaitForTheStart() => After(StartPatience, () =>
    {
        Log.Warning("[Popup_Lobby]: the room did not start the match.");
        LoadingOverlay.Hide();
        Toast.Show(ToastKey.OperationFailed);
    });

    public void PlayerReady() => SendReady(true);

    public void NotReady() => SendReady(false);

    /// <summary>The overlay comes down however the fetch ends.</summary>
    public void OpenFriendStatusPopup()
    {
        LoadingOverlay.Show();
        var meta = ServiceLocator.Find<FriendlyMatchMetaManager>();
        meta.SendRequest(
            () =>
            {
                onlineFriendsText = "دعوت دوستان (" + Persian.Digits($"{meta.GetAllFriends()?.Count ?? 0}") + ")";
                PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_FriendStatus>().Setup();
                LoadingOverlay.Hide();
            },
            () =>
            {
                LoadingOverlay.Hide();
                Toast.Show("فهرست دوستانت نیومد. کمی بعد دوباره امتحان کن.", 3);
            });
    }

    public void OpenLastChangedPopup()
    {
        var text = (identifier == (int)SetupLobby.FriendlyMatch, isOwner) switch
        {
            (true, true) => FriendlyMatchStaticTexts.MessageTextForOwnerInFriendlyMatch,
            (true, false) => FriendlyMatchStaticTexts.MessageTextForGuestInFriendlyMatch,
            (false, true) => FriendlyMatchStaticTexts.MessageTextForOwnerInGroup,
            (false, false) => FriendlyMatchStaticTexts.MessageTextForGuestInGroup,
        };
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Guide>()
            .Setup(titleText, text, confirmButtonText, confirmButtonAction: () => { });
    }

    public void OpenSettingPopup() =>
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_FriendlyMatchSetting>().Setup();

    /// <summary>Asks first: leaving is for good, and an owner's leaving closes the lobby for everyone.</summary>
    public void ClosePopup()
    {
        var text = isOwner
            ? "آیا میخواهید از اتاق به طور کامل خارج شوید؟ در اینصورت تمام بازیکنان از اتاق خارج خواهند شد و اتاق حذف خواهد شد!"
            : "آیا میخواهید از اتاق به طور کامل خارج شوید؟ در اینصورت مدیر باید دوباره شما را دعوت کند تا دوباره به اتاق برگردید! ";
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
            "خروج", text, "خیر", "بله", confirmButtonAction: () => { }, cancelButtonAction: Leave);
    }

    /// <summary>The back key asks too.</summary>
    public override void Back() => ClosePopup();

    /// <summary>The frame's close button, which asks before leaving.</summary>
    public Node Closer => frame.CloseButton;

    protected override Node Layout() => frame = new DialogFrame(title, ClosePopup)
    {
        new Row(Gap.Medium)
        {
            adminAvatarFace,
            new Column(Gap.Tiny) { new Caption("مدیر اتاق", Tone.Quiet).AtStart(), adminNameText.AtStart() }.Grow(),
            friendsAmountText,
        }.FillWidth(),
        new Divider(),
        friendsContent.FillWidth(),
        new Stack
        {
            new Row(Gap.Medium) { startGameButton, readyButton, notReadyButton },
            buttonBlockerImage,
        },
        new Row(Gap.Medium) { onlineFriendsButton, settingButton, lastChangesButton },
        new Node { Controller },
    };

    private static Node emptyDataFriendItem(int seat) => new Column(Gap.Tiny)
    {
        new Portrait(side: Extent.Large) { IsDimmed = true },
        new Caption("جای خالی", Tone.Quiet),
    }.Named($"{seat}");

    private void SendReady(bool ready)
    {
        LobbyService.CustomMatch?.SendReadyStatusToNakamaServer(ready);
        (readyButton.Active, notReadyButton.Active) = (!ready, ready);
        buttonBlockerImage.Active = true;
        readyButton.Interactable = notReadyButton.Interactable = false;
        After(GuardSeconds, () =>
        {
            buttonBlockerImage.Active = false;
            readyButton.Interactable = notReadyButton.Interactable = true;
        });
    }

    private void ReportOwnerLeft()
    {
        LobbyService.CustomMatch?.UnRegisterCallbacks();
        eventManager?.Propagate(new OnLobbyClosedEvent(), this);
        if (ServiceLocator.FindOrNull<NakamaManager>() is { } relay && relay.GetConnectionStatus() == NakamaConnectionStatus.Connected)
        {
            var match = relay.Matchmaker.GetMatchID();
            Log.Info("matchId " + match);
            relay.Matchmaker.LeaveMatch();
        }
    }

    private void Leave()
    {
        // The owner of a group's lobby deletes it, so that the group no longer lists it; nobody waits for the answer.
        if (LobbyService.AmIOwnerOfALobby() && identifier == (int)SetupLobby.Group
            && int.TryParse(DataStore.Field<LastFriendlyLobbyID>().Text, CultureInfo.InvariantCulture, out var lobby))
        {
            ServiceLocator.Find<GroupLobbies>().DeleteLobby(lobby);
        }

        JoinFlow.ForgetLobby();
        Close(null, 0.1f);
        LobbyService.CustomMatch?.LeaveCustomMatchLobby();
    }
}

/// <summary>Refreshes the room whenever its members change. It leaves the bus with its popup, so that the next lobby has one.</summary>
public sealed class Popup_LobbyController : BusListener
{
    public override void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not OnInLobbyPlayersUpdated)
            return;
        Log.Info("OnInLobbyPlayersUpdated event received");
        if (Node.FindAbove<Popup_Lobby>() is { } popup)
            popup.UpdateLobbyPanel(false);
    }

    protected override void Start()
    {
        base.Start();

        // The bus is heard from now on; a list that came between the popup's setup and this frame, as the seats that a
        // group's lobby gives its bots as soon as it is made, is shown now.
        if (Node.FindAbove<Popup_Lobby>() is { } shown)
            shown.UpdateLobbyPanel(true);
        var meta = ServiceLocator.Find<FriendlyMatchMetaManager>();
        meta.SendRequest(() =>
        {
            if (Node.FindAbove<Popup_Lobby>() is { } popup)
                popup.onlineFriendsText = "دعوت دوستان (" + Persian.Digits($"{meta.GetAllFriends()?.Count ?? 0}") + ")";
        });
    }
}

/// <summary>One other player in the room, with the mark that says they are ready.</summary>
public sealed class AddedFriendItemPresenter : Component
{
    private const float ReadyScale = 1.1f, ScaleSeconds = 0.2f;

    private readonly Portrait avatarFace = new(side: Extent.Large);
    private Action? sendAway;

    /// <summary>The owner's button on a bot's seat, which sends the bot away.</summary>
    public RoundButton sendAwayButton { get; private set; } = null!;

    public Token readyImage { get; } = new Token(Glyph.Like, Tone.Confirm, Extent.Small).Hidden();

    public Caption friendName { get; } = new Caption().Lines(1);

    public string id { get; private set; } = "";

    public string uuid { get; private set; } = "";

    public bool IsReady => readyImage.Active;

    public void FillData(string avatarId, string friendName, string id, string uuid)
    {
        avatarFace.Picture = LobbyFaces.Of(avatarId, id);
        this.friendName.Text = friendName;
        (this.id, this.uuid) = (id, uuid);
    }

    /// <param name="sendAway">What the button on the seat does; none hides it.</param>
    public void OfferSendingAway(Action? sendAway)
    {
        _ = Node;
        this.sendAway = sendAway;
        sendAwayButton.Active = sendAway is not null;
    }

    public void SetStatus(bool ready)
    {
        Node.ScaleTo(ready ? ReadyScale : 1, ScaleSeconds).OwnedBy(this);
        readyImage.Active = ready;
        avatarFace.Ring = ready ? Tone.Confirm : Tone.Plain;
    }

    protected override Node Layout()
    {
        sendAwayButton = new RoundButton(Glyph.Close, Tone.Danger, () => sendAway?.Invoke(), side: Extent.Small);
        (sendAwayButton.Name, sendAwayButton.Active) = ("SendAway", sendAway is not null);
        return new Column(Gap.Tiny)
        {
            new Stack
            {
                avatarFace,
                readyImage.At(Anchor.BottomLeft, Anchor.Center, 12, 12).Floating(),
                sendAwayButton.At(Anchor.TopRight, Anchor.Center, 0, 0).Floating(),
            },
            friendName,
        };
    }
}
