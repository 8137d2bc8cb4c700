using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Create;

/// <summary>A price as a button shows it: the currency's picture and the amount.</summary>
public sealed class CostUIData
{
    public CostUIData() { }

    public CostUIData(Sprite? icon, int amount) => (Icon, Amount) = (icon, amount);

    public Sprite? Icon { get; }

    public int Amount { get; }
}
