/// <summary>Sets the playing speed of the animator on its node.</summary>
public sealed class AdjustFrameRate(float speed) : Component
{
    protected override void OnShown() => Node.Get<Animator>()?.Speed = speed;
}

/// <summary>Starts the animator on its node part of the way through, so that copies of one animation run out of step.</summary>
public sealed class OffsetAnimation(string animationName, float offsetAmount = 0, bool random = false) : Component
{
    protected override void OnShown() => Node.Get<Animator>()?.Play(animationName, random ? Rng.Value : offsetAmount);
}

/// <summary>Cycles the image on its node through recoloured versions of one picture.</summary>
public sealed class PaletteSwapper(params Sprite?[] textures) : Component
{
    private const float Period = 2.5f;

    private float timer = Period;
    private int index;

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer <= 0)
        {
            (timer, index) = (Period, (index + 1) % textures.Length);
            Node.Get<Image>()?.Sprite = textures[index];
        }
    }
}
