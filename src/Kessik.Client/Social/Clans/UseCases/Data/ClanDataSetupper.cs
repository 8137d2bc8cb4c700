namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Prepares what one clan screen shows and hands it to that screen's propagator.</summary>
public interface ClanDataSetupper;
