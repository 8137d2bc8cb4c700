using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Announcer;

/// <summary>
/// A banner across the table. Showing it fades in a dark background and grows the banner, with its whole title, from nothing;
/// hiding it shrinks it away and fades the background out.
/// </summary>
public abstract class UnityPhaseAnnouncerView(GamePlayTheme theme)
    : NewGameplay.BaseAbstractions.Unity.UnityView, PhaseAnnouncerView
{
    private readonly BannerParts parts = new(theme);

    public Node content => parts.content;

    public Label titleText => parts.titleText;

    public Pane backgroundImage => parts.backgroundImage;

    public float openPopupAnimationDuration { get; init; } = BannerParts.OpenSeconds;

    public Ease showEase { get; init; } = Ease.InOutQuad;

    public Ease hideEase { get; init; } = Ease.InOutQuad;

    /// <summary>The title of this showing, or of the next.</summary>
    public string _GivenTextToShow => parts.givenText;

    /// <summary>The pace that a typed title would have; the banner's time on screen is counted from it.</summary>
    public float _typingDuration => parts.typingDuration;

    public abstract void SetContent(PhaseAnnouncerAsset dynamicContent);

    public void SetTitleText(string text) => parts.SetTitleText(text);

    public void SetTitleTextTypingDuration(float typingDuration) => parts.typingDuration = typingDuration;

    public void ShowPhaseAnnouncerView() => parts.Show(openPopupAnimationDuration, showEase);

    public Task HidePhaseAnnouncerView() => parts.Hide(openPopupAnimationDuration, hideEase, null);

    /// <summary>What the banner shows above its title; none for a banner of words only.</summary>
    protected virtual Node? Emblem => null;

    protected override Node Layout() => parts.Build(Emblem, null);

    protected override void Awake() => parts.Settle();
}

/// <summary>A banner whose asset brings an animated emblem above the title.</summary>
public sealed class SpinePhaseAnnouncerUnityView(GamePlayTheme theme) : UnityPhaseAnnouncerView(theme)
{
    public RigView startGameSpineSkeletonGraphic { get; } = new RigView().Sized(BannerParts.EmblemSide);

    protected override Node Emblem => startGameSpineSkeletonGraphic;

    /// <exception cref="InvalidCastException">The asset is not one with an emblem.</exception>
    public override void SetContent(PhaseAnnouncerAsset dynamicContent)
    {
        var asset = (UnityPhaseAnnouncerAsset)dynamicContent;
        if (asset is not UnityPhaseAnnouncerSpineAsset { skeletonDataAsset: { } rig } animated)
        {
            startGameSpineSkeletonGraphic.Active = false;
            return;
        }
        startGameSpineSkeletonGraphic.Active = true;
        startGameSpineSkeletonGraphic.Rig = rig;
        startGameSpineSkeletonGraphic.Play(animated.GetSpineAnimation(), loop: true);
    }
}

/// <summary>A banner whose title is a text of its own, with no asset.</summary>
public sealed class CustomTitlePhaseAnnouncerUnityView(GamePlayTheme theme) : UnityPhaseAnnouncerView(theme)
{
    public override void SetContent(PhaseAnnouncerAsset dynamicContent) =>
        throw new NotSupportedException("A banner with a title of its own has no asset.");
}

/// <summary>The banner of the players who have left the match: their cards in a row under the title.</summary>
public class EliminatedPlayersUnityPhaseAnnouncerView(GamePlayTheme theme)
    : NewGameplay.BaseAbstractions.Unity.UnityView, EliminatedPlayersPhaseAnnouncerView
{
    private readonly BannerParts parts = new(theme);

    public Node content => parts.content;

    public Label titleText => parts.titleText;

    public Pane backgroundImage => parts.backgroundImage;

    public float openPopupAnimationDuration { get; init; } = BannerParts.OpenSeconds;

    public Ease showEase { get; init; } = Ease.InOutQuad;

    public Ease hideEase { get; init; } = Ease.InOutQuad;

    public Row eliminatedPlayersContent { get; } = new(Gap.Large);

    public void ShowPhaseAnnouncerView() => parts.Show(openPopupAnimationDuration, showEase);

    /// <summary>Once the background has faded, every card goes.</summary>
    public Task HidePhaseAnnouncerView() => parts.Hide(openPopupAnimationDuration, hideEase, () =>
    {
        foreach (var card in eliminatedPlayersContent.Children.ToList())
            card.Destroy();
    });

    public ViewPlacement GetContentViewPlacement() => new ViewTransformPlacement(eliminatedPlayersContent);

    public void SetTitleText(string text) => parts.SetTitleText(text);

    public void SetTitleTextTypingDuration(float typingDuration) => parts.typingDuration = typingDuration;

    public void ResetView() => HidePhaseAnnouncerView().Observed();

    protected override Node Layout() => parts.Build(null, eliminatedPlayersContent);

    protected override void Awake() => parts.Settle();
}

public sealed class EliminatedPlayersPhaseAnnouncerUnityView(GamePlayTheme theme) : EliminatedPlayersUnityPhaseAnnouncerView(theme);

