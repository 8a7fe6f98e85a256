using System.Buffers.Binary;

namespace Highseat.Pilot;

/// <summary>
/// The game's own mix as a wave file: stereo, 32-bit floating point at the mixer's rate, so that what is measured
/// later is the very samples that a sound card would have been given.
/// </summary>
internal sealed class MixRecording : IDisposable
{
    private const int k_Channels = 2;
    private const int k_BytesPerSample = 4;
    private const int k_HeaderBytes = 58;
    private const ushort k_FloatFormat = 3;

    private readonly FileStream m_File;
    private long m_SampleCount;

    public MixRecording(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        m_File = File.Create(path);
        m_File.Write(new byte[k_HeaderBytes]);
    }

    public string path { get; }

    /// <summary>Seconds written so far.</summary>
    public float seconds => m_SampleCount / (float)(k_Channels * Sound.k_SampleRate);

    /// <param name="samples">Left and right alternating.</param>
    public void Write(ReadOnlySpan<float> samples)
    {
        Span<byte> bytes = stackalloc byte[k_BytesPerSample];
        foreach (float sample in samples)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes, sample);
            m_File.Write(bytes);
        }

        m_SampleCount += samples.Length;
    }

    /// <summary>Writes the header, now that the length is known, and closes the file.</summary>
    public void Dispose()
    {
        long dataBytes = m_SampleCount * k_BytesPerSample;
        var header = new byte[k_HeaderBytes];
        Span<byte> h = header;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(k_HeaderBytes - 8 + dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], k_FloatFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], k_Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], Sound.k_SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], Sound.k_SampleRate * k_Channels * k_BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], k_Channels * k_BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 8 * k_BytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(h[36..], 0);

        // A format other than whole numbers is expected to say how many frames it holds.
        "fact"u8.CopyTo(h[38..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[42..], 4);
        BinaryPrimitives.WriteUInt32LittleEndian(h[46..], (uint)(m_SampleCount / k_Channels));
        "data"u8.CopyTo(h[50..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[54..], (uint)dataBytes);

        m_File.Position = 0;
        m_File.Write(header);
        m_File.Dispose();
    }

    /// <summary>
    /// Reads a file written by a recording, or any other stereo or mono wave file of 16-bit or floating-point samples
    /// at the mixer's rate, as left and right alternating.
    /// </summary>
    public static float[] Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> f = file;
        if (f.Length < 12 || !f[..4].SequenceEqual("RIFF"u8) || !f[8..12].SequenceEqual("WAVE"u8))
            throw new PilotFailure($"\"{path}\" is not a wave file.");

        (ushort format, ushort channels, ushort bits, int rate) = (0, 0, 0, 0);
        for (int at = 12; at + 8 <= f.Length;)
        {
            ReadOnlySpan<byte> id = f.Slice(at, 4);
            uint stated = BinaryPrimitives.ReadUInt32LittleEndian(f[(at + 4)..]);
            int length = (int)Math.Min(stated, (uint)(f.Length - at - 8));
            ReadOnlySpan<byte> body = f.Slice(at + 8, length);
            if (id.SequenceEqual("fmt "u8) && length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (rate != Sound.k_SampleRate || channels is not (1 or 2)
                    || (format, bits) is not ((k_FloatFormat, 32) or (1, 16)))
                {
                    throw new PilotFailure(
                        $"\"{path}\" is not 16-bit or floating point, mono or stereo, at {Sound.k_SampleRate} Hz.");
                }

                return Decode(body, channels, bits);
            }

            at += 8 + length + (length & 1);
        }

        throw new PilotFailure($"\"{path}\" holds no samples.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int channels, int bits)
    {
        int frames = data.Length / (channels * bits / 8);
        var samples = new float[2 * frames];
        for (int i = 0; i < frames * channels; i++)
        {
            float sample = bits == 32
                ? BinaryPrimitives.ReadSingleLittleEndian(data[(4 * i)..])
                : BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / 32768f;
            if (channels == 2)
                samples[i] = sample;
            else
                samples[2 * i] = samples[2 * i + 1] = sample;
        }

        return samples;
    }
}
