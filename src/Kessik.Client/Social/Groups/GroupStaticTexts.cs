namespace Kessik.Client.Social.Groups;

/// <summary>The fixed words of the group screens, and of the screens elsewhere that speak of groups.</summary>
public static class GroupStaticTexts
{
    public const string ThisFeatureIsNotAvailable = "این قابلیت، در حال حاضر، در دسترس گروه نیست.";
}
