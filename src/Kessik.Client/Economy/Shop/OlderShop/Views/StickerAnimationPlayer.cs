using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Shop.OlderShop;

/// <summary>Plays a sticker drawn as a row of pictures, one after the other, on a loop; stopped, it shows the first.</summary>
public sealed class StickerAnimationPlayer : Component
{
    public const string Folder = "SpriteStickers/";

    public Image targetImage { get; init; } = new(mode: ImageMode.Fit);

    /// <summary>Seconds for each picture.</summary>
    public float delay { get; set; } = 0.01f;

    public List<Sprite> sprites { get; } = [];

    public int indexer { get; private set; }

    public float spendTime { get; private set; }

    public bool isPlaying { get; private set; }

    /// <summary>Takes the pictures of the sticker from its folder, in the order of their names.</summary>
    public void Setup(string stickerAssetId, bool mustStart)
    {
        sprites.Clear();
        sprites.AddRange(Resources.List(Folder + stickerAssetId).Order(StringComparer.Ordinal).Select(Resources.Load<Sprite>));
        ShowFirst();
        if (mustStart)
            StartAnimation();
    }

    public void StartAnimation() => (isPlaying, Enabled) = (true, true);

    public void StopAnimation()
    {
        isPlaying = false;
        ShowFirst();
    }

    protected override void Awake() => ShowFirst();

    protected override void LateUpdate()
    {
        if (!isPlaying)
        {
            ShowFirst();
            Enabled = false;
            return;
        }

        if (sprites.Count == 0)
            return;
        spendTime -= Clock.Delta;
        if (spendTime >= 0)
            return;
        spendTime += delay;
        targetImage.Sprite = sprites[indexer];
        indexer = (indexer + 1) % sprites.Count;
    }

    protected override Node Layout() => targetImage.Fill();

    private void ShowFirst()
    {
        indexer = 0;
        if (sprites.Count > 0)
            targetImage.Sprite = sprites[0];
    }
}
