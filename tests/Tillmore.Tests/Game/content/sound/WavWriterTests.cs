/*
 * Checks the .wav encoder byte by byte against the layout of a 16-bit mono PCM file: a 44-byte
 * header, then two little-endian bytes per sample. Hand-made clips pin down the header fields and
 * the conversion of single samples, including values out of range. A clip from the shared bank
 * then goes through encoding and back, and the last test writes a file into a temporary directory
 * and compares it with the encoded bytes.
 */
using System.Buffers.Binary;
using System.Text;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Sound;

public class WavWriterTests
{
    /// <summary>
    /// The row with 0 samples must still give a complete header, with a data size of 0.
    /// </summary>
    [Theory]
    [InlineData(44100, 7)]
    [InlineData(22050, 3)]
    [InlineData(44100, 0)]
    public void Header_describes_16_bit_mono_pcm_of_the_clip(int rate, int count)
    {
        var clip = new SoundClip("t", new float[count], rate);
        var wav = WavWriter.Encode(clip);
        var span = wav.AsSpan();
        int data = count * 2;

        Assert.Equal(44 + data, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself. For 7 samples
        // the data is 14 bytes, the file 58 and this field 50.
        Assert.Equal(36 + data, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(wav, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));      // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes per second: one channel of two bytes per sample, so 44100 Hz gives 88200.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(data, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and not -32768. 0.5 is 16383.5 before
    /// rounding and becomes 16384; NaN has no nearest value and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]      // too loud: clamped, never wrapped round to negative
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Samples_are_rounded_and_clamped_to_16_bits(float sample, short expected)
    {
        // The tested sample sits between two others, so a value written at the wrong offset or
        // width would also damage a neighbour.
        var wav = WavWriter.Encode(new SoundClip("t", [0.1f, sample, 0.2f]));
        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2)));
        Assert.Equal(WavWriter.ToPcm16(0.1f), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
        Assert.Equal(WavWriter.ToPcm16(0.2f), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    [Fact]
    public void A_real_clip_survives_the_round_trip_to_within_one_step()
    {
        var coin = SharedBank.Bank.Coin;
        var wav = WavWriter.Encode(coin);
        for (int i = 0; i < coin.Samples.Length; i++)
        {
            float back = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)) / 32767f;
            // Rounding is off by at most half a step; the extra 0.01 is for float error in the
            // division.
            Assert.True(Math.Abs(back - coin.Samples[i]) <= 0.51f / 32767f, $"sample {i}");
        }
    }

    [Fact]
    public void WriteFile_names_the_file_after_the_clip()
    {
        // A new unique name, and the test does not create the directory, so WriteFile has to.
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clip = new SoundClip("Bell", [0f, 0.5f, 0f]);
            string path = WavWriter.WriteFile(clip, dir);
            Assert.Equal(Path.Combine(dir, "Bell.wav"), path);
            Assert.Equal(WavWriter.Encode(clip), File.ReadAllBytes(path));
        }
        finally
        {
            // WriteFile may fail before the directory exists; deleting it unchecked would then
            // throw and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
