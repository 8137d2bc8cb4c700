namespace Kessik.Client.Social.Supporters.Requests;

/// <summary>Turns the server's banner records into banner models.</summary>
public interface SupportBannerAdapter;
