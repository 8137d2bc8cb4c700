/*
 * Opens a friendly or group lobby and lists the invitations the player has received. Setup stores
 * the kind of lobby and works out both prices; the controller's Start reads that kind and connects
 * the buttons, so Setup must come first. Invitations reach the controller from a request and from
 * the live socket, pass through AddNewInviteItem, and become one row for each inviter. A row has a
 * controller of its own, which accepts or declines and then lets the row shrink away. Costs,
 * offers and the details of the lobby's owner go through DataStore.
 */
using System.Globalization;
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Net.Sockets;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Avatars;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Match.Lobbies;

/// <summary>
/// Where a friendly lobby begins: the player chooses who pays, sees what it costs, and makes the lobby; below wait the
/// invitations of others, each to accept or decline.
/// </summary>
public sealed class Popup_InitializeFriendlyMatch : BasePopup
{
    /// <summary>
    /// The guide is joined from three parts, with the whole cost after the first and one player's
    /// share after the second. The second and third parts begin with the bracket and the word for
    /// coins that follow the number, so their order cannot change.
    /// </summary>
    private const string messageTextFirstPart =
        "<b>به بازی دوستانه خوش اومدید!\r\nاینجا میتونید یه اتاق بسازید و با دوستان خود بازی کنید!</b>\r\n\r\nبرای بازی دوستانه دو روش پرداخت داریم:\r\n<color=#b37474>\r\n- اگر تیک \"مهمون من\" را بزنید، تمام مبلغ بازی ";

    private const string messageTextSecondPart = ") سکه) توسط مدیر پرداخت میشود، در غیر اینصورت، هر کسی باید سهم خود ";

    private const string messageTextThirdPart =
        ") سکه) را پرداخت کند.\r\n- با کلیک بر روی دکمه \"ساخت اتاق\"، اتاق ایجاد میشود و تا وقتی که مسابقه توسط مدیر شروع نشود، هیچ مبلغی از حساب شما، کسر نخواهد شد.</color>\r\n\r\n        در قسمت پایین هم تمام دعوتنامههای شما نمایش داده میشود و شما میتوانید آنها را قبول یا رد کنید. اگر دعوتی را قبول کنید، به صفحه اتاق هدایت میشوید و اگر دعوتی را رد کنید، به کل پاک میشود و مدیر دوباره باید شما را دعوت کند.";

    private const float InvitationsHeight = 520;

    public Popup_InitializeFriendlyMatch() : base(ClosedBy.Player) =>
        Controller = new Popup_InitializeFriendlyMatchController(this);

    public int identifier { get; private set; } = (int)SetupLobby.FriendlyMatch;

    /// <summary>
    /// Despite the names these are no limits: this is what the owner pays for everyone, and
    /// createLobbyMinCost is one player's share. Setup replaces both starting values, and a
    /// time-limited offer takes its discount off them.
    /// </summary>
    public int createLobbyMaxCost { get; private set; } = 1000;

    public int createLobbyMinCost { get; private set; } = 100;

    public PriceTag createLobbyPriceText { get; } = new();

    public RadioButton beMyGuestButton { get; } = new("مهمون من", isOn: true);

    public RadioButton dangiDongiButton { get; } = new("دنگی");

    public bool beMyGuestcheckMark => beMyGuestButton.IsOn;

    public bool dangiDongiCheckMark => dangiDongiButton.IsOn;

    public GameButton openLobbyButton { get; } = new(Tone.Primary, "ساخت اتاق", size: ButtonSize.Large) { Icon = Glyph.Plus };

    public IconButton infoButton { get; } = new(Glyph.Help);

    public string titleText => "بازی دوستانه";

    public string confirmButtonText => "فهمیدم";

    public ListView invitationContent { get; } = new("فعلاً کسی دعوتت نکرده. وقتی دوستی دعوتت کنه، اینجا می‌بینیش.", Glyph.Mail);

    public Column InvitationSection { get; } = new(Gap.Small);

    public Popup_InitializeFriendlyMatchController Controller { get; }

    /// <summary>The group's lasting offer, which its level gives.</summary>
    public Banner permanentOffer { get; } = new Banner { new Icon(Glyph.Gift), new Caption("پیشنهاد همیشگی گروه برای بازی گروهی") }.Hidden<Banner>();

    /// <summary>The group's offer for a while, with its discount and what is left of its time.</summary>
    public Banner timeLimitedOffer { get; } = new Banner().Hidden();

