/*
 * Switches the bottom strip between a normal, an own-turn and a spectator look. Setup supplies the
 * three art keys and must come first, since until then they are empty. After that each switch
 * records its key in Shown and sets the two chips and the glow to match.
 */
namespace Kessik.Client.Match.HostRun.Screen.Views.Hud;

/// <summary>The strip at the bottom, which lights up in gold on the own turn and says so.</summary>
public sealed class FooterPresenter : BasePresenter
{
    public const float Height = 200;

    public readonly Chip myTurnText = new Chip("نوبت توئه؛ حرف بزن!", Tone.Primary, Glyph.Mic).Hidden();
    private readonly Chip spectatorText = new Chip("تماشاچی هستی", Tone.Quiet, Glyph.Eye).Hidden();
    private readonly Glow turnGlow = new Glow(900, Tone.Primary, Scenery.Glow) { Opacity = 0 };
    private readonly BottomBar image = new();
    private string footer = "", myTurn = "", spectatorFooter = "";

    /// <summary>The look shown: the art key of the normal, own-turn or spectator footer.</summary>
    public string Shown { get; private set; } = "";

    public void Setup(string footer, string myTurnFooter, string spectatorFooter)
    {
        (this.footer, myTurn, this.spectatorFooter) = (footer, myTurnFooter, spectatorFooter);
        Shown = footer;
    }

    public void SetWidth(float width) => image.Width = width;

    /// <summary>
    /// False brings back the normal look from either of the others, because the spectator chip is
    /// hidden whichever state is asked for.
    /// </summary>
    public void SetMyTurnFooterActivate(bool state)
    {
        Shown = state ? myTurn : footer;
        spectatorText.Active = false;
        // Stops a fade still running from an earlier switch, so that two fades do not pull the
        // opacity to different ends.
        turnGlow.KillTweens();
        turnGlow.FadeTo(state ? 0.8f : 0, 0.4f);
        myTurnText.Reveal(state);
    }

    public void SetSpectatorFooter()
    {
        Shown = spectatorFooter;
        (myTurnText.Active, spectatorText.Active) = (false, true);
        turnGlow.Opacity = 0;
    }

    protected override Node Layout() => new Node
    {
        turnGlow.At(Anchor.Bottom, 0, 60),
        image.Tall(Height),
        myTurnText.At(Anchor.TopLeft, Anchor.TopLeft, Gap.Large, -Gap.Medium),
        spectatorText.At(Anchor.TopLeft, Anchor.TopLeft, Gap.Large, -Gap.Medium),
    }.DockBottom().Tall(Height);
}
