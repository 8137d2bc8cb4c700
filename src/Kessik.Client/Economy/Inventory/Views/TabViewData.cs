/*
 * Holds what a tab button draws, including whether it is chosen.
 */
using Kessik.Engine.Drawing;

namespace Kessik.Client.Economy.Inventory.Views;

public sealed record TabViewData(string Label, Sprite? Icon, bool Selected);
