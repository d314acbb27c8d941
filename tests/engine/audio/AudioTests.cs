/*
 * Plays sources through a mixer that the tests drive by hand. With Mixer.HasDevice set, time
 * passes only as Mix pulls samples, so calls that follow one another hear consecutive stretches of
 * sound; without a device, Stage.Step moves the sources on instead. The stage and the device flag
 * are shared by all tests, so the constructor clears the stage, and Dispose clears it again and
 * turns the flag off. A test that needs the mixer must set the flag itself, before it plays
 * anything.
 */
namespace Velmoria.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const string Short = "mono-440hz-0.5s";
    private const string Streamed = "left-440hz-5s";

    public AudioTests() => Stage.Reset();

    public void Dispose()
    {
        Stage.Reset();
        Mixer.HasDevice = false;
    }

    [Theory]
    [InlineData(Short, 1f, 440, 0.25f)]
    [InlineData(Short, 1.5f, 660, 0.25f)]
    [InlineData(Streamed, 0.5f, 220, 0f)]
    public void Mixes_at_the_clips_rate_pitch_volume_and_side(string clip, float pitch, int hertz, float rightPeak)
    {
        Mixer.HasDevice = true;
        var source = Source(clip);
        (source.Pitch, source.Volume) = (pitch, 0.5f);
        source.Play();
        // Mixed and thrown away, so that the figures below come from a voice already under way.
        Mix(0.05f);

        var (left, right) = Mix(0.25f);

        // A tone crosses zero upwards once a cycle, so the crossings in a quarter of a second,
        // times four, give its hertz: 110 of them make 440. One crossing more or less shifts the
        // result by 4, hence the tolerance.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0) * 4, hertz - 4, hertz + 4);
        Assert.Equal(0.25f, left.Max(), 0.02f);
        Assert.Equal(rightPeak, right.Max(), 0.02f);
    }

    [Theory]
    [InlineData(Short, true)]
    [InlineData(Short, false)]
    [InlineData(Streamed, true)]
    [InlineData(Streamed, false)]
    public void Loops_without_a_gap_or_falls_silent_at_the_end(string clip, bool loop)
    {
        Mixer.HasDevice = true;
        // Starting 0.2 s before the end, the first mix of 0.19 s stops just short of it and is
        // still loud. The next 0.02 s carries the voice over the end, and what follows is either
        // the new lap or silence.
        var source = Source(clip);
        (source.Loop, source.Position) = (loop, source.Clip!.Length - 0.2f);
        source.Play();
        Assert.True(Mix(0.19f).Left.Max() > 0.4f);
        Mix(0.02f);

        var (after, _) = Mix(2 * source.Clip.Length);

        Assert.Equal(loop, source.IsPlaying);
        // Each stretch of 150 samples must reach a peak when looping, and none may when not. The
        // last chunk can be shorter and miss its peak, so it is left out.
        Assert.All(after.Chunk(150).SkipLast(1), stretch => Assert.Equal(loop, stretch.Max() > 0.2f));

        // Whole cycles fill each clip, so a sample lost or doubled at the seam would put the second lap out of step.
        var lap = after.Length / 2;
        Assert.Equal(after[1000..1100], after[(lap + 1000)..(lap + 1100)], (a, b) => Math.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void Many_loud_sources_stay_within_full_scale()
    {
        Mixer.HasDevice = true;
        // The sources start together and so add up in step. Each peaks above 0.4 at this volume,
        // as the looping test shows, so five would pass 2 if nothing held the sum within 1.
        for (var i = 0; i < 5; i++)
        {
            Source(Short).Play();
        }

        Assert.InRange(Mix(0.1f).Left.Max(), 0.9f, 1);
    }

    [Fact]
    public void Keeps_time_without_a_device()
    {
        var source = Source(Streamed);
        source.Play();
        // Two seconds play, and the ten spent paused don't count, so 2.5 more give 4.5. The last
        // second runs past the clip's 5 s, which stops the source and puts its position back to
        // zero.
        Stage.Step(2);
        source.Pause();
        Stage.Step(10);
        Assert.Equal((false, 2f), (source.IsPlaying, source.Position));

        source.Play();
        Stage.Step(2.5f);
        Assert.Equal((true, 4.5f), (source.IsPlaying, source.Position));
        Stage.Step(1);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Position));

        source.Play();
        source.Node.Active = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_prepared_short_clip_is_decoded_beforehand_and_mixes_as_one_decoded_as_it_first_plays()
    {
        Mixer.HasDevice = true;
        // Two clips made from the same file, each with a decoded state of its own: preparing one
        // must leave the other undecoded, or the comparison would prove nothing.
        var (prepared, plain) = (Source(Short), Source(Short));
        prepared.Clip!.Prepare();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Prepare returns before the decoding is done, so the test polls, with a limit that turns
        // a hang into a failure.
        while (!prepared.Clip.IsDecoded)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The clip was never decoded.");
            Thread.Sleep(5);
        }

        Assert.False(plain.Clip!.IsDecoded);
        prepared.Play();
        var first = Mix(0.2f).Left;
        // Stopped first, so that the second mix holds the plain clip alone and can be compared
        // sample for sample.
        prepared.Stop();
        plain.Play();
        Assert.Equal(first, Mix(0.2f).Left);
    }

    [Fact]
    public void A_looping_long_clip_is_kept_whole_and_sounds_as_it_did_decoded_as_it_played()
    {
        Mixer.HasDevice = true;
        var once = Source(Streamed);
        once.Play();
        // A little more than the whole clip, so that it has played to its end before the check
        // that a single pass does not keep it.
        Mix(once.Clip!.Length + 0.1f);
        Assert.False(once.Clip.IsKept);

        var looping = Source(Streamed);
        looping.Loop = true;
        looping.Play();
        // A clip this short is asked for once it has come round: then the voice goes over to it within its pass, at the place it had
        // reached. Kept as 16-bit samples, which differ from the decoded ones by less than one step of 1/32767.
        var (first, second) = (Mix(looping.Clip!.Length).Left, Mix(looping.Clip.Length).Left);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!looping.Clip.IsKept)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The clip was never kept.");
            Thread.Sleep(5);
        }

        var third = Mix(looping.Clip.Length).Left;
        // The tolerance of 0.0001 leaves room for the 16-bit step of about 0.00003, but not for a
        // pass that is out of place.
        Assert.Equal(first, second, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.Equal(first, third, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    [Theory]
    [InlineData("tests/fixtures/audio/absent.ogg")]
    [InlineData("Velmoria.slnx")]
    public void An_unreadable_clip_is_reported_and_silent(string file)
    {
        var source = Source(Short);
        source.Clip = AudioClip.FromFile(Repository.PathOf(file));
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains(("sound", source.Clip.Name), Diagnostics.Missing);
        // The list of missing things is shared, so the entry expected here is cleared before it
        // can reach another test.
        Diagnostics.ForgetMissing();
    }

    private static AudioSource Source(string clip) =>
        Stage.Add(new Node()).Add(new AudioSource { Clip = AudioClip.FromFile(Repository.PathOf($"tests/fixtures/audio/{clip}.ogg")) });

    /// <summary>
    /// Left samples lie at even places and right ones at odd places. The length is cut to whole
    /// frames before it is multiplied by the channels, so a pair is never split.
    /// </summary>
    private static (float[] Left, float[] Right) Mix(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(output);
        return ([.. output.Where((_, i) => i % 2 == 0)], [.. output.Where((_, i) => i % 2 == 1)]);
    }
}
