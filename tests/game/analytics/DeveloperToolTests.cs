/*
 * Checks the tools for developers: echo texts that grow and are compared with their answer, the
 * folders that issue reports are written to, and the reporter's screen with its pen. The first two
 * are called directly with plain values, while the reporter is assembled on the stage and driven
 * through BugReporter's static members.
 */
using Velmoria.Debugging;
using Velmoria.UI;

namespace Velmoria.Tests.Debugging;

public class DeveloperToolTests : GameTest
{
    [Theory]
    [InlineData(4000, new[] { 103, 1203, 4079, 4079, 4079 })]
    [InlineData(3900, new[] { 103, 1203, 3968, 3968, 3968 })]
    [InlineData(4100, new[] { 103, 1203, 4190, 4190, 4190 })]
    [InlineData(100, new[] { 103, 103, 103, 103, 103 })]
    public void EachPassGrowsItsTextUpToTheThreshold(int threshold, int[] lengths)
    {
        var payload = EchoPayloads.Base;
        var sent = new List<int> { payload.Length };
        foreach (var limit in EchoPayloads.StageLimits)
        {
            // A round adds 110 characters, or 111 once its number has two digits. The first pass
            // makes 10 rounds, 103 + 1100 = 1203; the second counts from 0 again and stops at the
            // first length past 4000, 1203 + 1100 + 16 × 111 = 4079. Later passes add nothing.
            payload = EchoPayloads.Grow(payload, limit, threshold);
            sent.Add(payload.Length);
        }

        Assert.Equal(lengths, sent);
        Assert.StartsWith(EchoPayloads.Base + EchoPayloads.Base + " loop 0", EchoPayloads.Grow(EchoPayloads.Base, 10, 4000));
    }

    /// <summary>
    /// Each difference is a space, the position, and the sent and answered characters; a tail
    /// missing from the answer is not named.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "abXdef", " 2 c|X")]
    [InlineData("abcdef", "abc", "")]
    [InlineData("abc", "xbz", " 0 a|x 2 c|z")]
    public void ADifferenceNamesEachPlaceWhereTheAnswerStrays(string sent, string answer, string difference) =>
        Assert.Equal(difference, EchoPayloads.Difference(sent, answer));

    [Fact]
    public void AReportKeepsItsPictureAndNoteInAFolderOfItsOwn()
    {
        var noon = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        var note = "../../escape\\ and a line\nthat goes on";
        var first = IssueReports.Write(Device.DataFolder, [1, 2, 3], note, noon);
        // Written at the same moment as the first, so the time alone cannot name the folder.
        var second = IssueReports.Write(Device.DataFolder, [4], "again", noon);

        Assert.NotEqual(first, second);
        Assert.Equal(Path.Combine(Device.DataFolder, IssueReports.FolderName), Path.GetDirectoryName(first));
        Assert.Equal(note, File.ReadAllText(Path.Combine(first, "note.txt")));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(first, "picture.png")));
        Assert.Equal(2, Directory.GetDirectories(Path.GetDirectoryName(first)!).Length);
    }

    [Fact]
    public void TheReporterStaysOpenWhileTheDeveloperDraws()
    {
        Stage.Add(IssueReportKit.Assemble());
        var reporter = BugReporter.instance!;
        var kit = reporter.uiManager!;
        Assert.False(BugReporter.isPainting);

        BugReporter.ToggleReporter();
        Assert.True(reporter.canvas!.ActiveInScene);
        kit.Pen.Enabled = true;
        Assert.True(BugReporter.isPainting);

        // This toggle has no effect while the pen is enabled.
        BugReporter.ToggleReporter();
        Assert.True(reporter.canvas.ActiveInScene);

        kit.Pen.Enabled = false;
        BugReporter.ToggleReporter();
        Assert.False(reporter.canvas.Active);
        Assert.True(RaycastBlocker.isBlocking);
    }
}
