using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ports;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>
/// A role's name on a banner of its side's colour, under the seat's name plate, as wide as the plate: the face, the emote
/// button and the name stay uncovered, and the banner keeps within the room between this seat and the next.
/// </summary>
public sealed class RevealedRoleSceneView : UnityView, RevealedRoleView
{
    public const float Width = SeatPlates.NameWidth, Height = 44, GrowSeconds = 0.3f;

    /// <summary>Where the banner's centre sits below the seat's centre: just under the name plate.</summary>
    public const float Drop = SeatPlates.NameDrop - SeatPlates.NameHeight / 2 - 2 - Height / 2;

    private readonly Node content = new Node().Sized(Width, Height).At(Anchor.Center, 0, Drop).Hidden();
    private readonly Caption playerRoleText = new("", Tone.Plain)
    {
        FontWeight = Kessik.Engine.Text.FontWeight.ExtraBold,
        MaxLines = 1,
        MinFontSize = TypeScale.Least,
    };
    private readonly Image boarder = new(mode: ImageMode.Simple);

    public string RoleText => playerRoleText.Text;

    public bool IsShown => content.Active;

    /// <summary>The banner on screen.</summary>
    public Rect Banner => content.WorldRect;

    public Sprite? Boarder => boarder.Sprite;

    public void SetRoleText(string playerRole) => playerRoleText.Text = playerRole;

    public void SetRoleSideCosmetic(RevealedRoleCosmeticAsset revealedRoleCosmeticAsset) =>
        boarder.Sprite = revealedRoleCosmeticAsset.GetBoarder();

    /// <summary>Whether the banner is drawn over the seats rather than among its own seat's widgets.</summary>
    public bool IsOverTheSeats => lifted is { IsLifted: true };

    public async Task playScaleUpAnimation()
    {
        RiseOverTheSeats();
        content.Active = true;
        content.KillTweens();
        var full = content.Scale;
        content.Scale = Vector2.Zero;
        await content.ScaleTo(full.X, GrowSeconds).Eased(Ease.OutBack).AsTask();
    }

    // The banner hangs below its seat's plate, where the seat beneath, drawn after it, puts its menu button over the role's
    // first letters: it is drawn on the layer of the seats' marks instead, over every seat, in the same place.
    private Lift? lifted;

    private void RiseOverTheSeats()
    {
        if (lifted is not null)
            return;
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Children.OfType<SeatMarksLayer>().FirstOrDefault() is { } marks)
            {
                lifted = Lift.Of(content, marks);
                return;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (lifted is not null)
            content.Destroy();
    }

    /// <exception cref="NotSupportedException">A turned card stays turned.</exception>
    public void ResetView() => throw new NotSupportedException("A revealed role is never reset.");

    protected override Node Layout() => new Node
    {
        content.Holding(boarder.Fill(), playerRoleText.Fill(new(20, 2, 20, 6))),
    }.Fill();
}

/// <summary>The call to see one's result, at the foot of the table once every card is turned.</summary>
public sealed class OpenGameResultButtonSceneView : UnityView, OpenGameResultButtonView
{
    private readonly GameButton button = new(Tone.Primary, "دیدن نتیجه", null, ButtonSize.Large) { Icon = Glyph.Star };
    private Action? clicked;

    public void SetOnButtonClickedAction(Action? action) => clicked = action;

    public void Press() => clicked?.Invoke();

    public void ResetView() => Node.Active = false;

    protected override Node Layout()
    {
        button.SetClicked(Press);
        // Beside the role's plate at the footer's right corner, centred on the rest of the width and clear of it, and low
        // enough to leave the role under the name of the seat at the foot of the table readable.
        return button.At(Anchor.Bottom, -(RoleDescriptionFooterViewImplementation.Width + Gap.Medium) / 2, 56);
    }

    protected override void OnEnable()
    {
        button.KillTweens();
        button.PopIn();
        button.Pulse(1.04f, 0.9f).Delayed(0.6f);
    }
}