    public Caption timeLimitedOfferDiscount { get; } = new Caption().Hidden();

    public Caption timeLimitedOfferDiscountDurationHours { get; } = new();

    public Caption timeLimitedOfferDiscountDurationMinute { get; } = new();

    public Caption timeLimitedOfferDiscountDurationSeconds { get; } = new();

    /// <summary>One player's part of a shared match: the entry cost over the shared ratio, and nothing without a ratio.</summary>
    public static int ShareOfOnePlayer()
    {
        // Integer division cuts the share down: a cost of 1000 with a ratio of 12 gives 83. A
        // ratio of 0 gives 0 instead of a division error.
        var ratio = DataStore.Field<FriendlyMatchSharedRatio>().value;
        return ratio == 0 ? 0 : DataStore.Field<FriendlyMatchEntryCost>().value / ratio;
    }

    /// <summary>A group lobby also shows the offers of the player's groups, and takes a time-limited offer off its price.</summary>
    public void Setup(int identifier)
    {
        this.identifier = identifier;
        infoButton.SetClicked(OpenGuide);
        beMyGuestButton.SetWithoutNotify(true);
        dangiDongiButton.SetWithoutNotify(false);
        (createLobbyMaxCost, createLobbyMinCost) = (DataStore.Field<FriendlyMatchEntryCost>().value, ShareOfOnePlayer());
        permanentOffer.Active = timeLimitedOffer.Active = timeLimitedOfferDiscount.Active = false;
        Controller.ChooseOwnerPayment();
        if (identifier != (int)SetupLobby.Group)
            return;
        // Comes after the owner's price has been shown, so the label still has the full cost;
        // ChooseOwnerPayment in the controller's Start then picks up the discounted one.
        if (DataStore.Field<GroupHasLobbyDiscount>().value)
            ApplyTimeLimitedOffer();
        ServiceLocator.Find<GroupLobbies>().MyGroups(
            mine =>
            {
                // The groups arrive later, when the popup may already have been destroyed.
                if (IsDestroyed)
                    return;
                foreach (var group in mine)
                {
                    // The two offers are independent: a group can bring both, and one matching
                    // group is enough for each. Several matches do not add up, since
                    // ApplyTimeLimitedOffer starts from the undiscounted prices.
                    if (DataStore.Field<GroupsThatHavePermanentOffer>().value.Contains(group.Id))
                        permanentOffer.Active = true;
                    if (DataStore.Field<GroupsThatHaveTimeLimitedOffer>().value.Contains(group.Id))
                        ApplyTimeLimitedOffer();
                }
            },
            null);
    }

    /// <summary>
    /// The discount comes off the whole cost and the share, each from its undiscounted value and cut toward zero, as the server
    /// takes it; the prices already shown change at the next choice of who pays.
    /// </summary>
    public void ApplyTimeLimitedOffer()
    {
        // An unreadable discount leaves the prices and the banner as they were. The discount is a
        // fraction held as decimal, so 0.29 times 100 is exactly 29; in double it would come out
        // just below and be cut to 28.
        if (!decimal.TryParse(DataStore.Field<LastGroupLobbyDiscount>().Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var discount))
            return;
        timeLimitedOfferDiscount.Text = $"{Persian.Percent((int)decimal.Truncate(discount * 100))} تخفیف";
        timeLimitedOfferDiscount.Active = timeLimitedOffer.Active = true;
        // With a discount of 0.15, a cost of 1000 becomes 1000 - 150 = 850, and a share of 83
        // becomes 83 - 12 = 71, since 12.45 is cut to 12.
        var (cost, share) = (DataStore.Field<FriendlyMatchEntryCost>().value, ShareOfOnePlayer());
        createLobbyMaxCost = cost - (int)decimal.Truncate(discount * cost);
        createLobbyMinCost = share - (int)decimal.Truncate(discount * share);
        // The offer may be applied more than once, and each call of ShowCountdown starts a loop
        // that keeps itself going, so countingDown lets only the first one in. A time without a
        // zone is read as local, to match the clock that ShowCountdown compares it with.
        if (!countingDown && DateTime.TryParse(
            DataStore.Field<LastGroupLobbyDiscountExpirationTime>().Text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var expiry))
        {
            countingDown = true;
            ShowCountdown(expiry);
        }
    }

    private bool countingDown;

