using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.Table;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Rigs;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The vote button: the player's own hand raised on a large disc at the foot of the table, with the word beneath it. Showing it
/// plays the hand's vote gesture once.
/// </summary>
public abstract class VoteButton : UnityView, MyVoteOptionView
{
    public const float Side = 148;

    private readonly KitButton btn;
    private readonly HandPicture skeletonGraphic = new(HandGesture.Vote, Glyph.Hand, Side * 0.6f, Tone.Plain);
    private readonly Node content;
    private Action? action;

    private protected VoteButton(bool isNewArt)
    {
        btn = isNewArt
            ? new RoundButton(Glyph.Hand, Tone.Primary, null, Side) { Icon = null, Name = GetType().Name }
            : new TileButton(Glyph.Hand, Tone.Primary, "رأی") { Icon = null, Name = GetType().Name };
        btn.Add(skeletonGraphic.At(Anchor.Center, 0, isNewArt ? -4 : 14).Floating());
        btn.SetClicked(() => action?.Invoke());
        IsNewArt = isNewArt;
        // The newer disc says its word beneath it, as the older tile does on itself: the colour is never the only sign.
        var face = isNewArt ? new Column(Gap.Tiny) { btn.At(Anchor.Center), new Caption("رأی می‌دهم", Tone.Primary) } : new Column { btn.At(Anchor.Center) };
        content = face.Sized(Side + 24, Side + 60).At(Anchor.Bottom, 0, Gap.Large).Hidden();
    }

    public bool IsNewArt { get; }

    public bool IsShown => content.Active;

    public string? HandAnimationName => skeletonGraphic.AnimationName;

    /// <summary>Taps the button, as a player would.</summary>
    public void Tap() => btn.Click();

    public void SetVoteClickAction(Action action) => this.action = action;

    public void Show()
    {
        content.Active = true;
        content.KillTweens();
        content.Scale = new(0.8f);
        _ = content.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        skeletonGraphic.PlayOnce();
    }

    public void Hide() => content.Active = false;

    public void SetHand(HandItemAsset hand) => skeletonGraphic.SetHand(hand);

    public void ResetView() => Hide();

    protected override Node Layout() => new Node { content }.Fill();
}

/// <summary>The vote button in the older art: a glazed tile.</summary>
public sealed class MyVoteOptionUnityView() : VoteButton(isNewArt: false);

/// <summary>The vote button in the newer art: a glazed disc.</summary>
public sealed class MyVoteOptionUnityViewNew() : VoteButton(isNewArt: true);

public sealed class MyVoteOptionUnityViewConfig : UnityViewConfig, MyVoteOptionViewConfig, EngineViewConfig;

/// <summary>Makes the vote button once, on the footer layer, and hands out the same one afterwards.</summary>
[OnTableLayer(typeof(FooterLayer))]
public sealed class MyVoteOptionUnityViewFactory : Component, MyVoteOptionViewFactory
{
    public Node? instantiateParent { get; set; }

    public MyVoteOptionView? myVoteOptionView { get; private set; }

    public Node? viewObject { get; private set; }

    public MyVoteOptionView GetOrCreate(ViewConfig viewConfig)
    {
        if (myVoteOptionView is not null)
            return myVoteOptionView;
        var parent = instantiateParent ?? Stage.Root.FindAll<FooterLayer>(includeInactive: true).FirstOrDefault() ?? Stage.Root;
        var view = (MyVoteOptionView)((UnityViewConfig)viewConfig).ViewPrefab.InstantiateUntyped(parent);
        viewObject = ((Component)view).Node;
        view.Hide();
        return myVoteOptionView = view;
    }
}

/// <summary>
/// The bubble over a seat whose player voted: a raised hand in a round bubble beside the face, that pops up turning upright
/// and folds away turning aside, the mirrored one the other way.
/// </summary>
public abstract class VoteBubble(bool mirrored, bool isNewArt) : UnityView, OtherVoteView
{
    private const float Side = 92;

    private readonly Surface backgroundBubble = new(SeatPlates.Disc(Tone.Primary));
    private readonly HandPicture skeletonGraphic = new(HandGesture.Vote, Glyph.Hand, Side * 0.62f, Tone.Plain);
    private Node? built;
    private string? _handAnimationName;

    /// <summary>Whether the hand is up, or on its way up.</summary>
    public bool IsShown { get; private set; }

    public float Turn => content.Rotation;

    public float BubbleOpacity => backgroundBubble.Opacity;

    // Folded away it lies turned aside, away from the middle of the table: the mirrored bubble, on the other half, the other way.
    private float FoldedTurn => -90 * Node.Scale.X * (mirrored ? -1 : 1);

    public void ShowVote(float fadeDuration)
    {
        IsShown = true;
        content.Active = true;
        content.KillTweens();
        _ = backgroundBubble.FadeTo(1, fadeDuration / 3);
        _ = skeletonGraphic.FadeTo(1, fadeDuration / 3);
        _ = content.ScaleTo(1, fadeDuration);
        _ = content.RotateTo(0, fadeDuration).Eased(Ease.OutBack);
        if (isNewArt && _handAnimationName is not null)
            skeletonGraphic.PlayLooping();
    }

