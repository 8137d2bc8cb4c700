using System.IO.Compression;
using System.Text;
using Features.Global.MicroEvents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Newtonsoft.Json;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Brings a player who came back, or a new watcher, up to date with a snapshot of the whole match.</summary>
public sealed class SendGameDataCommand(GameModel gameModel, SendGameDataCommandData data)
    : TableCommand<SendGameDataCommandData>(gameModel, data)
{
    /// <summary>A real snapshot is a few kilobytes of text.</summary>
    private const int MaxSnapshotBytes = 1 << 20;

    /// <param name="unstarted">The commands that had reached the host and not started there; see <see cref="SendGameDataCommandData.unstarted"/>.</param>
    public SendGameDataCommand(
        int commandNumber, int dayNumber, GameModel gameModel, string? voiceChatRoomId, int rejoinedUserId, GameData gameData,
        List<(int sender, int number)>? unstarted = null)
        : this(gameModel, new()
        {
            gameData = CompressAndEncodeToBase64(gameData.GetSerializeData()),
            voiceChatRoomId = voiceChatRoomId,
            rejoinedUserId = rejoinedUserId,
            unstarted = unstarted,
        }) => Sign(commandNumber, dayNumber);

    protected override bool NeedsDeal => false;

    protected override bool IgnoresUndo => true;

    public static string CompressAndEncodeToBase64(string jsonString)
    {
        using var buffer = new MemoryStream();
        using (var compressor = new GZipStream(buffer, CompressionMode.Compress))
            compressor.Write(Encoding.UTF8.GetBytes(jsonString));
        return Convert.ToBase64String(buffer.ToArray());
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">The bytes are not GZIP, or inflate beyond any real snapshot.</exception>
    public static string DecodeBase64AndDecompress(string text)
    {
        using var decompressor = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (decompressor.Read(chunk) is var count and > 0)
        {
            inflated.Write(chunk[..count]);
            if (inflated.Length > MaxSnapshotBytes)
                throw new InvalidDataException($"The snapshot inflates beyond {MaxSnapshotBytes} bytes.");
        }

        return Encoding.UTF8.GetString(inflated.ToArray());
    }

    public override string Name() => "SendGameData";

    /// <summary>Read when the command is checked, for the step to take: a snapshot is inflated and read once.</summary>
    private GameData? checkedSnapshot;

    public override bool FitsTable() => (checkedSnapshot = ReadSnapshot()) is not null;

    protected override void Play()
    {
        var read = checkedSnapshot ?? ReadSnapshot();
        checkedSnapshot = null;
        if (read is not { } snapshot)
        {
            Finish();
            return;
        }

        Context.Shell?.SendInventoryDataGetterRequest();
        var isForMe = data.rejoinedUserId == Table.myId;
        if (isForMe)
            Restore(snapshot);
        ShowRolesToGod(snapshot.partyCardData.shuffledRoleCards);
        if (!isForMe)
            Finish();
    }

    private void Restore(GameData snapshot)
    {
        Context.Events.Propagate(new MatchRejoined(), this);
        gameModel.RestoreData(snapshot);

        // This client missed the set-up, and would otherwise ignore the game master from here on.
        var godId = Table.GetGodId();
        gameModel.isGodMatch = godId != -1;
        if (gameModel.isGodMatch)
            Table.SetGodUUID(Table.players[godId].playerData.uuid);

        var actions = CreatePlayerActions(Flow.ExitSpectatorFromGamePlay);
        CommonPort.UpdateUI(Table.myId, godId, snapshot, snapshot.gameState, Table.players, actions, Finish);
        Flow.SetupVoiceChat(data.voiceChatRoomId ?? "");
    }

    private GameData? ReadSnapshot()
    {
        try
        {
            var snapshot = MatchJson.Read<GameData>(DecodeBase64AndDecompress(data.gameData));
            return snapshot.Fits(gameModel.playerCount) ? snapshot : null;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or JsonException)
        {
            Log.Warning($"Dropped a snapshot that cannot be read: {error.Message}");
            return null;
        }
    }
}
