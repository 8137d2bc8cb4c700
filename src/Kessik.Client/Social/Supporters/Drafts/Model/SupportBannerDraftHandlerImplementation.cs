using Features.Core.DataManagement;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Data;

namespace Kessik.Client.Social.Supporters.Drafts;

/// <summary>
/// Keeps every draft in one text of the persistent, wipeable field <c>DraftedSupportBannersData</c>, written and read whole
/// by each operation; a draft is known by its package id, and one saved again moves to the end.
/// </summary>
public sealed class SupportBannerDraftHandlerImplementation(Func<string> read, Action<string> write) : SupportBannerDraftHandler
{
    /// <summary>On the data store's field.</summary>
    public SupportBannerDraftHandlerImplementation()
        : this(() => DataStore.Field<DraftedSupportBannersData>().Text, DataStore.Set<DraftedSupportBannersData>)
    {
    }

    public void RemoveSupportBannerFromCache(int supportId)
    {
        var drafts = LoadCachedSupportBannerModels();
        var index = drafts.FindIndex(draft => IdOf(draft) == supportId);
        if (index < 0)
            return;
        drafts.RemoveAt(index);
        write(DraftText.Write(drafts));
    }

    public SupportBannerModel? RetrieveSupportBannerFromCache(int supportId) =>
        LoadCachedSupportBannerModels().FirstOrDefault(draft => IdOf(draft) == supportId);

    /// <exception cref="ArgumentException">The model has no package id, which every draft is kept by.</exception>
    public void CacheSupportBannerData(SupportBannerModel model)
    {
        var id = IdOf(model) ?? throw new ArgumentException("A draft needs the id of its package.", nameof(model));
        var drafts = LoadCachedSupportBannerModels();
        drafts.RemoveAll(draft => IdOf(draft) == id);
        drafts.Add(model);
        write(DraftText.Write(drafts));
    }

    public List<SupportBannerModel> LoadCachedSupportBannerModels() => DraftText.Read(read());

    private static int? IdOf(SupportBannerModel model) => model.GetAttribute<SupportIdAttribute>()?.Id;
}
