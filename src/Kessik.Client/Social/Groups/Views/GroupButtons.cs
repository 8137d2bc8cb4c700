using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups;

/// <summary>Kit buttons that run a group button's service when clicked.</summary>
public static class GroupButtons
{
    /// <summary>A button with a <see cref="GroupBtnComponent"/> of that identifier; <paramref name="setUp"/> fills its holders.</summary>
    public static GameButton Make(
        Tone tone, string text, Identifiers.GroupBtn identifier, Symbol? icon = null, ButtonSize size = ButtonSize.Medium,
        Action<GroupBtnComponent>? setUp = null)
    {
        var component = new GroupBtnComponent { identifier = identifier };
        setUp?.Invoke(component);
        var button = new GameButton(tone, text, component.Execute, size) { Icon = icon };
        button.Attach(component);
        return button;
    }

    /// <summary>The component on a button that <see cref="Make"/> made.</summary>
    public static GroupBtnComponent Of(Node button) => button.Get<GroupBtnComponent>()!;
}
