using Kessik.Engine.Rigs;

namespace Quorvel.Utility.Unity;

/// <summary>Plays the clips of the <see cref="RigView"/> that it is attached to, under names of its own.</summary>
public sealed class UnityAnimationPlayer : Component
{
    private RigView animationComp =>
        Node as RigView ?? throw new InvalidOperationException($"{this} must be attached to a {nameof(RigView)}.");

    /// <summary>Begins as the rig's clips under their own names. The first is the default clip.</summary>
    private OrderedDictionary<string, RigClip> Clips =>
        field ??= new((animationComp.Rig?.Clips ?? []).Select(clip => KeyValuePair.Create(clip.Name, clip)));

    public void Play() => Play(Clips.Keys.FirstOrDefault(""));

    public void Play(string name)
    {
        Stop();
        if (Clips.TryGetValue(name, out var clip))
            animationComp.Play(clip.Name);
        else
            Log.Error($"[{nameof(UnityAnimationPlayer)}]: {Node} has no clip '{name}'");
    }

    public void Play(RigClip clip) => Play(clip, clip.Name);

    /// <summary>Plays a clip of the view's rig, which from now on answers to <paramref name="name"/>.</summary>
    public void Play(RigClip clip, string name)
    {
        Clips[name] = clip;
        Play(name);
    }

    public void RemoveClip(string name) => Clips.Remove(name);

    public void Stop() => animationComp.Stop();
}
