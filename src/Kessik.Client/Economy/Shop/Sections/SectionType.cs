namespace Kessik.Client.Economy.Shop.Sections;

/// <summary>A kind of section of the shop. Its class alone identifies it; instances carry no data.</summary>
public interface SectionType;
