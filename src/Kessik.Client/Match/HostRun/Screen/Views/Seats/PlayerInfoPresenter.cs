using Features.Core.DataManagement;
using Features.LayerOne.Sound;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.Core.Data;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Match.HostRun.Screen.Views.Seats;

/// <summary>
/// One participant: the portrait, the name plate with the seat number, and the small widgets around them. On the table it
/// is a seat; elsewhere the same view is a badge.
/// </summary>
public sealed partial class PlayerInfoPresenter : BasePresenter
{
    private const float RingSide = AvatarPresenter.Side + 28;

    public readonly AvatarPresenter avatarPresenter = new();
    public readonly SeatCosmeticsView cosmetics = new();
    public readonly Node optionsParent = new("options");
    public readonly DeadPresenter deadState = new();
    public readonly Token silence = new Token(Glyph.MicOff, Tone.Special, Extent.Small).Hidden();
    public readonly Token selector = new Token(Glyph.Target, Tone.Danger, Extent.Medium).Hidden();
    public readonly Button selectButton;
    public readonly Token godSelectIndicator = new Token(Glyph.Target, Tone.Primary, Extent.Small).Hidden();
    private readonly Node godSelectHolder;
    public readonly Button SelectorProfileView;
    public readonly PlayerNameIdOption playerNameIdOption = new();
    public readonly Token leaveImage = new(Glyph.Offline, Tone.Quiet, Extent.Small);
    public readonly Node leaveImageShadow;
    public readonly Box mask = new Pane(Coat.Ink, 1, AvatarPresenter.Side / 2) { Opacity = 0 };
    public readonly Node rightSideMenuPosition = new Node("right menu").At(Anchor.Center, 260, 0);
    public readonly Node leftSideMenuPosition = new Node("left menu").At(Anchor.Center, -260, 0);
    public readonly ProgressRing timer = new ProgressRing(RingSide) { Thickness = 14 }.Hidden();

    /// <summary>Ripples around the portrait while the seat's player is heard, outside the widest frame a seat can wear.</summary>
    public readonly VoiceMeter voiceMeter = new(Math.Max(RingSide, SeatCosmeticsView.FrameSide));
    public readonly Glow timerGlow = new Glow(RingSide + 120, Tone.Confirm) { KeepsTintedCopies = true }.Hidden();
    public readonly Node playerGlowParent = new("glows");
    public readonly ParticlePresenterController selectedGlow = new(Tone.Primary, RingSide + 140);
    public readonly Chip moderatorObject = new Chip("ناظر", Tone.Primary, Glyph.Crown).Hidden();

    /// <summary>Marks a fellow rizov's seat, for the rizov alone: a mask beside the portrait, whose ring turns pomegranate.</summary>
    private readonly Token teamMark = new Token(Glyph.Mask, Tone.Danger, Extent.Small).Hidden();

    /// <summary>
    /// Names a fellow rizov under the plate, as plainly as the own card names the player's role; the role itself stays hidden
    /// until the badge shows it.
    /// </summary>
    private readonly Chip teamTag = new Chip("هم‌تیمی", Tone.Danger, Glyph.Mask).Hidden();

    /// <summary>Marks the own seat, so that nobody has to look for themself.</summary>
    private readonly Chip youTag = new Chip("تو", Tone.Primary, Glyph.User).Hidden();
    public readonly IconButton godReportOption;

    private readonly Node head;

    private PlayerData playerData = new("", -1, "", "", -1);
    private InGameStaticConfigs inGameStaticConfigs = new();
    private PlayerOptionDataHolder? playerOptionDataHolder;
    private List<BasePlayerOption> options = [];
    private List<Action> enableJobs = [];
    private PlayerNameIdContent? playerNameIdContent;
    private PlayerRoleOption? playerRoleOption;
    private Node? mainParent;
    private string selectorType = "";
    private bool sendInstantly;

    // The seat wears the turn's drawn default, not a pick the player tapped.
    private bool isDrawnPick;
    private bool isThisMe;
    private bool isGameplay;
    private Action<PlayerInfoPresenter>? godPick;

