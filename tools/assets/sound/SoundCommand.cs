/*
 * Defines the "sound" command and runs one of three jobs on the clips that its prefix selects:
 * synthesise and encode them, check the existing files, or draw them. Create only describes the
 * arguments; Run selects the clips and hands them on, and the job's result becomes the exit code.
 */
using System.CommandLine;
using System.ComponentModel;

namespace Velmoria.AssetTools.Sound;

/// <summary>Synthesises the clips into assets/audio, or checks the ones that are there.</summary>
internal static class SoundCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix")
        {
            Description = "Only clips whose name starts with this, such as music or sfx/Buy.",
            DefaultValueFactory = _ => "",
        };
        var check = new Option<bool>("--check") { Description = "Measure the existing files instead of writing them." };
        var sheet = new Option<string>("--sheet") { Description = "Draw a spectrogram of each existing file into this PNG instead." };
        var command = new Command("sound", "Writes the music, ambience and effects into assets/audio (needs oggenc).") { prefix, check, sheet };
        command.SetAction(result => Run(result.GetRequiredValue(prefix), result.GetValue(check), result.GetValue(sheet)));
        return command;
    }

    private static int Run(string prefix, bool check, string? sheet)
    {
        // The comparison is ordinal, so case counts: "sfx/buy" does not find a clip called
        // "sfx/Buy".
        var clips = Clip.All.Where(clip => clip.Id.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (clips.Count == 0)
        {
            Console.Error.WriteLine($"No clip's name starts with \"{prefix}\".");
            return 1;
        }

        // A sheet takes precedence, so with both options given the files are drawn and not
        // checked.
        return sheet is not null ? Spectrogram.Write(clips, sheet) : check ? SoundCheck.Run(clips) : Write(clips);
    }

    private static int Write(List<Clip> clips)
    {
        try
        {
            // Each clip is rendered, mastered and encoded before the next begins, so a failure
            // leaves the earlier files already written.
            clips.ForEach(clip => Ogg.Write(clip.FilePath, Mastering.Finish(clip.Render(), clip.Family)));
        }
        catch (Win32Exception error)
        {
            // Process.Start throws this when oggenc cannot be started. An encoder that starts but
            // then fails raises an IOException instead, which this catch lets through.
            Console.Error.WriteLine($"Install vorbis-tools to encode sound. {error.Message}");
            return 1;
        }

        Console.WriteLine($"{clips.Count} clips written.");
        return 0;
    }
}
