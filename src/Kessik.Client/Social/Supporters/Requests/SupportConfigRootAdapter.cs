/*
 * Maps each configured row to one info model holding up to two attributes, type with picture and
 * description, and gives an empty list when there are no rows.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>Turns the configuration's rows of the tiers' popup into info models.</summary>
public sealed class SupportConfigRootAdapter
{
    public List<SupportInfoBannerModel> ConvertToInfoModels(SupportConfigRootDto? dto)
    {
        if (dto?.Config?.Infos is not { Count: > 0 } infos)
            return [];
        return
        [
            .. infos.Select(info =>
            {
                // A null or empty row still gives a model, without attributes, so models and rows
                // keep the same count and order. A picture without a support type is left out.
                var attributes = new List<SupportInfoBannerAttribute>();
                if (!string.IsNullOrEmpty(info?.SupportType))
                    attributes.Add(new SupportInfoBannerTypeAttribute(info.SupportType, info.ImageUrl ?? ""));
                if (!string.IsNullOrEmpty(info?.Description))
                    attributes.Add(new SupportInfoBannerDescriptionAttribute(info.Description));
                return new SupportInfoBannerModel(attributes);
            }),
        ];
    }
}