    public PlayerInfoPresenter()
    {
        selectButton = new Button(OnSelect) { CatchesPointer = false, Interactable = false };
        SelectorProfileView = new Button(SelectProfileView);
        godReportOption = new IconButton(Glyph.Flag, () => onReport?.Invoke(playerData.userId, playerData.serverId, playerRoleType), Tone.Primary);
        leaveImageShadow = new Node { leaveImage }.At(Anchor.Center, 56, 56).Hidden();
        godSelectHolder = new Node { godSelectIndicator }.At(Anchor.Center, 0, 84);
        head = new Node
        {
            cosmetics.Behind, playerGlowParent, selectedGlow, timerGlow, voiceMeter, timer, avatarPresenter, cosmetics.Around, mask,
            deadState, silence.At(Anchor.Center, -56, -44), teamMark.At(Anchor.Center, -58, 58), leaveImageShadow, godSelectHolder,
            selector.At(Anchor.Center, 58, 58),
            cosmetics.Node,
        }.Sized(AvatarPresenter.Side);
    }

    /// <summary>The resting scale of a seat.</summary>
    /// <summary>A seat's size at rest on a tall stage; a shorter one draws its seats smaller, as they stand closer.</summary>
    public const float RestingScale = 0.8f;

    public float mainScale { get; private set; } = RestingScale;

    public bool isCanvasOverrideSorting { get; private set; }

    public PlayerTransformSide playerTransformSide { get; private set; } = new(Side.Right);

    public IReadOnlyList<BasePlayerOption> Options => options;

    /// <summary>The seat number's box, or the game master's badge in its place.</summary>
    public Node playerIndex => playerNameIdOption.Node;

    public bool IsThisMe => isThisMe;

    public bool IsGameplay => isGameplay;

    public string SelectorType => selectorType;

    public bool SendsInstantly => sendInstantly;

    // Callbacks that the controller gives; each may be missing.
    public Action<int>? selectedCallback { get; private set; }

    public Action<object?, bool>? stopTimer { get; private set; }

    public Action<string>? reactCallback { get; private set; }

    public Action<int, int>? requestChallenge { get; private set; }

    public Action<int>? acceptChallenge { get; private set; }

    public Action<int, string>? sendEmote { get; private set; }

    public Action<int, int, RoleList>? onReport { get; private set; }

    public Action? ShotGun { get; private set; }

    /// <summary>Opens the in-match profile menu: the server id, the seat, where the menu opens, and whether it offers the after-match chat.</summary>
    public static Action<int, PlayerTransformSide, Node, bool>? OpenInGameplayProfilePopup { get; set; }

    /// <summary>Shows what the seat's player has equipped: the chair, the frame, the grave, the speaker, the hand and the table items.</summary>
    public void Wear(SeatCosmetics worn)
    {
        if (!this.IsAlive())
            return;
        cosmetics.Wear(worn);
        cosmetics.PlaceTableItems(playerTransformSide);
        deadState.SetGrave(cosmetics.Grave);
    }

    public bool IsMarkedAsYou => youTag.Active;

    public bool IsMarkedAsTeammate => teamMark.Active;

    /// <summary>Whether the seat's plate names it a teammate.</summary>
    public bool IsTaggedAsTeammate => teamTag.Active;

    private void MarkAsTeammate()
    {
        teamMark.Active = true;
        if (IsRoleShown || teamTag.Active)
            return;
        teamTag.Active = true;
        teamTag.PopIn();
    }

    /// <summary>The gold ring and the tag that tell the local player which seat is theirs.</summary>
    public void MarkAsYou(bool isYou)
    {
        avatarPresenter.avatar.Ring = isYou ? Tone.Primary : Tone.Plain;
        youTag.Active = isYou;
    }

    public PlayerInfoPresenter Setup(InGameStaticConfigs configs)
    {
        inGameStaticConfigs = configs;
        avatarPresenter.Setup(configs.playerAvatarBack, null);
        return this;
    }

    /// <summary>What a seat shows of its player: the avatar chosen, or else a face made for them, so that no two look alike.</summary>
    public static Sprite? PictureOf(PlayerData playerData) =>
        AvatarPresenter.LoadAvatar(playerData.avatarId) ?? Faces.Of(playerData.userId + playerData.playerName.Length * 13L).CloseUp;

