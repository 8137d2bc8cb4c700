namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>The last answer of a kind: a list, or the player's own single package.</summary>
public sealed class SupporterResponse
{
    public SupporterResponse(List<SupporterRowData> supporterRowDatas) => this.supporterRowDatas = supporterRowDatas;

    public SupporterResponse(SupporterRowData thisPlayerSupporterSingleRowData) =>
        this.thisPlayerSupporterSingleRowData = thisPlayerSupporterSingleRowData;

    public List<SupporterRowData>? supporterRowDatas;
    public SupporterRowData? thisPlayerSupporterSingleRowData;
}
