namespace Velmoria.Audio;

/// <summary>Plays an effect whenever its node is shown for more than a moment.</summary>
public sealed class SFXOnEnable(string sfxName) : Component
{
    protected override void OnShown() => RestartRoutine(PlaySoon());

    private IEnumerator<Wait> PlaySoon()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        SFX.PlaySFX(sfxName);
    }
}