    public PlayerInfoPresenter Setup(
        PlayerData playerData, PlayerTransformSide? side, Node? tempParent, bool isThisMe, bool isCanvasOverrideSorting,
        bool showId, bool isGameplay)
    {
        enableJobs = [];
        (this.isCanvasOverrideSorting, this.isThisMe, mainParent) = (isCanvasOverrideSorting, isThisMe, Node.Parent);
        (this.playerData, this.isGameplay) = (playerData, isGameplay);
        avatarPresenter.SetAvatar(PictureOf(playerData));
        MarkAsYou(isThisMe && isGameplay);
        playerTransformSide = side ?? new PlayerTransformSide(Side.Right);
        if (tempParent is not null)
            Node.SetParent(tempParent);
        playerOptionDataHolder = FillOptionData();
        foreach (var option in options.Where(option => option != playerNameIdOption))
            option.Node.DestroyNow();
        options = [playerNameIdOption];
        playerNameIdOption.Setup(playerOptionDataHolder);
        playerNameIdContent = (PlayerNameIdContent)playerNameIdOption.presenter;
        playerNameIdContent.SetIdActive(showId);
        (timer.Value, leaveImage.Symbol) = (0, TableArt.Of(inGameStaticConfigs.disconnect).Glyph);
        selectedGlow.SetActive(false);
        return this;
    }

    /// <summary>Adds one widget beside the portrait.</summary>
    public PlayerInfoPresenter AddOption<T>() where T : BasePlayerOption, new()
    {
        var option = Instantiate<T>(optionsParent);
        if (playerOptionDataHolder is not null)
            option.Setup(playerOptionDataHolder);
        options.Add(option);
        return this;
    }

    public T? GetOption<T>() where T : BasePlayerOption => options.FirstOrDefault(option => option.GetType() == typeof(T)) as T;

    public U? GetOption<T, U>() where T : BasePlayerOption where U : class => GetOption<T>()?.presenter as U;

    /// <summary>Jumps to its seat and pops up there.</summary>
    public void Show()
    {
        if (playerTransformSide.transform is { } seat)
            Node.SetParent(seat);
        Node.AnchoredPosition = Vector2.Zero;
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        Node.ScaleTo(mainScale * 1.2f, 0.15f).OnComplete(() => Node.ScaleTo(mainScale, 0.07f));
    }

    /// <summary>Returns under the parent it had when it was set up.</summary>
    public void SetParent()
    {
        if (mainParent is not null)
            Node.SetParent(mainParent);
    }

    public void SetActiveObject(bool state)
    {
        Log.Info($"Set activate {state}");
        Node.Active = state;
    }

    /// <summary>The size of the seat at rest; a seat at rest takes it at once, a grown one when it goes back.</summary>
    public void SetMainScale(float scale)
    {
        if (Node.Scale.X > 0 && Math.Abs(Node.Scale.X - mainScale) < 0.001f && !Tween.IsTweening(Node))
            Node.Scale = new(scale);
        mainScale = scale;
    }

    public Tween<Vector2> SetScale(float scale, float time, Ease ease) =>
        Node.ScaleTo(scale < 0 ? mainScale : scale, time).Eased(ease);

    public void ActiveSelector(bool sendInstantly)
    {
        Log.Info("<color=green>enabling player selector</color>");
        (selectButton.CatchesPointer, selectButton.Interactable, SelectorProfileView.Active) = (true, true, false);
        this.sendInstantly = sendInstantly;
    }

    public void SetPlayerSelectionActive(bool state, bool setSelectorOff)
    {
        (selectButton.CatchesPointer, selectButton.Interactable) = (state, state);
        if (setSelectorOff)
            selector.Active = false;
        SelectorProfileView.Active = !state;
    }

    /// <summary>Chooses the mark that a chosen seat shows; it breathes for the kinds that last, such as a heal.</summary>
    public void SetSelectorType(string selector)
    {
        selectorType = selector;
        PlaySelector();
    }

    public void SetSelectedParticleActive(bool state)
    {
        selectedGlow.SetActive(state);
        currentGlow?.SetActive(!state);
    }

    public void DeactivateSelected()
    {
        selector.Active = false;
        SetSelectedParticleActive(false);
    }

