using System.Text;
using HuntingStand.Engine.Core;
using HuntingStand.Engine.Diagnostics;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// Writes save files on one background thread so a save never costs the frame a disk sync. A file handed in
/// again before its last text reached the disk is written once, with the newest text. Each write is atomic
/// (<see cref="AtomicFile"/>): a kill at any instant leaves the last written text or the one before, whole.
/// <see cref="Flush()"/> waits until everything handed in so far is on disk (quit, scene loads, pausing).
/// Handing in a text allocates nothing once a file's buffers have grown to its size.
/// </summary>
public static class SaveWriter
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, PendingFile> Files = new(StringComparer.Ordinal);
    private static readonly Queue<PendingFile> Queue = new();
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static Thread? thread;
    private static bool writing;
    private static SaveFailure? firstFailure;
    private static bool firstFailureTaken;
    // Read by the frame thread without the gate: a plain flag check each frame, no lock.
    private static volatile bool failurePending;

    static SaveWriter()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        GameRuntime.RegisterProcessReset(ForgetFailures);
    }

    /// <summary>
    /// The first write of this run that failed (a disk that filled up, a folder made read-only), handed out once so
    /// the player is told a single time; later failures are only logged. False on every other call.
    /// </summary>
    public static bool TryTakeFirstFailure(out SaveFailure failure)
    {
        failure = default;
        if (!failurePending)
        {
            return false;
        }
        lock (Gate)
        {
            failurePending = false;
            failure = firstFailure!.Value;
            return true;
        }
    }

    private static void ForgetFailures()
    {
        lock (Gate)
        {
            firstFailure = null;
            firstFailureTaken = false;
            failurePending = false;
        }
    }

    // Under the gate.
    private static void NoteFailure(string path, Exception e)
    {
        if (firstFailureTaken)
        {
            return;
        }
        firstFailureTaken = true;
        firstFailure = new SaveFailure(path, FileSystemPaths.Reason(e));
        failurePending = true;
    }

    /// <summary>
    /// Queues <paramref name="text"/> as the new content of <paramref name="path"/>. A failed write logs
    /// <paramref name="failureWarning"/> (or a line naming the file) as a warning, then the reason.
    /// </summary>
    public static void Write(string path, StringBuilder text, string? failureWarning = null)
    {
        lock (Gate)
        {
            var file = Fill(path, failureWarning, CountBytes(text));
            foreach (var chunk in text.GetChunks())
            {
                file.Length += Utf8.GetBytes(chunk.Span, file.Front.AsSpan(file.Length));
            }
            Enqueue(file);
        }
    }

    /// <inheritdoc cref="Write(string, StringBuilder, string?)"/>
    public static void Write(string path, string text, string? failureWarning = null)
    {
        lock (Gate)
        {
            var file = Fill(path, failureWarning, Utf8.GetByteCount(text));
            file.Length = Utf8.GetBytes(text, file.Front);
            Enqueue(file);
        }
    }

    /// <summary>Waits until every text handed in before this call is on disk (or its write has failed and been logged).</summary>
    public static void Flush()
    {
        if (Thread.CurrentThread == thread)
        {
            return;
        }
        lock (Gate)
        {
            while (Queue.Count > 0 || writing)
            {
                Monitor.Wait(Gate);
            }
        }
    }

    /// <summary>Waits until the text handed in for <paramref name="path"/>, if any, is on disk: call it before reading the file.</summary>
    public static void Flush(string path)
    {
        if (Thread.CurrentThread == thread)
        {
            return;
        }
        var fullPath = System.IO.Path.GetFullPath(path);
        lock (Gate)
        {
            while (IsPending(fullPath))
            {
                Monitor.Wait(Gate);
            }
        }
    }

    // Under the gate. By full path, so "saves/a.bin" and "./saves/a.bin" are one file.
    private static bool IsPending(string fullPath)
    {
        foreach (var file in Files.Values)
        {
            if ((file.IsQueued || file.IsWriting) && file.FullPath == fullPath)
            {
                return true;
            }
        }
        return false;
    }

    private static int CountBytes(StringBuilder text)
    {
        var count = 0;
        foreach (var chunk in text.GetChunks())
        {
            count += Utf8.GetByteCount(chunk.Span);
        }
        return count;
    }

    // Finds the file's record and readies its front buffer for byteCount bytes; called under the gate.
    private static PendingFile Fill(string path, string? failureWarning, int byteCount)
    {
        if (!Files.TryGetValue(path, out var file))
        {
            file = new PendingFile(path, byteCount);
            Files.Add(path, file);
        }
        file.FailureWarning = failureWarning;
        if (file.Front.Length < byteCount)
        {
            file.Front = new byte[byteCount * 2];
        }
        file.Length = 0;
        return file;
    }

    private static void Enqueue(PendingFile file)
    {
        if (!file.IsQueued)
        {
            file.IsQueued = true;
            Queue.Enqueue(file);
        }
        if (thread is null)
        {
            thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
            thread.Start();
        }
        Monitor.PulseAll(Gate);
    }

    private static void Run()
    {
        while (true)
        {
            PendingFile file;
            int length;
            lock (Gate)
            {
                while (Queue.Count == 0)
                {
                    Monitor.Wait(Gate);
                }
                file = Queue.Dequeue();
                // The frame thread fills the other buffer from now on; this one is the writer's until the next swap.
                (file.Front, file.Back) = (file.Back, file.Front);
                length = file.Length;
                file.IsQueued = false;
                file.IsWriting = true;
                writing = true;
            }
            WriteOne(file, length);
            lock (Gate)
            {
                file.IsWriting = false;
                writing = false;
                Monitor.PulseAll(Gate);
            }
        }
    }

    private static void WriteOne(PendingFile file, int length)
    {
        try
        {
            AtomicFile.Write(file.Path, file.TemporaryPath, file.Back.AsSpan(0, length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (Gate)
            {
                NoteFailure(file.Path, e);
            }
            if (file.FailureWarning is null)
            {
                Log.Warning($"{file.Path} could not be written ({e.Message}).");
                return;
            }
            Log.Warning(file.FailureWarning);
            Log.Info($"{file.Path} was not written: {e.Message}");
        }
    }

    // Both buffers are made at once with room to grow, so a save that comes while the other is being written
    // finds its buffer ready.
    private sealed class PendingFile(string path, int byteCount)
    {
        public string Path { get; } = path;
        public string FullPath { get; } = System.IO.Path.GetFullPath(path);
        public string TemporaryPath { get; } = path + ".tmp";
        public byte[] Front { get; set; } = new byte[Math.Max(256, byteCount * 2)];
        public byte[] Back { get; set; } = new byte[Math.Max(256, byteCount * 2)];
        public int Length { get; set; }
        public bool IsQueued { get; set; }
        public bool IsWriting { get; set; }
        public string? FailureWarning { get; set; }
    }
}

/// <summary>A save that did not reach the disk: the file and the system's reason, without paths.</summary>
public readonly record struct SaveFailure(string Path, string Reason)
{
    /// <summary>The whole story in one line, for the console and the log.</summary>
    public string Problem => $"Saving has stopped: {Path} could not be written ({Reason}). {Consequence}";

    public static string Consequence => "The game goes on with everything kept in memory and tries again at each save.";
}
