using System.Numerics;

namespace Trellune.Engine;

/// <summary>
/// Packs a block of interleaved 16-bit values without loss, into about 60 % of their size for music. Each channel
/// is predicted from its last values by a fixed polynomial of order 0 to 3, chosen for the block, and what the
/// prediction misses is Rice coded, with a parameter chosen for every partition of <see cref="PartitionValues"/>.
/// A stereo block stores whichever two of left, right, mid and side cost least. The bits of a block:
/// <list type="bullet">
/// <item>stereo only: the pairing (<see cref="PairingBits"/>), one of <see cref="Pairing"/>;</item>
/// <item>per stored channel: the order (<see cref="OrderBits"/>), then per partition its parameter k
/// (<see cref="ParameterBits"/>) and its residuals, each zigzagged to a whole number u and written as u &gt;&gt; k
/// zeros, a one and the k low bits of u, or, where u &gt;&gt; k would reach <see cref="EscapeZeros"/>, as that
/// many zeros and u in <see cref="RawBits"/>;</item>
/// <item>zeros up to the next byte.</item>
/// </list>
/// The first values of a channel are predicted with the order that they have values before them for.
/// </summary>
internal sealed class BlockPacker
{
    public const int PartitionValues = 1024;
    public const int MaxOrder = 3;
    public const int OrderBits = 2;
    public const int PairingBits = 2;
    public const int ParameterBits = 5;
    public const int EscapeZeros = 24;

    /// <summary>
    /// Enough for any residual: a side channel spans 17 bits, an order-3 prediction misses it by at most 8 times its
    /// largest value, under 2^19, and the zigzag doubles that.
    /// </summary>
    public const int RawBits = 20;

    /// <summary>Every residual is below 2^<see cref="RawBits"/>, so a larger parameter only adds bits.</summary>
    public const int MaxParameter = RawBits;

    /// <summary>Per value: the escape and the raw value, the most that any parameter chosen here costs.</summary>
    private const int MostBitsPerValue = EscapeZeros + RawBits;

    /// <summary>Room, in bytes, for a block's pairing, orders, parameters and the padding after them.</summary>
    private const int HeaderBytes = 64;

    public enum Pairing
    {
        LeftRight,
        LeftSide,
        RightSide,
        MidSide,
    }

    private const int Left = 0;
    private const int Right = 1;
    private const int Mid = 2;
    private const int Side = 3;

    private readonly int channels;

    // One signal per channel, and for stereo mid and side as well, each with its plan.
    private readonly int[][] signals;
    private readonly uint[][] residuals;
    private readonly int[] orders;
    private readonly int[][] parameters;
    private readonly long[] bits;
    private readonly byte[] output;
    private int length;
    private ulong pending;
    private int pendingBits;

    public BlockPacker(int channels, int blockFrames)
    {
        this.channels = channels;
        var signalCount = channels == 2 ? 4 : channels;
        var partitions = (blockFrames + PartitionValues - 1) / PartitionValues;
        signals = [.. Enumerable.Range(0, signalCount).Select(_ => new int[blockFrames])];
        residuals = [.. Enumerable.Range(0, signalCount).Select(_ => new uint[blockFrames])];
        parameters = [.. Enumerable.Range(0, signalCount).Select(_ => new int[partitions])];
        orders = new int[signalCount];
        bits = new long[signalCount];
        output = new byte[HeaderBytes + (long)blockFrames * channels * MostBitsPerValue / 8];
    }

    /// <summary>The packed bits of whole frames of interleaved values; valid until the next call.</summary>
    public ReadOnlySpan<byte> Pack(ReadOnlySpan<short> values)
    {
        var frames = values.Length / channels;
        for (var channel = 0; channel < channels; channel++)
        {
            var signal = signals[channel];
            for (var i = 0; i < frames; i++)
                signal[i] = values[i * channels + channel];
        }
        if (channels == 2)
            for (var i = 0; i < frames; i++)
            {
                var (left, right) = (signals[Left][i], signals[Right][i]);
                signals[Mid][i] = (left + right) >> 1;
                signals[Side][i] = left - right;
            }
        for (var signal = 0; signal < signals.Length; signal++)
            Plan(signal, frames);

        (length, pending, pendingBits) = (0, 0, 0);
        if (channels == 2)
        {
            var pairing = CheapestPairing();
            Put((uint)pairing, PairingBits);
            var (first, second) = pairing switch
            {
                Pairing.LeftRight => (Left, Right),
                Pairing.LeftSide => (Left, Side),
                Pairing.RightSide => (Right, Side),
                _ => (Mid, Side),
            };
            Write(first, frames);
            Write(second, frames);
        }
        else
            for (var channel = 0; channel < channels; channel++)
                Write(channel, frames);
        if (pendingBits > 0)
            Put(0, 8 - pendingBits);
        return output.AsSpan(0, length);
    }

