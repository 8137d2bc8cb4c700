namespace Kessik.Client.Net.Voice;

/// <summary>Gives a voice link its turn in every frame, from a node that outlives the scenes, until it is stopped.</summary>
public sealed class VoiceLinkDriver : Component
{
    private VoiceLink? link;

    public static VoiceLinkDriver Drive(VoiceLink link)
    {
        var driver = SceneObject.Instantiate<VoiceLinkDriver>();
        driver.Node.OutliveScenes();
        driver.link = link;
        return driver;
    }

    /// <summary>Leaves the room and ends the link.</summary>
    public void Stop()
    {
        link?.Dispose();
        link = null;
        if (!Node.IsDestroyed)
            Node.Destroy();
    }

    protected override void Update() => link?.Update();

    protected override void OnDestroy() => link?.Dispose();
}
