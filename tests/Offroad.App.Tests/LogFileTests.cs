using Offroad.Engine.Diagnostics;

namespace Offroad.App.Tests;

/// <summary>A log that cannot be written (a full disk) costs the log, never the run.</summary>
public sealed class LogFileTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void AFullDiskNeverStopsTheGameAndIsSaidOnce(int bytesBeforeFull)
    {
        var disk = new FullDiskStream(bytesBeforeFull);
        var complaints = new StringWriter();
        var file = new LogFile(new StreamWriter(disk), "/data/offroad.log", LogLevel.Info, complaints);
        var log = new Log(() => 1.5);
        log.AddSink(file.Sink);

        for (var i = 0; i < 20; i++) log.Info($"entry {i}");
        file.Dispose();

        Assert.True(file.Broken);
        var said = Assert.Single(complaints.ToString().TrimEnd().Split('\n'));
        Assert.Contains("the log file '/data/offroad.log' cannot be written", said);
        // What fitted before the disk filled up is kept.
        Assert.Equal(bytesBeforeFull > 0, disk.Written.Contains("entry 0"));
    }

    [Fact]
    public void TheFullDeviceOfTheSystemToo()
    {
        if (!File.Exists("/dev/full")) return;
        var complaints = new StringWriter();
        var file = new LogFile(new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)), "/dev/full", LogLevel.Info, complaints);
        var log = new Log(() => 0);
        log.AddSink(file.Sink);
        log.Error("first");
        log.Error("second");
        file.Dispose();
        Assert.Contains("No space left", complaints.ToString());
    }

    /// <summary>Takes a number of bytes, then fails every write as a full disk does.</summary>
    private sealed class FullDiskStream(int capacity) : MemoryStream
    {
        public string Written => System.Text.Encoding.UTF8.GetString(ToArray());

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > capacity) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > capacity) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }
}
