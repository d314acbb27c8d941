using Velmoria.Data;

namespace Velmoria.Animations;

/// <summary>Blinks a figure's eyes now and then, and keeps them shut while its adventurer is dead.</summary>
public sealed class EyeBlink : Component
{
    /// <summary>Eyes are drawn at half size and shown at this scale.</summary>
    public const float ArtScale = 2;

    private const float Shut = 0.1f;

    private static readonly float[] blink = [0.8f, 0.6f, 0.4f, 0.2f, Shut, 0.28f, 0.4f, 0.6f, 0.8f];

    /// <summary>How long a blink takes at sixty frames a second, a stage a frame.</summary>
    private static readonly float blinkSeconds = blink.Length / 60f;

    public Node? eyeParent;
    public Adventurers.Adventurer? adv;

    /// <summary>While set, figures that appear keep their eyes open and do not blink.</summary>
    public static bool forceOpen { get; set; }

    /// <summary>The arena lobby and the mercenary quarters show their adventurers awake, whatever befell them on quests.</summary>
    public bool isDead => adv?.state == Adventurers.State.Dead && !PVP.Armory.isActive && UI.UIMercenary.instance is not { IsShown: true };

    public void KeepShut(bool asleep)
    {
        Enabled = !asleep;
        if (asleep)
        {
            SetScale(Shut);
        }
    }

    public void SetScale(float y)
    {
        if (eyeParent is { Children: [var eyes, ..] })
        {
            eyeParent.Scale = new Vector2(1, y);
            eyes.Scale = new Vector2(ArtScale);
        }
    }

    protected override void OnShown()
    {
        SetScale(1);
        if (!forceOpen)
        {
            StartRoutine(DoBlink());
        }
    }

    protected override void OnHidden() => StopAllRoutines();

    private IEnumerator<Wait> DoBlink()
    {
        while (true)
        {
            if (isDead)
            {
                SetScale(Shut);
                yield return Wait.Seconds(1);
                continue;
            }

            SetScale(1);
            yield return Wait.Seconds(7 + Rng.Range(-1f, 1f));

            // Scenery is stepped at its own pace, a few frames a second, where each stage would take a whole frame and the blink half a
            // second; and a flattened figure would draw each stage, with each pose of its sway or walk that it fell on, as a new picture.
            // There the eyes only shut for a blink's length, which is all that shows of a blink at that pace.
            if (Node.PaceOfScenery is > 0 and var pace)
            {
                SetScale(Shut);
                yield return Wait.Seconds(Math.Max(blinkSeconds, 1 / pace));
                continue;
            }

            foreach (var opening in blink)
            {
                SetScale(opening);
                yield return Wait.Frame;
            }
        }
    }
}