/// <summary>Makes the call to see the result on the footer's layer.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class OpenGameResultButtonSceneViewFactory : Component, OpenGameResultButtonViewFactory
{
    /// <summary>Where the button goes; the footer when none is set.</summary>
    public Node? buttonSection { get; set; }

    /// <summary>
    /// The call stands in front of the rest of the footer's layer: the own role's plate at the footer's corner reaches under its
    /// end, and would otherwise cover it and take its taps.
    /// </summary>
    public OpenGameResultButtonView Create(ViewConfig config)
    {
        Node.BringToFront();
        return ViewTemplates.Make<OpenGameResultButtonView>(config, buttonSection ?? Node);
    }

    protected override Node Layout() => new Node().Fill();
}

/// <summary>
/// The player's result: their side's emblem won or lost, what the match brought counted up from nothing in three seconds, and
/// the ways on: home, or the table's chat. The amounts are those that the server settled.
/// </summary>
public sealed class GameResultSceneView(GamePlayTheme theme = GamePlayTheme.New) : PopupView(Dimmed.Config()), GameResultView
{
    public const float CountSeconds = 3;

    private readonly GameButton continueButton = new(Tone.Primary, "ادامه") { Icon = Glyph.Home };
    private readonly GameButton talkButton = new(Tone.Secondary, "گپ با بقیه") { Icon = Glyph.Chat };
    private readonly RigView resultAnimation = new RigView().Sized(520, 520).Hidden();
    private readonly Headline verdict = new();
    private readonly Heading coinCurrency = new(), cupCurrency = new(), seasonPassCurrency = new(), starCurrency = new();
    private readonly Icon seasonPassImage = new(Emblem.Ticket, Extent.Medium), starIcon = new(Emblem.Star, Extent.Medium);
    private Node seasonPassContent = new(), starContent = new();
    private readonly Glow rays = new Glow(820, Tone.Primary, Scenery.Rays).Hidden();
    private Tween<float>? coinTween, cupTween, seasonPassTween, starTween;
    private Action? continued, talked;

    public GameResultSceneView() : this(GamePlayTheme.New)
    {
    }

    /// <summary>The result opens with the popup's sound, as the players' table's does.</summary>
    public override void OpenPopup()
    {
        AudioManager.Play(SoundType.OpenPopup);
        base.OpenPopup();
    }

    public string CoinText => coinCurrency.Text;

    public string CupText => cupCurrency.Text;

    public string SeasonPassText => seasonPassCurrency.Text;

    public string StarText => starCurrency.Text;

    public bool ShowsSeasonPass => seasonPassContent.Active;

    public bool ShowsStars => starContent.Active;

    public bool ShowsAnimation => resultAnimation.Active;

    public string Verdict => verdict.Text;

    public Sprite? SeasonPassIcon => seasonPassImage.Sprite;

    public Sprite? StarIcon => starIcon.Sprite;

    public void SetCurrencies(GameReward gameReward)
    {
        // The game server's coins are what its settlement put into the wallet, a winner's entry given back included: the entry
        // that the chooser saved is in them already, and the way from home saves none, so it is not added again.
        if (gameReward.Retrieve<CoinCurrency>() is { } coin)
            CountUp(ref coinTween, coinCurrency, coin.amount, SignedAmount);
        if (gameReward.Retrieve<CupCurrency>() is { } cup)
            CountUp(ref cupTween, cupCurrency, cup.amount, PlusAmount);
        if (gameReward.Retrieve<SeasonPassCurrency>() is { } seasonPass)
        {
            seasonPassContent.Active = true;
            CountUp(ref seasonPassTween, seasonPassCurrency, seasonPass.amount, PlusAmount);
        }
        if (DataStore.FieldOrNull<IsLiveOpsActive>()?.value == true && gameReward.Retrieve<StarCurrency>() is { amount: > 0 } star)
        {
            starContent.Active = true;
            if (ServiceLocator.FindOrNull<LiveOpsCurrencyIcon>() is { } liveOps && liveOps.IsIconUsable() && liveOps.GetLiveOpsCurrencyIcon() is { } icon)
                starIcon.Sprite = icon;
            CountUp(ref starTween, starCurrency, star.amount, PlusAmount);
        }
    }

