/*
 * Keeps the text, colour and font size given at construction and returns them as they are.
 */
namespace Kessik.Client.Social.Clans.Tags;

public sealed class ClanExtendTagTextPresentationDataImplementation(string text, Color color, float fontSize)
    : ClanExtendTagTextPresentationData
{
    public string GetText() => text;

    public Color GetColor() => color;

    public float GetFontSize() => fontSize;
}
