/*
 * Wraps the rows of one player's support history, in answer order.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSpecificSupporterDataResponseData(List<SupporterRowData> rows) : IData
{
    public List<SupporterRowData> GetSupporterDataHistory() => rows;
}
