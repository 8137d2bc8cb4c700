namespace Kessik.Client.Social.Supporters.Model;

/// <summary>The server's number of the banner, for reacting, replying, cancelling and its shown id.</summary>
public sealed class SupportIdAttribute(int id) : SupportBannerAttribute
{
    public readonly int Id = id;
}
