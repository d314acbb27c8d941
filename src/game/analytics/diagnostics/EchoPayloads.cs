using System.Globalization;
using System.Text;

namespace Velmoria.Debugging;

/// <summary>The texts that the network tester sends, growing stage by stage, and how an answer that differs is described.</summary>
public static class EchoPayloads
{
    /// <summary>103 characters that show at a glance where a text was cut or changed.</summary>
    public const string Base = "AAA BBB CCC DDD EEE FFF GGG HHH III JJJ KKK LLL MMM NNN OOO PPP QQQ RRR SSS TTT UUU VVV WWW XXX YYY ZZZ";

    /// <summary>How many pieces each stage after the first may add.</summary>
    public static readonly IReadOnlyList<int> StageLimits = [10, 60, 120, 240];

    /// <summary>Adds up to <paramref name="limit"/> pieces, stopping as soon as the text is longer than the threshold.</summary>
    public static string Grow(string payload, int limit, int threshold)
    {
        var grown = new StringBuilder(payload);
        for (var i = 0; i < limit && grown.Length <= threshold; i++)
        {
            grown.Append(Base).Append(" loop ").Append(i.ToString(CultureInfo.InvariantCulture));
        }

        return grown.ToString();
    }

    /// <summary>Every place below both lengths where the texts differ, as " index sent|answered".</summary>
    public static string Difference(string sent, string answer)
    {
        var difference = new StringBuilder();
        for (var i = 0; i < Math.Min(sent.Length, answer.Length); i++)
        {
            if (sent[i] != answer[i])
            {
                difference.Append(CultureInfo.InvariantCulture, $" {i} {sent[i]}|{answer[i]}");
            }
        }

        return difference.ToString();
    }
}
