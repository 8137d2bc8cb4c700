using Kessik.Client.Player.Users.Model;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Player.Users.Names;

/// <summary>How every screen makes a player's name golden or plain.</summary>
public static class PlayerGoldenNameTheme
{
    public static bool IsGolden(string? profileTheme) => !string.IsNullOrEmpty(profileTheme);

    /// <summary>Does nothing unless the target was made <see cref="Gildable"/>.</summary>
    /// <param name="profileTheme">Null when the player has no theme, or hides it.</param>
    public static void Apply(Node? target, string? profileTheme) =>
        target.IfAlive()?.Get<PlayerGoldenNameUnityView>()?.SetGolden(IsGolden(profileTheme));

    /// <summary>Lets a label that shows a name turn golden.</summary>
    public static T Gildable<T>(this T label) where T : Label => label.With(new PlayerGoldenNameUnityView(label));

    /// <summary>The profile's theme, unless the player hides it.</summary>
    public static string? ShownTheme(this UserProfile profile) => profile.IsNameThemeVisible() ? profile.GetTheme() : null;
}
