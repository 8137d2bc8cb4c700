using Newtonsoft.Json;

namespace Kessik.HostRun.Flow;

/// <summary>What every payload carries. A received text is read as this first, to learn which payload it is.</summary>
public class CommandData
{
    [JsonConstructor]
    private CommandData()
    {
    }

    protected CommandData(OpCode opCode) => this.opCode = opCode;

    /// <summary>The player who built the payload, by its own word: the transport names the real sender.</summary>
    public int senderDataId { get; set; }

    /// <summary>Always 0; part of the wire format.</summary>
    public float commandTimer { get; set; }

    /// <summary>From the builder's own counter, so the numbers of different players overlap.</summary>
    public int commandNumber { get; set; }

    // Required, because a text without a code would otherwise pass for a set-up command.
    [JsonProperty(Required = Required.Always)]
    [System.Text.Json.Serialization.JsonRequired]
    public OpCode opCode { get; set; }

    public int dayNumber { get; set; }

    public OpCode GetOpCode() => opCode;

    public void SetOpCode(OpCode value) => opCode = value;

    public void SetDayNumber(int value) => dayNumber = value;
}
