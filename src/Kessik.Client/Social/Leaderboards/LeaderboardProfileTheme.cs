using Kessik.Client.Player.Users;
using Kessik.Client.Player.Users.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The player's own name theme, as their model has it; none when it is hidden.</summary>
public static class LeaderboardProfileTheme
{
    public static string? ResolveMine() =>
        ServiceLocator.FindOrNull<UserModelAttributeFetcherService>()?.Fetch(typeof(UserProfileImplementation))
            .OfType<UserProfileImplementation>().FirstOrDefault() is { } profile && profile.IsNameThemeVisible()
            ? profile.GetTheme()
            : null;
}