    public void SetupSeasonPassCurrencyImage(CurrencyIconImageAsset? currencyIconImageAsset) =>
        seasonPassImage.Sprite = currencyIconImageAsset?.GetTexture2D() ?? BlackTexture;

    public void SetPlayerSideGameResultAnimation(GameResultAnimationAsset gameResultAnimationAsset)
    {
        resultAnimation.Rig = gameResultAnimationAsset.GetSkeletonDataAsset();
        resultAnimation.Active = true;
        resultAnimation.Play(gameResultAnimationAsset.GetSpineAnimation(), loop: false);
        (verdict.Text, verdict.Tone) = VerdictOf(gameResultAnimationAsset.GetIdentifier());
        rays.Active = IsWin(gameResultAnimationAsset.GetIdentifier());
        verdict.PopIn(0.35f);
        ReportFunnel();
    }

    public void SetContinueButtonAction(Action? action) => continued = action;

    public void SetTalkButtonAction(Action? action) => talked = action;

    public void PressContinue() => continued?.Invoke();

    public void PressTalk() => talked?.Invoke();

    /// <exception cref="NotSupportedException">A result is made for one match's end and never reset.</exception>
    public void ResetView() => throw new NotSupportedException("A game result is never reset.");

    protected override Node Layout()
    {
        continueButton.SetClicked(PressContinue);
        talkButton.SetClicked(PressTalk);
        seasonPassContent = Reward(seasonPassImage, seasonPassCurrency).Hidden();
        starContent = Reward(starIcon, starCurrency).Hidden();
        var frame = new DialogFrame((Heading?)null, theme == GamePlayTheme.New ? Tone.Primary : Tone.Secondary)
        {
            new Stack { resultAnimation }.Sized(520, 440),
            verdict,
            new Row(Gap.Medium)
            {
                Reward(new Icon(Emblem.Coin, Extent.Medium), coinCurrency),
                Reward(new Icon(Emblem.Cup, Extent.Medium), cupCurrency),
                seasonPassContent,
                starContent,
            },
            new Row(Gap.Medium) { continueButton, talkButton },
        };
        // The new art sets the result in a burst of lantern light; the old one keeps to the plain frame.
        return theme == GamePlayTheme.New
            ? new Stack { rays.At(Anchor.Top, Anchor.Center, 0, -160).Floating(), frame }
            : new Stack { frame };
    }

    private static Sprite BlackTexture { get; } = new(new(64, 64), canvas => canvas.Clear(SkiaSharp.SKColors.Black));

    // Coins can be lost, so they carry their sign; the other rewards only ever grow.
    private static string SignedAmount(int value) =>
        (value > 0 ? "+" : value < 0 ? "-" : "") + Persian.Number(Math.Abs((long)value));

    // Cups can be lost too, and a loss shows its own sign rather than a plus before a minus.
    private static string PlusAmount(int value) => value < 0 ? SignedAmount(value) : "+" + Persian.Number(value);

    private static bool IsWin(GameResultAniamtionAssetUniqueId id) =>
        id is GameResultAniamtionAssetUniqueId.CityWin or GameResultAniamtionAssetUniqueId.RizovWin or GameResultAniamtionAssetUniqueId.RorivaWin;

    private static (string, Tone) VerdictOf(GameResultAniamtionAssetUniqueId id) => id switch
    {
        GameResultAniamtionAssetUniqueId.CityWin => ("شهر پیروز شد!", Tone.Secondary),
        GameResultAniamtionAssetUniqueId.RizovWin => ("ریزوف پیروز شد!", Tone.Danger),
        GameResultAniamtionAssetUniqueId.RorivaWin => ("روریوا پیروز شد!", Tone.Special),
        GameResultAniamtionAssetUniqueId.CityLose => ("شهر باخت", Tone.Quiet),
        GameResultAniamtionAssetUniqueId.RizovLose => ("ریزوف باخت", Tone.Quiet),
        _ => ("روریوا باخت", Tone.Quiet),
    };

