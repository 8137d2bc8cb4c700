using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Match.HostRun.Screen.Views.Controls;
using Kessik.Client.Match.HostRun.Screen.Views.Hud;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;

namespace Kessik.Client.Match.HostRun.Screen;

// The screen's template: the stage fills it, the seats stand between the HUD and the footer, and the own controls sit
// on the footer with the own role card at its right.
public sealed partial class MainGamePresenterManager
{
    // The own card rests inside the footer, its name above it, so that it never covers the nearest seat; it keeps
    // clear of the edge by enough for that name.
    private const float RoleCardWidth = RoleCardPresenter.RestingWidth, RoleCardHeight = RoleCardWidth * 1.46f;
    private const float RoleCardMargin = Gap.Large + Gap.Tiny;

    public readonly Timer timer = new();
    public readonly Chip vertigoStateObject = new Chip("سرگیجه", Tone.Special, Glyph.Eye).Hidden();
    public readonly PlayerInfoPresenterController playerInfoPresenterController = new();
    public readonly NightStatePresenterController nightStatePresenterController = new();
    public readonly RoleCardPresenterController roleCardPresenterController = new();
    public readonly LastMoveCardPresenterController lastMoveCardPresenterController = new();
    public readonly StagePresenter stagePresenter = new();
    public readonly EmotionPresenter emotionPresenter = new();
    public readonly SpeakerOptionsPresenter speakerOptionsPresenter = new();
    public readonly PlayerVoteContent votePresenter = new();
    public readonly PlayerGunContent gunPresenter = new();
    public readonly GameButton ContinueToResultPopup = new GameButton(Tone.Primary, "دیدن نتیجه").Hidden();
    public readonly GameButton ContinueToResultPopupForGod = new GameButton(Tone.Primary, "دیدن نتیجه").Hidden();
    /// <summary>For one who is out of the game; the flow shows it when the player dies.</summary>
    public readonly IconButton killRequestButton = new IconButton(Glyph.Exit, tone: Tone.Quiet).Hidden();
    public readonly GameButton spectatorExitGameButton = new GameButton(Tone.Danger, "خروج", null, ButtonSize.Small) { Icon = Glyph.Exit }.Hidden();
    public readonly IconButton spectatorDeeplinkButton = new IconButton(Glyph.Share, tone: Tone.Quiet).Hidden();
    public readonly NumberOfSpectatorPresenter displayTheNumberOfSpectators = new();
    public readonly Node hudDiscard = new Node("hud blocker").Solid().Hidden();
    public readonly Node footerDiscard = new Node("footer blocker").Solid().Hidden();
    public readonly GameButton updateGodScore = new GameButton(Tone.Primary, "امتیاز به ناظر", null, ButtonSize.Small) { Icon = Glyph.Star }.Hidden();
    public readonly SpeakerOptionsPresenter godSpeakerOptionsPresenter = new();

    protected override Node Layout()
    {
        var hud = stagePresenter.hudPresenter;
        hud.timerSlot.Add(timer);
        hud.leadingSlot.Add(killRequestButton);
        var own = new Row(Gap.Medium)
        {
            emotionPresenter.Node.Hidden(),
            speakerOptionsPresenter.Node.Hidden(),
            votePresenter.Node.Hidden(),
            gunPresenter.Node.Hidden(),
            godSpeakerOptionsPresenter.Node.Hidden(),
        };
        speakerOptionsPresenter.microphonePresenter.Button.SetClicked(OnChangeMicrophoneState);
        godSpeakerOptionsPresenter.microphonePresenter.Button.SetClicked(OnGodChangeMicrophoneState);
        // The game master's options are their microphone alone: their turns end with their time, and no button of theirs ends
        // another's.
        godSpeakerOptionsPresenter.SetOnlyMicActive(true);
        speakerOptionsPresenter.skipButton.SetClicked(OnSkipVoice);
        // Worded, so that one who has never voted here knows what the button asks of them.
        votePresenter.Node.Add(new GameButton(Tone.Primary, "رأی می‌دم", OnVote) { Icon = Glyph.Vote });
        hud.inquiryButton.SetClicked(OnDiehardInquiry);
        gunPresenter.SetClicked(OnUseGun);
        stagePresenter.playersTransform.Add(playerInfoPresenterController);
        return new Node
        {
            stagePresenter,
            nightStatePresenterController,
            lastMoveCardPresenterController,
            own.At(Anchor.Bottom, Anchor.Bottom, 0, 56).Padded(Gap.Large, 0),
            roleCardPresenterController.Node.Sized(RoleCardWidth, RoleCardHeight).At(Anchor.BottomRight, -RoleCardMargin, Gap.Medium),
            vertigoStateObject.At(Anchor.Top, Anchor.Top, 0, -260),
            // In the footer, which a watcher has to itself: above the table they would sit on the top seat.
            new Row(Gap.Small) { spectatorExitGameButton, spectatorDeeplinkButton, displayTheNumberOfSpectators }
                .At(Anchor.BottomRight, Anchor.BottomRight, -Gap.Large, Gap.Large + Gap.Small),
            updateGodScore.At(Anchor.Center, 0, 0),
            new Column(Gap.Medium) { ContinueToResultPopup, ContinueToResultPopupForGod }.At(Anchor.Center),
            hudDiscard.DockTop().Tall(240),
            footerDiscard.DockBottom().Tall(FooterPresenter.Height),
            roleCardPresenterController.hud,
        }.Fill();
    }
}
