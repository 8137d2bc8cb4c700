using System.Runtime.CompilerServices;
using Kessik.Engine.Localization;

namespace Features.Global;

/// <summary>The general words of the interface.</summary>
public static class GeneralStaticTexts
{
    public static string Day => Word();

    public static string Night => Word();

    public static string And => Word();

    public static string Second => Word();

    public static string Minute => Word();

    public static string Hour => Word();

    public static string Confirm => Word();

    public static string Close => Word();

    public static string RetryingConnection => Word();

    public static string Watch => Word();

    public static string Gift => Word();

    /// <summary>A format with one place, for the number of adverts that are ready.</summary>
    public static string ReadyCount => Word();

    private static string Word([CallerMemberName] string name = "") =>
        StringTables.Get("global_general_texts", $"Global.General.Texts.{name}");
}
