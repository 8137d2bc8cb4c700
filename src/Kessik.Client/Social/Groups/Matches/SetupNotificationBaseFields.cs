namespace Kessik.Client.Social.Groups.Matches;

/// <summary>Shared by the banner's kinds: a shown and a hidden action, which nothing sets.</summary>
public sealed class SetupNotificationBaseFields
{
    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}
