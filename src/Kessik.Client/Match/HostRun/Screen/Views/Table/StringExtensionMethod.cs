namespace Kessik.Client.Match.HostRun.Screen.Views.Table;

public static class StringExtensionMethod
{
    /// <summary>Breaks a text every <paramref name="newLineIndex"/> characters, counting the breaks already put in.</summary>
    public static string InsertNewLines(this string text, int newLineIndex)
    {
        if (newLineIndex <= 0)
            return text;
        var count = text.Length / newLineIndex;
        var builder = new System.Text.StringBuilder(text);
        for (var i = 1; i <= count; i++)
            builder.Insert(i * newLineIndex, '\n');
        return builder.ToString();
    }
}
