/*
 * Builds the game master's tools and passes calls both ways between the match and the panel.
 * Presses on the tiles, sub-menus and hold button go to the tool components as identifier strings.
 * Calls from the match go to the components that switch faces, fill the seat views or rate, to the
 * notice popups, or to IGodSeatControls for whatever touches the table. The constructor wires
 * everything, and Layout then keeps both faces hidden until SetActive shows one.
 */
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Match.HostRun.GameMaster.Tools;
using Kessik.HostRun.Context;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>
/// The game master's side of the match screen: the tool panel with its two faces, the notices that players get of the game
/// master's acts, and the popups in which they rate the game master. Every client has one; only the game master's shows.
/// </summary>
public sealed class GodPanelPresenter : Component, IGameMasterTools
{
    private readonly IGodSeatControls seats;
    /// <summary>
    /// Null unless a manager was passed in; Popups then falls back to the shared instance.
    /// </summary>
    private readonly GeneralPurposePopupAndStateManager? popups;

    public GodPanelPresenter(GameModel game, IGodSeatControls seats, GeneralPurposePopupAndStateManager? popups = null)
    {
        (this.seats, this.popups) = (seats, popups);
        // One GodToolFields is handed to all seven tools below, whereas setActive and setData get
        // records of their own.
        var fields = new GodToolFields(game);
        (kick, warning, silent, skip) = (new(fields), new(fields), new(fields), new(fields));
        (votePermission, speakPermission, rate) = (new(fields), new(fields), new(fields));

        // All four parameters are plain Actions, so the compiler can't catch a swap: the order
        // must stay public warning, private warning, instant kick, end-of-night kick.
        kickSubMenu = new(
            () => warning.Use("Public"), () => warning.Use("Private"), () => kick.Use("Instant"), () => kick.Use("EndOfNight"));
        warningSubMenu = new(() => warning.Use("Public"), () => warning.Use("Private"));
        skipTool = Tool("رد نوبت", Glyph.Skip, () => skip.Use("Player"));
        holdButton.OnHoldClick += () => speakPermission.Use("SpeakPermission");

        abilityPresenter = new Card(Tone.Primary)
        {
            new Row(Gap.Small)
            {
                kickSubMenu,
                warningSubMenu,
                Tool("سکوت", Glyph.MicOff, () => silent.Use("Silent")),
                skipTool,
                Tool("گرفتن رأی", Glyph.Vote, () => votePermission.Use("VotePermission")),
            },
            new Row(Gap.Large) { abilityInfoPresenter, holdButton },
        };
        voicePresenter = new Card(Tone.Secondary)
        {
            new Row(Gap.Large)
            {
                speakInfoPresenter,
                new Paragraph("نوبت صحبت شماست.\nهمه صدای شما را می‌شنوند.").Lines(2).AtStart(),
            },
        };

        // Comes after the cards and sub-menus because the record takes the nodes themselves; built
        // earlier, it would hold nulls.
        setActive = new(new(abilityPresenter, voicePresenter, speakInfoPresenter, abilityInfoPresenter, kickSubMenu,
            warningSubMenu));
        setData = new(new(speakInfoPresenter, abilityInfoPresenter, game));
    }

    public Card abilityPresenter { get; }
    public Card voicePresenter { get; }
    public GodSeatView abilityInfoPresenter { get; } = new();
    public GodSeatView speakInfoPresenter { get; } = new();
    public GodKickSubMenu kickSubMenu { get; }
    public GodWarningSubMenu warningSubMenu { get; }
    public GodSpeakPermissionHoldButtonComponent holdButton { get; } = new();

    public KickComponent kick { get; }
    public WarningComponent warning { get; }
    public SilentComponent silent { get; }
    public SkipComponent skip { get; }

    /// <summary>The skip tool's button; it works only while the chosen seat is the one speaking.</summary>
    public TileButton skipTool { get; }
    public VotePermissionComponent votePermission { get; }
    public SpeakPermissionComponent speakPermission { get; }
    public SetActiveComponent setActive { get; }
    public SetDataComponent setData { get; }
    public RateComponent rate { get; }

    /// <summary>
    /// Looked up on each use, so Instance is not touched before a notice needs it, and not at all
    /// when a manager was given.
    /// </summary>
    private GeneralPurposePopupAndStateManager Popups => popups ?? GeneralPurposePopupAndStateManager.Instance;

    public void ShowGodSeats() => seats.ShowGodSeats();

    public void SetActive(string identifier) => setActive.Use(identifier);

    public void SetData(string identifier) => setData.Use(identifier);

    public void GodResetSelect() => seats.GodResetSelect();

    public void GodSelect(int playerId) => seats.GodSelect(playerId);

    public void ResetHoldButton() => holdButton.ResetButton();

    /// <summary>
    /// Goes through Execute rather than Use, since a rating needs the act's name and the seat
    /// number as well as the identifier.
    /// </summary>
    public void Rate(string identifier, string actName, int seatNumber) => rate.Execute(identifier, actName, seatNumber);

    /// <summary>
    /// A guarded case opens its popup only when GetPopup finds none; otherwise no case matches and
    /// the notice is dropped. While the popup of a public warning for seat 3 is still found, one
    /// for seat 5 changes nothing. The unguarded cases call OpenPopup each time. Only the two
    /// public notices use playerId; the others ignore it.
    /// </summary>
    public void ShowNotice(GodNotice notice, int playerId)
    {
        switch (notice)
        {
            case GodNotice.PublicWarning when Popups.GetPopup<Popup_WarningPublicNotice>() is null:
                Popups.OpenPopup<Popup_WarningPublicNotice>().Setup(playerId);
                break;
            case GodNotice.PrivateWarning when Popups.GetPopup<Popup_WarningPrivateNotice>() is null:
                Popups.OpenPopup<Popup_WarningPrivateNotice>().Setup();
                break;
            case GodNotice.Skip when Popups.GetPopup<Popup_SkipNotice>() is null:
                Popups.OpenPopup<Popup_SkipNotice>().Setup();
                break;
            case GodNotice.KickInstant:
                // As it comes: the kicked player may read it at once.
                Popups.OpenPopup<Popup_KickInstantNotice>().Visible = true;
                break;
            case GodNotice.KickEndOfNight:
                Popups.OpenPopup<Popup_KickEndOfNightNotice>().Setup();
                break;
            case GodNotice.VotePermission:
                Popups.OpenPopup<Popup_VotePermissionNotice>().Setup();
                break;
            case GodNotice.Silenced when Popups.GetPopup<Popup_SilencedNotice>() is null:
                Popups.OpenPopup<Popup_SilencedNotice>().Setup();
                break;
            case GodNotice.VotePermissionPublic:
                Popups.OpenPopup<Popup_VotePermissionPublicNotice>().Setup(playerId);
                break;
        }
    }

    public void OnSkipVoice() => seats.OnSkipVoice();

    public void HideTurnControls(int playerId) => seats.HideTurnControls(playerId);

    /// <summary>
    /// Starting inactive also matters to SetActiveService.Reveal, which skips a face already in the
    /// requested state: a face gets its pop-in only when it was hidden before.
    /// </summary>
    protected override Node Layout()
    {
        (abilityPresenter.Active, voicePresenter.Active) = (false, false);
        return new Stack { abilityPresenter, voicePresenter }.Holding(
            new IOC_Gameplay(), kick, warning, silent, skip, votePermission, speakPermission, setActive, setData, rate);
    }

    private static TileButton Tool(string title, Glyph icon, Action use) => new(icon, Tone.Secondary, title, use);
}
