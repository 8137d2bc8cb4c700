/*
 * Checks how animation views show a skeletal asset: the plain view loops its clip, while the
 * fading views repeat a timed cycle of pause, fade in, clip, hold and fade out. Each test builds a
 * small rig with one clip of known length, sets the view up with it and then calls Play. The
 * fading tests advance the game in steps chosen to land inside or just past a phase, so their
 * numbers depend on the running total of elapsed time.
 */
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Engine;

namespace Kessik.Client.Tests.Content.Assets;

public sealed class AnimationUnityViewTests
{
    [Fact]
    public void The_view_plays_its_skeletal_asset_scales_its_content_and_holds_the_first_frame()
    {
        using var client = new TestClient();
        var rig = new Kessik.Engine.Rigs.Rig(10, 10).Part("body").Clip("wave", 1, clip => clip.Turn("body", 0, (1f, 90f)));
        var view = SceneObject.Instantiate(new Template<AnimationUnityView>(() => new()));
        // Assert.Throws accepts the exact type only, so an ArgumentNullException, although derived
        // from ArgumentException, would fail here.
        Assert.Throws<ArgumentException>(() => view.Setup(null));

        view.Setup(new Kessik.Client.Content.Assets.Shop.SpineAsset("wave", rig, "wave", "material"));
        Assert.Equal("material", view.spineMaterial);
        view.Play();
        Assert.Equal(("wave", true), (view.Graphic.Current?.Clip.Name, view.Graphic.Current?.Loops));
        view.ApplyAnimationFirstFrame();
        Assert.False(view.Graphic.IsPlaying);

        view.SetScale(0.5f);
        Assert.Equal(0.5f, view.contentScale);
        // The scale is set on the graphic's parent, and Hide below switches off that same parent,
        // not the graphic itself.
        Assert.Equal(new System.Numerics.Vector2(0.5f), view.Graphic.Parent!.Scale);
        view.Hide();
        Assert.False(view.Graphic.Parent.Active);
    }

    [Theory]
    [InlineData(typeof(EmoteAnimationUnityView))]
    [InlineData(typeof(SucceedPurchaseUnityView))]
    public void A_showing_waits_fades_in_plays_its_clip_once_holds_fades_out_and_begins_again(Type kind)
    {
        using var client = new TestClient();
        var rig = new Kessik.Engine.Rigs.Rig(10, 10).Part("body").Clip("cheer", 2, clip => clip.Turn("body", 0, (2f, 90f)));
        var view = (FadingOnceAnimationUnityView)SceneObject.Instantiate(
            new Template<AnimationUnityView>(() => (AnimationUnityView)Activator.CreateInstance(kind)!), Stage.Root);
        view.Setup(new Kessik.Client.Content.Assets.Shop.SpineAsset("cheer", rig, "cheer", null));
        view.Play();
        var graphic = view.Graphic;

        // The pause before it, out of sight.
        client.Game.Advance(0.4);
        Assert.Equal(0, graphic.Opacity);
        Assert.False(graphic.IsPlaying);
        // In: the clip plays once, not over and over, while the graphic fades in over half a second.
        client.Game.Advance(0.2);
        Assert.Equal(("cheer", false), (graphic.Current?.Clip.Name, graphic.Current?.Loops));
        Assert.InRange(graphic.Opacity, 0.01f, 0.99f);
        client.Game.Advance(0.5);
        // At 1.1 s in total the fade is over: it began after the 0.5 s pause and ended at 1.0 s.
        Assert.Equal(1, graphic.Opacity);
        // The clip's two seconds and the hold after it; then out.
        client.Game.Advance(1.8);
        // At 2.9 s in total the graphic is still opaque, since the clip runs from 0.5 s to 2.5 s
        // and the hold lasts until 3.0 s. The next check, at 3.5 s, is past the fade out.
        Assert.Equal(1, graphic.Opacity);
        client.Game.Advance(0.6);
        Assert.Equal(0, graphic.Opacity, 0.01f);
        // And again, endlessly.
        client.Game.Advance(0.5);
        Assert.True(graphic.IsPlaying);
        Assert.InRange(graphic.Opacity, 0.01f, 1);
        Assert.True(view.animationSequence!.IsAlive);

        view.HideWithoutAnimation();
        Assert.Equal(0, graphic.Opacity);
        // The sequence repeats without end, so it has to die with the node; otherwise it would go
        // on driving a destroyed view.
        view.Node.Destroy();
        client.Game.Advance(0.1);
        Assert.False(view.animationSequence.IsAlive);
    }

    [Fact]
    public void A_clip_that_the_rig_lacks_is_taken_to_last_a_second_and_a_set_number_of_showings_ends()
    {
        using var client = new TestClient();
        var rig = new Kessik.Engine.Rigs.Rig(10, 10).Part("body").Clip("cheer", 2, clip => clip.Turn("body", 0, (2f, 90f)));
        // Here infiniteLoops = 1 limits the view to a single showing. The asset names "wave" while
        // the rig only has the 2 s "cheer", so the length must come from UnknownDuration.
        var view = SceneObject.Instantiate(new Template<EmoteAnimationUnityView>(() => new() { infiniteLoops = 1 }), Stage.Root);
        view.Setup(new Kessik.Client.Content.Assets.Shop.SpineAsset("wave", rig, "wave", null));
        Assert.Equal(FadingOnceAnimationUnityView.UnknownDuration, view.ClipDuration());
        view.Play();

        // 0.5 s of pause, the second taken for the clip, 0.5 s of hold: the fade out starts at two seconds.
        client.Game.Advance(1.9);
        Assert.Equal(1, view.Graphic.Opacity);
        client.Game.Advance(0.7);
        Assert.Equal(0, view.Graphic.Opacity, 0.01f);
        // At 3.6 s in total a second showing would already be visible again, so an opacity of 0
        // proves that the sequence has ended.
        client.Game.Advance(1);
        Assert.Equal(0, view.Graphic.Opacity, 0.01f);
        Assert.False(view.animationSequence!.IsPlaying);
    }
}
