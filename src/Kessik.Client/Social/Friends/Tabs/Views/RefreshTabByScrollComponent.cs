using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>A pull of a list down from its top, by a quarter of its height, rebuilds it.</summary>
public sealed class RefreshTabByScrollComponent
    : ComponentAbstract<Identifiers.RefreshSocialTabByScroll, RefreshTabByScrollComponent, Empty, RefreshTabByScrollFields>
{
    public RefreshTabByScrollComponent(Identifiers.RefreshSocialTabByScroll identifier, RefreshTabByScrollFields fields) =>
        (this.identifier, baseFields) = (identifier, fields);

    public override Type IocType() => typeof(IOC_Social);

    public void OnDrag(float pulled)
    {
        baseFields.dragData = pulled;
        Execute((Empty?)null);
    }

    public void OnEndDrag(float pulled) => (baseFields.startDrag, baseFields.locked) = (null, false);

    /// <summary>Arms the gesture again once the list's build has ended, with success or not.</summary>
    public void Initializing(bool success)
    {
        baseFields.iocn.Rotation = 0;
        baseFields.startDrag = null;
        baseFields.locked = false;
        baseFields.scrollRect.IsScrollable = true;
        baseFields.scrollRect.PositionFromEnd = 1;
    }

    protected override void Start()
    {
        baseFields.dragAmount = Math.Max(1, baseFields.viewPort.Size.Y) / baseFields.ratio;
        baseFields.scrollRect.OnDragAction = OnDrag;
        baseFields.scrollRect.OnEndDragAction = OnEndDrag;
        baseFields.Initializing = Initializing;
    }
}
