using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>
/// The picture of an item, with a spinner in its place while the picture is on its way. A lent item's banner runs below the
/// picture, which makes room for it.
/// </summary>
public class ImageUnityView : Component, ImageView
{
    private readonly Node content = new("Content");
    private readonly Spinner loadingIcon = new();
    private readonly Image icon = new(mode: ImageMode.Fit);
    private LoanItemUnityView? loanItemView;

    public Sprite? Sprite => icon.Sprite;

    public bool IsLoading => loadingIcon.Active;

    /// <summary>The banner of a lent item; made when the first loan timer is set up.</summary>
    public LoanItemUnityView? LoanItemView => loanItemView;

    public virtual void Show() => content.Active = true;

    public virtual void Hide() => content.Active = false;

    public virtual void SetScale(float scale) => content.Scale = new(scale, scale);

    /// <exception cref="ArgumentException">The asset is not a <see cref="SpriteAsset"/>.</exception>
    public virtual void SetImage(ImageAsset? imageAsset) => SetImage(
        (imageAsset as SpriteAsset ?? throw new ArgumentException("Only a sprite can be shown here.", nameof(imageAsset))).Icon);

    public virtual void SetImage(Sprite? sprite) => icon.Sprite = sprite;

    public virtual void ShowLoading() => (loadingIcon.Active, icon.Active) = (true, false);

    public virtual void HideLoading() => (loadingIcon.Active, icon.Active) = (false, true);

    public virtual void SetupLoanTimer(LoanItemVisualModel model)
    {
        loanItemView ??= SceneObject.Instantiate(new Template<LoanItemUnityView>(() => new(), "LoanItemView"), content);
        loanItemView.Node.At(Anchor.Bottom, 0, 0);
        icon.Fill(new Insets(0, 0, LoanItemUnityView.Height, 0));
        if (model.BannerImageAsset is not null)
            loanItemView.SetBannerBackgroundImage(model.BannerImageAsset);
        if (model.IconImageAsset is not null)
            loanItemView.SetTimerIcon(model.IconImageAsset);
        loanItemView.SetTimerText(model.TimerText);
        loanItemView.Node.Active = true;
    }

    protected override Node Layout()
    {
        content.Fill().Holding(icon.Fill(), loadingIcon.Hidden());
        return new Node("ImageView") { content };
    }

    protected override void Awake() => loadingIcon.Size = new(Math.Max(Extent.Tiny, Math.Min(Node.Width, Node.Height) / 2));
}