    /// <summary>Every second, the hours, minutes and seconds until the offer ends; it goes on below zero while the popup lasts.</summary>
    private void ShowCountdown(DateTime expiry)
    {
        // Worked out from the clock at each tick instead of counted down, so late ticks do not
        // make the display drift.
        var left = expiry - Clock.LocalNow.DateTime;
        timeLimitedOfferDiscountDurationHours.Text = Persian.Digits($"{left.Hours}");
        timeLimitedOfferDiscountDurationMinute.Text = Persian.Digits($"{left.Minutes}");
        timeLimitedOfferDiscountDurationSeconds.Text = Persian.Digits($"{left.Seconds}");
        After(1, () => ShowCountdown(expiry));
    }

    protected override Node Layout() => new DialogFrame(titleText, () => Close())
    {
        new Subheading("هزینهٔ بازی با کیه؟"),
        new Row(Gap.Medium)
        {
            new Card { beMyGuestButton, new Caption("همهٔ هزینه با تو", Tone.Quiet).AtStart() }.Grow(),
            new Card { dangiDongiButton, new Caption("هر کس سهم خودش", Tone.Quiet).AtStart() }.Grow(),
        }.FillWidth(),
        permanentOffer.FillWidth(),
        timeLimitedOffer.FillWidth().Holding(
            new Icon(Glyph.Gift), timeLimitedOfferDiscount, new Caption("تا پایان:"), timeLimitedOfferDiscountDurationHours,
            new Caption(":"), timeLimitedOfferDiscountDurationMinute, new Caption(":"), timeLimitedOfferDiscountDurationSeconds),
        new Row(Gap.Medium) { new Caption("هزینه:"), createLobbyPriceText },
        new Row(Gap.Medium) { openLobbyButton, infoButton },
        InvitationSection.FillWidth().Holding(
            new Divider(), new Subheading("دعوت‌نامه‌ها"), invitationContent.FillWidth().Tall(InvitationsHeight)),
        new Node { Controller },
    };

    private void OpenGuide()
    {
        // Takes the cost and the share from the data store, not the prices that a time-limited
        // offer has changed.
        var text = messageTextFirstPart + Decimal(DataStore.Field<FriendlyMatchEntryCost>().value) + messageTextSecondPart
            + Decimal(ShareOfOnePlayer()) + messageTextThirdPart;
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Guide>()
            .Setup(titleText, text, confirmButtonText, confirmButtonAction: () => { });
    }

