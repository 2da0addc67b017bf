namespace HuntingStand.Engine.Diagnostics;

/// <summary>Writes log lines to a text writer (the console) or to the log file of the data folder.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private readonly LogLevel minimum;
    private bool broken;

    public TextLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info, bool ownsWriter = false)
    {
        this.writer = writer;
        this.minimum = minimum;
        this.ownsWriter = ownsWriter;
    }

    /// <summary>Appends to a file, keeping one previous run's log beside it.</summary>
    public static TextLogSink ToFile(string path)
    {
        // The log is a stream of lines appended as they come, not a save to replace whole.
#pragma warning disable RS0030
        if (File.Exists(path))
        {
            File.Move(path, path + ".old", overwrite: true);
        }
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
#pragma warning restore RS0030
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true);
    }

    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum)
        {
            return;
        }
        if (broken)
        {
            return;
        }
        var level = entry.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        try
        {
            writer.WriteLine($"[{entry.Frame,6}] {level} {entry.Message}");
        }
        catch (IOException)
        {
            // The disk filled up under the log file: the game must not stop for its log. The console sink and
            // the save writer's notice still tell the player.
            broken = true;
        }
    }

    public void Dispose()
    {
        if (!ownsWriter)
        {
            return;
        }
        try
        {
            writer.Dispose();
        }
        catch (IOException)
        {
            // The last buffered lines could not go out either; nothing more to do at quit.
        }
    }
}
