namespace Velmoria.UI;

/// <summary>Keeps a tap on the interface from also reaching the headquarters behind it.</summary>
public sealed class RaycastBlocker : Component
{
    private const float BlockSeconds = 0.25f;

    /// <summary>The game time of the last block.</summary>
    public static float timeBlocked { get; set; }

    /// <summary>The headquarters ignores clicks while this holds.</summary>
    public static bool isBlocking => Time.Now - timeBlocked < BlockSeconds;

    public static void StaticBlock() => timeBlocked = Time.Now;

    public void Block() => StaticBlock();

    protected override void OnCreated() => Node.Get<Button>()?.Clicked += Block;
}
