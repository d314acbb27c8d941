namespace Velmoria.Quests;

/// <summary>A developer's probe: logs when it is shown and hidden, and settles every screen's layout when pressed or on the space bar.</summary>
public sealed class Test : Button
{
    public Test() => Shortcut = Key.Space;

    protected override void OnShown() => Log.Info($"({Node.Name}) Enabled: {Time.Real}");

    protected override void OnHidden() => Log.Info($"({Node.Name}) Disabled: {Time.Real}");

    protected override void OnClick()
    {
        Stage.UpdateLayout();
        Log.Info($"REBUILDING [{Time.Real}]");
    }
}
