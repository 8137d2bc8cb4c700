using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// A list's scroll view that tells how far the finger has pulled it past its top, as the finger moved: the view itself gives
/// less the further it is pulled, and this undoes that.
/// </summary>
public sealed class CustomScrollRect : ScrollView
{
    public CustomScrollRect()
    {
        Scrolled += _ =>
        {
            if (IsDragging)
                OnDragAction?.Invoke(FingerPull);
        };
        DragEnded += () => OnEndDragAction?.Invoke(FingerPull);
    }

    /// <summary>Run while the content is dragged, with how far the finger has pulled it down past its top.</summary>
    public Action<float>? OnDragAction { get; set; }

    /// <summary>Run as the finger lets go.</summary>
    public Action<float>? OnEndDragAction { get; set; }

    /// <summary>How far the finger is past the top: the elastic pull turned back into the finger's own movement.</summary>
    public float FingerPull
    {
        get
        {
            var shown = Math.Max(0, -Overscroll);
            var most = Math.Max(1, ViewLength / 2);
            return shown >= most ? float.PositiveInfinity : 2 * most * shown / (most - shown);
        }
    }
}