    // In Persian digits, as the cost beside the create button shows them.
    private static string Decimal(int number) => Persian.Digits(number.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Makes the lobby through the lobby service, and keeps the list of invitations, which also arrive live.</summary>
public sealed class Popup_InitializeFriendlyMatchController(Popup_InitializeFriendlyMatch presenter) : Component
{
    /// <summary>
    /// A row leaves this list as soon as it starts to shrink, while its node lives on until the
    /// shrink ends.
    /// </summary>
    private readonly List<InvitationPanelItemPresenter> invitations = [];
    /// <summary>
    /// True from a press on the create button until the lobby service answers or Update reports a
    /// lost connection.
    /// </summary>
    private bool isFriendlyButtonPressed;
    private int identifier;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very object that OnEnable subscribed to; null
    /// when the service is absent.
    /// </summary>
    private LobbyInvitations? socket;

    public IReadOnlyList<InvitationPanelItemPresenter> Invitations => invitations;

    private static FriendlyMatchJoinFlowHandlerService LobbyService => ServiceLocator.Find<FriendlyMatchJoinFlowHandlerService>();

    public void ChooseOwnerPayment() => ChoosePayment(shared: false);

    public void ChooseSharedPayment() => ChoosePayment(shared: true);

    /// <summary>Keeps only the last invitation of each owner, in the order of each owner's first.</summary>
    public void AddAllInviteItems(IEnumerable<Invitation> received)
    {
        // GroupBy keeps its groups in order of first appearance: invitations from A, B and A again
        // give A's second one, then B's. Those without an owner share the key 0, so only the last
        // of them is kept.
        foreach (var latest in received.GroupBy(invitation => invitation.owner?.id ?? 0).Select(owner => owner.Last()))
        {
            AddNewInviteItem(new AddFriendDto
            {
                FriendName = latest.owner?.profile_name ?? "",
                LobbyName = latest.lobby.ToString(CultureInfo.InvariantCulture),
                IsShared = latest.is_shared,
                AvatarFace = latest.owner?.avatar?.current ?? "",
                Id = (latest.owner?.id ?? 0).ToString(CultureInfo.InvariantCulture),
                InvitationId = latest.id,
            });
        }
    }

    /// <summary>One row for each inviter. The row keeps its own inviter; the lobby's fields are written when it is accepted.</summary>
    public void AddNewInviteItem(AddFriendDto invitation)
    {
        // The request and the socket can bring the same invitation; whichever comes first makes
        // the row, and a later one from the same inviter is dropped while that row is listed. An
        // answer may also come after this component is destroyed.
        if (IsDestroyed || invitations.Exists(row => row.id == invitation.Id))
            return;
        var row = new InvitationPanelItemPresenter(presenter)
        {
            lobbyId = invitation.LobbyName ?? "",
            id = invitation.Id ?? "",
            invitationID = invitation.InvitationId,
            isShared = invitation.IsShared,
            friendName = invitation.FriendName ?? "",
            avatar = invitation.AvatarFace ?? "",
        };
        var share = Popup_InitializeFriendlyMatch.ShareOfOnePlayer().ToString(CultureInfo.InvariantCulture);
        // The player count of 12 and the scenario name are fixed here and do not come from the
        // invitation. The button names the share only when the cost is split; otherwise it says
        // that the game is free.
        row.FillData(
            "بازیکن  " + row.friendName + " شما را به بازی دعوت کرده است",
            row.isShared ? "هزیه بازی به صورت دنگی دونگی حساب شده است" : "هزینه از طرف سازنده بازی حساب شده است",
            row.isShared ? "بزن بریم " + Persian.Digits(share) + "\"سکه\"" : "بزن بریم (رایگان)",
            12, "روریوا", row.isShared, presenter);
        invitations.Add(row);
        presenter.invitationContent.Append([row]);
    }

    /// <summary>The row has gone: accepted or declined.</summary>
    public void Remove(InvitationPanelItemPresenter row)
    {
        invitations.Remove(row);
        ShowIfEmpty();
    }

    private void ShowIfEmpty()
    {
        // Showing an empty list brings up the view's own text for having no invitations. The check
        // on IsDestroyed is for answers that come late.
        if (invitations.Count == 0 && !IsDestroyed)
            presenter.invitationContent.Show([]);
    }

    protected override void Start()
    {
        // Reads what Setup has stored, so Setup must have run by now. For a group lobby the whole
        // invitation section is hidden.
        identifier = presenter.identifier;
        if (identifier == (int)SetupLobby.Group)
            presenter.InvitationSection.Active = false;
        presenter.openLobbyButton.SetClicked(CreateLobby);
        presenter.dangiDongiButton.SetClicked(ChooseSharedPayment);
        presenter.beMyGuestButton.SetClicked(ChooseOwnerPayment);
        ChooseOwnerPayment();
    }

    protected override void OnEnable()
    {
        socket = ServiceLocator.FindOrNull<LobbyInvitations>();
        if (socket is not null)
        {
            socket.Emit("invitations", "");
            socket.OnInvitations += AddAllInviteItems;
            socket.OnFriendlyMatchInvited += AddNewInviteItem;
        }

        // A failed fetch keeps what has come live; either way the list stops waiting.
        new GetAllInvitationsRequest().SendRequest(
            answer =>
            {
                AddAllInviteItems(answer.Invitations);
                ShowIfEmpty();
            },
            _ => ShowIfEmpty());
    }

    protected override void OnDisable()
    {
        if (socket is null)
            return;
        socket.OnInvitations -= AddAllInviteItems;
        socket.OnFriendlyMatchInvited -= AddNewInviteItem;
    }

    protected override void Update()
    {
        // Watches only while a lobby is being made. A missing socket service also returns here, so
        // only one that reports itself disconnected counts as a lost connection. The flag is
        // cleared before the event is raised, so each press reports the problem at most once.
        if (!isFriendlyButtonPressed || ServiceLocator.FindOrNull<LobbyInvitations>() is not { Connected: false })
            return;
        isFriendlyButtonPressed = false;
        ServiceLocator.Find<EventManager>().Propagate(new OnLobbyConnectionProblem(), this);
    }

    private void ChoosePayment(bool shared)
    {
        presenter.beMyGuestButton.SetWithoutNotify(!shared);
        presenter.dangiDongiButton.SetWithoutNotify(shared);
        // Reads the prices as they are now, so an offer applied since the last choice shows up
        // here.
        presenter.createLobbyPriceText.Counter.Value = shared ? presenter.createLobbyMinCost : presenter.createLobbyMaxCost;
    }

    private void CreateLobby()
    {
        // Raised before the call, since either callback lowers it again; set afterwards, it could
        // stay up if the service answered at once.
        isFriendlyButtonPressed = true;
        // The service gets the payment choice through this property, so it is set before the lobby
        // is asked for.
        LobbyService.IsFriendlyMatchShared = presenter.dangiDongiCheckMark;
        LobbyService.TryToCreateAFriendlyLobby(
            (SetupLobby)identifier,
            () =>
            {
                isFriendlyButtonPressed = false;
                PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Lobby>().Setup((SetupLobby)identifier);
                presenter.Close();
            },
            () =>
            {
                isFriendlyButtonPressed = false;
                LoadingOverlay.Hide();

                // The other refusals have been told by the lobby service, each in its own words.
                if (!LobbyService.WasRefusedForItsOwnLobby)
                    return;
                PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
                    "خطا",
                    "شما در حال حاضر در یک اتاق قرار دارید. ابتدا از این اتاق خارج شده سپس از طریق لینک وارد اتاق جدید شوید.",
                    "باشه", confirmButtonAction: () => { });
            });
    }
}

/// <summary>One invitation: who asks, who pays, and the buttons to accept or decline it.</summary>
public sealed class InvitationPanelItemPresenter : Component
{
    private const float ShrinkSeconds = 0.4f;

