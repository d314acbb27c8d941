/*
 * Runs the countdown and publishes it through counterVisible, which the manager's start and the
 * runner's revival poll before they go on. ShowCounter reaches the shown instance, whose Count
 * raises the flag and starts ShowCounter_Text. For each number that routine starts a slam and a
 * fade, and waits on their shared count, m_routines, before it holds the number.
 */
using Velmoria.Audio;

namespace Velmoria.Minigame;

/// <summary>Counts "3", "2", "1" before the runner moves, and again after a lost life. While it shows, the run holds still.</summary>
public sealed class MGCounter : Component
{
    private const int From = 3;
    private const float Hold = 0.75f;
    private const float Linger = 0.25f;

    public required Node oneScreen;
    public required Label text_1_0;
    public int m_routines;
    public float m_fadeSpeed = 3;
    public float m_slamSpeed = 3;

    public static MGCounter? instance { get; private set; }

    /// <summary>A countdown is running. It outlives the scene and keeps the last value written.</summary>
    public static bool counterVisible { get; private set; }

    /// <summary>
    /// Without a shown counter this does nothing and leaves counterVisible as it was.
    /// </summary>
    public static void ShowCounter() => instance?.Count();

    public void Count()
    {
        text_1_0.Node.Active = false;
        // Raised before the routine starts, so that a caller polling right after this call already
        // sees a countdown.
        counterVisible = true;
        oneScreen.Active = true;
        StartRoutine(ShowCounter_Text(text_1_0));
    }

    protected override void OnShown()
    {
        instance = this;
        oneScreen.Active = false;
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if no newer counter has taken it over.
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator<Wait> ShowCounter_Text(Label text)
    {
        for (var n = From; n >= 1; n--)
        {
            SFX.PlaySFX("Countdown");
            text.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            StartRoutine(SlamNumber(text.Node));
            StartRoutine(FadeText(text, on: true));
            // Relies on both routines having counted themselves in when started; at zero the wait
            // would end at once.
            while (m_routines >= 1)
            {
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(Hold);
        }

        // The fade takes about a third of a second at speed 3, but the flag drops after 0.25, so
        // the run resumes while the "1" is still fading.
        StartRoutine(FadeText(text, on: false));
        yield return Wait.Seconds(Linger);
        counterVisible = false;
    }

    private IEnumerator<Wait> SlamNumber(Node number)
    {
        m_routines++;
        var scale = 5f;
        number.Scale = new Vector2(scale);
        number.Active = true;
        yield return Wait.Frame;
        while (scale > 1)
        {
            // Shrinks by 15 a second at the default speed, so going from 5 to 1 takes about 0.27
            // seconds.
            scale -= Time.Delta * m_slamSpeed * 5;
            number.Scale = new Vector2(MathF.Max(scale, 1));
            yield return Wait.Frame;
        }

        number.Scale = Vector2.One;
        yield return Wait.Frame;
        m_routines--;
    }

    private IEnumerator<Wait> FadeText(Label text, bool on)
    {
        m_routines++;
        var fading = Fade.Alpha(text, on, m_fadeSpeed);
        // Steps the fade by hand, so that the count drops only once the fade has ended.
        while (fading.MoveNext())
        {
            yield return fading.Current;
        }

        m_routines--;
    }
}
