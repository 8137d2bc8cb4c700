using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Presenters;

internal static class ShopPictures
{
    /// <summary>
    /// Puts a picture on a part once its container answers, unless the presentation has ended or the part has gone by then.
    /// A container whose answer fails leaves the part as it is.
    /// </summary>
    public static async void Apply(Task<ImageAsset?>? answer, object part, CancellationToken lifetime, Action<ImageAsset?> apply)
    {
        if (answer is null)
            return;
        ImageAsset? picture;
        try
        {
            picture = await answer;
        }
        catch (Exception)
        {
            return;
        }

        if (lifetime.IsCancellationRequested || (part is SceneObject scene && !scene.IsAlive()))
            return;
        apply(picture);
    }
}