    private readonly Portrait portrait = new(side: Extent.Medium);

    public InvitationPanelItemPresenter(Popup_InitializeFriendlyMatch popup)
    {
        InitializeFriendlyMatchPopup = popup;
        Controller = new(this);
    }

    public Paragraph inviterDescriptionText { get; } = new Paragraph().AtStart();

    public Caption lobbyCostStatusText { get; } = new Caption("", Tone.Quiet).AtStart();

    public Caption numberOfPeopleInGameText { get; } = new Caption("", Tone.Quiet).AtStart();

    public Caption gameScenarioText { get; } = new Caption("", Tone.Quiet).AtStart();

    public GameButton declineButton { get; } = new(Tone.Danger, "رد", size: ButtonSize.Small);

    public GameButton acceptFreeMatchButton { get; } = new(Tone.Confirm, "", size: ButtonSize.Small);

    public GameButton acceptSharedPaymentMatchButton { get; } = new(Tone.Primary, "", size: ButtonSize.Small);

    /// <summary>
    /// FillData gives both accept buttons the same text; this reads the one that Start leaves
    /// visible.
    /// </summary>
    public string costAmountForAcceptText => (isShared ? acceptSharedPaymentMatchButton : acceptFreeMatchButton).Text;

    /// <summary>
    /// The inviter's id, not the invitation's: the popup's controller allows one row for each, and
    /// Accept stores it as the lobby owner's.
    /// </summary>
    public string id { get; init; } = "";

    public int invitationID { get; init; }

    public string lobbyId { get; init; } = "";

    public string friendName { get; init; } = "";

    public string avatar { get; init; } = "";

    public bool isShared { get; set; }

    public Popup_InitializeFriendlyMatch InitializeFriendlyMatchPopup { get; private set; }

    public InvitationPanelItemController Controller { get; }

    public void FillData(
        string inviterDescription, string lobbyCostStatus, string lobbyCostAmount, int numberOfPeopleInGame, string gameScenario,
        bool isShared, Popup_InitializeFriendlyMatch popup)
    {
        inviterDescriptionText.Text = inviterDescription;
        lobbyCostStatusText.Text = lobbyCostStatus;
        acceptFreeMatchButton.Text = acceptSharedPaymentMatchButton.Text = lobbyCostAmount;
        numberOfPeopleInGameText.Text = "تعداد : " + Persian.Digits(numberOfPeopleInGame.ToString(CultureInfo.InvariantCulture));
        gameScenarioText.Text = "سناریو : " + gameScenario;
        (this.isShared, InitializeFriendlyMatchPopup) = (isShared, popup);
        portrait.Picture = LobbyFaces.Of(avatar, id);
    }

