using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.Client.Player.MetaData;

/// <summary>The store that a build is made for. The names are what the server is told.</summary>
public enum MarketType
{
    Bazaar,
    Myket,
    Website,
    Googleplay,
    Fallback,
    ZarinpalSandBox,
}

public static class MarketTypeExtensions
{
    /// <summary>The market as sign-up, code verification and the start-up report name it.</summary>
    public static string ServerName(this MarketType market) => market == MarketType.Bazaar ? "QRV-GOLP" : $"{market}";
}

/// <summary>What a build says about itself. The defaults are those of the desktop build, which belongs to no store.</summary>
public sealed class ApplicationMetaDataConfig : ScriptableConfiguration<ApplicationMetaDataContainer>
{
    public int bundleVersion { get; init; } = 100;
    public int minimumNakamaMatchmakingVersion { get; init; } = 1;
    public int minimumSagaMatchmakingVersion { get; init; } = 1;
    public MarketType marketType { get; init; } = MarketType.Website;
    public string marketVerificationCodeName { get; init; } = "website";
    public int marketServerId { get; init; } = 3;
    public string marketServerResponsesString { get; init; } = "";
    public string purchaseKey { get; init; } = "";

    public override void Configure(ApplicationMetaDataContainer target) => target.SaveConfig(this, setAsOriginal: true);
}
