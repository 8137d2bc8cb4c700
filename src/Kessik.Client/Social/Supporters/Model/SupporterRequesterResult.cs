namespace Kessik.Client.Social.Supporters.Model;

/// <summary>What a supporter requester answers; read the data through the generic form.</summary>
public interface SupporterRequesterResult;
