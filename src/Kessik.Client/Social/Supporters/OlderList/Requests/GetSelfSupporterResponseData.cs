/*
 * Wraps the single row read from the player's own packages.
 */
using Kessik.Client.Net;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSelfSupporterResponseData(SupporterRowData row) : IData
{
    public SupporterRowData GetSelfSupporterData() => row;
}
