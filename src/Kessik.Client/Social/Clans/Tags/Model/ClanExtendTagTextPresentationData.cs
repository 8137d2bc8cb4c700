/*
 * Pairs a piece of text with the colour and font size it is drawn in.
 */
namespace Kessik.Client.Social.Clans.Tags;

public interface ClanExtendTagTextPresentationData
{
    string GetText();

    Color GetColor();

    float GetFontSize();
}
