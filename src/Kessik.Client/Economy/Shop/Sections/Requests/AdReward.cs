using Kessik.Client.Economy.SeasonPass.Requests;

namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>A package of the section that is paid for by watching an advert; its members match by name in any case.</summary>
public sealed class AdReward
{
    public List<ItemDto>? Items { get; set; }

    public int Id { get; set; }
}