    private static Well Reward(Icon icon, Heading amount) =>
        new Well { new Row(Gap.Small) { icon, amount } }.With(well => (well.Padding, well.Growth) = (new(Gap.Medium, Gap.Small), 0));

    private static void ReportFunnel()
    {
        var bus = ServiceLocator.FindOrNull<EventManager>();
        if (DataStore.FieldOrNull<IsThisUsersFirstGameplaySession>()?.GetBool() == true)
            bus?.Propagate(new MatchResultAfter1stGameFunnel(), typeof(GameResultSceneView));
        else if (Device.Preferences.GetInt("ReportedStart2ndMatch") == 1 && Device.Preferences.GetInt("ReportedResult2ndGame") == 0)
        {
            Device.Preferences.SetInt("ReportedResult2ndGame", 1);
            bus?.Propagate(new MatchResultAfter2ndGameFunnel(), typeof(GameResultSceneView));
        }
    }

    private void CountUp(ref Tween<float>? running, Heading text, int target, Func<int, string> format)
    {
        running?.Kill();
        text.Text = format(0);
        running = Tween.Run(0, target, CountSeconds, value => text.Text = format((int)Math.Round(value)), text).Eased(Ease.OutCubic);
    }

}

/// <summary>Makes the result popup on the table's popup layer.</summary>
[OnTableLayer(typeof(TablePopupLayer))]
public sealed class GameResultSceneViewFcatory : Component, GameResultViewFcatory
{
    /// <summary>Where the popup goes; the popup layer when none is set.</summary>
    public Node? GameResultTransform { get; set; }

    /// <summary>
    /// The popup, over all else on its layer: the icons that the table's items leave on the layer, such as the special inquiry's,
    /// come after this factory there, and would be drawn over it.
    /// </summary>
    public GameResultView Create(ViewConfig config)
    {
        Node.BringToFront();
        return ViewTemplates.Make<GameResultView>(config, GameResultTransform ?? Node);
    }

    protected override Node Layout() => new Node().Fill();
}

/// <summary>A match called off by the game server: what happened, and the way home.</summary>
public sealed class CancelGameSceneView() : PopupView(Dimmed.Config()), CancelGameView
{
    private readonly GameButton button = new(Tone.Primary, "بازگشت به خانه") { Icon = Glyph.Home };
    private readonly List<Action> actions = [];

    public void Show() => OpenPopup();

    /// <summary>Adds to the button's earlier actions.</summary>
    public void SetButtonAction(Action? action)
    {
        if (action is not null)
            actions.Add(action);
    }

    public void Hide() => ClosePopup();

    public void ResetView() => ClosePopup();

    public void Press()
    {
        foreach (var action in actions.ToArray())
            action();
    }

    protected override Node Layout()
    {
        button.SetClicked(Press);
        return new DialogFrame("بازی لغو شد", Tone.Danger)
        {
            new Paragraph("این بازی از طرف سرور لغو شد. سکه‌ای از شما کم نشده است.").FillWidth(),
            button,
        };
    }
}

[OnTableLayer(typeof(TablePopupLayer))]
public sealed class CancelGameSceneViewFactory : Component, CancelGameViewFactory
{
    public Node? parentTransform { get; set; }

    /// <summary>A new popup at every call.</summary>
    public CancelGameView GetOrCreate(ViewConfig config) => ViewTemplates.Make<CancelGameView>(config, parentTransform ?? Node);

    protected override Node Layout() => new Node().Fill();
}

public sealed class PlayerRoleSceneViewConfig : FlippedPrefabUnityViewConfig, PlayerRoleViewConfig, EngineViewConfig;

public sealed class OpenMatchResultButtonSceneViewConfig : UnityViewConfig, OpenMatchResultButtonViewConfig, EngineViewConfig;

public sealed class SceneGameResultViewConfig : UnityViewConfig, GameResultViewConfig, EngineViewConfig;

public sealed class CancelGameSceneViewConfig : UnityViewConfig, CancelGameViewConfig, EngineViewConfig;