    private Pairing CheapestPairing()
    {
        (Pairing Pairing, long Bits)[] choices =
        [
            (Pairing.LeftRight, bits[Left] + bits[Right]),
            (Pairing.LeftSide, bits[Left] + bits[Side]),
            (Pairing.RightSide, bits[Right] + bits[Side]),
            (Pairing.MidSide, bits[Mid] + bits[Side]),
        ];
        var best = choices[0];
        foreach (var choice in choices)
            if (choice.Bits < best.Bits)
                best = choice;
        return best.Pairing;
    }

    /// <summary>Chooses the order by the sum of what it misses, then each partition's parameter by their mean.</summary>
    private void Plan(int index, int frames)
    {
        var signal = signals[index].AsSpan(0, frames);
        Span<long> misses = stackalloc long[MaxOrder + 1];
        for (var i = 0; i < Math.Min(MaxOrder, frames); i++)
        for (var order = 0; order <= MaxOrder; order++)
            misses[order] += Math.Abs(signal[i] - Predict(signal, i, order));
        for (var i = MaxOrder; i < frames; i++)
        {
            var (a, b, c, d) = (signal[i], signal[i - 1], signal[i - 2], signal[i - 3]);
            misses[0] += Math.Abs(a);
            misses[1] += Math.Abs(a - b);
            misses[2] += Math.Abs(a - 2 * b + c);
            misses[3] += Math.Abs(a - 3 * b + 3 * c - d);
        }
        var best = 0;
        for (var order = 1; order <= MaxOrder; order++)
            if (misses[order] < misses[best])
                best = order;
        var residual = residuals[index];
        Residuals(signal, best, residual);

        long total = OrderBits;
        for (var (partition, start) = (0, 0); start < frames; partition++, start += PartitionValues)
        {
            var part = residual.AsSpan(start, Math.Min(PartitionValues, frames - start));
            long sum = 0;
            foreach (var u in part)
                sum += u;
            // The best parameter is near the one for which 2^k is the mean; the escapes are too rare to count.
            var parameter =
                sum <= part.Length ? 0 : Math.Min(MaxParameter, BitOperations.Log2((ulong)(sum / part.Length)));
            var cost = (long)part.Length * (parameter + 1) + (sum >> parameter);
            parameters[index][partition] = parameter;
            total += ParameterBits + cost;
        }
        orders[index] = best;
        bits[index] = total;
    }

    private void Write(int index, int frames)
    {
        Put((uint)orders[index], OrderBits);
        var residual = residuals[index];
        for (var (partition, start) = (0, 0); start < frames; partition++, start += PartitionValues)
        {
            var k = parameters[index][partition];
            Put((uint)k, ParameterBits);
            foreach (var u in residual.AsSpan(start, Math.Min(PartitionValues, frames - start)))
            {
                var quotient = u >> k;
                if (quotient < EscapeZeros)
                    Put((1UL << k) | (u & ((1u << k) - 1)), (int)quotient + 1 + k);
                else
                    Put(u, EscapeZeros + RawBits);
            }
        }
    }

    /// <summary>Appends the low <paramref name="count"/> bits of <paramref name="value"/>, at most 56, first bit first.</summary>
    private void Put(ulong value, int count)
    {
        if (count == 0)
            return;
        pending |= value << (64 - pendingBits - count);
        pendingBits += count;
        while (pendingBits >= 8)
        {
            output[length++] = (byte)(pending >> 56);
            pending <<= 8;
            pendingBits -= 8;
        }
    }

    /// <summary>A value's prediction from those before it, with as high an order as they allow.</summary>
    public static int Predict(ReadOnlySpan<int> signal, int i, int order) =>
        Math.Min(i, order) switch
        {
            0 => 0,
            1 => signal[i - 1],
            2 => 2 * signal[i - 1] - signal[i - 2],
            _ => 3 * signal[i - 1] - 3 * signal[i - 2] + signal[i - 3],
        };

    /// <summary>What the prediction of each value misses, zigzagged; the order is chosen once for all values.</summary>
    private static void Residuals(ReadOnlySpan<int> signal, int order, Span<uint> residuals)
    {
        var start = Math.Min(order, signal.Length);
        for (var i = 0; i < start; i++)
            residuals[i] = ZigZag(signal[i] - Predict(signal, i, order));
        switch (order)
        {
            case 0:
                for (var i = start; i < signal.Length; i++)
                    residuals[i] = ZigZag(signal[i]);
                break;
            case 1:
                for (var i = start; i < signal.Length; i++)
                    residuals[i] = ZigZag(signal[i] - signal[i - 1]);
                break;
            case 2:
                for (var i = start; i < signal.Length; i++)
                    residuals[i] = ZigZag(signal[i] - 2 * signal[i - 1] + signal[i - 2]);
                break;
            default:
                for (var i = start; i < signal.Length; i++)
                    residuals[i] = ZigZag(signal[i] - 3 * signal[i - 1] + 3 * signal[i - 2] - signal[i - 3]);
                break;
        }
    }

    /// <summary>0, -1, 1, -2, 2… as 0, 1, 2, 3, 4…</summary>
    private static uint ZigZag(int residual) => (uint)((residual << 1) ^ (residual >> 31));
}
