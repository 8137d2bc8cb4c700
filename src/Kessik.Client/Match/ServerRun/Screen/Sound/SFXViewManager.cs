using Features.LayerOne.Sound;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Screen.Sound;

/// <summary>
/// Plays the table's sounds on the three layers of its sound player: a sound on a layer cuts off that layer's previous one,
/// and leaves the others playing. Nothing plays for a player held to the restricted version of the game.
/// </summary>
public sealed class SFXViewManager(
    ViewConfigProvider viewConfigProvider,
    AssetProvider assetProvider,
    SoundPlayerFactory soundPlayerFactory,
    LocaleProvider localeProvider)
{
    private SoundPlayer? soundPlayer;
    private SoundTypeAssetUniqueIdentifier? background;

    /// <summary>Done when the sound has played to its end, so that a caller can wait for a jingle.</summary>
    public Task PlaySFXSound(SoundTypeAssetUniqueIdentifier soundTypeAsset) => Play(soundTypeAsset, SFXSoundLayers.SFXLayer);

    public void PlayUISound(SoundTypeAssetUniqueIdentifier soundTypeAsset) => Play(soundTypeAsset, SFXSoundLayers.UILayer).Observed();

    /// <summary>
    /// Loops the sound on the background layer, cross-fading from what played there, or from the music that the table took
    /// over from. The piece that is playing already goes on where it is.
    /// </summary>
    public void PlayBackGroundSound(SoundTypeAssetUniqueIdentifier soundTypeAsset)
    {
        ServiceLocator.FindOrNull<AudioManager>()?.StopMusic();
        if (background == soundTypeAsset && soundPlayer?.IsPlayingSound(SFXSoundLayers.BackgroundLayer) == true)
            return;
        background = soundTypeAsset;
        Play(soundTypeAsset, SFXSoundLayers.BackgroundLayer).Observed();
    }

    /// <summary>Plays the sounds one after another on the effects layer; done when the last has played.</summary>
    public Task PlayMultipleSound(List<SoundTypeAssetUniqueIdentifier> soundTypeAssets)
    {
        if (localeProvider.IsForeignLanguage())
            return Task.CompletedTask;
        var player = GetOrCreatePlayer();
        List<SoundEffectAsset> assets;
        try
        {
            assets = [.. soundTypeAssets.Select(Asset)];
        }
        catch (Exception exception)
        {
            Log.Error($"[SFXViewManager] could not play the sounds {string.Join(", ", soundTypeAssets)}: {exception.Message}");
            return Task.CompletedTask;
        }
        if (player.IsPlayingSound(SFXSoundLayers.SFXLayer))
            player.StopSound(SFXSoundLayers.SFXLayer);
        return player.SetAndPlaySoundPlayer(assets);
    }

    public void InterruptSoundPlayer(SFXSoundLayers soundLayer)
    {
        if (soundPlayer?.IsPlayingSound(soundLayer) == true)
            soundPlayer.StopSound(soundLayer);
    }

    private Task Play(SoundTypeAssetUniqueIdentifier soundTypeAsset, SFXSoundLayers layer)
    {
        if (localeProvider.IsForeignLanguage())
            return Task.CompletedTask;
        var player = GetOrCreatePlayer();
        try
        {
            player.SetSoundPlayer(Asset(soundTypeAsset));
        }
        catch (Exception exception)
        {
            Log.Error($"[SFXViewManager] could not play the sound {soundTypeAsset}: {exception.Message}");
            return Task.CompletedTask;
        }
        if (player.IsPlayingSound(layer))
            player.StopSound(layer);
        return layer == SFXSoundLayers.BackgroundLayer ? player.PlayLoopSound(layer) : player.PlayNormalSound(layer);
    }

    private SoundEffectAsset Asset(SoundTypeAssetUniqueIdentifier id)
    {
        var container = assetProvider.GetAssetContainer<SoundAssetContainer>()
            ?? throw new KeyNotFoundException("the match has no sound container");
        var asset = container.GetAsset(id);
        return asset.IsCompleted ? asset.GetAwaiter().GetResult() : throw new InvalidOperationException($"the sound {id} is not ready");
    }

    private SoundPlayer GetOrCreatePlayer() =>
        soundPlayer ??= soundPlayerFactory.CreateOrGetSFXPlayer(viewConfigProvider.RequireConfig<SoundPlayerConfig>());
}

/// <summary>Plays a sample of each layer for developer tools; no game-server message reaches it.</summary>
public sealed class SoundPlayerPresenter(
    ViewConfigProvider viewConfigProvider,
    AssetProvider assetProvider,
    SoundPlayerFactory soundPlayerFactory)
    : Presenter<PlaySFXSoundModel>, Presenter<PlayUISoundModel>, Presenter<PlayBackgroundSoundModel>, Presenter<PlayMultipleSoundModel>
{
    private readonly SFXViewManager sounds = new(viewConfigProvider, assetProvider, soundPlayerFactory, new NeverRestricted());

    public void Present(PlaySFXSoundModel data) => sounds.PlaySFXSound(SoundTypeAssetUniqueIdentifier.BeforeBlindDay).Observed();

    public void Present(PlayUISoundModel data) => sounds.PlayUISound(SoundTypeAssetUniqueIdentifier.ButtonClick);

    public void Present(PlayBackgroundSoundModel data) => sounds.PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.MainmenuBGM);

    public void Present(PlayMultipleSoundModel data) => sounds.PlayMultipleSound(
        [SoundTypeAssetUniqueIdentifier.BeforeBlindDay, SoundTypeAssetUniqueIdentifier.BeforeBlindDay]).Observed();

    private sealed class NeverRestricted : LocaleProvider
    {
        public bool IsForeignLanguage() => false;
    }
}
