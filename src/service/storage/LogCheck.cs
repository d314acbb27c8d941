using System.Buffers.Binary;
using System.Globalization;

namespace Velmoria.Service;

/// <summary>
/// Reads the database's write-ahead log before SQLite does. SQLite takes each frame of the log only while the frames' running
/// checksums agree, and quietly leaves out everything from the first frame that does not: a log damaged after a kill would bring the
/// database back as it was commits ago, with no word of what went. This finds where the sound frames end and what this log still
/// held past them, so that the damaged log can be kept and its loss told.
/// </summary>
internal static class LogCheck
{
    private const int HeaderBytes = 32, FrameHeaderBytes = 24;
    private const uint LittleEndianMagic = 0x377f0682, BigEndianMagic = 0x377f0683;

    /// <summary>What the log holds: the frames and commits that SQLite will take, and those of this log past them that it will not.</summary>
    internal readonly record struct Reading(int SoundFrames, int SoundCommits, int LostFrames, int LostCommits);

    /// <summary>
    /// Where the log holds commits that SQLite would leave out, copies it beside the database and says so; otherwise null. The
    /// frames of a commit that had not ended when the writer stopped were never acknowledged, and are no loss.
    /// </summary>
    public static string? SetAsideIfDamaged(string databasePath)
    {
        var log = databasePath + "-wal";
        if (!File.Exists(log) || Read(File.ReadAllBytes(log)) is not { LostCommits: > 0 } reading)
        {
            return null;
        }

        var kept = FreeName(log + ".damaged");
        File.Copy(log, kept);
        Database.OwnerOnly(kept);
        var written = File.GetLastWriteTimeUtc(log).ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
        return $"The database's log {log} is damaged: {reading.LostCommits} commits ({reading.LostFrames} frames) past its last sound "
            + $"one, written up to {written}, are rolled back, and the database goes on from the {reading.SoundCommits} commits before "
            + $"them. The damaged log is kept as {kept}.";
    }

    /// <summary>Reads a log's frames as SQLite would, and those past the first that it would refuse.</summary>
    internal static Reading Read(ReadOnlySpan<byte> log)
    {
        if (log.Length < HeaderBytes)
        {
            return default;
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log[8..]);
        if (magic is not (LittleEndianMagic or BigEndianMagic) || pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
        {
            return default;
        }

        var frameBytes = FrameHeaderBytes + pageSize;
        var frames = (log.Length - HeaderBytes) / frameBytes;
        var bigEndian = magic == BigEndianMagic;
        var sum = Checksum(log[..24], bigEndian, (0, 0));
        var headerSound = sum == (BinaryPrimitives.ReadUInt32BigEndian(log[24..]), BinaryPrimitives.ReadUInt32BigEndian(log[28..]));
        var salts = log.Slice(16, 8);

        // SQLite takes the frames up to the last commit of the unbroken chain; a log whose own header is damaged it takes not at all.
        var (chained, soundFrames, soundCommits) = (headerSound ? 0 : -1, 0, 0);
        for (var i = 0; chained == i && i < frames; i++)
        {
            var frame = log.Slice(HeaderBytes + (i * frameBytes), frameBytes);
            if (!frame.Slice(8, 8).SequenceEqual(salts))
            {
                break;
            }

            sum = Checksum(frame[FrameHeaderBytes..], bigEndian, Checksum(frame[..8], bigEndian, sum));
            if (sum != (BinaryPrimitives.ReadUInt32BigEndian(frame[16..]), BinaryPrimitives.ReadUInt32BigEndian(frame[20..])))
            {
                break;
            }

            chained++;
            if (IsCommit(frame))
            {
                (soundFrames, soundCommits) = (chained, soundCommits + 1);
            }
        }

        // Past them, the frames that carry this log's salts were written for it; those of an older log left behind never count.
        var (lostFrames, lostCommits) = (0, 0);
        for (var i = soundFrames; i < frames; i++)
        {
            var frame = log.Slice(HeaderBytes + (i * frameBytes), frameBytes);
            if (!headerSound || frame.Slice(8, 8).SequenceEqual(salts))
            {
                (lostFrames, lostCommits) = (lostFrames + 1, lostCommits + (IsCommit(frame) ? 1 : 0));
            }
        }

        // A break only in the frames after the last commit is a commit that the writer never finished.
        return lostCommits == 0 ? new(soundFrames, soundCommits, 0, 0) : new(soundFrames, soundCommits, lostFrames, lostCommits);
    }

    /// <summary>A commit's last frame names the size of the database after it; the others hold 0 there.</summary>
    private static bool IsCommit(ReadOnlySpan<byte> frame) => BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0;

    /// <summary>The log's running checksum: two sums over the words of the data, in the byte order that the log's magic names.</summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, (uint, uint) seed)
    {
        var (s0, s1) = seed;
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }

    private static string FreeName(string name)
    {
        var free = name;
        for (var n = 2; File.Exists(free); n++)
        {
            free = $"{name}.{n}";
        }

        return free;
    }
}
