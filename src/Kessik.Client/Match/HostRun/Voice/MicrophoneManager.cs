using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.HostRun.Context;
using Newtonsoft.Json;

namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// Whether the local microphone is open, and whom the local player has muted for himself. One for each match session; the
/// microphone starts open, and a change goes to the voice service at once.
/// </summary>
public sealed class MicrophoneManager : Service
{
    private readonly MicrophoneManagerPersistentData data;
    private readonly MutePlayerLocallyModel mutedPlayersModel = new();
    private IVoiceChatService? voiceSystem;
    private bool state = true;

    public MicrophoneManager()
    {
        data = new MicrophoneManagerPersistentData(this);
        data.Load();
        mutedPlayersModel.LoadData();
        voiceSystem = FindVoiceService();
    }

    public bool IsOpen => state;

    /// <returns>Whether the microphone is open now.</returns>
    public bool ChangeState()
    {
        state = !state;
        if (voiceSystem is null)
        {
            Log.Info("voice service not found in Microphone Manager");
            Log.Info("trying to register voice service");
            voiceSystem = FindVoiceService();
        }

        if (voiceSystem is null)
            return state;
        if (state)
            voiceSystem.ActivateUserTalkAbility();
        else
            voiceSystem.DeactivateUserTalkAbility();
        return state;
    }

    /// <summary>Mutes the speaker for the local player, or hears them again.</summary>
    public bool ChangeMutePlayerState(int playerId) => MutePlayerState(playerId, true);

    /// <summary>Applies the stored mute of a speaker whose turn it is.</summary>
    public bool CheckMutePlayerState(int speakerId) => MutePlayerState(speakerId, false);

    /// <returns>The mute that the voice service reports in force; false without one, or when it failed.</returns>
    public bool MutePlayerState(int speakerId, bool isChange)
    {
        if (voiceSystem is null)
        {
            Log.Error("Voice system is not initialized.");
            return false;
        }

        bool answer;
        try
        {
            var mute = mutedPlayersModel.IsPlayerMute(speakerId) != isChange;
            answer = voiceSystem.SetMutePlayerLocally(mute);
        }
        catch (Exception error)
        {
            Log.Error(string.Format("Failed to change mute state for player {0}: {1}", speakerId, error.Message));
            return false;
        }

        try
        {
            if (isChange)
                mutedPlayersModel.ChangePlayerMuteState(speakerId);
        }
        catch (Exception error)
        {
            Log.Error(string.Format("Failed to change mute state for player {0}: {1}", speakerId, error.Message));
        }

        return answer;
    }

    private static IVoiceChatService? FindVoiceService()
    {
        var found = ServiceLocator.FindOrNull<IVoiceChatService>();
        if (found is null)
            Log.Warning("could not find voice service");
        return found;
    }
}

/// <summary>
/// The microphone's state as it would be kept between runs. Its key is never given, so loading finds nothing and the
/// microphone always starts open.
/// </summary>
public sealed class MicrophoneManagerPersistentData(MicrophoneManager microphoneManager)
{
    private readonly string preferenceKey = "";

    public MicrophoneManager microphoneManager { get; } = microphoneManager;

    public void Load()
    {
        if (preferenceKey != "" && Device.Preferences.GetString(preferenceKey) != "")
            Log.Warning("A stored microphone state is not read: the microphone starts open.");
    }
}

/// <summary>The speakers whom the local player has muted, by in-match id, kept in the data store for the match.</summary>
public sealed class MutePlayerLocallyModel
{
    [JsonProperty] public List<int> mutedPlayerIds { get; private set; } = [];

    /// <summary>Reads the stored list first, so that a change saved elsewhere counts here.</summary>
    public bool IsPlayerMute(int id)
    {
        LoadData();
        return mutedPlayerIds.Contains(id);
    }

    /// <returns>Whether the player is muted now.</returns>
    public bool ChangePlayerMuteState(int id)
    {
        var isMuted = mutedPlayerIds.Contains(id);
        if (isMuted)
            UnmutePlayer(id);
        else
            MutePlayer(id);
        SaveData();
        return !isMuted;
    }

    public void MutePlayer(int id)
    {
        if (!mutedPlayerIds.Contains(id))
            mutedPlayerIds.Add(id);
    }

    public void UnmutePlayer(int id) => mutedPlayerIds.RemoveAll(muted => muted == id);

    /// <summary>
    /// An emptied field, as a new match leaves it, is an empty list: the last match's mutes must not carry over to whoever now
    /// sits in those seats. A field that does not read as a list is emptied too.
    /// </summary>
    public void LoadData()
    {
        var text = DataStore.Field<MutePlayerLocally>().Text;
        try
        {
            SetData(JsonConvert.DeserializeObject<MutePlayerLocallyModel>(text) ?? new MutePlayerLocallyModel());
        }
        catch (JsonException)
        {
            DataStore.Set<MutePlayerLocally>("");
            SetData(new MutePlayerLocallyModel());
        }
    }

    public void SaveData() => DataStore.Set<MutePlayerLocally>(JsonConvert.SerializeObject(this));

    public void SetData(MutePlayerLocallyModel model) => mutedPlayerIds = [.. model.mutedPlayerIds ?? []];
}
