/*
 * Holds the title that Popup_GroupRoadmap gives its dialog frame.
 */
namespace Kessik.Client.Social.Groups.Roadmap;

public static class RoadmapTexts
{
    public const string Title = "مسیر سطح‌ها";
}
