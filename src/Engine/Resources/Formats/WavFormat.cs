/*
 * Writes a clip as a fixed 44-byte header followed by its samples, and reads by walking the chunks
 * until the first data chunk, which ends the search. The format chunk must come earlier, since
 * channels and rate stay zero until it is read. Read runs ReadChecked under DecodeGuard, so a read
 * past the end also comes out as InvalidDataException.
 */
using System.Text;

namespace Paintpots.Engine;

/// <summary>
/// The ".wav" format as far as the game needs it: RIFF WAVE with one 16-bit PCM "fmt " chunk and
/// one "data" chunk. Unknown chunks are skipped when reading.
/// </summary>
public static class WavFormat
{
    public const string Extension = ".wav";

    public static byte[] Write(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // The RIFF size leaves out its own 8-byte chunk header: 2000 samples make 4000 data
            // bytes, a size of 4036 and a file of 4044.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)clip.Channels);
            w.Write(clip.SampleRate);
            w.Write(clip.SampleRate * clip.Channels * 2);
            w.Write((short)(clip.Channels * 2));
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (short s in clip.Samples) w.Write(s);
        }
        return stream.ToArray();
    }

    /// <summary>Reads the asset; damaged data throws <see cref="InvalidDataException"/> only.</summary>
    public static AudioClip Read(byte[] bytes, string name) => DecodeGuard.Run("sound " + name, () => ReadChecked(bytes, name));

    private static AudioClip ReadChecked(byte[] bytes, string name)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        if (bytes.Length < 12 || Tag(r) != "RIFF") throw new InvalidDataException("Not a RIFF file.");
        // The stored RIFF size is skipped; bounds are checked against the real array length
        // instead.
        r.ReadInt32();
        if (Tag(r) != "WAVE") throw new InvalidDataException("Not a WAVE file.");
        int channels = 0, rate = 0;
        while (r.BaseStream.Position + 8 <= bytes.Length)
        {
            string tag = Tag(r);
            int size = r.ReadInt32();
            // Chunks are padded to an even length, so one of 5 bytes is followed by the next after
            // 6.
            long next = r.BaseStream.Position + size + (size & 1);
            // The pad byte is left out of this check, so an odd last chunk without padding is
            // still accepted.
            if (size < 0 || r.BaseStream.Position + size > bytes.Length) throw new InvalidDataException("A chunk runs past the end.");
            if (tag == "fmt ")
            {
                if (r.ReadInt16() != 1) throw new InvalidDataException("Only PCM is read.");
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("A sound needs a channel and a sample rate.");
                r.ReadInt32();
                r.ReadInt16();
                if (r.ReadInt16() != 16) throw new InvalidDataException("Only 16-bit samples are read.");
            }
            else if (tag == "data")
            {
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("Data before a valid format chunk.");
                // An odd trailing byte is dropped: 7 bytes give 3 samples.
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16();
                return new AudioClip(name, samples, channels, rate);
            }
            // Jumping to the computed position skips unknown chunks and also any extra bytes of a
            // format chunk longer than the 16 read above.
            r.BaseStream.Position = next;
        }
        throw new InvalidDataException("No data chunk.");
    }

    private static string Tag(BinaryReader r) => Encoding.ASCII.GetString(r.ReadBytes(4));
}
