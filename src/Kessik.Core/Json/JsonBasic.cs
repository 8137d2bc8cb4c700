using System.Globalization;
using System.Text;

namespace Quorvel.Fundamental.Json;

/// <summary>A leaf: a text, a boolean, an integer, a decimal number, or a double where a decimal cannot hold the number.</summary>
public sealed class JsonBasic : JsonNode
{
    public JsonBasic(string? value) => Value = value;

    public JsonBasic(bool value) => Value = value;

    public JsonBasic(int value) => Value = value;

    public JsonBasic(long value) => Value = value;

    public JsonBasic(decimal value) => Value = value;

    public JsonBasic(double value) => Value = value;

    public object? Value { get; }

    public override string? ToString() => Value is null ? null : Convert.ToString(Value, CultureInfo.InvariantCulture);

    internal override void Write(StringBuilder output) => _ = Value switch
    {
        null => output.Append("null"),
        string text => output.AppendQuoted(text),
        bool flag => output.Append(flag ? "true" : "false"),
        _ => output.Append(ToString()),
    };
}
