namespace Kessik.Client.Ui.Kit;

/// <summary>Distances between pieces, in steps of 8.</summary>
public static class Gap
{
    public const float Tiny = 8, Small = 16, Medium = 24, Large = 40, Huge = 64;
}

/// <summary>The sizes of type. Nothing is set smaller than <see cref="Least"/>.</summary>
public static class TypeScale
{
    public const float Least = 28, Caption = 30, Body = 38, Subheading = 40, Heading = 48, Headline = 76, Logo = 200;
}

/// <summary>The sides of icons and portraits.</summary>
public static class Extent
{
    public const float Tiny = 40, Small = 56, Medium = 72, Large = 112, Huge = 176, Giant = 280;

    /// <summary>Nothing to tap is smaller.</summary>
    public const float Touch = 88;
}

/// <summary>The radii of corners.</summary>
public static class Corner
{
    public const float Small = 28, Medium = 36, Large = 48;

    /// <summary>Makes a pill or a disc.</summary>
    public const float Round = 1000;
}
