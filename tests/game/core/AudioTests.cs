/*
 * Drives music, ambience and effects through simulated time and reads back which sources play and
 * how loudly. The constructor runs before each test, ensures the three services and sets three
 * different volumes, so a level shows which setting it came from. Tests then change a state or a
 * setting, let RunFor or Stage.Step advance fades and delays, and compare the names from Playing.
 */
using Velmoria.Audio;
using Velmoria.Optimization;
using Velmoria.UI;

namespace Velmoria.Tests;

public sealed class AudioTests : GameTest
{
    public AudioTests()
    {
        Music.Ensure();
        Ambience.Ensure();
        SFX.Ensure();
        (Player.volumeMusic, Player.volumeAmbience, Player.volumeSFX) = (0.8f, 0.4f, 0.6f);
    }

    private static Music.Sources Loops => Music.instance!.sources;

    private static string[] Effects => Playing(SFX.instance!.sources);

    [Fact]
    public void The_title_plays_once_and_gives_way_to_the_headquarters_over_three_seconds()
    {
        Music.SetState(Music.State.InTitleScreen);
        Music.instance!.UpdateTitleMusicVolume(0.5f);
        // Asking again for the current state must not restart the title, so the 0.5 set by hand
        // has to survive.
        Music.SetState(Music.State.InTitleScreen);
        Assert.Equal(0.5f, Loops.titleLoop.Volume);

        Music.SetState(Music.State.HeadQuarters);
        // Half of the three-second fade: the title falls from 0.5 to 0.25 while the headquarters
        // climbs to half of 0.8.
        RunFor(1.5f);
        Assert.Equal(0.25f, Loops.titleLoop.Volume, 0.02f);
        Assert.Equal(0.4f, Loops.headQuarters.Volume, 0.02f);

        // The title does not come back once it has given way. The fade to the headquarters simply
        // runs to its end, 3.5 seconds in all.
        Music.SetState(Music.State.InTitleScreen);
        RunFor(2);
        Assert.Equal(["HeadQuarters"], Playing(Loops.All));
        Assert.Equal((0.8f, 0.4f), (Loops.headQuarters.Volume, Ambience.instance!.sources.headQuarters.Volume));
    }

    [Fact]
    public void A_change_or_a_new_volume_in_the_middle_of_a_fade_leaves_no_old_loop_playing()
    {
        Music.SetState(Music.State.HeadQuarters);
        RunFor(4);
        Music.SetState(Music.State.Map);
        RunFor(1);
        Music.SetState(Music.State.MissionSuccess);
        // The map came in only a second earlier, so two older loops could still be sounding. Both
        // must be silent after this short step.
        RunFor(0.2f);
        Assert.Equal(["MissionSuccess"], Playing(Loops.All));
        RunFor(3);
        Assert.Empty(Playing(Ambience.instance!.sources.All));

        Music.SetState(Music.State.HeadQuarters);
        RunFor(1);
        (Player.volumeMusic, Player.muteAmbience) = (0.2f, true);
        // The fade is one second old and was heading for 0.8. It must end at the new 0.2, with the
        // muted ambience at 0.
        Music.UpdateVolume();
        Ambience.UpdateVolume();
        RunFor(3);
        Assert.Equal(["HeadQuarters"], Playing(Loops.All));
        Assert.Equal((0.2f, 0), (Loops.headQuarters.Volume, Ambience.instance.sources.headQuarters.Volume));
    }

    [Fact]
    public void Muted_music_is_not_started_until_it_is_switched_on()
    {
        Player.muteMusic = true;
        Music.SetState(Music.State.HeadQuarters);
        RunFor(4);
        Assert.Empty(Playing(Loops.All));

        Player.muteMusic = false;
        // No time passes after this call, so the loop must start at its full volume without a
        // fade.
        Music.ForcePlay();
        Assert.Equal((true, 0.8f), (Loops.headQuarters.IsPlaying, Loops.headQuarters.Volume));
    }

    [Fact]
    public void Effects_are_dropped_when_muted_while_loading_and_when_every_channel_is_busy()
    {
        // Hire is requested before the mute and must outlive it. Buy meets only the loading flag
        // and Sell only the mute, so each reason for dropping is tested alone.
        SFX.PlaySFX("Hire", delay: 0.5f);
        Initializer.isLoading = true;
        SFX.PlaySFX("Buy");
        (Initializer.isLoading, Player.muteSFX) = (false, true);
        SFX.PlaySFX("Sell");
        Assert.Empty(Effects);

        // Just past the 0.5 second delay. The mute is still on, so it counts when an effect is
        // requested and not when it starts.
        RunFor(0.55f);
        Assert.Equal(["Hire"], Effects);

        Player.muteSFX = false;
        // One voice is requested per source although Hire already holds one, so no channel is left
        // for Buy.
        Array.ForEach(SFX.instance!.sources, _ => SFX.PlayAvatarPressed(-1));
        SFX.PlaySFX("Buy");
        // Trailing digits are cut so that numbered voices count as one name.
        Assert.Equal(["Hire", "Voice"], Effects.Select(name => name.TrimEnd([.. "12345678"])).Distinct());
        Assert.Equal([0.6f, 0.3f], SFX.instance.sources.Select(source => source.Volume).Distinct());
    }

    [Fact]
    public void An_effect_heard_for_the_first_time_is_decoded_on_another_thread_and_sounds_once_it_is()
    {
        // With a device the first play waits for decoding. The flag is static, so the finally
        // block resets it for later tests.
        Mixer.HasDevice = true;
        try
        {
            SFX.PlaySFX("Evolve");
            Assert.Empty(Effects);

            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Sleeping gives the decoding thread real time and the step advances the game. The
            // limit turns a sound that never comes into a failure instead of a hang.
            while (Effects.Length == 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(5);
                Stage.Step(0.01f);
            }

            Assert.Equal(["Evolve"], Effects);
            // With the sources stopped, a second play must sound without any step, since the clip
            // is already decoded.
            Array.ForEach(SFX.instance!.sources, source => source.Stop());
            SFX.PlaySFX("Evolve");
            Assert.Equal(["Evolve"], Effects);
        }
        finally
        {
            Mixer.HasDevice = false;
        }
    }

    [Fact]
    public void A_kit_button_clicks_unless_it_has_a_sound_of_its_own_and_returns_to_its_size()
    {
        var plain = Stage.Add(Kit.Button("UI_CANCEL", null));
        var special = Stage.Add(Kit.Button("UI_CANCEL", null).With(new PlaySFX("Sort")));
        Stage.Step(0.02f);

        plain.Require<Button>().Click();
        special.Require<Button>().Click();
        Assert.Equal(["Select", "Sort"], Effects);
        Assert.True(plain.Scale.X < 1);

        // The second click lands while the button is still shrunk. Taking that size as the one to
        // return to would leave it below 1.
        plain.Require<Button>().Click();
        RunFor(0.2f);
        Assert.Equal(1, plain.Scale.X);
    }

    /// <summary>
    /// Names come in the order of the sources, not in the order in which they started.
    /// </summary>
    private static string[] Playing(AudioSource[] sources) => [.. sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];
}
