using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.ServerRun.Screen.Announcer;

/// <summary>
/// A banner across the table. Showing it fades in a dark background, grows the banner from nothing and then types its title a
/// letter at a time; hiding it shrinks it away and fades the background out. A show stops a title still being typed.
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

    /// <summary>The title to type at the next show.</summary>
    public string _GivenTextToShow => parts.givenText;

    public float _typingDuration => parts.typingDuration;

    /// <summary>Whether a title is being typed.</summary>
    public bool IsTyping => parts.IsTyping;

    public abstract void SetContent(PhaseAnnouncerAsset dynamicContent);

    public void SetTitleText(string text) => parts.SetTitleText(text);

    public void SetTitleTextTypingDuration(float typingDuration) => parts.typingDuration = typingDuration;

    public void ShowPhaseAnnouncerView() => parts.Show(this, openPopupAnimationDuration, showEase);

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

    public void ShowPhaseAnnouncerView() => parts.Show(this, openPopupAnimationDuration, showEase);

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

/// <summary>What every banner is made of, and how it shows, types and hides.</summary>
internal sealed class BannerParts(GamePlayTheme theme)
{
    public const float OpenSeconds = 0.5f, EmblemSide = 220;

    private Routine? typing;

    /// <summary>The banner's owner while it stands open, its title typing or typed.</summary>
    private SceneObject? opened;

    public Node content { get; } = new Stack { Name = "content" };

    public Label titleText { get; } = new Headline().Lines(2).With(title => title.MaxSize = title.MaxSize with { X = 860 });

    public Pane backgroundImage { get; } = new Pane(Coat.Ink, 0.8f);

    public string givenText { get; private set; } = "";

    public float typingDuration { get; set; }

    public bool IsTyping => typing is { IsRunning: true };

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
        // A banner's first show grows it from nothing too, not only those after a hide, or it stands full-size and empty
        // until its title starts to type.
        content.Scale = Vector2.Zero;
        titleText.Text = "";
        backgroundImage.Opacity = 0;
    }

    /// <summary>
    /// The title to type: once the banner has opened, as a banner of cards does while its cards are still being made, it is
    /// typed at once, not left for an opening that has passed.
    /// </summary>
    public void SetTitleText(string text)
    {
        titleText.Text = "";
        givenText = text;
        if (opened is { } owner)
        {
            typing?.Stop();
            typing = owner.StartRoutine(Type(givenText));
        }
    }

    public void Show(SceneObject owner, float seconds, Ease ease)
    {
        typing?.Stop();
        opened = null;
        content.Active = true;
        backgroundImage.KillTweens();
        backgroundImage.FadeTo(1, seconds).Eased(ease);
        content.KillTweens();
        content.ScaleTo(1, seconds).OnComplete(() =>
        {
            opened = owner;
            typing = owner.StartRoutine(Type(givenText));
        });
    }

    public async Task Hide(float seconds, Ease ease, Action? emptied)
    {
        opened = null;
        content.KillTweens();
        _ = content.ScaleTo(0, seconds);
        backgroundImage.KillTweens();
        _ = backgroundImage.FadeTo(0, seconds).Eased(ease).OnComplete(() =>
        {
            typing?.Stop();
            content.Active = false;
            emptied?.Invoke();
        });
        await Yield.RealSeconds(seconds);
    }

    private IEnumerable<Yield> Type(string title)
    {
        for (var count = 1; count <= title.Length; count++)
        {
            titleText.Text = title[..count];
            yield return typingDuration > 0 ? Yield.Seconds(typingDuration) : Yield.Frame;
        }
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
