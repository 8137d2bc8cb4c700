namespace Kessik.Desktop;

/// <summary>A failure that is not the program's. Its message is one line, for whoever gave the command.</summary>
public abstract class RefusalException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A command line that cannot be followed.</summary>
public sealed class UsageException(string message) : RefusalException(message);

/// <summary>Something that a start cannot do without is missing or taken.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : RefusalException(message, cause);
