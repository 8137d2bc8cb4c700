using Kessik.Client.Match.Table;
using Kessik.Engine.Drawing;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>
/// The frame of the match screen: the tea-house wall and the table, the curtain that falls between day and night, the
/// HUD at the top and the footer at the bottom. The curtain is a light veil, not a black-out: the wall and the table
/// cross-fade from their day looks to their night looks beneath it, and the seats stay in view all the while.
/// </summary>
public sealed class StagePresenter : BasePresenter
{
    public readonly FooterPresenter footerPresenter = new();
    public readonly HudPresenter hudPresenter = new();

    /// <summary>The table, as both tables draw it.</summary>
    public readonly TableBoard board = new();

    /// <summary>The room between the HUD and the footer, where the seats stand.</summary>
    public readonly Node playersTransform = new("players");

    /// <summary>The curtain at its darkest: it shades the table as it turns, and never hides it.</summary>
    public const float CurtainOpacity = 0.3f;

    /// <summary>How long the wall and the table take to turn from one look to the other.</summary>
    public const float TurnSeconds = TableBoard.TurnSeconds;

    private readonly Backdrop backdrop = new(Mood.Day);
    private readonly Backdrop nightBackdrop = new(Mood.Night) { Opacity = 0 };
    private readonly Box blackImage = new Pane(Coat.Ink) { Opacity = 0 };
    private bool isNight;

    /// <summary>Turns the day counter's disc; given at set-up.</summary>
    public Action<bool>? UpdateDayState { get; set; }

    /// <summary>The screen root's <c>StopTimer</c>, kept for the stage's users.</summary>
    public Action<object?, bool>? stopTimer { get; private set; }

    public bool IsNight => isNight;

    /// <summary>How dark the curtain is now, from nought to <see cref="CurtainOpacity"/>.</summary>
    public float CurtainShade => blackImage.Opacity;

    /// <summary>How far the wall has turned to its night look, from nought to one.</summary>
    public float NightShare => nightBackdrop.Opacity;

    /// <summary>The table's ambient clip: "Day" or "Night".</summary>
    public string effectsOnTable { get; private set; } = "Day";

    public void Setup(InGameStaticConfigs mainArtAsset, Action<object?, bool> stopTimer)
    {
        UpdateDayState = hudPresenter.dayCounterPresenter.UpdatePresenter;
        hudPresenter.Setup(mainArtAsset.hud, mainArtAsset.day, mainArtAsset.night);
        footerPresenter.Setup(mainArtAsset.footer, mainArtAsset.myTurnFooter, mainArtAsset.spectatorFooter);
        this.stopTimer = stopTimer;
    }

    public void UpdateModerator(string message, float writeSpeed, out int messageChangeLength) =>
        hudPresenter.UpdateModerator(message, writeSpeed, out messageChangeLength);

    /// <summary>Draws the curtain, turns the room between day and night behind it, and lifts it again.</summary>
    public void SetNight(bool isNight)
    {
        if (this.isNight == isNight)
            return;
        this.isNight = isNight;
        UpdateDayState?.Invoke(isNight);
        blackImage.KillTweens();
        blackImage.FadeTo(CurtainOpacity, 0.5f).OnComplete(() =>
        {
            effectsOnTable = isNight ? "Night" : "Day";
            board.Mood = isNight ? Mood.Night : Mood.Day;
            nightBackdrop.KillTweens();
            nightBackdrop.FadeTo(isNight ? 1 : 0, TurnSeconds).Eased(Ease.InOutQuad);
            blackImage.FadeTo(0, 1.5f).Delayed(1);
        });
    }

    /// <summary>
    /// Raises the foot of the seats' room and of the table by that much above the footer's, for controls taller than the
    /// footer that must leave every seat in sight.
    /// </summary>
    public void RaiseRoom(float height)
    {
        var room = TableLayout.SeatsRoom with { Bottom = TableLayout.SeatsRoom.Bottom + Math.Max(0, height) };
        playersTransform.Fill(room);
        board.Node.Fill(room);
    }

    public void UpdatePresenter(bool isNight, int dayNumber) => hudPresenter.dayCounterPresenter.UpdatePresenter(isNight, dayNumber);

    public void UpdatePresenter(bool isNight) => hudPresenter.dayCounterPresenter.UpdatePresenter(isNight);

    protected override Node Layout() => new Node
    {
        backdrop,
        nightBackdrop,
        board,
        playersTransform.Fill(TableLayout.SeatsRoom),
        blackImage.Fill(),
        hudPresenter.Node.DockTop(Gap.Medium),
        footerPresenter,
    }.Fill();
}
