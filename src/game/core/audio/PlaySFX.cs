namespace Velmoria.Audio;

/// <summary>Gives the button on its node a sound of its own in place of the usual one. Without a name, it only silences the button.</summary>
public sealed class PlaySFX(string? sfxName = null) : Component
{
    public void Play(string sfx) => SFX.PlaySFX(sfx);

    protected override void OnCreated()
    {
        if (sfxName is not null)
        {
            Node.Get<Button>()?.Pressed += () => Play(sfxName);
        }
    }
}
