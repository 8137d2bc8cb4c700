namespace Kessik.Client.Social.Clans.UseCases;

public static class ClanDataExtensions
{
    /// <summary>The clan's attribute of that class, or none.</summary>
    public static T? Find<T>(this ClanData clanData) where T : class, ClanAttributeData =>
        clanData.GetClanAttributes().OfType<T>().FirstOrDefault();
}
