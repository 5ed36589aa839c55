using System.Buffers.Binary;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Encodes a clip as a 16-bit PCM mono WAV file in memory. The desktop hands long clips (the music) to the
/// audio device this way, and the debug export writes the same bytes to disk for listening.
/// </summary>
public static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] Encode(SoundClip clip)
    {
        float[] samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);                    // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);                     // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);                     // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);   // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);                     // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);                    // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm16(samples[i]));
        }
        return bytes;
    }

    /// <summary>Writes the clip as a .wav file named after it into <paramref name="directory"/>.</summary>
    public static string WriteFile(SoundClip clip, string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, clip.Name + ".wav");
        File.WriteAllBytes(path, Encode(clip));
        return path;
    }

    /// <summary>Rounds to the nearest 16-bit step; out-of-range and NaN samples are clamped, never wrapped.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        float v = Math.Clamp(sample, -1f, 1f) * 32767f;
        return (short)MathF.Round(v);
    }
}
