using System.Net;
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Core.Data;
using Kessik.Engine.Audio;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>The voice of a match that the server runs: one room, a microphone to open and close, and speakers to mute.</summary>
public interface VoiceChat
{
    /// <summary>The name this player has in the room; empty outside one.</summary>
    string Id { get; }

    void Initialize();

    /// <returns>Whether the room was entered. A blank room id enters nothing.</returns>
    Task<bool> Join(int userId, string roomId);

    void EnableMicrophone();

    void DisableMicrophone();

    /// <summary>Stops playing that player's voice here. Outside a room, only a warning.</summary>
    void SetMutePlayerLocally(int playerId);

    /// <summary>Plays that player's voice here again. Outside a room, only a warning.</summary>
    void SetUnMutePlayerLocally(int playerId);

    void Leave();
}

/// <summary>The two voice services that a match may be given; both stand on the same voice layer here.</summary>
public enum VoiceChatType
{
    Vivox,
    PhotonVoice,
}

/// <param name="serverOf">Where each kind's server is; by default, where the match's join answer said.</param>
public sealed class VoiceChatFactory(IVoiceTickets? tickets = null, Func<VoiceChatType, IPEndPoint?>? serverOf = null)
{
    private readonly Func<VoiceChatType, IPEndPoint?> serverOf = serverOf ?? StoredServer;

    public VoiceChat GetVoicesChatByType(VoiceChatType type) =>
        new LinkVoiceChat(tickets ?? new MatchVoiceTickets(), () => serverOf(type));

    private static IPEndPoint? StoredServer(VoiceChatType type) => type == VoiceChatType.Vivox
        ? VoiceAddress.Of(Uri.TryCreate(DataStore.Field<VivoxServerURI>().Text, UriKind.Absolute, out var server) ? server : null)
        : VoiceAddress.Of(DataStore.Field<PhotonVoiceUrl>().Text, DataStore.Field<PhotonVoicePort>().value);
}

/// <summary>A <see cref="VoiceChat"/> over one <see cref="VoiceLink"/>, driven in every frame once initialised.</summary>
public sealed class LinkVoiceChat(
    IVoiceTickets tickets, Func<IPEndPoint?> server, IMicrophone? microphone = null, TimeProvider? time = null) : VoiceChat
{
    private VoiceLink? link;
    private VoiceLinkDriver? driver;

    public string Id { get; private set; } = "";

    public void Initialize()
    {
        if (link is not null)
            return;
        link = new VoiceLink(microphone ?? Microphone.Current, time ?? TimeProvider.System);
        driver = VoiceLinkDriver.Drive(link);
    }

    public Task<bool> Join(int userId, string roomId)
    {
        roomId = roomId.Trim();
        if (roomId == "" || link is null || server() is not { } address)
        {
            Log.Warning($"[VoiceChat]: player {userId} cannot join room '{roomId}'");
            return Task.FromResult(false);
        }

        var joined = new TaskCompletionSource<bool>();
        tickets.Request(roomId, ticket =>
        {
            if (ticket is null)
            {
                Log.Warning($"[VoiceChat]: no voice token for room '{roomId}'");
                joined.TrySetResult(false);
                return;
            }

            link.Join(address, ticket.Token, isIn =>
            {
                Id = isIn ? ticket.Member : "";
                joined.TrySetResult(isIn);
            });
        });
        return joined.Task;
    }

    public void EnableMicrophone() => SetMicrophone(open: true);

    public void DisableMicrophone() => SetMicrophone(open: false);

    public void SetMutePlayerLocally(int playerId)
    {
        if (link is not { IsJoined: true })
        {
            Log.Warning($"[VoiceChat]: not in a room, so player {playerId} is not muted");
            return;
        }

        link.SetMemberMuted($"{playerId}", true);
    }

    public void SetUnMutePlayerLocally(int playerId)
    {
        if (link is not { IsJoined: true })
        {
            Log.Warning($"[VoiceChat]: not in a room, so player {playerId} is not unmuted");
            return;
        }

        link.SetMemberMuted($"{playerId}", false);
    }

    public void Leave()
    {
        link?.Leave();
        Id = "";
    }

    private void SetMicrophone(bool open)
    {
        if (link is not { IsJoined: true })
        {
            Log.Warning("[VoiceChat]: not in a room");
            return;
        }

        link.IsMuted = !open || !DevicePermissionsUtilities.HasUserGrantedMicPermission();
    }
}
