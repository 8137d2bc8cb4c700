using Kessik.Client.Net.Images;
using Kessik.Core.Services;

namespace Kessik.Client.Services.Ads;

/// <summary>A sponsor's icon on the home page, which leads to the sponsor's own page.</summary>
public sealed class SponsoredAdPresenter() : TileButton(Glyph.Megaphone, Tone.Special)
{
    public void Setup(SponsoredAdDto adDto)
    {
        Text = adDto.Title;
        SetClicked(() => Device.OpenLink(adDto.Link));
        if (adDto.ImageUrl != "")
            ServiceLocator.Find<ImageLoadManager>().SetImage(adDto.ImageUrl, picture => this.IfAlive()?.Icon = picture);
    }
}
