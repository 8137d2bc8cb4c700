namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>A kind of section of the shop. Its class alone identifies it; instances carry no data.</summary>
public interface SectionType;

/// <summary>The section that sells coins and gems.</summary>
public sealed record VirtualCurrencySectionType : SectionType;
