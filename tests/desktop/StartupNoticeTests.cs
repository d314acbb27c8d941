namespace Velmoria.Desktop.Tests;

public sealed class StartupNoticeTests
{
    /// <summary>
    /// The box that tells why the game cannot start grows to its longest line: every line fits, and nothing of the sentence is lost
    /// or reordered, a path cut only after one of its separators.
    /// </summary>
    [Theory]
    [InlineData("Velmoria needs a display to open its window on, and found none.", 2)]
    [InlineData("The disk of the data folder '/home/someone/.local/share/Velmoria/with/a/folder/deep/below/it/all' is full. Make room on it and start Velmoria again.", 4)]
    [InlineData("Velmoria could not open its window: Xaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 3)]
    [InlineData("Short.", 1)]
    public void TheStartupBoxWrapsItsSentenceWithinALine(string sentence, int lineCount)
    {
        var lines = StartupNotice.Wrapped(sentence).Split('\n');

        Assert.Equal(lineCount, lines.Length);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, StartupNotice.LineLength));
        Assert.Equal(sentence.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.All(lines.SkipLast(1), line => Assert.True(sentence.Contains(line + ' ') || line.EndsWith('/') || line.Length == StartupNotice.LineLength, line));
    }
}
