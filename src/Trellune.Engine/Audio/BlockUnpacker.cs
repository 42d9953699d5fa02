/*
 * Turns one packed block back into interleaved 16-bit samples. Unpack takes the frame count from
 * the output span, reads each channel's signal with ReadSignal, and for stereo then undoes the
 * pairing. ReadSignal decodes residuals through BitReader and adds the predictions in place. The
 * signal arrays are reused, so an instance serves one call at a time, of at most blockFrames
 * frames.
 */
using System.Numerics;

namespace Trellune.Engine;

/// <summary>Unpacks what <see cref="BlockPacker"/> packed, without allocating.</summary>
internal sealed class BlockUnpacker
{
    private readonly int channels;
    private readonly int[][] signals;

    public BlockUnpacker(int channels, int blockFrames)
    {
        this.channels = channels;
        signals = [.. Enumerable.Range(0, channels).Select(_ => new int[blockFrames])];
    }

    /// <summary>Fills <paramref name="values"/>, whole interleaved frames, from a packed block of as many.</summary>
    public void Unpack(ReadOnlySpan<byte> packed, Span<short> values)
    {
        var frames = values.Length / channels;
        var bits = new BitReader(packed);
        if (channels == 2)
        {
            var pairing = (BlockPacker.Pairing)bits.Take(BlockPacker.PairingBits);
            var first = signals[0].AsSpan(0, frames);
            var second = signals[1].AsSpan(0, frames);
            // The reader goes by ref because the second signal begins at the very bit where the
            // first ends.
            ReadSignal(ref bits, first);
            ReadSignal(ref bits, second);
            for (var i = 0; i < frames; i++)
            {
                var (a, b) = (first[i], second[i]);
                // In the last case, left 5 and right 2 arrive as mid 3 and side 3: the sum is 2 *
                // 3 + 1 = 7, giving (7 + 3) / 2 = 5 and (7 - 3) / 2 = 2.
                var (left, right) = pairing switch
                {
                    BlockPacker.Pairing.LeftRight => (a, b),
                    BlockPacker.Pairing.LeftSide => (a, a - b),
                    BlockPacker.Pairing.RightSide => (a + b, a),
                    // The mid lost the lowest bit of the sum, which is the side's.
                    _ => ((((a << 1) | (b & 1)) + b) >> 1, (((a << 1) | (b & 1)) - b) >> 1),
                };
                values[2 * i] = (short)left;
                values[2 * i + 1] = (short)right;
            }
            return;
        }
        for (var channel = 0; channel < channels; channel++)
        {
            var signal = signals[channel].AsSpan(0, frames);
            ReadSignal(ref bits, signal);
            for (var i = 0; i < frames; i++)
                values[i * channels + channel] = (short)signal[i];
        }
    }

    private static void ReadSignal(ref BitReader bits, Span<int> signal)
    {
        var order = (int)bits.Take(BlockPacker.OrderBits);
        for (var start = 0; start < signal.Length; start += BlockPacker.PartitionValues)
        {
            var k = (int)bits.Take(BlockPacker.ParameterBits);
            var end = Math.Min(start + BlockPacker.PartitionValues, signal.Length);
            for (var i = start; i < end; i++)
                signal[i] = UnZigZag(bits.TakeResidual(k));
        }
        // The order is the same for all values, so the predictions are added once all residuals are in.
        var warmUp = Math.Min(order, signal.Length);
        // These values have fewer than order predecessors, so the loops below would index before
        // the start.
        for (var i = 0; i < warmUp; i++)
            signal[i] += BlockPacker.Predict(signal, i, order);
        // Must run upwards, as each step reads neighbours already restored from residuals. With
        // order 2, a residual of 1 after 10 and 12 gives 1 + 24 - 10 = 15.
        switch (order)
        {
            case 0:
                break;
            case 1:
                for (var i = warmUp; i < signal.Length; i++)
                    signal[i] += signal[i - 1];
                break;
            case 2:
                for (var i = warmUp; i < signal.Length; i++)
                    signal[i] += 2 * signal[i - 1] - signal[i - 2];
                break;
            default:
                for (var i = warmUp; i < signal.Length; i++)
                    signal[i] += 3 * signal[i - 1] - 3 * signal[i - 2] + signal[i - 3];
                break;
        }
    }

    /// <summary>
    /// The lowest bit carries the sign: 0, 1, 2, 3 become 0, -1, 1, -2.
    /// </summary>
    private static int UnZigZag(uint u) => (int)(u >> 1) ^ -(int)(u & 1);

    /// <summary>Bits first bit first; past the end they are zeros.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        /// <summary>
        /// Unread bits sit at the top with zeros below them, which lets Fill add bytes with an OR.
        /// </summary>
        private ulong held;
        private int heldBits;
        private int next;

        /// <summary>Up to 32 bits.</summary>
        public uint Take(int count)
        {
            // C# takes a 64-bit shift by 64 as a shift by 0, so without this the result would be
            // held bits.
            if (count == 0)
                return 0;
            Fill();
            var value = (uint)(held >> (64 - count));
            held <<= count;
            heldBits -= count;
            return value;
        }

        public uint TakeResidual(int k)
        {
            Fill();
            var zeros = BitOperations.LeadingZeroCount(held);
            if (zeros >= BlockPacker.EscapeZeros)
            {
                // The raw value may itself begin with zeros, so only the escape's own are dropped,
                // not all that were counted.
                held <<= BlockPacker.EscapeZeros;
                heldBits -= BlockPacker.EscapeZeros;
                return Take(BlockPacker.RawBits);
            }
            held <<= zeros + 1;
            heldBits -= zeros + 1;
            // With k = 2, the bits 00111 are two zeros, the closing 1, then 11: 2 * 4 + 3 = 11,
            // which UnZigZag turns into -6.
            return ((uint)zeros << k) | Take(k);
        }

        /// <summary>Holds at least 57 bits after.</summary>
        private void Fill()
        {
            for (; heldBits <= 56; heldBits += 8, next++)
                held |= (ulong)(next < bytes.Length ? bytes[next] : 0) << (56 - heldBits);
        }
    }
}
