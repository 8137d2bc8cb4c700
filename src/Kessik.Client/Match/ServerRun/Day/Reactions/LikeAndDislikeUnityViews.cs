using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using NewGameplay.BaseAbstractions.Unity;

namespace Kessik.Client.Match.ServerRun.Day.Reactions;

/// <summary>
/// A listener's reaction button: the player's hand making the gesture on a glazed disc, which plays once whenever the button is
/// shown, and a dark veil that drains round the disc while the shared cooldown runs.
/// </summary>
public abstract class HandOptionUnityView : UnityView, LikeAndDislikeOptionView
{
    public const float Side = 120;

    private readonly KitButton button;
    private readonly ProgressRing cooldownImage;
    private readonly HandPicture skeletonGraphic;
    private readonly bool hidesOverlayWhenShown;
    private Tween<float>? tweenerCore;

    private protected HandOptionUnityView(HandGesture gesture, Symbol glyph, Tone tone, bool isNewArt, string word, bool hidesOverlayWhenShown)
    {
        this.hidesOverlayWhenShown = hidesOverlayWhenShown;
        skeletonGraphic = new HandPicture(gesture, glyph, Side * 0.62f, Tone.Plain);
        cooldownImage = new ProgressRing(Side + 20, 0, tone) { Thickness = 10 }.Hidden();
        button = isNewArt
            ? new RoundButton(glyph, tone, null, Side) { Icon = null, Name = GetType().Name }
            : new TileButton(glyph, tone, word) { Icon = null, Name = GetType().Name };
        button.Add(skeletonGraphic.At(Anchor.Center, 0, isNewArt ? -4 : 14).Floating());
        // The newer disc says its word beneath it, as the older tile does on itself: the colour is never the only sign.
        face = isNewArt
            ? new Column(Gap.Tiny) { new Stack { cooldownImage.At(Anchor.Center), button.At(Anchor.Center) }.Sized(Side + 24), DayFooterRow.Word(word) }
            : new Stack { cooldownImage.At(Anchor.Center), button.At(Anchor.Center) };
    }

    private readonly Node face;

    public void SetClickAction(Action action) => button.SetClicked(action);

    public void SetButtonVisibility(bool state)
    {
        button.Interactable = true;
        if (hidesOverlayWhenShown)
            cooldownImage.Active = false;
        // It springs up as it appears; shown again for the next speaker, it stays still.
        var appears = state && !Node.Active;
        Node.Active = state;
        if (appears)
        {
            Node.KillTweens();
            Node.Scale = new(0.8f);
            Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
            skeletonGraphic.PlayOnce();
        }
    }

    public void StartCoolDown(int cooldownTime, Action onComplete)
    {
        button.Interactable = false;
        cooldownImage.Active = true;
        tweenerCore?.Kill();
        cooldownImage.Value = 1;
        tweenerCore = Tween.Run(1, 0, cooldownTime, value => cooldownImage.Value = value, cooldownImage)
            .Eased(Ease.Linear)
            .OnComplete(onComplete);
    }

    public void StopCoolDown()
    {
        button.Interactable = true;
        cooldownImage.Active = false;
        tweenerCore?.Kill();
        tweenerCore = null;
    }

    public void SetHand(HandItemAsset hand) => skeletonGraphic.SetHand(hand);

    public void ResetView() => SetButtonVisibility(false);

    /// <summary>For the screens that show the button: whether a tap reaches it now.</summary>
    public bool IsClickable => Node.Active && button.Interactable;

    /// <summary>For the screens that show the cooldown: how much of it is left, 0 to 1; 0 when none runs.</summary>
    public float CooldownLeft => cooldownImage.Active ? cooldownImage.Value : 0;

    protected override Node Layout() => face.Sized(Side + 24, Side + 56).At(Anchor.Center);
}

/// <summary>The like button, in the older art: a glazed tile with its word.</summary>
public sealed class LikeOptionUnityView() : HandOptionUnityView(HandGesture.Like, Glyph.Like, Tone.Secondary, false, "لایک", hidesOverlayWhenShown: true);

/// <summary>The like button, in the newer art: a glazed disc.</summary>
public sealed class LikeOptionUnityViewNew() : HandOptionUnityView(HandGesture.Like, Glyph.Like, Tone.Secondary, true, "لایک", hidesOverlayWhenShown: true);

/// <summary>The dislike button, in the older art. Showing it leaves a running cooldown's veil in place.</summary>
public sealed class DislikeOptionUnityView() : HandOptionUnityView(HandGesture.Dislike, Glyph.Dislike, Tone.Danger, false, "دیس‌لایک", hidesOverlayWhenShown: false);

/// <summary>The dislike button, in the newer art.</summary>
public sealed class DislikeOptionUnityViewNew() : HandOptionUnityView(HandGesture.Dislike, Glyph.Dislike, Tone.Danger, true, "دیس‌لایک", hidesOverlayWhenShown: false);

public sealed class LikeUnityViewConfig : UnityViewConfig, LikeViewConfig, EngineViewConfig;

public sealed class DislikeUnityViewConfig : UnityViewConfig, DislikeViewConfig, EngineViewConfig;

/// <summary>
/// Makes the like and the dislike button, once each, in the footer's row of reactions, and gives the same ones afterwards.
/// </summary>
public sealed class LikeAndDislikeUnityViewFactory : Component, LikeViewFactory
{
    private LikeAndDislikeOptionView? likeAndDislikeOptionView;
    private LikeAndDislikeOptionView? dislikeAndDislikeOptionView;

    public Node? instantiateParentLike { get; set; }

    public Node? instantiateParentDislike { get; set; }

    /// <summary>The factory on the footer's row of reactions, made there with the row on first use.</summary>
    public static LikeAndDislikeUnityViewFactory OnFooter()
    {
        var row = DayFooterRow.Ensure();
        if (row.Find<LikeAndDislikeUnityViewFactory>(includeInactive: true) is { } made)
            return made;
        var factory = new LikeAndDislikeUnityViewFactory { instantiateParentLike = row.Like, instantiateParentDislike = row.Dislike };
        row.Add(factory.Node);
        return factory;
    }

    public LikeAndDislikeOptionView GetOrCreateLike(ViewConfig config) =>
        likeAndDislikeOptionView ??= Create(config, instantiateParentLike);

    public LikeAndDislikeOptionView GetOrCreateDislike(ViewConfig config) =>
        dislikeAndDislikeOptionView ??= Create(config, instantiateParentDislike);

    private LikeAndDislikeOptionView Create(ViewConfig config, Node? parent)
    {
        var template = ((UnityViewConfig)config).ViewPrefab;
        var view = (LikeAndDislikeOptionView)template.InstantiateUntyped(parent ?? Node);
        view.ResetView();
        return view;
    }
}

/// <summary>The like and dislike buttons' templates in each art.</summary>
public sealed class LikeAndDislikeViewConfigs : ViewConfigSet
{
    public IEnumerable<EngineViewConfig> Configs(GamePlayTheme theme) => theme == GamePlayTheme.New
        ? [
            new LikeUnityViewConfig { ViewPrefab = new Template<LikeOptionUnityViewNew>(() => new()) },
            new DislikeUnityViewConfig { ViewPrefab = new Template<DislikeOptionUnityViewNew>(() => new()) },
        ]
        : [
            new LikeUnityViewConfig { ViewPrefab = new Template<LikeOptionUnityView>(() => new()) },
            new DislikeUnityViewConfig { ViewPrefab = new Template<DislikeOptionUnityView>(() => new()) },
        ];
}
