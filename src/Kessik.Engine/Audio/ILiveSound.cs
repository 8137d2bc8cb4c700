namespace Kessik.Engine.Audio;

/// <summary>Sound that is made as it plays, such as a voice from the network.</summary>
public interface ILiveSound
{
    /// <summary>Adds the next samples to <paramref name="output"/>. Called on the speaker's thread.</summary>
    void MixInto(Span<float> output);
}
