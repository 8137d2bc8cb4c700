/*
 * Small helpers that return a new value; a null string counts as empty, leaving only the spaces.
 */
namespace Features.Global;

public static class StringExtensionMethods
{
    public static string InsertSpaceBeforeAndAfter(this string str) => $" {str} ";

    public static string InsertSpaceAfter(this string str) => $"{str} ";
}

public static class FloatExtensionMethod
{
    public static float MultiplyFloat(this float a, float b) => a * b;
}
