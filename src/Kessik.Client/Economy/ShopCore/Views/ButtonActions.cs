using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Replaces the one action that code set on a button; actions wired by a template stay.</summary>
internal static class ButtonActions
{
    public static void Replace(Button button, ref Action? current, Action? action)
    {
        if (current is not null)
            button.Clicked -= current;
        current = action is null ? null : () => action();
        if (current is not null)
            button.Clicked += current;
    }
}