    /// <summary>
    /// Marks this seat as the turn's pick without a tap: the answer that its time-out would send, drawn for the player. A tap
    /// on it then makes it the player's own pick, and a second one undoes it, as on any pick.
    /// </summary>
    public void ShowAsPicked()
    {
        SetSelectedParticleActive(true);
        selector.Active = true;
        selector.PopIn();
        isDrawnPick = true;
    }

    public void SetSelectedCallBack(Action<int>? callback) => selectedCallback = callback;

    /// <summary>Whether this seat is the one chosen in the running selection.</summary>
    public bool IsSelected => selector.Active;

    public void OnSelect()
    {
        Log.Info("OnSelect Player");
        if (selector.Active && isDrawnPick)
            selector.Active = false;
        isDrawnPick = false;
        if (selector.Active)
        {
            SetSelectedParticleActive(false);
            selector.Active = false;
            selectedCallback?.Invoke(-1);
            stopTimer?.Invoke(-1, sendInstantly);
            AudioManager.Play(SoundType.CancelButton);
            PlaySelector();
            return;
        }
        SetSelectedParticleActive(true);
        selector.Active = true;
        selector.PopIn();
        selectedCallback?.Invoke(playerData.userId);
        stopTimer?.Invoke(playerData.userId, sendInstantly);
        AudioManager.Play(SoundType.SelectPlayer);
    }

    public void OnNonSelectableClick() => AudioManager.Play(SoundType.SelectPlayerError);

    /// <summary>On the game master's screen a tap on the seat picks it as the target of a tool, in place of the profile.</summary>
    public void LetGodPick(Action<PlayerInfoPresenter>? pick)
    {
        godPick = pick;
        SelectorProfileView.Interactable = pick is not null || StoreFlags.IsOn<IsGameplayProfileAvailable>();
    }

    public void SelectProfileView()
    {
        if (godPick is not null)
        {
            godPick(this);
            return;
        }
        if (playerData.serverId == -1 || playerData.serverId.ToString(System.Globalization.CultureInfo.InvariantCulture) == DataStore.Field<ID>().Text)
            return;
        var state = Node.FindAbove<MainGamePresenterManager>()?.agent?.gameModel.currentGameState ?? GameStates.StartGame;
        if (state is not (GameStates.StartGame or GameStates.DaySpeaking or GameStates.Finish))
            return;
        var seat = playerTransformSide.transform is not null ? playerTransformSide : new PlayerTransformSide(Side.Left);
        var position = (!isThisMe && playerData.userId == MatchRules.GodSeat) || seat.side == Side.Right ? rightSideMenuPosition : leftSideMenuPosition;
        OpenInGameplayProfilePopup?.Invoke(playerData.serverId, seat, position, state == GameStates.Finish);
    }

    public void OnShotGun()
    {
        Log.Info("Use gun");
        ShotGun?.Invoke();
    }

    /// <summary>The game master picks this seat as the target of a tool.</summary>
    public void GodSelect()
    {
        var root = Node.FindAbove<MainGamePresenterManager>();
        if (root?.agent?.gameModel is not { } game)
            return;
        var players = game.playerController;
        var godId = players.GetRoleId(RoleList.God);
        var myId = root.playerInfoPresenterController.GetMyId();
        Log.Info($"god id : {godId}, my id : {myId}, is night : {game.isNight}");
        if (myId != godId || game.isNight || playerData.userId == godId)
            return;
        if (players.spectatorsId.Contains(playerData.userId))
        {
            SetProfileSelectableForGod();
            return;
        }
        players.SetGodTargetId(playerData.userId);
        root.playerInfoPresenterController.GodResetSelect();
        godSelectIndicator.Active = true;
        godSelectIndicator.KillTweens();
        godSelectIndicator.ScaleTo(1.15f, 0.5f).From(Vector2.One).Yoyo();
        if (root.GodPanel is { } panel)
            panel.skipTool.Interactable = playerData.userId == game.gamePlayStrategy?.CurrentSpeakerId;
        root.agent.Context.Screen?.GameMaster.SetData("GodPresenter");
        Log.Info("god select done");
    }

