namespace Velmoria.Minigame;

/// <summary>
/// Whether the player asked for a jump in this frame: a touch or a mouse press that began, or the space bar or the up arrow. Each
/// counts from the frame it arrives in.
/// </summary>
public sealed class JumpInput : Component
{
    private long struckInFrame = -1;

    public bool AskedThisFrame => struckInFrame == Time.Frame || Input.Touches.Any(static touch => touch.Phase == TouchPhase.Began);

    protected override void OnShown() => Input.KeyStruck += Strike;

    protected override void OnHidden() => Input.KeyStruck -= Strike;

    private void Strike(Key key)
    {
        if (key is Key.Space or Key.Up)
        {
            struckInFrame = Time.Frame;
        }
    }
}
