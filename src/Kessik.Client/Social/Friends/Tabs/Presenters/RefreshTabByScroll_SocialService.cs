/*
 * Turns a long enough pull on a list into a rebuild of its tab. Operation measures the drag, locks
 * the gesture and executes the tab with a dto whose end callback is Initializing. Subclasses pick
 * the tab through CreateTabIdentifier or CreateTabCondition, and the tab found is kept for later
 * pulls.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The pull of the friends list; the groups and match TV lists change only which tab they rebuild.</summary>
public class RefreshTabByScroll_SocialService : ServiceAbstract<Empty, Empty, Empty, RefreshTabByScrollFields>
{
    public const float TurnSeconds = 1;

    protected CreateTabComponent? createTab;

    protected override void Operation()
    {
        var pull = baseFields;
        if (pull.locked || pull.scrollRect.PositionFromEnd < 1)
            return;
        pull.startDrag ??= 0;
        // The minimum of 1 keeps a viewport without height from making this divisor zero.
        pull.dragAmount = Math.Max(1, pull.viewPort.Size.Y) / pull.ratio;
        // With a height of 1000 and a ratio of 4, dragAmount is 250. From a start of 0, a drag of
        // 100 gives -0.4, which passes a refreshRatio of 0.3, while a drag of 50 gives -0.2 and
        // returns.
        var pulled = -(pull.dragData - pull.startDrag.Value) / pull.dragAmount;
        if (pulled > -pull.refreshRatio)
            return;
        pull.scrollRect.IsScrollable = false;
        pull.startDrag = null;
        // Locked before the tab runs, so further drag events stop at the first check while the
        // rebuild is under way.
        pull.locked = true;
        pull.iocn.RotateTo(-180, TurnSeconds);
        // Without a tab no dto callback would end the gesture, so Initializing is then called
        // directly with false.
        if (CreateTab() is { } tab)
            tab.Execute(CreateCreateTabDto());
        else
            pull.Initializing?.Invoke(false);
    }

    protected override void HandleException(Exception exception) => baseFields.Initializing?.Invoke(false);

    protected virtual int CreateTabIdentifier() => (int)Identifiers.CreateTab.Friends;

    /// <summary>A fresh dto whose end re-arms the gesture.</summary>
    protected virtual CreateTabDto CreateCreateTabDto() => new() { CreateFriendTabEnded = baseFields.Initializing };

    protected virtual bool CreateTabCondition(CreateTabComponent tab) => (int)tab.identifier == CreateTabIdentifier();

    protected virtual void SetOnEndCreateTab(CreateTabComponent tab) => Log.Info($"The pull rebuilds the {tab.identifier} list.");

    private CreateTabComponent? CreateTab()
    {
        // A tab that is no longer alive is searched for again, so the kept reference does not
        // outlive its page.
        if (createTab.IsAlive())
            return createTab;
        createTab = Objects_Meta.CreateTab.FirstOrDefault(CreateTabCondition);
        if (createTab is not null)
        {
            SetOnEndCreateTab(createTab);
            baseFields.createTab = createTab;
        }

        return createTab;
    }
}
