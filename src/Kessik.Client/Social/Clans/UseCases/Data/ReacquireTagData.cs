namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>What taking back a lapsed tag would cost; no screen of this client shows it.</summary>
public interface ReacquireTagData;
