using Kessik.Core.Configuration;

namespace Features.LayerOne.AudioManager;

/// <summary>Has the start-up layer create the audio manager under the boot object.</summary>
public sealed class AudioManagerConfig : BaseFeatureConfig
{
    public AudioManagerConfig()
    {
        installerType = InstallerType.SceneComponent;
        shouldNotDestroyOnLoad = true;
        entryPointPresenterPrefab = Template.Of<Sound.AudioManager>();
    }
}
