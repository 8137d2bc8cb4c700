namespace Kessik.Engine.Audio;

/// <summary>
/// How loud a sound seems, in decibels: its mean power weighted as the ear hears, through a shelf that lifts the highs and a
/// high-pass that drops the lows, over blocks of 400 ms. A sine at 1 kHz and full scale measures about -3.
/// </summary>
public static class Loudness
{
    private const int Block = Mixer.SampleRate * 4 / 10;
    private const int Hop = Block / 4;

    /// <summary>Blocks this far below the mean are the rests between phrases, and do not count towards a piece's level.</summary>
    private const double RelativeGate = 10;

    /// <summary>The loudest 400 ms of the sound: what a short cue is heard at. A sound shorter than that counts as one block.</summary>
    public static float Peak(ReadOnlySpan<float> samples) => Decibels(BlockPowers(samples).Max());

    /// <summary>The level of the sound as a whole, leaving out its quiet passages: what a piece of music is heard at.</summary>
    public static float Whole(ReadOnlySpan<float> samples)
    {
        var powers = BlockPowers(samples);
        var gate = powers.Average() * Math.Pow(10, -RelativeGate / 10);
        return Decibels(powers.Where(power => power >= gate).DefaultIfEmpty(0).Average());
    }

    private static float Decibels(double power) => (float)(-0.691 + 10 * Math.Log10(Math.Max(power, 1e-12)));

    private static double[] BlockPowers(ReadOnlySpan<float> samples)
    {
        // The power of any stretch is the difference of two running sums.
        var weighted = Weighted(samples);
        var sums = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++)
            sums[i + 1] = sums[i] + weighted[i] * weighted[i];
        if (weighted.Length <= Block)
            return [sums[^1] / Block];

        var powers = new double[(weighted.Length - Block) / Hop + 1];
        for (var i = 0; i < powers.Length; i++)
            powers[i] = (sums[i * Hop + Block] - sums[i * Hop]) / Block;
        return powers;
    }

    /// <summary>The two filters, for 48 kHz.</summary>
    private static double[] Weighted(ReadOnlySpan<float> samples)
    {
        var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
        var highPass = new Biquad(1, -2, 1, -1.99004745483398, 0.99007225036621);
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            weighted[i] = highPass.Next(shelf.Next(samples[i]));
        return weighted;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
