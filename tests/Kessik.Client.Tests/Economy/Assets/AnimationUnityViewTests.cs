/*
 * Takes the view of a skeletal shop asset through its life: setup, playing, holding the first
 * frame, scaling and hiding. The rig is built in code, so no art is loaded.
 */
using Kessik.Client.Economy.Assets.Shop;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy.Assets;

public sealed class AnimationUnityViewTests
{
    [Fact]
    public void The_view_plays_its_skeletal_asset_scales_its_content_and_holds_the_first_frame()
    {
        using var client = new TestClient();
        var rig = new Kessik.Engine.Rigs.Rig(10, 10).Part("body").Clip("wave", 1, clip => clip.Turn("body", 0, (1f, 90f)));
        var view = SceneObject.Instantiate(new Template<AnimationUnityView>(() => new()));
        // Assert.Throws wants exactly this type, so an ArgumentNullException, though derived from
        // it, would not pass.
        Assert.Throws<ArgumentException>(() => view.Setup(null));

        view.Setup(new Kessik.Client.Economy.Assets.Shop.SpineAsset("wave", rig, "wave", "material"));
        Assert.Equal("material", view.spineMaterial);
        view.Play();
        // Play takes the clip named in the asset and loops it.
        Assert.Equal(("wave", true), (view.Graphic.Current?.Clip.Name, view.Graphic.Current?.Loops));
        view.ApplyAnimationFirstFrame();
        Assert.False(view.Graphic.IsPlaying);

        view.SetScale(0.5f);
        Assert.Equal(0.5f, view.contentScale);
        // The scale sits on the graphic's parent, the same node that Hide switches off below.
        Assert.Equal(new System.Numerics.Vector2(0.5f), view.Graphic.Parent!.Scale);
        view.Hide();
        Assert.False(view.Graphic.Parent.Active);
    }
}
