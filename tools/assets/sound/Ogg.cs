/*
 * Passes clips between float arrays, one for each channel, and Ogg Vorbis files. Write streams
 * 16-bit samples into an oggenc process and returns once that has ended well, while Read decodes a
 * whole file into memory, so that its callers measure what the encoder left and not what was
 * synthesised.
 */
using System.Diagnostics;
using NVorbis;

namespace Velmoria.AssetTools.Sound;

/// <summary>Writes Ogg Vorbis files with oggenc (from vorbis-tools) and reads them with the game's own decoder.</summary>
internal static class Ogg
{
    public static void Write(string file, float[][] channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        // The fixed serial number keeps an unchanged clip's file unchanged.
        string[] arguments = ["--quiet", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={Wave.Rate}", "--serial=1", "-q3"];
        var start = new ProcessStartInfo("oggenc", [.. arguments, "-o", file, "-"]) { RedirectStandardInput = true };
        using var encoder = Process.Start(start)!;
        // Disposing the writer flushes it and closes oggenc's input, which is how the encoder
        // learns that the sound is over. It must come before WaitForExit, or both processes would
        // wait for each other.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (var i = 0; i < channels[0].Length; i++)
            {
                foreach (var channel in channels)
                {
                    // Raw input is interleaved, one sample of each channel in turn. Samples must
                    // lie within -1 to 1, as the cast does not clamp: 0.5 becomes 16384 and 1
                    // becomes 32767.
                    input.Write((short)Math.Round(channel[i] * short.MaxValue));
                }
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {file}.");
        }
    }

    public static float[][] Read(string file)
    {
        using var reader = new VorbisReader(file);
        var channels = Enumerable.Range(0, reader.Channels).Select(_ => new List<float>()).ToArray();
        var buffer = new float[4096 * channels.Length];
        int count;
        while ((count = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < count; i++)
            {
                // The buffer holds a whole number of frames, so index 0 of each read belongs to
                // channel 0; in stereo, index 5 goes to channel 1.
                channels[i % channels.Length].Add(buffer[i]);
            }
        }

        return Array.ConvertAll(channels, channel => channel.ToArray());
    }
}
