using Features.Inventory.App.Domain.Model;

namespace Kessik.Client.Economy.Inventory.Requests;

/// <summary>Each sub-section keeps its place in the server's list as its priority, even when one before it is left out.</summary>
public static class InventorySubSectionItemAdapter
{
    public const string CHAIR_SUB_SECTION_SLUG = ChairSubTab.Key, FRAME_SUB_SECTION_SLUG = FrameSubTab.Key,
        HAND_SUB_SECTION_SLUG = HandSubTab.Key, SPEAKER_SUB_SECTION_SLUG = SpeakerSubTab.Key,
        GRAVE_SUB_SECTION_SLUG = GraveSubTab.Key;

    public static List<SubTab> Convert(List<InventorySubSectionDto> subSections) =>
        [.. subSections.Select((subSection, i) => SubTab.Of(subSection.Slug, i, subSection.Name)).OfType<SubTab>()];
}
