namespace Kessik.Client.Social.Supporters.Model;

/// <summary>One fact about a banner. A banner holds only the facts it has; a view hides the element of a missing one.</summary>
public interface SupportBannerAttribute;
