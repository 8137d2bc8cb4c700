namespace Kessik.Client.Ui.Navigation;

/// <summary>A kind of section of the shop. Its class alone identifies it; instances carry no data.</summary>
public interface SectionType;

/// <summary>The section that sells coins and gems.</summary>
public sealed record VirtualCurrencySectionType : SectionType;

/// <summary>The section of the packages that rotate each day.</summary>
public sealed record DailySectionType : SectionType;

/// <summary>The section of the offers that last a while.</summary>
public sealed record LimitedSectionType : SectionType;

/// <summary>The season pass's section.</summary>
public sealed record SeasonPassSectionType : SectionType;

/// <summary>A section that is announced and not open yet.</summary>
public sealed record ComingSoonSectionType : SectionType;
