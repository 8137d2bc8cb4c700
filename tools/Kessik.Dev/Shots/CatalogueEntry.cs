using Kessik.Client.App;
using Kessik.Core.Services;
using Kessik.Desktop;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Shots;

/// <summary>One screen in one state, with its sample data.</summary>
/// <param name="Name">Also the name of its picture.</param>
/// <param name="SetUp">Brings a fresh game to that state.</param>
/// <param name="Seconds">How long the game then runs on, for entrances to end.</param>
public sealed record CatalogueEntry(string Name, Action<HeadlessGame> SetUp, double Seconds)
{
    /// <summary>Pictures of dates and countdowns stay the same from day to day.</summary>
    private static readonly DateTimeOffset SampleTime = new(2026, 3, 21, 15, 30, 0, TimeSpan.Zero);

    /// <summary>Sets the entry up in a game of its own, and lends that to <paramref name="look"/>. A logged error throws.</summary>
    public void Render(PixelSize size, Action<HeadlessGame> look)
    {
        InFlight.Counter = new();
        using var game = new HeadlessGame(clock: new(SampleTime));
        Stage.Resize(size.Width, size.Height);
        ServiceLocator.Clear();
        KessikGame.Prepare();
        SetUp(game);
        game.Advance(Seconds);
        look(game);
    }
}
