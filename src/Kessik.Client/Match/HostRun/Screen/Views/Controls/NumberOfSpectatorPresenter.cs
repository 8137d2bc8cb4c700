/*
 * Shows the spectator count in Persian digits beside an eye, in a chip that starts hidden;
 * updating the count does not reveal it.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.HostRun.Screen.Views.Controls;

/// <summary>How many are watching the match.</summary>
public sealed class NumberOfSpectatorPresenter : BasePresenter
{
    public readonly Caption txtNumber = new(Persian.Digits(0), Tone.Plain);

    public void UpdateCounter(int count) => txtNumber.Text = Persian.Digits(count);

    protected override Node Layout() => new Chip(tone: Tone.Quiet, symbol: Glyph.Eye).Holding(txtNumber).Hidden();
}
