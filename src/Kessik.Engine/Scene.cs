using System.Runtime.CompilerServices;

namespace Kessik.Engine;

/// <summary>A loaded scene. Its root fills the stage.</summary>
public sealed class Scene
{
    internal Scene(string name) => Root = new Node(name).Fill();

    public string Name => Root.Name;
    public Node Root { get; }
}

public enum SceneMode
{
    /// <summary>Every loaded scene is torn down first.</summary>
    Single,

    /// <summary>The scene is put on top of those that are loaded.</summary>
    Additive,
}

/// <summary>
/// A scene that has been asked for. It arrives early in the next frame, unless it is held back: then its content is built in
/// the next frame, asleep and off the stage, and it arrives early in the frame after it is let in.
/// </summary>
public sealed class SceneLoad
{
    private readonly TaskCompletionSource<Scene> arrival = new();

    internal SceneLoad(string name, SceneMode mode) => (Name, Mode) = (name, mode);

    public string Name { get; }
    public SceneMode Mode { get; }

    /// <summary>While set, the scene waits; later loads pass it.</summary>
    public bool HeldBack { get; set; }

    public bool IsDone => arrival.Task.IsCompleted;

    /// <summary>Whether its content has been built; a scene that has arrived has been.</summary>
    public bool IsPrepared => Prepared is not null || IsDone;

    /// <summary>The scene built ahead while it was held back, with its content; nothing in it has woken.</summary>
    internal Scene? Prepared { get; set; }

    public static implicit operator Yield(SceneLoad load) => Yield.For(load.arrival.Task);

    public TaskAwaiter<Scene> GetAwaiter() => arrival.Task.GetAwaiter();

    internal void Complete(Scene scene) => arrival.SetResult(scene);
}
