using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A clan's avatar on its shield; it fills its placement, which gives it its size.</summary>
public sealed class ClanAvatarPresentation : ClanPresentation<Sprite?>
{
    public Image image { get; } = new(mode: ImageMode.Fit);

    protected override Node Layout() => image.Fill();

    protected override void Show(Sprite? data) => image.Sprite = data;
}
