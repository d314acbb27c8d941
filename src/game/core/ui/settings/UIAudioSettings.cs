/*
 * Shows three sound channels, each with a switch, a slider and a percentage, and keeps them in
 * step with the local player. OnShown writes the player's values into the controls. A moved slider
 * or a tapped switch ends in UpdateValues, which reads all three channels back into the player and
 * has music and ambience take up their volume. UISettings writes the values to the preferences
 * when it is hidden or the app quits.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Settings;

/// <summary>The settings' sound page. Every change is heard at once.</summary>
public sealed class UIAudioSettings : Widget
{
    private readonly Channel music;
    private readonly Channel sfx;
    private readonly Channel ambience;

    /// <summary>
    /// The channels are made here because field initializers cannot refer to the instance methods
    /// passed as callbacks.
    /// </summary>
    public UIAudioSettings()
    {
        music = new Channel("SETTINGS_MUSIC", "icons/ui/music", UpdateValues, UpdateValuesCheckbox_Music);
        sfx = new Channel("SETTINGS_SFX", "shell/effects", UpdateValues, UpdateValuesCheckbox);
        ambience = new Channel("SETTINGS_AMBIENCE", "shell/ambience", UpdateValues, UpdateValuesCheckbox);
    }

    protected override Node Build() =>
        Kit.Column(
            music.Root.Grow(),
            sfx.Root.Grow(),
            ambience.Root.Grow(),
            Kit.Row(
                Device.IsDeveloper ? Kit.Button("GALLERY_TITLE", () => Panels.Open(PanelId.Gallery), ButtonLook.Wood) : null,
                Device.IsDeveloper ? Kit.Button("NETTEST_TITLE", () => Panels.Open(PanelId.NetworkTester), ButtonLook.Wood) : null,
                Kit.Spacer(),
                Kit.Button("SETTINGS_RESET", ResetAllData, ButtonLook.Red))).Named("Audio").Spaced(10);

    protected override void OnShown()
    {
        var player = Players.localPlayer;
        music.Show(player.volumeMusic, player.muteMusic);
        sfx.Show(player.volumeSFX, player.muteSFX);
        ambience.Show(player.volumeAmbience, player.muteAmbience);
    }

    private static void ResetAllData() => UIHQ.instance?.ResetAll_ShowConfirmation1();

    private void UpdateValues()
    {
        var player = Players.localPlayer;
        (player.volumeMusic, player.muteMusic) = music.Read();
        (player.volumeSFX, player.muteSFX) = sfx.Read();
        (player.volumeAmbience, player.muteAmbience) = ambience.Read();
        // Brings the percentages and greyed pictures up to date. This relies on SetQuietly not
        // raising the change callbacks, which would lead straight back into UpdateValues.
        OnShown();
        Music.UpdateVolume();
        Ambience.UpdateVolume();
    }

    private void UpdateValuesCheckbox()
    {
        SFX.PlaySFX("Checkbox");
        UpdateValues();
    }

    private void UpdateValuesCheckbox_Music()
    {
        // Stores the switch first, so the player already holds the new mute state when the music
        // is told to play.
        UpdateValuesCheckbox();
        Music.ForcePlay();
    }

    /// <summary>One kind of sound: its switch, its volume and the volume in figures.</summary>
    private sealed class Channel(string key, string icon, Action onSlid, Action onSwitched) : Widget
    {
        private Toggle toggle = null!;
        private Slider slider = null!;
        private Label value = null!;
        private Node picture = null!;

        /// <summary>
        /// The switch is on when the sound is heard, so the muted flag is its opposite, here and in
        /// Show.
        /// </summary>
        public (float Volume, bool Muted) Read() => (slider.Value, !toggle.IsOn);

        public void Show(float volume, bool muted)
        {
            toggle.SetQuietly(!muted);
            slider.SetQuietly(volume);
            // Taken from the slider just set, not from the argument, so figure and slider agree:
            // 0.456 reads 46%.
            value.Text = $"{slider.Value * 100:0}%";
            picture.Greyed = muted;
        }

        protected override Node Build() =>
            Kit.Row(
                Kit.Icon(icon, 80).Ref(out picture),
                Kit.Checkbox(key, _ => onSwitched()).With(new PlaySFX()).Wide(250).Ref(out toggle),
                Kit.Slider(_ => onSlid()).Named($"{key}_VOLUME").Grow().Ref(out slider),
                Kit.Label("", TextStyle.Strong.AtEnd).OneLine().Wide(96).Ref(out value)).Spaced(12).OnCard();
    }
}
