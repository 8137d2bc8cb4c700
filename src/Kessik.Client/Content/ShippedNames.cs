using Kessik.Client.Player.Users.Names;

namespace Kessik.Client.Content;

/// <summary>The names under which a restricted English client shows players whose own are in another script.</summary>
internal static class ShippedNames
{
    public static void Register() => Resources.Register(
        PlayerNameLocalizationServiceInstaller.k_ConfigResourcePath,
        () => new PlayerNameLocalizationConfig(new LocaleNamePool("en",
        [
            "Saffron", "Falcon", "Lantern", "Cypress", "Quince", "Jasmine", "Nomad", "Amber",
            "Sparrow", "Cedar", "Indigo", "Comet", "Pistachio", "Heron", "Topaz", "Willow",
        ])));
}
