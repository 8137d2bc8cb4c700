namespace Kessik.Core.Data;

/// <summary>Groups the fields that are wiped and read again together. The names are part of every stored key.</summary>
public enum DataFieldCategory
{
    MetaData,
    CoreAuth,
    Profile,
    Match,
    ServerMetaData,
    Feature,
    Flags,
    Default,
    Social,
    Group,
    ZarinPal,
    FallbackMarket,

    /// <summary>The game's own payment step.</summary>
    Payment,
}
