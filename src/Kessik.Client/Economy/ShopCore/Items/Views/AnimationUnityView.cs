using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// Plays an item's <see cref="SpineAsset"/> inside its content, or holds it still on the clip's first frame. A lent item's
/// banner runs below the animation, which makes room for it.
/// </summary>
public class AnimationUnityView : Component, AnimationView
{
    private readonly Node content = new("Content");
    private readonly RigView spine = new() { Fit = Fit.Both };

    public SpineAsset? SpineAsset { get; private set; }

    public float contentScale { get; private set; } = 1;

    public object? spineMaterial { get; private set; }

    public RigView Graphic => spine;

    /// <exception cref="ArgumentException">The asset is not a <see cref="Content.Assets.Shop.SpineAsset"/>.</exception>
    public virtual void Setup(AnimationAsset? animationAsset)
    {
        SpineAsset = animationAsset as SpineAsset
            ?? throw new ArgumentException("Only a skeletal animation can be shown here.", nameof(animationAsset));
        spineMaterial = SpineAsset.SpineMaterial;
        spine.Rig = SpineAsset.SkeletonDataAsset;
    }

    public virtual void SetScale(float scale)
    {
        contentScale = scale;
        content.Scale = new(scale, scale);
    }

    public virtual void Show() => content.Active = true;

    /// <summary>The banner of a lent item; made when the first loan timer is set up.</summary>
    public LoanItemUnityView? LoanItemView { get; private set; }

    public virtual void SetupLoanTimer(LoanItemVisualModel model)
    {
        LoanItemView ??= SceneObject.Instantiate(new Template<LoanItemUnityView>(() => new(), "LoanItemView"), content);
        LoanItemView.Node.At(Anchor.Bottom, 0, 0);
        spine.Fill(new Insets(0, 0, LoanItemUnityView.Height, 0));
        if (model.BannerImageAsset is not null)
            LoanItemView.SetBannerBackgroundImage(model.BannerImageAsset);
        if (model.IconImageAsset is not null)
            LoanItemView.SetTimerIcon(model.IconImageAsset);
        LoanItemView.SetTimerText(model.TimerText);
        LoanItemView.Node.Active = true;
    }

    public virtual void Hide() => content.Active = false;

    public virtual void Play()
    {
        if (SpineAsset?.AnimationName is { } clip && spine.Rig?.FindClip(clip) is not null)
            spine.Play(clip, loop: true);
    }

    /// <summary>Poses the rig on the first frame of the asset's clip and keeps it there.</summary>
    public void ApplyAnimationFirstFrame()
    {
        spine.Stop();
        if (SpineAsset?.AnimationName is { } clip && spine.Rig?.FindClip(clip) is not null)
            spine.Pose(clip, 0);
    }

    protected override Node Layout()
    {
        spine.SetParent(content);
        content.Fill();
        spine.Fill();
        return new Node("AnimationView") { content };
    }
}
