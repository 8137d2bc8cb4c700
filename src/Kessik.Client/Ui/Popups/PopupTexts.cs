/*
 * Looks up each label in one string table whenever it is read, under a key made from the
 * property's own name, so renaming a property also changes the key it asks for.
 */
using System.Runtime.CompilerServices;
using Kessik.Engine.Localization;

namespace Kessik.Client.Ui.Popups;

/// <summary>The fixed words of the general popups.</summary>
public static class PopupTexts
{
    public static string Confirm => Text();
    public static string Cancel => Text();
    public static string Yes => Text();
    public static string No => Text();
    public static string Okay => Text();
    public static string ApprovalTitle => Text();
    public static string WarningTitle => Text();
    public static string ThemeTitle => Text();
    public static string ThemeQuestion => Text();
    public static string OldTheme => Text();
    public static string NewTheme => Text();
    public static string ChooseTheme => Text();

    /// <summary>
    /// The compiler supplies the caller's name: Confirm asks for Global.Popup.Texts.Confirm.
    /// </summary>
    private static string Text([CallerMemberName] string name = "") =>
        StringTables.Get("global_popup_texts", $"Global.Popup.Texts.{name}");
}
