using System.Text;
using Kessik.Engine.Localization;

namespace Kessik.Client.Ui.Widgets;

/// <summary>Writes digits as the server reads them, and leaves every other character in place.</summary>
public static class ArabicToEnglishConvertor
{
    /// <summary>Persian and Arabic-Indic digits.</summary>
    public static string NumFa2En(string str) => Persian.LatinDigits(str);

    /// <summary>The decimal digits of any script.</summary>
    public static string toEnglishNumber(string input) =>
        string.Concat(input.EnumerateRunes()
            .Select(rune => Rune.IsDigit(rune) ? new('0' + (int)Rune.GetNumericValue(rune)) : rune));
}
