namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>
/// A holder of part of the player's clan state. Each starts empty; the clan data load fills it and the actors change it
/// after the server agreed. A load that fails leaves what it holds as it was.
/// </summary>
public interface ClanInitializer;
