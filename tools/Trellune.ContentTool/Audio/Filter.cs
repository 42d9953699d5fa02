namespace Trellune.ContentTool;

/// <summary>A second-order filter, its coefficients already divided by a0.</summary>
internal readonly record struct Filter(double B0, double B1, double B2, double A1, double A2)
{
    public static Filter HighPass(double hertz, double q = 0.707)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Recording.Rate);
        var alpha = sin / (2 * q);
        var a0 = 1 + alpha;
        var b0 = (1 + cos) / 2 / a0;
        return new(b0, -2 * b0, b0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public static Filter HighShelf(double hertz, double decibels)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Recording.Rate);
        var a = Math.Pow(10, decibels / 40);
        var slope = Math.Sqrt(2 * a) * sin;
        var a0 = a + 1 - (a - 1) * cos + slope;
        return new(
            a * (a + 1 + (a - 1) * cos + slope) / a0,
            -2 * a * (a - 1 + (a + 1) * cos) / a0,
            a * (a + 1 + (a - 1) * cos - slope) / a0,
            2 * (a - 1 - (a + 1) * cos) / a0,
            (a + 1 - (a - 1) * cos - slope) / a0
        );
    }

    public Recording Apply(Recording input)
    {
        var (b0, b1, b2, a1, a2) = this;
        var samples = input.Samples;
        var output = new float[samples.Length];
        for (var channel = 0; channel < 2; channel++)
        {
            double first = 0;
            double second = 0;
            for (var i = channel; i < samples.Length; i += 2)
            {
                // The offset keeps silence out of the denormal range, where arithmetic crawls.
                var x = samples[i] + 1e-12;
                var y = b0 * x + first;
                first = b1 * x - a1 * y + second;
                second = b2 * x - a2 * y;
                output[i] = (float)y;
            }
        }
        return new(output);
    }
}