/// <summary>
/// What every banner is made of, and how it shows and hides. Its title comes whole with the banner, never a letter at a time,
/// so that no half of it is ever read; the pace of a typed title is kept, and the banner's time on screen is counted from it.
/// </summary>
internal sealed class BannerParts(GamePlayTheme theme)
{
    public const float OpenSeconds = 0.5f, EmblemSide = 220;

    /// <summary>Whether the banner stands open, growing or grown, until it is hidden.</summary>
    private bool opened;

    public Node content { get; } = new Stack { Name = "content" };

    public Label titleText { get; } = new Headline().Lines(2).With(title => title.MaxSize = title.MaxSize with { X = 860 });

    public Pane backgroundImage { get; } = new Pane(Coat.Ink, 0.8f);

    public string givenText { get; private set; } = "";

    public float typingDuration { get; set; }

    public Node Build(Node? emblem, Node? cards)
    {
        var isNew = theme == GamePlayTheme.New;
        Pane face = isNew ? new Pane(Coat.Panel, 0.98f, Corner.Large) { GoldEdge = 4 } : new Pane(Coat.Ink, 0.96f, Corner.Small) { GoldEdge = 2 };
        var column = new Column(Gap.Medium);
        if (emblem is not null)
            column.Add(emblem);
        column.Add(titleText);
        if (cards is not null)
            column.Add(cards);
        content.Add(face.Fill().Floating());
        content.Add(column.Padded(Gap.Huge, Gap.Huge).With(c => c.MinSize = new(isNew ? 820 : 900, 200)));
        return new Node { backgroundImage.Fill(), content }.Fill();
    }

    public void Settle()
    {
        content.Active = false;
        content.AnchoredPosition = Vector2.Zero;
        // A banner's first show grows it from nothing too, not only those after a hide.
        content.Scale = Vector2.Zero;
        titleText.Text = "";
        backgroundImage.Opacity = 0;
    }

    /// <summary>
    /// The title of the next showing; once the banner has opened, as a banner of cards does while its cards are still being
    /// made, it shows at once, whole.
    /// </summary>
    public void SetTitleText(string text)
    {
        givenText = text;
        titleText.Text = opened ? text : "";
    }

    /// <summary>The banner grows in with its whole title on it.</summary>
    public void Show(float seconds, Ease ease)
    {
        opened = true;
        titleText.Text = givenText;
        content.Active = true;
        backgroundImage.KillTweens();
        backgroundImage.FadeTo(1, seconds).Eased(ease);
        content.KillTweens();
        content.ScaleTo(1, seconds);
    }

    public async Task Hide(float seconds, Ease ease, Action? emptied)
    {
        opened = false;
        content.KillTweens();
        _ = content.ScaleTo(0, seconds);
        backgroundImage.KillTweens();
        _ = backgroundImage.FadeTo(0, seconds).Eased(ease).OnComplete(() =>
        {
            content.Active = false;
            emptied?.Invoke();
        });
        await Yield.RealSeconds(seconds);
    }
}

public sealed class StartGamePhaseAnnouncerUnityViewConfig : UnityViewConfig, StartGamePhaseAnnouncerViewConfig, EngineViewConfig;

public sealed class CustomTitlePhaseAnnouncerUnityViewConfig : UnityViewConfig, CustomTitlePhaseAnnouncerViewConfig, EngineViewConfig;

public sealed class EliminatedPlayersPhaseAnnouncerUnityViewConfig
    : UnityViewConfig, EliminatedPlayersPhaseAnnouncerViewConfig, EngineViewConfig;

[OnTableLayer(typeof(AnnouncerLayer))]
public sealed class PhaseAnnouncerUnityViewFactory : Component, PhaseAnnouncerViewFactory
{
    private readonly Dictionary<ViewConfig, PhaseAnnouncerView> phaseAnnouncerViews = [];

    public Node? viewParent { get; set; }

    public PhaseAnnouncerView GetOrCreate(ViewConfig phaseAnnouncerViewConfig)
    {
        if (!phaseAnnouncerViews.TryGetValue(phaseAnnouncerViewConfig, out var view))
            phaseAnnouncerViews[phaseAnnouncerViewConfig] = view = (PhaseAnnouncerView)
                ((UnityViewConfig)phaseAnnouncerViewConfig).ViewPrefab.InstantiateUntyped(viewParent ?? Node.Parent);
        return view;
    }
}

[OnTableLayer(typeof(AnnouncerLayer))]
public sealed class EliminatedPlayersPhaseAnnouncerUnityViewFactory : Component, EliminatedPlayersPhaseAnnouncerViewFactory
{
    private EliminatedPlayersPhaseAnnouncerView? _phaseAnnouncerView;

    public Node? viewParent { get; set; }

    public EliminatedPlayersPhaseAnnouncerView GetOrCreate(ViewConfig phaseAnnouncerViewConfig) => _phaseAnnouncerView ??=
        (EliminatedPlayersPhaseAnnouncerView)((UnityViewConfig)phaseAnnouncerViewConfig).ViewPrefab.InstantiateUntyped(
            viewParent ?? Node.Parent);
}
