using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.Table;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Day.Challenges;

/// <summary>
/// The listener's request for a challenge: the player's hand raised, with the word, in gold. The hand plays once whenever the
/// button is shown.
/// </summary>
public abstract class ChallengeRequestButtonView : UnityView, ChallengeRequestView
{
    private readonly KitButton button;
    private readonly HandPicture skeletonGraphic;
    private readonly Node face;

    private protected ChallengeRequestButtonView(bool isNewArt)
    {
        const float Side = HandOptionUnityView.Side;
        skeletonGraphic = new HandPicture(HandGesture.Challenge, Glyph.Hand, Side * 0.62f, Tone.Plain);
        if (isNewArt)
        {
            // A gold disc like the reactions', with the word beneath it.
            button = new RoundButton(Glyph.Hand, Tone.Primary, null, Side) { Icon = null, Name = "ChallengeRequest" };
            button.Add(skeletonGraphic.At(Anchor.Center, 0, -4).Floating());
            face = new Column(Gap.Tiny) { new Stack { button.At(Anchor.Center) }.Sized(Side + 24), DayFooterRow.Word("چالش") }.Sized(Side + 24, Side + 56);
        }
        else
        {
            button = new TileButton(Glyph.Hand, Tone.Primary, "چالش") { Icon = null, Name = "ChallengeRequest" };
            button.Add(skeletonGraphic.At(Anchor.Center, 0, 14).Floating());
            face = new Stack { button.At(Anchor.Center) }.Sized(Side + 24, Side + 56);
        }
    }

    public void SetChallengeClickAction(Action action) => button.SetClicked(action);

    public void SetChallengeButtonVisibility(bool state)
    {
        var appears = state && !Node.Active;
        Node.Active = state;
        if (!appears)
            return;
        Node.KillTweens();
        Node.Scale = new(0.8f);
        Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        skeletonGraphic.PlayOnce();
    }

    /// <summary>Takes only the player's own hand cosmetic; the same hand again changes nothing.</summary>
    public void SetHand(HandItemAsset hand)
    {
        if (hand is UnityHandItemAsset)
            skeletonGraphic.SetHand(hand);
    }

    public void ResetView() => SetChallengeButtonVisibility(false);

    protected override Node Layout() => face.At(Anchor.Center);
}

public sealed class ChallengeRequestUnityView() : ChallengeRequestButtonView(isNewArt: false);

public sealed class ChallengeRequestUnityViewNew() : ChallengeRequestButtonView(isNewArt: true);

public sealed class ChallengeRequestUnityViewConfig : UnityViewConfig, ChallengeRequestViewConfig, EngineViewConfig;

/// <summary>Makes the match's one challenge-request button in the footer's row of reactions, and gives it afterwards.</summary>
public sealed class ChallengeRequestUnityViewFactory : Component, ChallengeRequestViewFactory
{
    private ChallengeRequestView? challengeRequestView;

    public Node? instantiateParent { get; set; }

    /// <summary>The factory on the footer's row of reactions, made there with the row on first use.</summary>
    public static ChallengeRequestUnityViewFactory OnFooter()
    {
        var row = DayFooterRow.Ensure();
        if (row.Find<ChallengeRequestUnityViewFactory>(includeInactive: true) is { } made)
            return made;
        var factory = new ChallengeRequestUnityViewFactory { instantiateParent = row.Challenge };
        row.Add(factory.Node);
        return factory;
    }

    public ChallengeRequestView GetOrCreate(ViewConfig config)
    {
        if (challengeRequestView is not null)
            return challengeRequestView;
        var view = challengeRequestView = (ChallengeRequestView)((UnityViewConfig)config).ViewPrefab.InstantiateUntyped(instantiateParent ?? Node);
        view.ResetView();
        return view;
    }
}

/// <summary>
/// The hand raised on the seat of a player who asked for a challenge. It pops in and out, waves every nine seconds while it is
/// up, and is grey wherever it cannot be tapped: everywhere but on the speaker's own device.
/// </summary>
public abstract class PlayerChallengeHandView : Component, PlayerChallengeView
{
    public const float Side = 96;
    private const float WaveEvery = 9, SecondWaveAfter = 5;

