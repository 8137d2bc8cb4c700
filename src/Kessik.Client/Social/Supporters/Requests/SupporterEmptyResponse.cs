using Kessik.Client.Net;

namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>An answer whose body is not read.</summary>
public abstract class SupporterEmptyResponse : IData;