    /// <summary>Shrinks away, and is gone when the shrink ends.</summary>
    public void ShrinkAndRemove()
    {
        // Taken off the list before the shrink, so during those 0.4 seconds a new invitation from
        // the same inviter can already get its own row.
        InitializeFriendlyMatchPopup.Controller.Remove(this);
        Node.ScaleTo(0, ShrinkSeconds).Eased(Ease.InOutExpo).OwnedBy(this).OnComplete(() => Node.Destroy());
    }

    protected override Node Layout() => new Card
    {
        new Row(Gap.Medium)
        {
            portrait,
            new Column(Gap.Tiny) { inviterDescriptionText, lobbyCostStatusText, new Row(Gap.Medium) { numberOfPeopleInGameText, gameScenarioText } }.Grow(),
        }.FillWidth(),
        new Row(Gap.Small) { acceptFreeMatchButton, acceptSharedPaymentMatchButton, declineButton },
        new Node { Controller },
    }.FillWidth();

    protected override void Start()
    {
        // Only one accept button stays, chosen once by the value that FillData has stored;
        // changing isShared later does not swap them.
        acceptSharedPaymentMatchButton.Active = isShared;
        acceptFreeMatchButton.Active = !isShared;
    }
}

/// <summary>What the buttons of an invitation do.</summary>
public sealed class InvitationPanelItemController(InvitationPanelItemPresenter presenter) : Component
{
    private static FriendlyMatchMetaManager Meta => ServiceLocator.Find<FriendlyMatchMetaManager>();

    public void Decline()
    {
        // The row goes without waiting for the answer, and the badge is refreshed whether the
        // request succeeds or fails. Refresh is static, so the answer needs nothing from the row,
        // which may be destroyed by then.
        new DeclineInvitationRequest(presenter.invitationID).SendRequest(_ => Refresh(), _ => Refresh());
        presenter.ShrinkAndRemove();
    }

    /// <summary>The inviter's name and face are the lobby owner's from now on.</summary>
    public void Accept()
    {
        // Copied to a local, like the invitation's id below: the row is destroyed after its
        // 0.4-second shrink, while the answers may come later.
        var popup = presenter.InitializeFriendlyMatchPopup;
        // NumberStyles.None takes digits alone: "12" passes, while an empty text, " 12" or "-5"
        // fails. On failure nothing is stored and the row stays.
        if (!int.TryParse(presenter.lobbyId, NumberStyles.None, CultureInfo.InvariantCulture, out var lobby))
            return;
        // Written before the join starts, so that whatever reads the owner during it finds this
        // inviter.
        DataStore.Set<LastFriendlyLobbyOwner>(presenter.id);
        DataStore.Set<LastFriendlyLobbyOwnerName>(presenter.friendName);
        DataStore.Set<LastFriendlyMatchOwnerAvatar>(presenter.avatar);
        var invitation = presenter.invitationID;
        // Two steps follow one another: the lobby is joined first, and only when that works is the
        // request to accept the invitation sent. The lobby popup opens when that request succeeds;
        // a refused join is only logged.
        ServiceLocator.Find<FriendlyMatchJoinFlowHandlerService>().TryJoinALobby(
            SetupLobby.FriendlyMatch, lobby,
            () =>
            {
                // Both answers to the request below must hide the overlay, or it would stay up.
                LoadingOverlay.Show();
                new Kessik.Client.Net.Lobbies.AcceptInvitationRequest(invitation).SendRequest(
                    _ =>
                    {
                        if (popup.IsAlive())
                            popup.Close();
                        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Lobby>().Setup(SetupLobby.FriendlyMatch);
                        LoadingOverlay.Hide();
                        Refresh();
                    },
                    _ =>
                    {
                        LoadingOverlay.Hide();
                        Refresh();
                    });
            },
            () => Log.Info("Can't join"));
        // Does not depend on the outcome of the join, so the row goes whether or not the lobby is
        // entered.
        presenter.ShrinkAndRemove();
    }

    protected override void Start()
    {
        presenter.acceptFreeMatchButton.SetClicked(Accept);
        presenter.acceptSharedPaymentMatchButton.SetClicked(Accept);
        presenter.declineButton.SetClicked(Decline);
    }

    /// <summary>
    /// OnUpdateInviteBadge is null while nobody listens, and then nothing happens.
    /// </summary>
    private static void Refresh() => Meta.OnUpdateInviteBadge?.Invoke();
}
