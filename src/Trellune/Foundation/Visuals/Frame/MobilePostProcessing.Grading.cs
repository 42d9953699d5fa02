/*
 * Builds the colour filter that Apply puts on the layer holding the blurred frame and its bloom.
 * GradingFilter joins up to two stages: a lookup in the table image, then a colour matrix from
 * Levels. DrawBloom uses Levels too, to cut out the highlights. The table's image and its compiled
 * shader are kept between frames and released in OnDestroy.
 */
using SkiaSharp;

namespace Trellune.Foundation;

public sealed partial class MobilePostProcessing
{
    /// <summary>
    /// With 16 steps, a blue of 0.5 gives 7.5, so squares 7 and 8 are read and mixed half and half.
    /// Adding 0.5 aims at pixel centres: red then runs from 0.5 to 15.5 within its square, and
    /// linear sampling does not bleed into the next one.
    /// </summary>
    private const string LutSource = """
        uniform shader table;
        uniform float steps;
        uniform float amount;

        half4 main(half4 color) {
            float3 cell = saturate(color.rgb) * (steps - 1);
            float2 inSquare = cell.rg + 0.5;
            half3 below = table.eval(inSquare + float2(floor(cell.b) * steps, 0)).rgb;
            half3 above = table.eval(inSquare + float2(ceil(cell.b) * steps, 0)).rgb;
            return half4(mix(color.rgb, mix(below, above, fract(cell.b)), amount), color.a);
        }
        """;

    /// <summary>What red, green and blue each add to a colour's brightness.</summary>
    private static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    private SKRuntimeEffect? lutEffect;
    private SKImage? lutImage;

    /// <summary>A row of n squares of n × n pixels: red grows to the right, green downwards, blue square by square.</summary>
    public Picture? SourceLut
    {
        get;
        set
        {
            // The picture is converted here once, not on every frame, so later changes to the same
            // picture show only after it is assigned again.
            lutImage?.Dispose();
            lutImage = value is null ? null : SKImage.FromEncodedData(value.EncodePng());
            field = value;
        }
    }

    /// <summary>Moves each colour from its grey by <paramref name="saturation"/>, multiplies it and adds to it.</summary>
    private static SKColorFilter Levels(Color gain, float lift, float saturation = 1)
    {
        // At saturation 0 all three rows weigh the channels by luminance alone, which gives grey;
        // at 1 this term vanishes and each channel keeps to itself.
        var grey = Luminance * (1 - saturation);
        return SKColorFilter.CreateColorMatrix([
            .. Row(Vector3.UnitX, gain.R),
            .. Row(Vector3.UnitY, gain.G),
            .. Row(Vector3.UnitZ, gain.B),
            .. (float[])[0, 0, 0, 1, 0],
        ]);

        float[] Row(Vector3 channel, float factor)
        {
            var weights = (grey + channel * saturation) * factor;
            // The last entry is added after the weighting. For a bloom threshold of 0.6 and an
            // amount of 1, gain 2.5 and lift -1.5 take 0.6 to 0 and 1 to 1.
            return [weights.X, weights.Y, weights.Z, 0, lift];
        }
    }

    private SKColorFilter? GradingFilter()
    {
        // Null when both stages are off, which leaves the layer's colours alone.
        var table = Lut && lutImage is not null ? TableFilter(lutImage) : null;
        if (!ImageFiltering)
            return table;

        // Contrast pivots about middle grey.
        var levels = Levels(Tint * Color.Grey(Contrast), (1 - Contrast) / 2 + Brightness, Saturation);
        if (table is null)
            return levels;
        using (table)
        using (levels)
            return SKColorFilter.CreateCompose(levels, table);
    }

    private SKColorFilter TableFilter(SKImage image)
    {
        // Compiled on first use only; a shader that does not compile throws here.
        lutEffect ??=
            SKRuntimeEffect.CreateColorFilter(LutSource, out var errors) ?? throw new InvalidOperationException(errors);
        using var table = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        using var uniforms = new SKRuntimeEffectUniforms(lutEffect)
        {
            ["steps"] = (float)image.Height,
            ["amount"] = LutAmount,
        };
        return lutEffect.ToColorFilter(uniforms, new SKRuntimeEffectChildren(lutEffect) { ["table"] = table });
    }
}
