using Kessik.Engine.Rigs;

namespace Kessik.Client.Ui.Navigation;

/// <summary>A page's place on the strip. Culling it leaves the page active, so that the page does not load again.</summary>
internal sealed class PageSlot : Node
{
    public PageSlot(SinglePageController page, float x)
    {
        this.Fill().Add(page.Node.Fill());
        AnchoredPosition = new(x, 0);
    }

    /// <summary>A culled page is not drawn, takes no input, and its rigs stand still.</summary>
    public bool IsCulled
    {
        get;
        set
        {
            (field, Opacity, BlocksInput) = (value, value ? 0 : 1, !value);
            foreach (var rig in FindAll<RigView>(includeInactive: true))
                rig.IsPaused = value;
        }
    }
}
