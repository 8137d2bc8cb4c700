namespace Kessik.Engine;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>What the engine needs from whatever it runs in: a window, or nothing at all.</summary>
public interface IHost
{
    /// <summary>The folder for everything that the game keeps between runs.</summary>
    string DataPath { get; }

    string Clipboard { get; set; }

    Cursor Cursor { set; }

    /// <summary>
    /// Where text is being typed, in window pixels, so that an input method can open beside it; null when nowhere.
    /// </summary>
    Rect? TextInputArea { set; }

    /// <summary>Hands an address that has been checked to the system.</summary>
    bool Open(Uri link);

    void Quit();

    /// <summary>Holds the screen saver and the display's sleep off while true. A host without a screen ignores it.</summary>
    void KeepScreenAwake(bool awake) { }

    /// <summary>Says, on any thread, that work has been posted. Only a host that sleeps between frames needs to know.</summary>
    void Wake() { }
}
