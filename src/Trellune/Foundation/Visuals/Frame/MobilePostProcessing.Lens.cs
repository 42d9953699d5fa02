/*
 * Bends the frame and separates its colours in one shader pass, before Apply blurs, grades or
 * shades anything. ThroughLens runs when either effect is on and returns a new image, which Apply
 * disposes.
 */
using SkiaSharp;

namespace Trellune.Foundation;

public sealed partial class MobilePostProcessing
{
    /// <summary>
    /// The shader works backwards, from a target pixel to the place it reads. With a bulge of 0.4
    /// the factor is 0.8 at the centre, which magnifies it, and 0.9 halfway along an edge.
    /// </summary>
    private const string LensSource = """
        uniform shader frame;
        uniform float2 size;
        uniform float bulge;
        uniform float drift;

        half4 main(float2 pixel) {
            float2 fromCentre = pixel / size - 0.5;
            // The corners, at a squared distance of 0.5, stay where they are.
            float2 bent = fromCentre * (1 + bulge * (dot(fromCentre, fromCentre) - 0.5));
            return half4(
                frame.eval((0.5 + bent * (1 - drift)) * size).r,
                frame.eval((0.5 + bent) * size).g,
                frame.eval((0.5 + bent * (1 + drift)) * size).b,
                1);
        }
        """;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKRuntimeEffect? lensEffect;

    /// <summary>The frame distorted and with its colours drifted, on the same device as <paramref name="target"/>.</summary>
    private SKImage ThroughLens(SKCanvas target, SKImage frame)
    {
        lensEffect ??=
            SKRuntimeEffect.CreateShader(LensSource, out var errors) ?? throw new InvalidOperationException(errors);
        // Drift or a negative bulge can read outside the frame; clamping repeats the edge pixels
        // there.
        using var source = frame.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        using var uniforms = new SKRuntimeEffectUniforms(lensEffect)
        {
            ["size"] = new SKSize(frame.Width, frame.Height),
            ["bulge"] = Distortion ? LensDistortion : 0,
            ["drift"] = ChromaticAberration ? AberrationAmount : 0,
        };
        using var lens = lensEffect.ToShader(uniforms, new SKRuntimeEffectChildren(lensEffect) { ["frame"] = source });
        using var paint = new SKPaint { Shader = lens };
        // A canvas without a graphics context gets a surface in main memory.
        using var surface = target.Context is { } device
            ? SKSurface.Create(device, true, frame.Info)
            : SKSurface.Create(frame.Info);
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }
}
