using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Net.Images;

public static class ImageSetUtilities
{
    /// <summary>The widget may have been destroyed while the image was on its way.</summary>
    public static void SetImageFromTexture(Image? image, Sprite downloadedTexture) => image.IfAlive()?.Sprite = downloadedTexture;
}

/// <summary>Turns its node slowly, for as long as an avatar is loading.</summary>
public sealed class AvatarLoadingPresentation : Component
{
    private const float SecondsForATurn = 5;

    protected override void Start() => Node.RotateTo(-360, SecondsForATurn).Relative().Eased(Ease.Linear).Looped();
}

/// <summary>Carries a picture on a node.</summary>
public sealed class TextureContainer(Sprite texture) : Component
{
    public Sprite texture { get; } = texture;
}