    public void GodResetSelect()
    {
        foreach (var view in Kessik.Engine.Stage.Root.FindAll<PlayerInfoPresenter>())
            view.godSelectIndicator.Active = false;
    }

    /// <summary>The game master can no longer pick this player, who is out or only watching.</summary>
    public void SetProfileSelectableForGod() => godSelectHolder.Active = false;

    public void SetGodUIText()
    {
        var isGod = playerData.userId == MatchRules.GodSeat;
        moderatorObject.Active = isGod;
        playerNameIdContent?.SetIdActive(!isGod);
    }

    public void RegisterSendEmotionCallbacks(Action<string>? reactCallback, Action<int, int>? requestChallenge, Action<int>? acceptChallenge, Action<int, string>? sendEmote) =>
        (this.reactCallback, this.requestChallenge, this.acceptChallenge, this.sendEmote) = (reactCallback, requestChallenge, acceptChallenge, sendEmote);

    public void SetDataCallBacks(Action<object?, bool>? stopTimer, Action<int, int, RoleList>? onReport) =>
        (this.stopTimer, this.onReport) = (stopTimer, onReport);

    public void RegisterGunCarrierAbility(Action? shotGun)
    {
        Log.Info($"shotgun is : {ShotGun}");
        Log.Info($"my id : {GetHashCode()}");
        ShotGun = shotGun;
        Log.Info($"shotgun after assign is : {ShotGun}");
    }

    public PlayerData GetPlayerData() => playerData;

    public RoleList GetMyRole() => playerRoleType;

    public string GetMyRoleName() => PresenterUtility.TranslateRoleToPersian(playerRoleType);

    protected override void OnEnable()
    {
        foreach (var job in enableJobs)
            job();
        SelectorProfileView.Interactable = godPick is not null || StoreFlags.IsOn<IsGameplayProfileAvailable>();
    }

    protected override Node Layout() => new Node
    {
        head.At(Anchor.Center, 0, 16),
        optionsParent,
        playerNameIdOption,
        moderatorObject.At(Anchor.Center, 0, PlayerRoleOption.BelowNamePlate),
        youTag.At(Anchor.Center, 0, PlayerRoleOption.BelowNamePlate),
        teamTag.At(Anchor.Center, 0, PlayerRoleOption.BelowNamePlate),
        SelectorProfileView.Sized(AvatarPresenter.Side).At(Anchor.Center, 0, 16),
        selectButton.Sized(AvatarPresenter.Side + 20).At(Anchor.Center, 0, 16),
        godReportOption.At(Anchor.Center, -96, 64).Hidden(),
        rightSideMenuPosition,
        leftSideMenuPosition,
    }.Sized(200, 240);

    private void PlaySelector()
    {
        (selector.Symbol, selector.Tone) = TableArt.OfSelector(selectorType);
        selector.KillTweens();
        selector.Scale = Vector2.One;
        if (selectorType is "Heal" or "Roriva" or "Ocean")
            selector.ScaleTo(1.15f, 0.6f).Eased(Ease.InOutSine).Yoyo();
    }

    /// <summary>A widget that faces away from its seat goes to the right exactly when the seat is on the left.</summary>
    private bool IsPlaceInRight(bool isOpposite) => playerTransformSide.IsInRight != isOpposite;

    private PlayerOptionDataHolder FillOptionData()
    {
        var art = inGameStaticConfigs;
        var sprites = new PlayerOptionSpritesData(
            art.playerIdBack, art.playerNameBack, art.nextIconRight, art.nextIconLeft, art.voteBack, art.voteAnimation,
            art.finalVoteBack, art.numBoxSuggestPointBack, art.challengeBackFlip, art.challengeBack, art.emojiBack,
            art.emojiBackFlip, art.report, art.emoteGiftIcon);
        var inRight = playerTransformSide.IsInRight;
        return new PlayerOptionDataHolder(
            SeatNumber.Shown(playerData.userId), playerData.playerName, sprites, playerTransformSide.boardRelatedPosition, isThisMe, inRight,
            IsPlaceInRight, acceptChallenge, art,
            () => onReport?.Invoke(playerData.userId, playerData.serverId, playerRoleType),
            name => sendEmote?.Invoke(playerData.userId, name), isGameplay);
    }
}
