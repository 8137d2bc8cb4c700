using Kessik.Client.Social.Presenters;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>The road of the open group's levels: a strip for every level above the first, lowest at the bottom.</summary>
public sealed class Popup_GroupRoadmap() : BasePopup(ClosedBy.Anything)
{
    private const float ListHeight = 900;

    public Roadmap_GroupFields Fields { get; } = new();

    public void Closing() => CloseWithSound(this);

    protected override Node Layout()
    {
        var component = new RoadmapComponent { roadmap_GroupFields = Fields };
        var frame = new DialogFrame(RoadmapTexts.Title, Closing)
        {
            Fields.ScrollView.FillWidth().Tall(ListHeight),
        };
        frame.Attach(new IOC_Social());
        frame.Attach(component);
        return frame;
    }
}
