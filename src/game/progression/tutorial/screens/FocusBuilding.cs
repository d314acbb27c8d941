using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings;

namespace Velmoria.Tutorials;

/// <summary>
/// Glides the village's camera onto a building while a tutorial step is shown, then opens the building's panel: the camera's own
/// controls are off during a tutorial, so the step does for the player what a tap on the building would. When the panel appears
/// the focus ends and the tutorial goes on.
/// </summary>
public sealed class FocusBuilding : Component
{
    private const float GlideSeconds = 1;

    /// <summary>A glide is running; panels neither open nor close meanwhile.</summary>
    public static bool doingTheThing { get; private set; }

    public BuildingType building { get; set; } = BuildingType.Tavern;

    public Vector2 offset { get; set; }

    public float zoom { get; set; } = 40;

    /// <summary>Shown once the glide has ended: the words of the step.</summary>
    public Node? focusUI { get; set; }

    /// <summary>The panel that the glide ends by opening, and whose appearance ends the focus.</summary>
    public PanelId? hideWhenActive { get; set; }

    public bool nextOnDisable { get; set; } = true;

    /// <summary>Set by the guide while it leaves a step, so that the focus's end does not move the tutorial on a second time.</summary>
    public bool leaving { get; set; }

    protected override void OnShown()
    {
        focusUI?.Active = false;
        StartRoutine(DoTheThing());

        // A building the village lacks leaves the camera where the player put it, its zoom too.
        if (HQBuilding.Of(building) is not null)
        {
            StartRoutine(Zoom());
        }
    }

    protected override void OnFrame()
    {
        if (!doingTheThing && hideWhenActive is { } panel && Panels.IsOpen(panel))
        {
            Node.Active = false;
        }
    }

    protected override void OnHidden()
    {
        // Switched off half-way, the glide must not leave the game without input.
        doingTheThing = false;
        focusUI?.Active = true;
        Guide.ToggleHQCamera(false);
        if (nextOnDisable && !leaving)
        {
            Guide.NextStep();
        }
    }

    /// <summary>The village's camera, unless another is given.</summary>
    public Camera? hqCam { get; set; }

    private Camera? Camera => hqCam ?? HQManager.instance?.hqCamera;

    private IEnumerator<Wait> DoTheThing()
    {
        if (Camera is not { } camera)
        {
            yield break;
        }

        doingTheThing = true;
        if (HQBuilding.Of(building) is { } found)
        {
            var (start, end) = (camera.Node.WorldPosition, found.Node.WorldPosition + offset);
            for (var t = 0f; t < 1; t += Time.Delta / GlideSeconds)
            {
                camera.Node.WorldPosition = Vector2.Lerp(start, end, t);
                yield return Wait.Frame;
            }

            camera.Node.WorldPosition = end;
        }

        doingTheThing = false;
        focusUI?.Active = true;
        if (hideWhenActive is { } panel)
        {
            Panels.Open(panel);
        }
    }

    private IEnumerator<Wait> Zoom()
    {
        if (Camera is not { } camera)
        {
            yield break;
        }

        var start = camera.Size;
        for (var t = 0f; t < 1; t += Time.Delta / GlideSeconds)
        {
            camera.Size = float.Lerp(start, zoom, t);
            yield return Wait.Frame;
        }

        camera.Size = zoom;
    }
}