    public void HideVote(float fadeDuration)
    {
        IsShown = false;
        content.KillTweens();
        _ = backgroundBubble.FadeTo(0, fadeDuration / 3);
        _ = skeletonGraphic.FadeTo(0, fadeDuration / 3);
        _ = content.ScaleTo(0, fadeDuration);
        _ = content.RotateTo(FoldedTurn, fadeDuration).Eased(Ease.InBack);
    }

    public void SetHand(HandItemAsset hand)
    {
        if (!isNewArt)
            return;
        if (skeletonGraphic.SetHand(hand) || skeletonGraphic.AnimationName is not null)
            _handAnimationName = skeletonGraphic.AnimationName;
    }

    public void ResetView() => HideVote(0.5f);

    /// <summary>The bubble, made at the first ask: by the layout, or by whatever comes before it.</summary>
    private Node content => built ??= Bubble();

    protected override Node Layout() => new Node { content }.Fill();

    private Node Bubble()
    {
        var bubble = new Node { backgroundBubble.Fill(), skeletonGraphic.At(Anchor.Center) }.Sized(Side)
            .At(Anchor.Center, (mirrored ? 1 : -1) * 100, SeatFace.Rise + 40);
        bubble.Scale = Vector2.Zero;
        bubble.Rotation = mirrored ? 90 : -90;
        return bubble;
    }
}

/// <summary>The vote bubble in the older art: the game's drawn hand, whoever voted.</summary>
public sealed class OtherVoteUnityView(bool mirrored) : VoteBubble(mirrored, isNewArt: false);

/// <summary>The vote bubble in the newer art: the voter's own hand makes the gesture.</summary>
public sealed class OtherVoteUnityViewNew(bool mirrored) : VoteBubble(mirrored, isNewArt: true);

public sealed class OtherVoteUnityViewConfig : FlippedPrefabUnityViewConfig, OtherVoteViewConfig, EngineViewConfig;

/// <summary>The judge's hammer that strikes once on the seat of a player put on trial, and stays there.</summary>
public sealed class ProsecutionHammerUnityView(bool mirrored) : UnityView, ProsecutionHammerView
{
    public const string Strike = "hammer_0";
    private const float Side = 96;

    private readonly RigView skeletonGraphic = new RigView(HammerRig()).Sized(Side);
    private Node? built;

    public bool IsShown => content.Active;

    public string? Playing => skeletonGraphic.Current?.Clip.Name;

    public void Show(string animationName)
    {
        content.Active = true;
        if (skeletonGraphic.Rig?.FindClip(animationName) is not null)
            skeletonGraphic.Play(animationName);
    }

    public void Hide() => content.Active = false;

    public void ResetView() => Hide();

    // The gavel strikes just past the seat number's disc, towards the table, so that the name and number stay whole. It is made
    // at the first ask: by the layout, or by whatever comes before it.
    private Node content => built ??= new Node { skeletonGraphic.Fill() }.Sized(Side)
        .At(Anchor.Center, (mirrored ? 1 : -1) * (SeatPlates.NameWidth / 2 + Side / 2 - 8), SeatPlates.NameDrop + 16).Hidden();

    protected override Node Layout() => new Node { content }.Fill();

    // The gavel swings down from a raised angle onto its block, bounces once and settles; the block shakes at the blow.
    private static Rig HammerRig() => new Rig(Side, Side)
        .Part("block", MatchArt.Art("Art/Scenery/glow"), at: new(0, 36), size: new(Side * 0.8f, Side * 0.3f), tint: MatchArt.Tint(MatchArt.Gold), opacity: 0.7f)
        .Part("gavel", MatchArt.Art("Art/Icons/gavel"), joint: new(Side * 0.3f, Side * 0.3f), size: new(Side * 0.7f), tint: MatchArt.Tint(MatchArt.Ivory))
        .Clip(Strike, 0.9f, clip => clip
            .Turn("gavel", 0, (0.2f, -50f), (0.42f, 8f), (0.55f, -6f), (0.7f, 0f))
            .Scale("block", 1, (0.42f, 1f), (0.5f, 1.25f), (0.7f, 1f)));
}

public sealed class ProsecutionHammerUnityViewConfig : FlippedPrefabUnityViewConfig, ProsecutionHammerViewConfig, EngineViewConfig;

/// <summary>The vote views' templates in each art.</summary>
public sealed class VoteViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme)
    {
        var isNew = theme == GamePlayTheme.New;
        return
        [
            new MyVoteOptionUnityViewConfig
            {
                ViewPrefab = isNew ? new Template<MyVoteOptionUnityViewNew>(() => new()) : new Template<MyVoteOptionUnityView>(() => new()),
            },
            new OtherVoteUnityViewConfig
            {
                ViewPrefab = isNew ? new Template<OtherVoteUnityViewNew>(() => new(false)) : new Template<OtherVoteUnityView>(() => new(false)),
                FlippedViewPrefab = isNew ? new Template<OtherVoteUnityViewNew>(() => new(true)) : new Template<OtherVoteUnityView>(() => new(true)),
            },
            new ProsecutionHammerUnityViewConfig
            {
                ViewPrefab = new Template<ProsecutionHammerUnityView>(() => new(false)),
                FlippedViewPrefab = new Template<ProsecutionHammerUnityView>(() => new(true)),
            },
        ];
    }
}
