namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A clan as a screen shows it: a list of attributes, at most one of each class.</summary>
public interface ClanData
{
    List<ClanAttributeData> GetClanAttributes();
}
