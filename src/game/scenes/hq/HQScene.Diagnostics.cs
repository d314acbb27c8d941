using Velmoria.Debugging;

namespace Velmoria;

public sealed partial class HQScene
{
    /// <summary>The developer's tools: the test of the way to the service and the issue report.</summary>
    private void AddDiagnostics()
    {
        if (!Device.IsDeveloper)
        {
            return;
        }

        AddPanel(PanelId.NetworkTester, NetworkTester.Create());
        scene.Add(IssueReportKit.Assemble());
    }
}