    private readonly Button challengeBtn;
    private readonly HandPicture skeletonGraphic;
    private readonly Node disc;
    private readonly bool takesHand, mirrored;
    private string _animName = "challenge";
    private Routine? waving;

    private protected PlayerChallengeHandView(bool isNewArt, bool mirrored)
    {
        (takesHand, this.mirrored) = (isNewArt, mirrored);
        skeletonGraphic = new HandPicture(HandGesture.Challenge, Glyph.Hand, Side * 0.6f, Tone.Plain);
        disc = isNewArt
            ? new Pane(Coat.Gold, 1, Side / 2) { skeletonGraphic.At(Anchor.Center) }.Sized(Side)
            : new Token(Glyph.Hand, Tone.Primary, Side) { };
        if (!isNewArt)
            skeletonGraphic.Active = false;
        challengeBtn = new Button { Name = "ChallengeHand" }.Sized(Side);
        challengeBtn.Add(disc.Fill());
        challengeBtn.Scale = Vector2.Zero;
    }

    public bool IsIntractable => challengeBtn.Interactable;

    public void ConfigureChallengeBtn(Action action) => challengeBtn.SetClicked(action);

    public void Show()
    {
        challengeBtn.KillTweens();
        challengeBtn.Scale = Vector2.Zero;
        challengeBtn.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        challengeBtn.KillTweens();
        challengeBtn.ScaleTo(0, 0.5f);
    }

    public void SetIntractableState(bool isIntractable)
    {
        challengeBtn.Interactable = isIntractable;
        skeletonGraphic.Grey = !isIntractable;
        disc.Opacity = isIntractable ? 1 : 0.55f;
    }

    public void SetHand(HandItemAsset hand)
    {
        if (!takesHand || hand.GetModel(HandGesture.Challenge) is not { skeleton: not null } model)
            return;
        _animName = string.IsNullOrEmpty(model.animationName) ? "challenge" : model.animationName;
        skeletonGraphic.SetHand(hand, _animName);
    }

    public void ResetView() => Hide();

    // Above the portrait, on the side that faces the middle of the table.
    protected override Node Layout() =>
        new Node { challengeBtn.At(Anchor.Center, (mirrored ? 1 : -1) * 78, SeatFace.Rise + 50) }.Fill();

    protected override void OnEnable() => waving = StartRoutine(Wave());

    protected override void OnDisable() => waving?.Stop();

    // The hand waves, and once more five seconds later, every nine seconds while it is up.
    private IEnumerable<Yield> Wave()
    {
        while (true)
        {
            skeletonGraphic.PlayOnce();
            yield return Yield.Seconds(SecondWaveAfter);
            skeletonGraphic.PlayOnce();
            yield return Yield.Seconds(WaveEvery - SecondWaveAfter);
        }
    }
}

public sealed class PlayerChallengeUnityView(bool mirrored = false) : PlayerChallengeHandView(isNewArt: false, mirrored);

public sealed class PlayerChallengeUnityViewNew(bool mirrored = false) : PlayerChallengeHandView(isNewArt: true, mirrored);

/// <summary>The seat hand's template, and its mirror for the seats on the other half of the table.</summary>
public sealed class PlayerChallengeUnityViewConfig : FlippedPrefabUnityViewConfig, PlayerChallengeViewConfig, EngineViewConfig;

/// <summary>The challenge buttons' templates in each art.</summary>
public sealed class ChallengeViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) => theme == GamePlayTheme.New
        ?
        [
            new ChallengeRequestUnityViewConfig { ViewPrefab = new Template<ChallengeRequestUnityViewNew>(() => new()) },
            new PlayerChallengeUnityViewConfig
            {
                ViewPrefab = new Template<PlayerChallengeUnityViewNew>(() => new(mirrored: false)),
                FlippedViewPrefab = new Template<PlayerChallengeUnityViewNew>(() => new(mirrored: true)),
            },
        ]
        :
        [
            new ChallengeRequestUnityViewConfig { ViewPrefab = new Template<ChallengeRequestUnityView>(() => new()) },
            new PlayerChallengeUnityViewConfig
            {
                ViewPrefab = new Template<PlayerChallengeUnityView>(() => new(mirrored: false)),
                FlippedViewPrefab = new Template<PlayerChallengeUnityView>(() => new(mirrored: true)),
            },
        ];
}
