using Kessik.Backend;
using Kessik.Client.App;
using Kessik.Core.Services;
using Kessik.Desktop;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Shots;

/// <summary>One screen in one state, with its sample data.</summary>
/// <param name="Name">Also the name of its picture.</param>
/// <param name="SetUp">Brings a fresh game to that state.</param>
/// <param name="Seconds">How long the game then runs on, for entrances to end.</param>
public record CatalogueEntry(string Name, Action<HeadlessGame> SetUp, double Seconds)
{
    /// <summary>Pictures of dates and countdowns stay the same from day to day.</summary>
    protected static readonly DateTimeOffset SampleTime = new(2026, 3, 21, 15, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Sets the entry up in a game of its own, and lends that to <paramref name="look"/>. A logged error throws.
    /// </summary>
    public virtual void Render(PixelSize size, Action<HeadlessGame> look)
    {
        InFlight.Counter = new();
        ClientStatics.Reset();
        using var game = new HeadlessGame(clock: new(SampleTime));
        Stage.Resize(size.Width, size.Height);
        ServiceLocator.Clear();
        KessikGame.Prepare();
        SetUp(game);
        game.Advance(Seconds);
        look(game);
    }
}

/// <summary>A screen of the whole game, which <paramref name="Script"/> launches and plays up to.</summary>
public sealed record ScenarioEntry(string Name, Action<Scenario> Script, double Seconds)
    : CatalogueEntry(Name, _ => throw new NotSupportedException($"'{Name}' needs a backend."), Seconds)
{
    public Func<BackendOptions, BackendOptions>? Tune { get; init; }

    public override void Render(PixelSize size, Action<HeadlessGame> look)
    {
        using var scenario = new Scenario(new(SampleTime), Tune) { Size = size };
        Script(scenario);
        scenario.Settle();
        scenario.Game.Advance(Seconds);
        look(scenario.Game);
    }
}
