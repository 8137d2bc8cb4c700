/*
 * Wraps the row read from the answer to a submitted panel.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class PostSupporterDataResponseData(SupporterRowData row) : IData
{
    public SupporterRowData PostSupporterData() => row;
}
