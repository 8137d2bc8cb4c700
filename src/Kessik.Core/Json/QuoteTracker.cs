namespace Quorvel.Fundamental.Json;

/// <summary>Follows a JSON text one character at a time and knows where its strings begin and end.</summary>
internal struct QuoteTracker
{
    private bool inString;
    private bool escaped;

    /// <summary>Takes the next character. True from an opening quote up to, but not including, its closing quote.</summary>
    public bool IsInString(char character)
    {
        if (character == '"' && !escaped)
            inString = !inString;
        escaped = character == '\\' && !escaped;
        return inString;
    }
}
