using Kessik.Client.Net.Assets;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>One sector of the wheel: the prize's picture and its amount, or a plain word where the picture is missing.</summary>
public sealed class RewardPackagePresenter : Component
{
    public const float Side = 150;

    public Image rewardImage { get; } = new Image(mode: ImageMode.Fit).Sized(Side * 0.72f);

    public Subheading rewardAmount { get; } = new("", Tone.Plain);

    public Caption textOnly { get; } = new("", Tone.Plain);

    /// <param name="imageId">The id of a picture that the game ships for shop items.</param>
    public void Setup(int rewardAmount, string textOnly, string imageId)
    {
        this.rewardAmount.Active = rewardAmount != 1;
        this.rewardAmount.Text = Persian.Number(rewardAmount);
        this.textOnly.Text = textOnly;
        rewardImage.Sprite = AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(imageId)?.Sprite;
        this.textOnly.Active = rewardImage.Sprite is null;
        rewardImage.Active = rewardImage.Sprite is not null;
    }

    protected override Node Layout() => new Column(0) { rewardImage, rewardAmount, textOnly }.Sized(Side, Side * 1.2f);
}
