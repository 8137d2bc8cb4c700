namespace Features.Core.Utility;

/// <summary>A switch for features that want to quieten their own lines. The log itself does not consult it.</summary>
public static class ShouldShowLogs
{
    public static bool ShouldShow { get; set; } = true;
}
