using Kessik.Client.Social.Clans.Showcase;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>One avatar to choose in the create and edit popups: its shield on a toggle that a ring marks while chosen.</summary>
public sealed class ClanAvatarChoosingPresentation : Component
{
    public const float Side = Extent.Large + Gap.Large;

    public ClanAvatarPresenter clanAvatarPresenter { get; } = new();

    public Toggle toggle { get; } = new();

    public void Setup(ClanCosmeticsData clanCosmeticsData)
    {
        clanAvatarPresenter.Setup(clanCosmeticsData);
        clanAvatarPresenter.Present();
    }

    protected override Node Layout()
    {
        var ring = new Box(Color.Clear, Corner.Medium) { Border = (Pane.ColorOf(Coat.Gold), 6), BlocksInput = false };
        toggle.Add(new Well { new Stack { clanAvatarPresenter.Node }.Sized(Side * 0.7f) }.Fill());
        toggle.Mark = ring.Fill();
        toggle.Changed += on => toggle.ScaleTo(on ? 1.06f : 1, 0.2f);
        return toggle.Sized(Side);
    }
}
