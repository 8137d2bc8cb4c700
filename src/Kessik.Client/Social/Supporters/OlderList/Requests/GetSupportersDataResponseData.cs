/*
 * Wraps the rows of the general supporters' list, in answer order.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSupportersDataResponseData(List<SupporterRowData> rows) : IData
{
    public List<SupporterRowData> GetSupporterData() => rows;
}
