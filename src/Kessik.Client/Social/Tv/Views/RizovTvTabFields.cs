using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Tv;

/// <summary>What one match TV tab is drawn with. The random and the group tab have the same parts.</summary>
public record RizovTvTabFields
{
    public required Template<SetupRizovTvItemComponent> itemTemplate { get; init; }

    /// <summary>The list's content. Its first child is the list's heading, which stays.</summary>
    public required Node itemsParent { get; init; }

    /// <summary>Creates a row from its template under a parent; the tab's component sets it as it starts.</summary>
    public Func<Template, Node, Task<SetupRizovTvItemComponent?>> Instantiate { get; set; } = (_, _) => Task.FromResult<SetupRizovTvItemComponent?>(null);

    /// <summary>Takes a row away; the tab's component sets it as it starts.</summary>
    public Func<SceneObject, Task> Destroy { get; set; } = _ => Task.CompletedTask;

    /// <summary>Run when a list load has finished.</summary>
    public required Action<bool> CreateFriendTabEnded { get; init; }

    public required Popup_RizovTv Popup { get; init; }

    public required GameButton topBtn { get; init; }

    public required GameButton recentBtn { get; init; }

    public Tone activeBtn { get; init; } = Tone.Primary;

    public Tone deactiveBtn { get; init; } = Tone.Quiet;

    public required ScrollView scrollRect { get; init; }

    public required ScrollbarResetPositionHandler scrollbarResetPositionHandler { get; init; }
}
